using Oskaree.Story.Idle;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Legacy;

/// <summary>
/// The five older idle tables, which <see cref="Role.StartStepAction"/> can play. The game itself uses the idle file.
/// </summary>
public sealed class IdleActionManager : StoryComponent<IdleActionManager>
{
    public List<ActionConfigData> actionConfig = [];
    public List<StepConfigData> stepConfig = [];
    public List<WalkConfigData> walkConfig = [];
    public List<BubbleConfigData> bubbleConfig = [];
    public List<AnimConfigData> animConfig = [];

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        actionConfig = StoryTable.Read<ActionConfigData>("Config/IdleAction/ActionConfig");
        stepConfig = StoryTable.Read<StepConfigData>("Config/IdleAction/StepConfig");
        walkConfig = StoryTable.Read<WalkConfigData>("Config/IdleAction/WalkConfig");
        bubbleConfig = StoryTable.Read<BubbleConfigData>("Config/IdleAction/BubbleConfig");
        animConfig = StoryTable.Read<AnimConfigData>("Config/IdleAction/AnimConfig");
        stepConfig.ForEach(row => row.ActionStep = row.ActionStep.Replace("\n", ""));
    }

    /// <summary>The step ids that the story has unlocked for a character, each followed by ",".</summary>
    public string GetUnlockStepId(RoleType role) => string.Concat(
        actionConfig.Where(row => row.RoleType == (int)role && IsUnlocked(row)).Select(row => row.StepAction + ","));

    public string GetActionStepById(int id) => stepConfig.Find(row => row.ID == id)?.ActionStep ?? "";

    public string GetWalkPosition(int type) =>
        string.Concat(walkConfig.Where(row => row.Type == type).Select(row => row.Position + ";"));

    public string GetBubbleText(int type) =>
        string.Concat(bubbleConfig.Where(row => row.Type == type).Select(row => row.Text + ";"));

    /// <summary>The animation names for a code of a character's letter and a row number.</summary>
    public string GetAnimName(string code)
    {
        var row = animConfig.FindLast(row => row.ID == StoryText.Integer(code[1..])) ?? new AnimConfigData();
        return code[0] switch
        {
            'A' => row.Zarabel,
            'B' => row.Deza,
            'K' => row.Diduza,
            'M' => row.Dize,
            'C' => row.Cat,
            _ => "",
        };
    }

    /// <summary>Unlike the idle file's ranges, these leave out the chapters between their first and their last.</summary>
    private static bool IsUnlocked(ActionConfigData row) =>
        IdleConfigManager.JudgeRightTask(new IDInfo { startTask = row.StartTaskID, endTask = row.TaskID })
        && new[] { row.StartTaskID, row.TaskID }.Any(end => StoryText.Pair(end, '-')?.First == User.LastFinishTaskStage);

    public sealed class ActionConfigData
    {
        public int ID;
        public string StartTaskID = "";
        public string TaskID = "";
        public int RoleType;
        public string StepAction = "";
    }

    public sealed class StepConfigData
    {
        public int ID;
        public string ActionStep = "";
    }

    public sealed class WalkConfigData
    {
        public int Type;
        public string Position = "";
    }

    public sealed class BubbleConfigData
    {
        public int Type;
        public string Text = "";
    }

    /// <summary>A row of the idle animation table: each character's animation names, separated by ";".</summary>
    public sealed class AnimConfigData : CastAnimationRow;
}
