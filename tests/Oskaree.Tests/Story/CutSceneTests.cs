/*
 * Plays small stories written in the tests and checks what the player sees, pays and keeps. Most
 * tests build a TestStory from TestTask entries, whose steps come from its helpers Step, Say and
 * Act, then either measure a task with Time or start it and answer its pauses through GameDriver.
 * Results are read from the player, the saved data and the managers' shared instances, so each
 * test disposes its story or game at the end. A few tests drive the older plots, which are started
 * by number from PlotConfig.json, and the item operations that belong to them.
 */
using Oskaree.Castle;
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Story.Conversations;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using static Oskaree.Tests.Story.TestStory;

namespace Oskaree.Tests.Story;

public class CutSceneTests
{
    /// <summary>
    /// The Time of 0.5 is what the timing tests below expect of a step left to its parts, so the
    /// two must change together.
    /// </summary>
    private const string Camera =
        """<Camera Pos="(77, 66, -103.5)" Size="3.2" Time="0.5" IsFollow="False" FollowTarget="Deza" />""";
    /// <summary>
    /// Room and item count from 0 here, but from 1 in the saved data, where the tests look for this
    /// bed as (3, 3).
    /// </summary>
    private const string ChooseTheBed = """<Build Data="2;2" />""";
    private const string OpenTheBedroom = """<Other UnlockRoomID="2" />""";

    /// <summary>
    /// A time of -1 leaves the length to the parts, so the camera takes its own 0.5 seconds. A time
    /// of 0 or more replaces that, longer (2) or shorter (0.2). A step with no parts, or one that
    /// builds an item that does not exist, ends at once whatever its time.
    /// </summary>
    [Theory]
    [InlineData(Camera, -1, 0.5f)]
    [InlineData(Camera, 2, 2)]
    [InlineData(Camera, 0.2f, 0.2f)]
    [InlineData("", 3, 0)]
    [InlineData("<Other />", 1, 1)]
    [InlineData("<Other />", -1, 0)]
    [InlineData("<Role />", -1, 0)]
    [InlineData("""<Build Data="2;99" />""", 5, 0)]
    [InlineData("""<Other IsBlackScreen="True" IsCastleRename="True" />""", -1, 6.6f)]
    [InlineData(OpenTheBedroom, -1, 2)]
    [InlineData("""
        <Audio IsMusicSet="True" MusicName="sound_horn" IsMusicLoop="False" IsMusicStop="False"
               MusicMinTime="0" MusicMaxTime="0" />
        """, -1, 0)]
    [InlineData("""
        <Audio IsEffectSet="True" EffectName="sound_cat" IsEffectLoop="True" IsEffectStop="False"
               EffectMinTime="1" EffectMaxTime="2" />
        """, -1, 0)]
    public void AStepLastsItsTimeOrUntilItsPartsAreDone(string parts, float time, float seconds)
    {
        using var story = new TestStory(new TestTask(1, Step(parts, time)));
        Assert.Equal(seconds, story.Time(1), 0.15f);
    }

    [Fact]
    public void AStepWaitsForASoundThatPlaysOnce()
    {
        using var story = new TestStory(new TestTask(1, Step("""
            <Audio IsEffectSet="True" EffectName="sound_horn" IsEffectLoop="False" IsEffectStop="False"
                   EffectMinTime="0" EffectMaxTime="0" />
            """)));
        // The expected time is read from the clip itself, so the test holds when the recording
        // changes length.
        Assert.Equal(AudioClip.Find("PlotSound/sound_horn")!.Length, story.Time(1), 0.15f);
    }

    [Fact]
    public void ASoundThatEndsAtOnceDoesNotEndTheStepsOtherParts()
    {
        // The stopped sound is done at once while the camera still has 0.5 seconds to go. A step
        // that ended with its first finished part would measure about 0.
        using var story = new TestStory(new TestTask(1, Step(Camera + """
            <Audio IsEffectSet="True" EffectName="sound_cat" IsEffectLoop="False" IsEffectStop="True"
                   EffectMinTime="0" EffectMaxTime="0" />
            """)));
        Assert.Equal(0.5f, story.Time(1), 0.15f);
    }

