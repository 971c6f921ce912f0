/*
 * Plays cut-scenes written as a table row, where a step is a comma-separated list of commands.
 * StartPlot finds the row, splits it into allStep and starts PlayOldSteps, which opens one step
 * after another and waits until isStepFinished. A command that the step must wait for adds a
 * condition before its part starts, and the part's report through FinishOneCondition meets one.
 * currStep, isStepFinished and stepFinishCondition are shared with the newer cut-scenes, so only
 * one of either kind can run at a time. When the steps are over, PlayOldSteps records the unlocks,
 * saves and hands the castle back.
 */
using Oskaree.Castle;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Story.Conversations;
using Oskaree.Story.Legacy;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Story.Plots;

// The older way to write a cut-scene: a table row whose steps are lists of one-letter commands. No screen starts these.
public sealed partial class PlotManager
{
    public List<PlotConfigData> plotConfig = [];
    public PlotConfigData? currPLotData;
    public int currPlotID;

    /// <summary>
    /// The steps still to be played, where step number currStep is at index currStep - 1. SkipStep
    /// shortens the array, so the numbers count from 1 again afterwards.
    /// </summary>
    private string[] allStep = [];

    /// <summary>
    /// Plays a plot of the older table. A number without a row plays the previous plot again, if there was one.
    /// </summary>
    public void StartPlot(int plotID)
    {
        currPlotID = plotID;
        DebugUtils.Log(DebugType.Plot, $"###startPlot {plotID}");
        currPLotData = PlotRow(plotID) ?? currPLotData;
        allStep = StoryText.Pieces(currPLotData?.Step ?? "");
        // With no action held, PlotInsertRoleAction finds no character part to add when an item of
        // this plot begins to appear.
        currPlotAction = null;
        // Gathered from the whole plot before it starts, so items in steps that are skipped later
        // are still recorded at the end.
        unlockItemID = [.. ItemsOf(allStep)];
        // Clears the rooms of the cut-scene before, which RecordUnlocks would otherwise record
        // again.
        unlockRoomID = [];
        if (allStep.Length > 0)
        {
            PlotCameraManager.Instance.LockCamera();
            RoleManager.Instance.RoleUnderPlotControl();
            Screen.HideAllBtn();
        }

        StartRoutine(PlayOldSteps());
    }

    /// <summary>The last castle item that an older plot builds, if any.</summary>
    public ItemIndex? GetPlotUnlockItemInfo(int plotID) =>
        ItemsOf(StoryText.Pieces(PlotRow(plotID)?.Step ?? "")).Cast<ItemIndex?>().LastOrDefault();

    /// <summary>Passes over an older plot's talk to the next step that does something else, or to the end.</summary>
    public void SkipStep()
    {
        DebugUtils.Log(DebugType.Plot, $"SkipStep{currStep}");
        // Must come first, because it finds the running commands through the old allStep and
        // currStep.
        SkipOneStep();
        // A step with a talk command is dropped whole, along with its other commands. If step 2 of
        // 5 is running and steps 3 and 4 talk, only step 5 is left, and it is played as step 1.
        allStep = [.. allStep.Skip(currStep).SkipWhile(step => Commands(step).Any(command => command[0] == 'T'))];
        // The old PlayOldSteps would otherwise see the finished step and go on beside the new one,
        // both counting with currStep.
        StopAllRoutines();
        StartRoutine(PlayOldSteps());
    }

    /// <summary>Stops the commands of an older plot's running step, which then counts as finished.</summary>
    public void SkipOneStep()
    {
        DebugUtils.Log(DebugType.Plot, $"skipStep CurrentStep{currStep}");
        // With currStep at 0 the index is -1, which yields no step and so nothing to stop.
        foreach (var command in Commands(allStep.ElementAtOrDefault(currStep - 1) ?? ""))
            StopCommand(command[0]);
        isStepFinished = true;
    }

    private void LoadPlotTable()
    {
        plotConfig = StoryTable.Read<PlotConfigData>("Config/Plot/PlotConfig");
        // A line break left in a cell would become the first character of a command and be taken
        // for its letter.
        plotConfig.ForEach(row => row.Step = row.Step.Replace("\n", ""));
    }

    /// <summary>
    /// When rows share a number, the last one counts.
    /// </summary>
    private PlotConfigData? PlotRow(int plotID) => plotConfig.FindLast(row => row.ID == plotID);

    /// <summary>
    /// Reading ends at the first empty command, so "C1,,T2" gives only "C1" and an empty step gives
    /// none. Callers can therefore read command[0] without a check.
    /// </summary>
    private static IEnumerable<string> Commands(string step) => step.Split(',').TakeWhile(command => command.Length > 0);

