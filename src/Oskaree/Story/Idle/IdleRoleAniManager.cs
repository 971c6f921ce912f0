using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>The character part of an idle step. Characters who are not on the map are passed over.</summary>
public sealed class IdleRoleAniManager : IdleComponent<IdleRoleAniManager>
{
    private readonly IdleSteps steps = new();

    /// <param name="role">The character whose script this is.</param>
    public void StartRoleAction(IDRoleConfig part, int step, RoleType role)
    {
        var live = RoleManager.Instance.roleDictionary;
        var present = part.roles.Where(entry => live.ContainsKey(entry.Key)).ToList();
        steps.Begin(role, step, present.Count);
        foreach (var (type, list) in present)
            live[type].IdleRun(list, step, role);
        Run(role, ReportWhenDone(role, step));
    }

    /// <summary>A character has reached the end of the list that <paramref name="role"/>'s script gave it.</summary>
    public void FinishOneCondition(RoleType role, int step) => steps.Report(role, step);

    public void StopIdle()
    {
        StopAllRoutines();
        RoleManager.Instance.StopIdle();
    }

    private IEnumerable<Wait> ReportWhenDone(RoleType role, int step)
    {
        yield return Wait.Until(() => steps.IsFinished(role));
        IdleManager.Instance.FinishOneCondition(role, step);
    }
}