    [Fact]
    public void AThemeReplacesTheCastlesMusicUntilTheCutSceneEnds()
    {
        // The line after the theme is there to give a pause, the moment at which the music's name
        // can be read.
        using var story = new TestStory(new TestTask(1, Step("""
            <Audio IsMusicSet="True" MusicName="music_night" IsMusicLoop="True" IsMusicStop="False"
                   MusicMinTime="0" MusicMaxTime="0" />
            """) + Say("a")));
        var heard = new List<string>();

        story.Game.StartTask(1);
        story.Game.FinishCutScene(onPause: () => heard.Add(AudioManager.Instance.PlayingMusicName));

        Assert.Equal(["music_night"], heard);
        Assert.Equal("music_castle", AudioManager.Instance.PlayingMusicName);
    }

    [Fact]
    public void ASkipPassesOverTalkAndStopsAtWhatHappens()
    {
        // The skip at "a" passes over "b" and stops at the opening of the room. "c" is then shown,
        // and the skip there passes over "d", so only "a" and "c" are heard.
        using var story = new TestStory(new TestTask(1, Say("a") + Say("b") + Step(OpenTheBedroom) + Say("c") + Say("d")));
        var game = story.Game;
        var heard = new List<string>();

        game.StartTask(1);
        game.FinishCutScene(skip: true, onPause: () => heard.Add(DialogUIManager.Instance.currContent));

        Assert.Equal(["a", "c"], heard);
        Assert.Equal(Scrolls - Price, game.Saved.scrollNum);
        Assert.Contains(2, game.Saved.UnlockRoomIDList);
        Assert.Contains(game.Device.Analytics, sent => sent.Name == "Skip_2_1");
    }