    /// <summary>
    /// Keys that the item table lacks come back as null and are dropped by OfType.
    /// </summary>
    private static IEnumerable<ItemIndex> ItemsOf(string[] steps) => steps
        .SelectMany(Commands)
        .Where(command => command[0] == 'I')
        .Select(command => PlotItemAniManager.Instance.GetAnimItemInfo(command[1..]))
        .OfType<ItemIndex>();

    private IEnumerable<Wait> PlayOldSteps()
    {
        isPlotFinish = false;
        for (currStep = 1; currStep <= allStep.Length; currStep++)
        {
            StartOldStep(allStep[currStep - 1]);
            // A wait command is one condition among the others, so "D2,C5" lasts until both the
            // two seconds and the camera move are over.
            yield return Wait.Until(() => isStepFinished);
        }

        BecomeIdle();
        var task = currTaskID;
        RecordUnlocks(task);
        TaskManager.Instance.DealPlotFinish(currPlotID);
        PlotCameraManager.Instance.UnlockCamera();
        RoleManager.Instance.RoleReleasePlotControl();
        PlotCameraManager.Instance.UnlockToRole();
        PlotBlankScreenManager.Instance.StopStep();
        UserDataManager.Instance.Save();
        DebugUtils.Log(DebugType.Plot, "PlotFinish");
        HandBack(task);
    }

    private void StartOldStep(string step)
    {
        stepFinishCondition.Open(1);
        // Must be false before the commands start, since FinishOneCondition ignores reports for a
        // finished step.
        isStepFinished = false;
        foreach (var command in Commands(step))
        {
            DebugUtils.Log(DebugType.Plot, $"{command} {currStep}");
            if (command.Length == 1)
            {
                // A letter without a key drops the conditions gathered so far and ends the reading
                // of the step. Commands before it have already started.
                stepFinishCondition.Clear();
                break;
            }

            StartCommand(command[0], command[1..]);
        }

        // Meets the condition opened at the top, which kept early reports from ending the step.
        // "C1,T2" makes three conditions; one is met here and two reports remain.
        isStepFinished = stepFinishCondition.MeetOne();
    }

    private void StartCommand(char letter, string key)
    {
        // Added before the start because a part can report within the call, as the camera does for
        // a key without a row.
        if ("CRTDAILSFN".Contains(letter))
            AddCondition();

        Action? start = letter switch
        {
            'C' => () => PlotCameraManager.Instance.StartCamera(key, false, ""),
            'R' => () => PlotRoleMoveManager.Instance.StartRoleMove(key, false),
            'T' => () => PlotDialogManager.Instance.StartDialog(key),
            'D' => () => StartRoutine(ReportAfter(StoryText.Number(key))),
            'A' => () => PlotRoleAniManager.Instance.StartRoleAni(key),
            'I' => () => PlotItemAniManager.Instance.StartItemAni(key),
            'L' => () => StartFollowedMove(key[..1], key[1..]),
            _ => null,
        };
        start?.Invoke();
    }

    private void StartFollowedMove(string actor, string key)
    {
        // The second condition of this command, as the move and the camera each report.
        AddCondition();
        var camera = PlotCameraManager.Instance;
        var moves = PlotRoleMoveManager.Instance;
        // One key names both the move and the camera row. StartCamera goes before LockToRole,
        // which waits for that camera step to finish and then ties the camera to the actor.
        switch (moves.GetRoleMoveType(key, actor))
        {
            case "F":
                moves.StartRoleMove(key, lockToRole: false);
                camera.StartCamera(key, true, actor);
                camera.LockToRole(actor);
                break;
            case "W":
                camera.StartCamera(key, true, actor);
                moves.StartRoleMove(key, lockToRole: true);
                camera.LockToRole(actor);
                break;
        }
    }

    private static void StopCommand(char letter)
    {
        // A wait needs no stopping: it reports only to the step that started it.
        Action? stop = letter switch
        {
            'C' => PlotCameraManager.Instance.StopStep,
            'R' => PlotRoleMoveManager.Instance.StopStep,
            'T' => PlotDialogManager.Instance.StopStep,
            'A' => PlotRoleAniManager.Instance.StopStep,
            'S' => PlotBlankScreenManager.Instance.StopStep,
            'M' => PlotMusicManager.Instance.StopStep,
            'I' => PlotItemAniManager.Instance.StopStep,
            _ => null,
        };
        stop?.Invoke();
    }

    private IEnumerable<Wait> ReportAfter(float seconds)
    {
        // Taken before the wait, so a report that comes after its step has ended carries the old
        // number and is dropped.
        var step = currStep;
        yield return Wait.Seconds(seconds);
        FinishOneCondition(step);
    }

    /// <summary>A row of "Config/Plot/PlotConfig".</summary>
    public sealed class PlotConfigData
    {
        public int ID;

        /// <summary>Steps joined by ";", each of commands joined by ",": a letter and a key of that letter's table.</summary>
        public string Step = "";
        public string IsAuto = "";
        public string StartCondition = "";
        public string UnlockItemID = "";
    }
}
