using Oskaree.Castle;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Story.Chapters;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Story.Plots;

/// <summary>
/// The cut-scene director. It plays one cut-scene at a time, step by step: each part of a step is handed to its manager,
/// and the step ends when all of them have reported or its time is up.
/// </summary>
public sealed partial class PlotManager : StoryComponent<PlotManager>
{
    /// <summary>A report with this step number counts for whichever step is running.</summary>
    public const int AnyStep = -1;

    /// <summary>A report with this step number never counts.</summary>
    public const int NoStep = -2;

    public const int OpeningTask = 0;

    /// <summary>The chapter of the opening and of the lessons. A developer may start the game in a later one.</summary>
    public const int FirstChapter = 1;
    public const int FirstCardTask = 1;

    /// <summary>The cut-scene being played, or last played. After a skip it holds only the steps that were left.</summary>
    public Task? currTaskPlot;
    public CDAction? currPlotAction;

    /// <summary>The running step's number, from 1; 0 when none runs.</summary>
    public int currStep;
    public bool isStepFinished = true;
    public bool isPlotFinish = true;
    public bool isSkip;
    public int currTaskID;
    public int currTaskStepID;
    public bool hideAllBtn;

    private readonly List<bool> stepFinishCondition = [];
    private List<ItemIndex> unlockItemID = [];
    private List<int> unlockRoomID = [];

    /// <summary>False while a step holds for its time.</summary>
    private bool delayTimeFinish = true;

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    private static bool InCinemaMode => TestConfig.Current is { active: true, cinemaMode: true };

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        LoadPlotTable();
    }

    protected override void SetUpOnFirstFrame()
    {
        if (User.firstEnterGame)
        {
            PlayerProgress.Instance.MarkCastleEntered();
            UserDataManager.Instance.Save();
        }

        var isDirecting = InCinemaMode || PerGame<CastleSceneManager>.Live is null;
        if (isDirecting || User.tutorialProgress >= TutorialStage.FirstLevelPending)
            return;

        // A developer may start a new save in a later chapter, which has no opening: its buttons come at once.
        if (User.stage == FirstChapter)
            StartRoutine(PlayOpening());
        else
            PerGame<CastleSceneUIManager>.Live?.ShowAllBtn();
    }

    /// <summary>Plays a task's cut-scene at once.</summary>
    public void StartNewPlotWithTaskId(int taskId, int subTaskId)
    {
        TakeTask(taskId, subTaskId);
        PlayTakenTask();
    }

    /// <summary>Plays a task's cut-scene after a delay. It counts as running from now.</summary>
    public void DelayStartPlot(int taskId, int subTaskId, float delay, bool isHideBtn)
    {
        isPlotFinish = false;
        hideAllBtn = isHideBtn;
        TakeTask(taskId, subTaskId);
        StartRoutine(PlayLater());

        IEnumerable<Wait> PlayLater()
        {
            yield return Wait.Seconds(delay);
            PlayTakenTask();
        }
    }

    /// <summary>Plays a cut-scene under the task number held. One that was running is dropped without its ending.</summary>
    public void StartNewPlot(Task plot)
    {
        isSkip = false;
        StopAllRoutines();
        currTaskPlot = plot;
        unlockItemID = [.. plot.BuiltItems];
        unlockRoomID = [.. plot.UnlockedRooms];
        CutScenePictures.ShowSoon(plot);
        PlotCameraManager.Instance.LockCamera();
        if (!TaskManager.Instance.JudgeAutoPlotInclude(currTaskID) || hideAllBtn)
            Screen.HideAllBtn();
        StartRoutine(PlaySteps(plot.actions));
    }

    /// <summary>Readies the cast for a cut-scene that belongs to no task, so that its end finishes none: a preview.</summary>
    public void TakeNoTask()
    {
        if (!isPlotFinish)
            CancelAllStep();
        TakeTask(TaskManager.NoTask, TaskManager.WholeTask);
        RoleManager.Instance.RoleUnderPlotControl();
    }

    /// <summary>Plays one step by itself and then ends as a cut-scene does: the editor's preview.</summary>
    public void DealSingleAction(CDAction action)
    {
        StopAllRoutines();
        currTaskPlot = new Task { actions = [action] };
        StartRoutine(Preview());

        IEnumerable<Wait> Preview()
        {
            isPlotFinish = false;
            currStep = 1;
            StartStep(action);
            yield return Wait.Until(() => isStepFinished);
            DealNewPlotFinish();
        }
    }

    /// <summary>Reports one part of a step as done. Reports for any other than the running step are dropped.</summary>
    public void FinishOneCondition(int plotStep)
    {
        if (plotStep != AnyStep && plotStep != currStep)
            return;

        DebugUtils.Log(DebugType.Plot, "FinishOneCondition");
        if (!isStepFinished)
            isStepFinished = stepFinishCondition.MeetOne();
    }

    /// <summary>Starts the character part of a build step. The item calls this when it begins to appear.</summary>
    public void PlotInsertRoleAction()
    {
        if (!isStepFinished && currPlotAction is { roleConfig.isSet: true } action)
            PlotRoleAniManager.Instance.StartRoleAction(action.roleConfig, AddCondition());
    }

    public bool JudgeNextStepHaveDialog() => currTaskPlot?.actions.ElementAtOrDefault(currStep) is { convConfig.isSet: true };

    /// <summary>Whether the step builds an item that offers a choice of designs.</summary>
    public bool JudgeIsSelectItem(CDAction action) => action.buildConfig is { isSet: true } build
        && CastleManager.Instance.GetItem(build.roomID, build.itemID)?.JudgeIsSelectItem() == true;

    private IEnumerable<Wait> PlayOpening()
    {
        yield return Wait.NextFrame;
        StartNewPlotWithTaskId(OpeningTask, TaskManager.WholeTask);
    }

    private void TakeTask(int taskId, int subTaskId)
    {
        currTaskID = taskId;
        currTaskStepID = subTaskId;
        IdleManager.Instance.StopAllIdle();
    }

    private void PlayTakenTask()
    {
        RoleManager.Instance.RoleUnderPlotControl();
        var plot = StageManage.Instance.GetActionWithTaskId(currTaskID, currTaskStepID);

        // An empty cut-scene ends at once, so a task that lacks its own does not bar the way.
        if (plot is null)
            Log.Error($"[PlotManager] Chapter {User.stage} has no cut-scene for task {currTaskID}, step {currTaskStepID}");
        StartNewPlot(plot ?? new Task());
    }

    private IEnumerable<Wait> PlaySteps(List<CDAction> actions)
    {
        isPlotFinish = false;
        for (var i = 0; i < actions.Count; i++)
        {
            currStep = i + 1;
            StartStep(actions[i]);
            yield return Wait.Until(() => isStepFinished && delayTimeFinish);
            CameraControl.Instance.UnlockToRole();
            DebugUtils.Log(DebugType.Other, "PlotStepFinish");
        }

        DealNewPlotFinish();
    }
}