    /// <summary>Scrolls that go while the cut-scene plays leave the task unpaid, and so undone, and the player is told.</summary>
    [Fact]
    public void ATaskWhoseScrollsWentWhileItPlayedIsNotDoneForFree()
    {
        using var story = new TestStory(new TestTask(1, Step(OpenTheBedroom) + Say("a")));
        var game = story.Game;
        game.StartTask(1);
        // Spent after the start, when the task could still be afforded. It leaves Price - 1
        // scrolls, one too few to pay at the end.
        Purse.Instance.TrySpend(Holding.Scrolls, Scrolls - Price + 1);
        game.FinishCutScene();
        game.Wait(0.5f);

        Assert.Equal((Price - 1, ""), (game.Player.scrollNum, game.Player.finishTaskString));
        // The step that opens the room has played by now, yet the room must not stay open for a
        // task that was not paid.
        Assert.DoesNotContain(2, game.Player.UnlockRoomIDList);
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.LackOfScrollDlg));
    }

    [Fact]
    public void ACancelledChoiceCostsNothingAndTheTaskCanBeBoughtAgainWhole()
    {
        using var story = new TestStory(new TestTask(1, Step(OpenTheBedroom) + Say("a") + Step(ChooseTheBed)));
        var game = story.Game;
        game.StartTask(1);
        game.WaitForPause();
        // The first pause is the line "a" and the second the chooser. The room's step has
        // therefore already played when the choice is cancelled, which is the case that matters
        // here.
        game.AnswerCutScene(skip: true);
        game.WaitForPause();
        game.Click("Cancel");
        game.Wait(0.5f);

        Assert.False(game.IsPlayingCutScene);
        Assert.Equal((Scrolls, ""), (game.Player.scrollNum, game.Player.finishTaskString));
        Assert.True(game.Shows("UI_CastleTaskPutOff"));

        // The second purchase must play the whole task again, so that the room, the bed and the
        // price are all recorded, each from this one run.
        game.StartTask(1);
        game.FinishCutScene(design: 2);

        Assert.Equal((Scrolls - Price, "1;"), (game.Saved.scrollNum, game.Saved.finishTaskString));
        Assert.Equal(2, UserDataManager.Instance.GetItemUnlockInfo(3, 3));
        Assert.Contains(2, game.Saved.UnlockRoomIDList);
    }

    /// <summary>
    /// The number says how many pauses are answered before quitting: 0 quits at "a", 1 at the
    /// chooser, 2 at "b" and 3 at "c", which belongs to the automatic second task.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void QuittingInMidSceneLosesNothingAndLeavesAWayOn(int answers, bool crash)
    {
        using var story = new TestStory(
            new TestTask(1, Say("a") + Step(OpenTheBedroom) + Step(ChooseTheBed) + Say("b")),
            new TestTask(2, Say("c"), After: "1", IsAuto: true),
            new TestTask(3, After: "2"));
        var game = story.Game;
        game.StartTask(1);
        for (var i = 0; i < answers; i++)
        {
            game.WaitForPause();
            game.AnswerCutScene(design: 1);
        }

        game.WaitForPause();
        game.ReturnToCastle(crash);
        // Before the third answer task 1 is unfinished, so nothing has been paid and it must be
        // started again. After it, task 1 is paid and the automatic task resumes by itself.
        if (answers < 3)
        {
            Assert.Equal(Scrolls, game.Player.scrollNum);
            game.StartTask(1);
        }

        game.FinishCutScene(design: 1);

        // The price is taken once for both tasks, wherever the quit fell, since the automatic one
        // costs nothing.
        Assert.Equal((Scrolls - Price, "1;2;"), (game.Saved.scrollNum, game.Saved.finishTaskString));
        Assert.Equal(1, UserDataManager.Instance.GetItemUnlockInfo(3, 3));
        Assert.Equal(3, Assert.Single(TaskManager.Instance.showTaskList).ID);
    }

    [Fact]
    public void ATaskThatAnAutomaticOneFollowsStillUnlocksAndKeepsItsNewcomer()
    {
        // Row 5 unlocks with task 1 of chapter 2, and task 2 follows that task without a return to
        // the player. The unlock must survive this, and Dize must still be there when the line of
        // task 2 pauses.
        using var story = new TestStory(
            new Dictionary<string, string>
            {
                ["Config/Role/RoleConfig.json"] = """{"data": [{"ID": 5, "UnlockPlotId": "2,1"}]}""",
            },
            new TestTask(1, Act(RoleType.Dize, "Wave"), Cast: "0,4"),
            new TestTask(2, Say("a"), After: "1", IsAuto: true, Cast: "0,4"));

        story.Game.StartTask(1);
        story.Game.FinishCutScene(onPause: () => Assert.Contains(RoleType.Dize, RoleManager.Instance.roleDictionary.Keys));

        Assert.Contains(5, story.Game.Saved.UnlockRoleIDList);
        Assert.Equal(
            ["Skip_2_1", "Skip_2_2"], story.Game.Device.Analytics.Select(sent => sent.Name).Where(name => name.Contains("Skip")));
    }

    [Fact]
    public void AutomaticTasksThatAreReadyTogetherPlayOneAfterTheOtherAndAreNoProgress()
    {
        // Neither automatic task is started by the test. Task 3 is an ordinary one left undone,
        // which is why the progress stays at 0 although two tasks are recorded.
        using var story = new TestStory(
            new TestTask(1, Say("a"), IsAuto: true), new TestTask(2, Say("b"), IsAuto: true), new TestTask(3));
        var heard = new List<string>();

        story.Game.FinishCutScene(onPause: () => heard.Add(DialogUIManager.Instance.currContent));

        Assert.Equal(["a", "b"], heard);
        Assert.Equal((Scrolls, "1;2;"), (story.Game.Saved.scrollNum, story.Game.Saved.finishTaskString));
        Assert.Equal(0, TaskManager.Instance.taskProgress);
        story.Game.OpenTasks();
    }

    [Fact]
    public void ATimedStepCutShortDoesNotHoldUpTheNextCutScene()
    {
        // The first step would last 60 seconds and is cancelled after 1. If its timer lived on,
        // the second task would wait for it instead of ending after the camera's 0.5 seconds.
        using var story = new TestStory(new TestTask(1, Step("<Other />", 60)), new TestTask(2, Step(Camera)));
        PlotManager.Instance.StartNewPlotWithTaskId(1, TaskManager.WholeTask);
        story.Game.Wait(1);
        PlotManager.Instance.CancelAllStep();

        Assert.InRange(story.Time(2), 0, 1);
    }

    [Fact]
    public void ClosingTheNamingKeepsTheNameOnlyInACutScene()
    {
        using var story = new TestStory(new TestTask(1, Step("""<Other IsCatRename="True" />""")));
        var game = story.Game;
        game.StartTask(1);
        game.Type(RenameDlg.Instance.nameInput, "پشمک");
        game.Click("RenameDlg/Window/Close");
        // Both the cut-scene and the window must be gone before the dialog is opened again, or the
        // second half would meet the first one's window.
        game.WaitUntil(() => !game.IsPlayingCutScene && !RenameDlg.Instance.Node.Active);

        // Opened outside a cut-scene this time, so closing it must drop "Tom" and keep the name
        // saved before.
        DialogManagerTemp.Instance.ShowDialog(DialogType.RenameDlg, RenameDlg.Cat);
        game.Wait(0.5f);
        Assert.Equal("پشمک", RenameDlg.Instance.nameInput.Text);
        game.Type(RenameDlg.Instance.nameInput, "Tom");
        game.Click("RenameDlg/Window/Close");

        Assert.Equal("پشمک", game.Saved.catName);
    }

    [Fact]
    public void ABlankNameBecomesTheDefaultOne()
    {
        using var story = new TestStory(new TestTask(1, Step("""<Other IsCatRename="True" />""")));
        story.Game.StartTask(1);
        story.Game.Type(RenameDlg.Instance.nameInput, " ");
        story.Game.FinishCutScene();

        Assert.Equal("لونا", story.Game.Saved.catName);
    }

    [Fact]
    public void ALineOfAnUnknownSpeakerIsReportedAndSpokenByTheHeroine()
    {
        var line = Step("""<Conversation Content="#a|Role_Cat|Cat|Cat_Normal|Left" />""");
        using var story = new TestStory(new TestTask(1, line));
        // Must come before the task starts, because the error is raised while its line is being
        // read.
        story.Game.ExpectError("Unknown role type: 'Cat'");

        story.Game.StartTask(1);
        story.Game.WaitForPause();

        Assert.Equal(RoleType.Zarabel, PlotDialogManager.Instance.currDialogData!.roleType);
    }

    [Fact]
    public void ASkipInAnOlderPlotPassesOverItsTalkAndPlaysTheRest()
    {
        // The plot is two lines of talk and then a delay of one second. The skip passes over both
        // lines but not the delay, so the plot still runs after 0.5 seconds and is over after 1.5.
        using var story = new TestStory(
            files: new() { ["Config/Plot/PlotConfig.json"] = """{"data": [{"ID": 7, "Step": "Ta;Tb;D1"}]}""" },
            new TestTask(1));
        PlotManager.Instance.StartPlot(7);
        story.Game.Wait(2);

        PlotManager.Instance.SkipStep();
        story.Game.Wait(0.5f);
        Assert.True(story.Game.IsPlayingCutScene);
        story.Game.Wait(1);
        Assert.False(story.Game.IsPlayingCutScene);
    }

    [Fact]
    public void ATapCompletesALineAndAnotherEndsIt()
    {
        // A hundred letters keep the line unfinished long enough for the taps to meet it half
        // shown.
        using var story = new TestStory(new TestTask(1, Say(new string('a', 100))));
        var (game, box) = (story.Game, DialogUIManager.Instance);
        game.StartTask(1);
        game.WaitUntil(() => box.right.Node.Active);
        // This tap falls while the box is still coming in. It must not count towards the line, as
        // the check of showStringFinish shows.
        game.ClickAt(View.ScreenSize / 2);
        game.WaitUntil(() => box.isDialogStart);
        Assert.False(box.showStringFinish);

        // On the box itself, which lets the pointer through.
        game.ClickAt(game.ScreenPointOf(box.right.panel));
        Assert.Equal(box.currContent, box.right.content.richLabel.Text);
        game.ClickAt(View.ScreenSize / 2);
        game.WaitUntil(() => !game.IsPlayingCutScene, 10);
        Assert.False(box.right.Node.Active || CastleSceneUIManager.Instance.isPlotMaskShow);
    }

    [Fact]
    public void ABoxHiddenDuringAnEntranceStaysHidden()
    {
        using var story = new TestStory();
        var box = DialogUIManager.Instance;
        box.ShowDialog(new Dialog { content = "a", Image = "NoSuchPortrait" });
        // Hides the box a few frames into its entrance, then waits long enough for an entrance
        // that was not stopped to bring it back.
        story.Game.Step(3);
        box.ForceHide();
        story.Game.Wait(1);

        Assert.False(box.isDialogStart || box.left.Node.Active);
        Assert.Null(box.left.imageName);
    }

    [Fact]
    public void TheOlderItemOperationsFadeAnItemCountADelayAndPlayAScriptOnItsPictures()
    {
        using var game = GameDriver.InChapter(2);
        var manager = PlotItemAniManager.Instance;
        var item = CastleManager.Instance.GetItem(0, 2)!.Node;
        var pictures = item.GetAllInChildren<SpriteRenderer>();
        // The manager works on its current item, which a plot would set; here the test sets it by
        // hand.
        manager.currItem = item;
        // Assert.All passes on an empty list, so without this the fades could go unchecked.
        Assert.NotEmpty(pictures);

        manager.FadeItem(0, 1);
        game.Wait(0.5f);
        Assert.All(pictures, picture => Assert.InRange(picture.Color.A, 0.1f, 0.9f));
        // Starts while the first fade is only half done. At the next check 1.1 seconds have passed
        // since that one began, so if it still ran it would have taken the pictures to 0.
        manager.FadeItem(1, 0.2f);
        game.Wait(0.6f);
        Assert.All(pictures, picture => Assert.Equal(1, picture.Color.A));

        manager.isAnimStepFinish = false;
        // Two open conditions stand for two parts of one step. The delay may close only its own,
        // the first, so the step must stay unfinished.
        manager.stepFinishCondition.AddRange([false, false]);
        manager.StartRoutine(manager.Delay(1));
        game.Wait(0.5f);
        Assert.True(manager.isDelay);
        game.Wait(0.6f);
        Assert.Equal((false, false), (manager.isDelay, manager.isAnimStepFinish));
        Assert.Equal([true, false], manager.stepFinishCondition);

        var part = item.Children.First(child => child.ActiveInHierarchy);
        var scale = part.LocalScale;
        // The script multiplies the part's scale over half a second, so the scale is noted first:
        // a part at (0.5, 0.5, 1) ends at (1, 1, 1).
        manager.PlayAnimStep("S(2,2,1)0.5");
        game.Wait(0.7f);
        Assert.Equal(scale * new Vector3(2, 2, 1), part.LocalScale);
    }

    [Fact]
    public void AnItemCommandOfAnOlderPlotPlaysTheItemsEffectAndRecordsTheItem()
    {
        // The command "Ifountain" finds its item through the Key in ItemAniConfig.json, and the
        // delay after it keeps the plot going for another half second.
        using var story = new TestStory(
            files: new()
            {
                ["Config/Plot/PlotConfig.json"] = """{"data": [{"ID": 7, "Step": "Ifountain;D0.5"}]}""",
                ["Config/Plot/ItemAniConfig.json"] = """
                    {"data": [{"Key": "fountain", "RoomID": 0, "ItemID": 2, "Step": "", "DelayTime": 0.2, "ImageName": ""}]}
                    """,
            },
            new TestTask(1));
        var fountain = CastleManager.Instance.GetItem(0, 2)!;
        // The item can be told from the plot's steps before the plot has been played.
        Assert.Equal(new ItemIndex(0, 2), PlotManager.Instance.GetPlotUnlockItemInfo(7));

        PlotManager.Instance.StartPlot(7);
        story.Game.FinishCutScene(design: 1);

        Assert.Same(fountain, PlotItemAniManager.Instance.currItemAnim);
        // Room 0 and item 2 are saved counted from 1, as (1, 3), followed by the chosen design, 1.
        Assert.Contains(story.Game.Saved.unlockItemInfo, entry => (entry.roomID, entry.itemID, entry.selectIndex) == (1, 3, 1));
    }
}
