using Oskaree.Core.Config;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>For each character's script, the step under way and the reports that it still waits for.</summary>
internal sealed class IdleSteps
{
    private readonly int[] numbers = new int[GeneralConfig.RoleNumber];
    private readonly int[] openConditions = new int[GeneralConfig.RoleNumber];

    public int NumberOf(RoleType role) => numbers[(int)role];

    public bool IsFinished(RoleType role) => openConditions[(int)role] == 0;

    public void Begin(RoleType role, int step, int conditions)
    {
        numbers[(int)role] = step;
        openConditions[(int)role] = conditions;
    }

    /// <summary>Counts a report, unless it belongs to another step.</summary>
    public void Report(RoleType role, int step)
    {
        if (step == NumberOf(role) && !IsFinished(role))
            openConditions[(int)role]--;
    }
}
