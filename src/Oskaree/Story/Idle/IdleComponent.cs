using Oskaree.Core.Config;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>A part of the idle director, which runs at most one routine for each character's script.</summary>
public abstract class IdleComponent<TSelf> : StoryComponent<TSelf> where TSelf : IdleComponent<TSelf>
{
    private readonly Routine?[] routines = new Routine?[GeneralConfig.RoleNumber];

    /// <summary>Starts a character's routine in place of the one it had.</summary>
    protected void Run(RoleType role, IEnumerable<Wait> steps)
    {
        routines[(int)role]?.Stop();
        routines[(int)role] = StartRoutine(steps);
    }
}
