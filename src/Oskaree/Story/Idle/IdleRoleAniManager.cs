using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>The character part of an idle step. Characters who are not on the map are passed over.</summary>
public sealed class IdleRoleAniManager : IdleComponent<IdleRoleAniManager>
{
    private readonly IdleSteps steps = new();

    /// <param name="role">The character whose script this is.</param>
    public void StartRoleAction(IDRoleConfig part, int step, RoleType role)
    {
        // Plain loops by index: the first idle step sets off within a frame of the castle's play, and enumerators and LINQ
        // over a dictionary keyed by a value type are compiled at their first use.
        var live = RoleManager.Instance.roleDictionary;
        var present = 0;
        for (var i = 0; i < part.roles.Count; i++)
        {
            if (live.ContainsKey(part.roles.GetAt(i).Key))
                present++;
        }

        steps.Begin(role, step, present);
        for (var i = 0; i < part.roles.Count; i++)
        {
            var (type, list) = part.roles.GetAt(i);
            if (live.ContainsKey(type))
                live[type].IdleRun(list, step, role);
        }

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
