/*
 * Plays the task list, its cut-scenes, the gallery and the older panel in a running game and
 * checks what is saved, shown and sounded. Some tests build a TestStory, whose second chapter
 * holds just the given tasks; the others start in a chapter through GameDriver. The screens are
 * reached through singletons such as TaskPanelManager.Instance, which are read only while the
 * test's own driver is alive. A test usually opens the list, acts on a card, lets game time pass
 * and then compares the player's or the saved state.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Story.Conversations;
using Oskaree.Story.Gallery;
using Oskaree.Story.Legacy;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using static Oskaree.Tests.Story.TestStory;

namespace Oskaree.Tests.Story;

public class TaskDialogTests
{
    /// <summary>
    /// Queries the live panel list each time it is enumerated, so a test can compare the cards
    /// before and after a wait.
    /// </summary>
    private static IEnumerable<int> Cards => TaskPanelManager.Instance.taskSonPanelList.Select(card => card.currTaskData.ID);

    [Fact]
    public void ATaskOfSeveralStepsIsBoughtStepByStepAndThenGivesWayToTheNext()
    {
        // Only task 1 can start at first: task 2 names task 1 in its condition, and task 3 names
        // both others, so it must still be missing when task 2 appears.
        using var story = new TestStory(
            new TestTask(1, $"<SubTask>{Say("a")}</SubTask><SubTask>{Say("b")}</SubTask>", StepCount: 2),
            new TestTask(2, After: "1.remark"),
            new TestTask(3, After: "1,2"));
        var game = story.Game;
        var heard = new List<string>();

        game.StartTask(1);
        // Each pause notes the line on screen. Say uses keys without a text, so the keys
        // themselves, "a" and "b", are what is heard.
        game.FinishCutScene(onPause: () => heard.Add(DialogUIManager.Instance.currContent));
        // After the first of two steps the task is still recorded as under way; only the second
        // step moves it to the finished string.
        Assert.Equal(("1,0;", ""), (game.Saved.currDoTaskString, game.Saved.finishTaskString));

        game.ReturnToCastle();
        game.OpenTasks();
        // The tasks have 2 + 1 + 1 = 4 steps together, so one finished step fills a quarter of the
        // bar.
        Assert.Equal(0.25f, TaskPanelManager.Instance.slideImage.FillAmount);
        game.StartTask(1);
        game.FinishCutScene(onPause: () => heard.Add(DialogUIManager.Instance.currContent));
        Assert.Equal(("", "1;"), (game.Saved.currDoTaskString, game.Saved.finishTaskString));
        Assert.Equal(["a", "b"], heard);
        // Each step is paid for separately: 10 - 2 * 3 = 4 scrolls are left.
        Assert.Equal(Scrolls - 2 * Price, game.Saved.scrollNum);

        game.OpenTasks();
        // The finished card is still listed when the list opens, and the next task replaces it
        // only after a moment.
        Assert.Equal([1], Cards);
        game.Wait(1.5f);
        Assert.Equal([2], Cards);
        game.Click("TaskAndRoleDlg/Window/Close");
    }

    [Fact]
    public void ATaskThatAnAdvertisementPaidForCostsNoScrolls()
    {
        using var story = new TestStory(new TestTask(1, Say("a")));
        var game = story.Game;
        // One scroll short of the price, so an ordinary purchase could not be paid, and an
        // unchanged balance shows that nothing was taken.
        game.Player.scrollNum = Price - 1;
        game.OpenTasks();

        TaskPanelManager.Instance.taskSonPanelList[0].ProceedWithTask(isFree: true);
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.FinishCutScene();

        Assert.Equal((Price - 1, "1;"), (game.Saved.scrollNum, game.Saved.finishTaskString));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Chapter 2:", "Things That Go Clink")]
    [InlineData(SystemLanguage.Japanese, "第2章：", "真夜中の物音")]
    [InlineData(SystemLanguage.Chinese, "第2章：", "半夜叮当响")]
    public void AChaptersTitleIsPartedAtItsColonAlsoAtFullWidth(SystemLanguage language, string number, string name)
    {
        using var game = GameDriver.InChapter(2);
        LanguageConfig.ChangeLangage(language);
        game.OpenTasks();

        var tab = TaskPanelManager.Instance;
        // The colon stays with the number, and the name begins without a space, whichever of the
        // two colons the language uses.
        Assert.Equal((number, name), (tab.stageText.text, tab.stageNameText.text));
    }

    [Fact]
    public void AFinishedChapterWaitsForItsRewardAndThenOffersTheNextChaptersTasks()
    {
        using var story = new TestStory(new TestTask(1, Say("a")));
        var game = story.Game;
        game.StartTask(1);
        game.FinishCutScene();
        // Finishing the only task does not yet move the player on; the stage stays at 2 until the
        // reward has been given.
        Assert.Equal(TestStory.Chapter, game.Player.stage);

        game.OpenTasks();
        game.WaitUntil(() => !TaskAndRoleDlg.Instance.isOpenning, 120);
        Assert.Contains(game.Device.Sounds, sound => sound.Name == "gift_get");
        DialogManagerTemp.Instance.CloseAllDialogs();
        TaskManager.Instance.DealStageTask();

        // The finished string covers one chapter only, so it is empty again once the stage is 2 +
        // 1 = 3.
        Assert.Equal((TestStory.Chapter + 1, ""), (game.Saved.stage, game.Saved.finishTaskString));
        Assert.Equal(0, TaskManager.Instance.taskProgress);
        Assert.All(
            TaskManager.Instance.unfinishTaskIDList,
            id => Assert.Equal(TestStory.Chapter + 1, TaskManager.Instance.GetTaskStageWithId(id)));
    }

    [Fact]
    public void AfterTheLastChapterTheTabShowsThatAllIsDoneAlsoAfterARestart()
    {
        using var game = GameDriver.InChapter(GeneralConfig.MaxStage);
        // The list is read again on each turn and its first task is played, until finishing tasks
        // leaves nothing to show.
        while (TaskManager.Instance.showTaskList is [var task, ..])
        {
            game.StartTask(task.ID);
            game.FinishCutScene(skip: true);
        }

        game.OpenTasks();
        game.CollectChapterReward();
        game.Wait(1);
        AssertAllDone();

        game.ReturnToCastle();
        AssertAllDone();

        // Opens the list itself, so it serves both right after the reward and after the return to
        // the castle.
        void AssertAllDone()
        {
            game.OpenTasks();
            Assert.True(game.Shows("TaskAndRoleDlg_AllDone"));
            Assert.Empty(Cards);
            Assert.Equal(GeneralConfig.RoleNumber, RoleManager.Instance.roleDictionary.Count);
        }
    }

    [Fact]
    public void AVideosCoinsArePaidOnceTheyHaveFlown()
    {
        using var story = new TestStory(new TestTask(1));
        var game = story.Game;
        // Kept for the difference, because the reward is one of several amounts and the final
        // balance cannot be known beforehand.
        var coins = game.Player.coin;
        game.OpenTasks();

        TaskPanelManager.Instance.FlyIcon(Vector3.Zero);
        // The close button is locked while the coins fly, so its release tells the test that the
        // payment is done.
        Assert.False(TaskPanelManager.Instance.closeBtn.Interactable);
        game.WaitUntil(() => TaskPanelManager.Instance.closeBtn.Interactable);

        Assert.Contains(game.Saved.coin - coins, GeneralConfig.WatchVideoRewardCoinNumber);
        Assert.Equal(1, game.Saved.watchVideoTime);
    }

    [Fact]
    public void TheGalleryOpensAndPagesThroughUnlockedCharactersOnly()
    {
        using var game = GameDriver.InChapter(2);
        game.Player.catName = "Pashmak";
        game.OpenTasks();
        game.Click("RolesTab");
        Assert.True(game.Shows("Pashmak") && !game.Shows("Role_Diduza"));

        // A locked character brings up a notice instead of a page.
        game.Click("Role3");
        Assert.True(game.Shows("Gallery_Locked"));
        game.Click("Role1");
        var page = RoleDetailPanelManager.Instance;
        Assert.False(page.leftArrow.Node.Active);
        game.Click(page.rightArrow);
        game.Wait(0.5f);

        Assert.Equal(2, page.currRoleData!.ID);
        // Two characters are unlocked here, so page 2 is the last: the way back is offered and the
        // way on is not.
        Assert.Equal((true, false), (page.leftArrow.Node.Active, page.rightArrow.Node.Active));
        Assert.Empty(game.FindTextFaults());
        game.Click("Return");
        Assert.True(game.Shows("Gallery_Title"));
    }

    [Fact]
    public void AScrollEffectFlashesWhereTheScrollLandsAndTakesTheScrollAway()
    {
        using var story = new TestStory(new TestTask(1));
        var game = story.Game;
        game.OpenTasks();
        var dialog = TaskAndRoleDlg.Instance;
        var scroll = dialog.flyScrollStartPos.AddIcon(Icons.Scroll, 0, 0, 56).Node;
        var landing = dialog.flyScrollMidPos.Position;

        dialog.StartRoutine(dialog.CreatScrollEffect(landing, scroll));
        // Looks 0.05 seconds before the landing, when there must be no flash, then 0.05 after it,
        // when flash and scroll exist together, and at last 0.15 after it, when both are gone.
        game.Wait(TaskAndRoleDlg.ScrollFlightSeconds - 0.05f);
        Assert.Null(dialog.Node.Find("ScrollEffect"));
        game.Wait(0.1f);
        var flash = dialog.Node.Find("ScrollEffect")!;
        Assert.Equal(0, Vector3.Distance(landing, flash.Position), 0.01f);
        Assert.True(flash.ActiveInHierarchy && !scroll.IsDestroyed);
        game.Wait(0.1f);

        Assert.True(flash.IsDestroyed && scroll.IsDestroyed);
    }

    [Fact]
    public void TheOlderPanelSwitchesBetweenItsPagesAndGivesTheCastleItsButtonsBack()
    {
        using var game = GameDriver.InChapter(1);
        var screen = CastleSceneUIManager.Instance;
        // Hidden by hand, so that closing the panel has buttons to bring back.
        screen.HideTaskAndEnterGameBtn();
        var panel = Template.Load(TaskAndRolePanelManager.TemplatePath).Instantiate(screen.Node);
        game.Wait(1);
        Assert.Same(panel, TaskAndRolePanelManager.Instance.Node);

        game.Click("TaskAndRolePanelManager/RolesTab");
        Assert.True(game.Shows("TaskAndRoleDlg_Roles") && !TaskAndRolePanelManager.Instance.taskPanel.Active);
        game.Click("TaskAndRolePanelManager/TasksTab");
        Assert.True(TaskAndRolePanelManager.Instance.taskPanel.Active && !TaskAndRolePanelManager.Instance.rolePanel.Active);
        game.Click("TaskAndRolePanelManager/Close");
        game.Wait(1);

        Assert.False(panel.Active);
        game.OpenTasks();
    }
}
