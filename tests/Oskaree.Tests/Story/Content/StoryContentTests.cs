/*
 * Tests the story's content in two ways: fault-finding checks on the tables, the idle file and
 * each chapter, and plays of each chapter through GameDriver. A play first finishes the cut-scene
 * that the chapter starts with, then takes tasks from showTaskList one at a time, drives each
 * cut-scene to its end and compares the scrolls, until the list is empty. Faults of content are
 * gathered as strings and asserted together at the end, while payment and progress are asserted on
 * the spot. LookAt is the inspection that the plays hand to FinishCutScene as onPause.
 */
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Story.Chapters;
using Oskaree.Story.Content;
using Oskaree.Story.Conversations;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Tests.Story.Content;

public class StoryContentTests
{
    /// <summary>The part of the screen that the letterbox and the conversation box leave to the speakers' heads.</summary>
    private static readonly Rect Stage = Rect.FromCorners(new Vector2(60, 200), new Vector2(1220, 680));

    public static TheoryData<int> Chapters => [.. Enumerable.Range(1, GeneralConfig.MaxStage)];

    public static TheoryData<int, bool> Showings
    {
        get
        {
            var showings = new TheoryData<int, bool>();
            for (var chapter = 1; chapter <= GeneralConfig.MaxStage; chapter++)
            {
                // Each chapter gives two rows, one played and one skipped, so chapter 1 yields (1,
                // false) and (1, true).
                showings.Add(chapter, false);
                showings.Add(chapter, true);
            }

            return showings;
        }
    }

