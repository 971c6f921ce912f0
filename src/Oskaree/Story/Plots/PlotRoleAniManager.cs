using Oskaree.Story.Chapters;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Plots;

/// <summary>The character part of a step: hands each character its action list and waits for all of them.</summary>
public sealed class PlotRoleAniManager : StepManager<PlotRoleAniManager>
{
    public List<RoleAniConfigData> roleAniConfig = [];
    public RoleAniConfigData? currRoleAniData;

    private readonly List<bool> stepFinishCondition = [];

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        roleAniConfig = StoryTable.Read<RoleAniConfigData>("Config/Plot/RoleAniConfig");
    }

    /// <summary>Starts a part in place of any that still runs. Characters who are not on the map are brought onto it.</summary>
    public void StartRoleAction(CDRoleConfig currRoleConfig, int currStep)
    {
        // Every condition is open before anybody starts: a character who only jumps reports at once.
        Await(currRoleConfig.roles.Count, currStep);
        foreach (var (type, list) in currRoleConfig.roles)
        {
            if (RoleManager.Instance.roleDictionary.TryGetValue(type, out var role))
                role.Run(list, currStep);
            else
                StartRoutine(RunNewcomer(RoleManager.Instance.CreateRoleWithRoleType(type), list));
        }
    }

    /// <summary>A character has reached the end of its list.</summary>
    public void FinishOneCondition(int currStep)
    {
        if (currStep == plotStep)
            stepFinishCondition.MeetOne();
    }

    public void StopStep()
    {
        isStepFinished = true;
        StopAllRoutines();
        RoleManager.Instance.StopAni();
    }

    /// <summary>
    /// Plays a command of the older animation table: a character letter and a row number. Only "A", the heroine, acts.
    /// </summary>
    public void StartRoleAni(string roleAniIDString)
    {
        currRoleAniData = roleAniConfig.FindLast(row => row.ID == RowNumber(roleAniIDString));
        var animation = roleAniIDString.StartsWith('A') ? currRoleAniData?.Zarabel ?? "" : "";
        var part = new CDRoleConfig();
        if (animation.Length > 0)
            part.roles.Add(RoleType.Zarabel, new CDRoleAnim { anim = [animation] });
        StartRoleAction(part, PlotManager.AnyStep);
    }

    public RoleAniConfigData? GetRoleAni(string roleAniIDString) =>
        roleAniConfig.Find(row => row.ID == RowNumber(roleAniIDString));

    private static int RowNumber(string command) => command.Length > 1 ? StoryText.Integer(command[1..]) : -1;

    private void Await(int characters, int step)
    {
        StopAllRoutines();
        Begin(step);
        stepFinishCondition.Open(characters);
        StartRoutine(ReportWhenDone());
    }

    private IEnumerable<Wait> ReportWhenDone()
    {
        yield return Wait.Until(() => !stepFinishCondition.Contains(false));
        FinishStep();
    }

    private IEnumerable<Wait> RunNewcomer(Role role, CDRoleAnim list)
    {
        yield return Wait.NextFrame;
        role.UnderPlotControl();
        role.Run(list, plotStep);
    }

    /// <summary>A row of the older animation table: an animation name for each character.</summary>
    public sealed class RoleAniConfigData : CastAnimationRow;
}
