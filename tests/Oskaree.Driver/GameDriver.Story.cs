using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Tutorials;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Driver;

public sealed partial class GameDriver
{
    private const int LongestCutScene = 180 * Time.FramesPerSecond;
    private const int ScrollsToSpare = 500;

    public bool IsPlayingCutScene => !PlotManager.Instance.isPlotFinish;

    /// <summary>A game in the castle at the start of a chapter, with all before it built and scrolls to spare.</summary>
    public static GameDriver InChapter(int chapter, GameStart? start = null)
    {
        var game = InCastle(StandInTheGateCourt, start);
        var player = game.Player;
        var reader = new ChapterReader(Log.Error);
        for (; player.stage < chapter; player.stage++)
        {
            var root = StoryXml.Root(Assets.LoadText(ChapterReader.PathOf(player.stage)), ChapterReader.RootName(player.stage));
            player.UnlockRoomIDList.AddRange(root.Elements().SelectMany(task => reader.ReadTask(task).UnlockedRooms));
            player.LastFinishTaskStage = player.stage;
            player.LastFinishTaskID = TaskManager.ReadTable(player.stage).Max(task => task.ID);
        }

        player.UnlockRoleIDList.AddRange(RoleManager.Instance.roleConfig
            .Where(row => StoryText.Pair(row.UnlockPlotId, ',') is var (stage, task)
                && (stage < chapter || (stage, task) == (1, 0)))
            .Select(row => row.ID));
        if (player.UnlockRoleIDList.Contains(RoleConfigData.CatID))
            player.catName = LanguageConfig.GetString("RenameDlg_CatDefaultName");
        if (chapter > 1)
            player.castleName = LanguageConfig.GetString("RenameDlg_CastlesDefaultName");

        // The first entry records the earlier chapters' items, and the second shows them.
        game.ReturnToCastle();
        game.ReturnToCastle();
        return game;
    }

    /// <summary>Closes the game and comes back to the castle, which must be its start scene.</summary>
    public void ReturnToCastle(bool crash = false)
    {
        Restart(crash: crash);
        WaitForLaunch();
        WaitForScene(SceneType.CastleScene);
    }

    public void OpenTasks()
    {
        if (!DialogManagerTemp.Instance.IsOpen(DialogType.TaskAndRoleDlg))
            Click(CastleSceneUIManager.Instance.taskBtn);
        WaitUntil(() => TaskAndRoleDlg.Instance is { isOpenning: true, isAniming: false }, what: "the task dialog to open");
    }

    /// <summary>Buys the next step of a task by clicking its card, and waits for its cut-scene to begin.</summary>
    public void StartTask(int id)
    {
        OpenTasks();
        var tab = TaskPanelManager.Instance;
        WaitUntil(() => !tab.mask.Active && Card() is not null, what: $"the card of task {id}");
        Step();
        tab.grid.GetInParents<ScrollView>()!.CenterOn(Card()!.Node);
        Step();
        Click(Card()!.doTaskBtn);
        WaitUntil(() => PlotManager.Instance.currStep > 0, what: $"the cut-scene of task {id} to begin");

        TaskSonPanel? Card() => tab.taskSonPanelList.Find(card => card.currTaskData.ID == id);
    }

    /// <summary>
    /// Plays the running cut-scene, and the automatic ones that follow it, to the end: reads or skips the talk, picks a design
    /// wherever there is a choice, and accepts the names offered.
    /// </summary>
    /// <param name="onPause">Called whenever the cut-scene waits for the player, before the answer.</param>
    public void FinishCutScene(bool skip = false, int design = 0, Action? onPause = null)
    {
        for (WaitForPause(); IsPlayingCutScene; WaitForPause())
        {
            onPause?.Invoke();
            AnswerCutScene(skip, design);
        }
    }

    /// <summary>Steps until the cut-scene has ended or waits for the player.</summary>
    public void WaitForPause() => WaitUntil(
        () => !IsPlayingCutScene || IsLineShown || IsChoosingDesign
            || IsWaiting(RenameDlg.Instance) || IsWaiting(EntranceRenovatedDlg.Instance),
        LongestCutScene,
        $"task {PlotManager.Instance.currTaskID}'s cut-scene to go on from step {PlotManager.Instance.currStep}");

    /// <summary>Gives the waiting cut-scene the one answer it waits for.</summary>
    public void AnswerCutScene(bool skip = false, int design = 0)
    {
        if (IsLineShown && skip)
        {
            Click("Skip");
        }
        else if (IsLineShown)
        {
            ClickAt(View.ScreenSize / 2);
        }
        else if (IsChoosingDesign)
        {
            ChooseDesign(design);
        }
        else
        {
            BaseDialog dialog = IsWaiting(RenameDlg.Instance) ? RenameDlg.Instance : EntranceRenovatedDlg.Instance;
            Click(dialog.Node.GetAllInChildren<Button>()[0]);
            WaitUntil(() => !dialog.Node.Active, what: $"{dialog.type} to close");
        }
    }

    public bool IsLineShown => DialogUIManager.Instance is { isDialogStart: true, showStringFinish: true };

    public bool IsChoosingDesign => CastleSceneUIManager.Instance.GetSelectItemUIStatu();

    /// <summary>Picks one of the open chooser's three designs, and confirms it.</summary>
    public void ChooseDesign(int design)
    {
        Click($"Design{design}");
        Click("Confirm");
    }

    /// <summary>Gets past the lesson on changing a design, for a script that is about something else.</summary>
    public void LeaveTutorial()
    {
        if (GlobalVariables.Current.ShowingTutorial)
            TutorialManager.Instance.FinishTutorial();
        if (Player.tutorialProgress is TutorialStage.ChangingDesign or TutorialStage.Done && !TaskAndRoleDlg.Instance.isOpenning)
            CastleSceneUIManager.Instance.ShowAllBtn();
    }

    private static void StandInTheGateCourt(UserData player)
    {
        player.scrollNum = ScrollsToSpare;
        player.cameraSavePositioin = PositionInfo.From(CastleGeometry.CameraStart);
        for (var role = 0; role < GeneralConfig.RoleNumber; role++)
        {
            player.roleSavePosition[role] = PositionInfo.From(new Vector3(-2.5f + role * 0.7f, 0, -22 + role * 0.7f));
            player.roleSaveRotation[role] = RotationInfo.From(Euler.ToRotation(0, 135, 0));
        }
    }

    private static bool IsWaiting(BaseDialog dialog) => dialog is { Node.Active: true, isAniming: false }
        && dialog.Node.GetAllInChildren<Button>()[0].Interactable;
}