    [Fact]
    public void TheTablesAndTheIdleFileAreSound()
    {
        using var game = GameDriver.AtTitle();
        // Both lists are joined before the assertion, so that a fault in the tables does not hide
        // one in the idle file.
        AssertNone([.. new TableCheck().Faults, .. IdleCheck.FindFaults()]);
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void AChapterIsSound(int chapter)
    {
        using var game = GameDriver.AtTitle();
        AssertNone(new ChapterCheck(chapter).Faults);
    }

    [Theory]
    [MemberData(nameof(Showings))]
    public void EveryCutScenePlaysToItsEndAndIsPaidOnce(int chapter, bool skip)
    {
        using var game = GameDriver.InChapter(chapter);
        var faults = new List<string>();
        game.FinishCutScene(skip, onPause: () => LookAt(game, faults));

        // The two showings take the cards from opposite ends, to meet both orders of tasks that are on offer together.
        while (TaskManager.Instance.showTaskList is [var first, ..] cards)
        {
            var task = skip ? cards[^1] : first;
            // Both counts are taken before the task starts, because its cut-scene changes them.
            // With 10 scrolls and a cost of 3, exactly 7 must be saved afterwards; a second
            // payment would leave 4.
            var scrolls = game.Player.scrollNum;
            var steps = TaskManager.Instance.stageCurrStep;
            game.StartTask(task.ID);
            // The remainder picks design 0, 1 or 2 by task number, so task 7 takes design 1 and
            // the choosers of a chapter do not all get the same answer.
            game.FinishCutScene(skip, design: task.ID % 3, () => LookAt(game, faults));

            Assert.Equal(scrolls - task.CostScrollNum, game.Saved.scrollNum);
            Assert.Equal(steps + 1, TaskManager.Instance.stageCurrStep);
            Assert.False(CastleSceneUIManager.Instance.isPlotMaskShow, $"Task {task.ID} leaves the letterbox up");
            game.LeaveTutorial();
        }

        AssertNone(faults);
        // The loop also ends when a task stays locked and is never offered. Full progress rules
        // that out.
        Assert.Equal(1, TaskManager.Instance.taskProgress);
        // The configuration counts rooms and items from 0 and the saved data from 1, hence the two
        // additions. A result of 0 or more is the design that was chosen.
        Assert.All(
            StageManage.Instance.GetItemWithStageId(chapter),
            item => Assert.True(UserDataManager.Instance.GetItemUnlockInfo(item.roomIndex + 1, item.itemIndex + 1) >= 0));
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryChooserCanBeCancelledAtNoCostAndItsTaskBoughtAgain(int chapter)
    {
        using var game = GameDriver.InChapter(chapter);
        game.FinishCutScene(skip: true);
        while (TaskManager.Instance.showTaskList is [var task, ..])
        {
            var scrolls = game.Player.scrollNum;
            game.StartTask(task.ID);
            // Answers the pauses until a chooser opens or the cut-scene ends. If it ended, there
            // was nothing to cancel and the task is already paid, so the block below is passed
            // over; both ways must cost one price in all.
            for (game.WaitForPause(); game.IsPlayingCutScene && !game.IsChoosingDesign; game.WaitForPause())
                game.AnswerCutScene(skip: true);

            if (game.IsPlayingCutScene)
            {
                game.Click("Cancel");
                game.WaitUntil(() => !game.IsPlayingCutScene);
                Assert.Equal(scrolls, game.Player.scrollNum);
                game.StartTask(task.ID);
                game.FinishCutScene(skip: true);
            }

            Assert.Equal(scrolls - task.CostScrollNum, game.Saved.scrollNum);
            game.LeaveTutorial();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpeningLeadsToTheFirstLevel(bool skip)
    {
        using var game = GameDriver.InCastle(player => player.tutorialProgress = TutorialStage.New);
        var faults = new List<string>();
        // Nothing starts this cut-scene by hand: the New tutorial stage set above does, so the
        // test has to wait for it.
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.FinishCutScene(skip, onPause: () => LookAt(game, faults));
        game.WaitForScene(SceneType.GameScene);

        AssertNone(faults);
        Assert.Equal(TutorialStage.FirstLevelPending, game.Saved.tutorialProgress);
        Assert.True(Role.HasSavedPose(RoleType.Zarabel));
    }

    [Fact]
    public void TheCheckNamesTheFileAndFieldOfEachFault()
    {
        // The values in these steps are wrong on purpose. Each one feeds a fragment expected
        // below, so correcting one here makes the test fail.
        using var story = new TestStory(new TestTask(1, """
            <Action1 Time="-1"><Camera Pos="(900, 0, 0)" Size="3" Time="0" IsFollow="False" FollowTarget="Deza" /></Action1>
            <Action2 Time="-1"><Role><Deza Anim="Juggle;W(500, 0, 0)(0, 0, 0, 1)" /></Role></Action2>
            <Action3 Time="-1"><Conversation Content="#Missing|Role_Cat|Cat|Cat_Smug|Left" /></Action3>
            <Action4 Time="-1"><Build Data="2;77" /></Action4>
            """));

        var faults = string.Join('\n', new ChapterCheck(TestStory.Chapter).Faults);

        Assert.All(
            ["Chapter2.xml, Task1 (task 1)/Action1: Camera Pos", "Action2: Deza Anim: no animation 'Juggle'", "no way to 'W(500",
                "no text 'Missing'", "Cat_Smug", "speaks as 'Cat'", "Action4: Build Data", "chapter2.json, task 1: only the last"],
            expected => Assert.Contains(expected, faults));
    }

    private static void LookAt(GameDriver game, List<string> faults)
    {
        var director = PlotManager.Instance;
        var where = $"Task {director.currTaskID}, {director.currPlotAction?.actionElem?.Name}";
        faults.AddRange(game.FindTextFaults().Select(fault => $"{where}: {fault}"));
        // A pause can also come from a chooser or a naming, with no line on show. The text faults
        // are collected before this return, the speaker and the box are checked only after it.
        if (!game.IsLineShown || PlotDialogManager.Instance.currDialogData is not { } line)
            return;

        var speaker = RoleManager.Instance.roleDictionary.GetValueOrDefault(line.roleType);
        if (speaker is null || !Stage.Contains(Camera.Main!.WorldToScreen(speaker.HeadPosition).XY()))
            faults.Add($"{where}: {line.roleType} says {line.Key} out of sight");
        var box = DialogUIManager.Instance;
        // Text with one line break should be laid out as two lines; a third means that a row was
        // wrapped.
        if ((line.LeftOrRight == 0 ? box.left : box.right).content.richLabel.Layout.Lines.Count > box.currContent.Count('\n') + 1)
            faults.Add($"{where}: a row of {line.Key} is wider than the box");
        if (box.currContent.Contains('#'))
            faults.Add($"{where}: {line.Key} uses a name that is not given yet");
    }

    private static void AssertNone(List<string> faults) => Assert.True(faults.Count == 0, string.Join('\n', faults));
}
