using Oskaree.Castle;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;

namespace Oskaree.Story.Plots;

public sealed partial class PlotManager
{
    /// <summary>A player with more coins than this has cheated, and is left out of the statistics.</summary>
    private const int HonestCoinLimit = 5_000_000;

    /// <summary>Passes over the talk to the next step that does something, or to the end.</summary>
    public void SkipNewStep()
    {
        // The button can still be hit while the letterbox slides away after the last line.
        if (currStep <= 0 || currTaskPlot is null)
            return;

        DebugUtils.Log(DebugType.Other, $"SkipStep{currStep}");
        isSkip = true;
        var remaining = currTaskPlot.actions.Skip(currStep).SkipWhile(action => action.IsSkippable).ToList();
        StopAllRoutines();
        DealUnFinishstep();
        RestoreAllManager();
        CameraControl.Instance.UnlockToRole();
        if (remaining.Count > 0)
            RoleManager.Instance.RoleUnderPlotControl();

        // The chapter's own record stays whole: played again after a cancel, it must still unlock all that it holds.
        currTaskPlot = new Task { actions = remaining };
        StartRoutine(PlaySteps(remaining));
    }

    /// <summary>Drops the running cut-scene. Nothing is paid or recorded, and the task can be bought again.</summary>
    public void CancelAllStep()
    {
        PlotCameraManager.Instance.UnlockToRole();
        PlotCameraManager.Instance.UnlockCamera();
        DealUnFinishstep();
        StopAllRoutines();
        TaskManager.Instance.currDoTask = null;
        BecomeIdle();
    }

    /// <summary>Ends the cut-scene: pays for it, reports it, saves what it unlocked and hands the castle back.</summary>
    public void DealNewPlotFinish()
    {
        DebugUtils.Log(DebugType.Other, "newPlotFinish");
        BecomeIdle();

        // The report may start an automatic task, which takes over currTaskID.
        var task = currTaskID;
        var tasks = TaskManager.Instance;
        if (!Purse.Instance.TrySpend(Holding.Scrolls, tasks.currDoTask?.CostScrollNum ?? 0))
        {
            EndUnpaid();
            return;
        }

        RecordUnlocks(task);
        if (tasks.JudgeAutoPlotInclude(task))
            tasks.DealAutoTaskFinish(task);
        else
            tasks.DealNewPlotFinish(task, currTaskStepID);

        if (User.coin <= HonestCoinLimit)
            Analytics.Event($"Skip_{User.stage}_{task}", "IsSkip", isSkip.ToString());

        PlotCameraManager.Instance.UnlockCamera();
        RoleManager.Instance.RoleReleasePlotControl();

        // While an automatic task is pending the last finished task is still the one before, whose cast lacks any newcomer.
        if (tasks.currAutoTaskID == TaskManager.NoTask)
            RoleManager.Instance.UpdateRoleDisplay();
        Screen.Node.Active = true;
        CameraControl.Instance.UnlockToRole();
        UserDataManager.Instance.Save();
        HandBack(task);
    }

    /// <summary>
    /// The scrolls that paid for the task went while its cut-scene played: the task is not done and nothing it unlocked is
    /// kept, as after a cancel, and the player is told that the scrolls are short.
    /// </summary>
    private void EndUnpaid()
    {
        TaskManager.Instance.currDoTask = null;
        PlotCameraManager.Instance.UnlockCamera();
        RoleManager.Instance.RoleReleasePlotControl();
        Screen.Node.Active = true;
        Screen.ShowAllBtn();
        CameraControl.Instance.UnlockToRole();
        DialogManagerTemp.Instance.ShowDialog(DialogType.LackOfScrollDlg, null, DialogType.None);
    }

    private void BecomeIdle()
    {
        currStep = 0;
        isStepFinished = true;
        isPlotFinish = true;
        PlotMusicManager.Instance.RestoreTheme();
    }

    /// <summary>Stops the parts of the running step. Sounds and events run on.</summary>
    private void DealUnFinishstep()
    {
        if (currStep <= 0 || currPlotAction is not { } action)
            return;

        stepFinishCondition.Clear();
        DebugUtils.Log(DebugType.Plot, $"skipAllStep CurrentStep{currStep}");
        if (action.camConfig.isSet)
            PlotCameraManager.Instance.StopStep();
        if (action.roleConfig.isSet)
            PlotRoleAniManager.Instance.StopStep();
        if (action.convConfig.isSet)
            PlotDialogManager.Instance.StopStep();
        if (action.buildConfig.isSet)
            PlotItemAniManager.Instance.StopStep();
    }

    /// <summary>Steps are numbered afresh after a skip, so a late report must not carry its old number.</summary>
    private static void RestoreAllManager()
    {
        PlotItemAniManager.Instance.RestortPlotStep();
        PlotCameraManager.Instance.RestortPlotStep();
        PlotRoleAniManager.Instance.RestortPlotStep();
        PlotDialogManager.Instance.RestortPlotStep();
        PlotMusicManager.Instance.RestortPlotStep();
        PlotBlankScreenManager.Instance.RestortPlotStep();
        PlotRenameManager.Instance.RestortPlotStep();
        PlotFinishStageManager.Instance.RestortPlotStep();
        PlotRoomUnlockManager.Instance.RestortPlotStep();
    }

    /// <summary>Notes the unlocks without saving, so that they reach the disk together with the payment and the task.</summary>
    private void RecordUnlocks(int task)
    {
        foreach (var role in RoleManager.Instance.GetUnlockRoleInfo(task).Where(id => id != -1))
            PlayerProgress.Instance.MeetCharacter(role);
        if (InCinemaMode)
            return;

        foreach (var index in unlockItemID)
        {
            if (CastleManager.Instance.GetItem(index.roomIndex, index.itemIndex) is not { } item)
                continue;

            item.selectImage = Math.Max(item.selectImage, 0);
            UserDataManager.Instance.AddUnlockItemInfo(item.roomID, item.itemID, item.selectImage);
        }

        unlockRoomID.ForEach(UserDataManager.Instance.AddUnlockRoomInfo);
    }

    /// <summary>Brings the buttons back, or leads a new player on to the next lesson.</summary>
    private static void HandBack(int task)
    {
        switch (InCinemaMode || User.stage != FirstChapter ? (int?)null : task)
        {
            case OpeningTask:
                SaveTutorialProgress(TutorialStage.FirstLevelPending);
                SceneTransManager.Instance.ChangeSceneWithEffect(() =>
                {
                    SceneTransManager.Instance.TransToSwitch(SceneType.GameScene);
                    PerGame<CastleSceneUIManager>.Live?.ShowAllBtn();
                });
                break;
            case FirstCardTask:
                SaveTutorialProgress(TutorialStage.SecondTaskDone);
                Screen.ShowUpButton();
                Screen.TaskBtnClick();
                break;
            case GeneralConfig.ChangeItemTutorialStartPlot:
                SaveTutorialProgress(TutorialStage.ChangingDesign);
                TutorialManager.Instance.ShowTutorial();
                break;
            default:
                if (InCinemaMode || TaskManager.Instance.currAutoTaskID == TaskManager.NoTask)
                    Screen.ShowAllBtn();
                break;
        }
    }

    private static void SaveTutorialProgress(int progress)
    {
        Lessons.Instance.Reach(progress);
    }
}
