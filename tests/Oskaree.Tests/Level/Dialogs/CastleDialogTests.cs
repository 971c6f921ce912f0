/*
 * Checks the dialogs and lessons that open over the castle: the lack of scrolls, the chapter's
 * gift, the winning streak and the first tutorial. The tests start in the first chapter, write the
 * player's state directly, open a dialog by its type or button and go on with clicks. They then
 * compare the open dialogs with the saved data.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy;
using Oskaree.Economy.Rewards;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Chapters;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Level.Dialogs;

public sealed class CastleDialogTests
{
    private static DialogManagerTemp Dialogs => DialogManagerTemp.Instance;

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9999, false)]
    public void LackingScrollsLeadsToTheNextLevelIfThereIsOne(int level, bool pointsAtPlay)
    {
        using var game = GameDriver.InChapter(1);
        game.Player.level = level;
        // Level 9999 gets no file, so there is no next level and the start dialog must stay shut.
        if (level < 9999)
            GameDriver.PutLevel(game.Folder, level, new LevelSketch(". . .\n. . .\n. . .").ToJson());
        game.OpenTasks();
        CastleSceneUIManager.Instance.UpdateBtnSprite();
        Dialogs.ShowDialog(DialogType.LackOfScrollDlg);
        Assert.Equal(pointsAtPlay, LackOfScrollDlg.Instance.arrow.Active);

        game.Click("LackOfScrollDlg/Window/Play");
        Assert.False(Dialogs.IsOpen(DialogType.TaskAndRoleDlg));
        Assert.Equal(level < 9999, Dialogs.IsOpen(DialogType.EnterGameDlg));
        if (level < 9999)
            game.Click("EnterGameDlg/Window/Close");
        game.Click(CastleSceneUIManager.Instance.settingBtn);
    }

    [Fact]
    public void TheChaptersGiftIsPaidOnceHoweverOftenThePlayerTaps()
    {
        using var game = GameDriver.InChapter(1);
        // A reward kind listed twice would throw here, so the sums below can rely on one count for
        // a kind.
        var award = Goods.Read(StageManage.Instance.GetStageAward(1))
            .ToDictionary(entry => (RewardType)entry.Id, entry => entry.Count);
        var coins = game.Player.coin;
        // Ten minutes are granted first, so that the gift's must be added to them: a gift of 30
        // would give (10 + 30) * 60 = 2400 seconds.
        Goods.GrantUnlimitedLives(10);
        Dialogs.ShowDialog(DialogType.StageRewardDlg);
        // The limit of 300 taps ends the test with a failure if the dialog stays open, where an
        // open loop would hang.
        for (var tap = 0; tap < 300 && Dialogs.IsOpen(DialogType.StageRewardDlg); tap++)
            game.ClickAt(View.ScreenSize / 2);

        Assert.False(Dialogs.IsOpen(DialogType.StageRewardDlg));
        Assert.Equal((2, coins + award[RewardType.Coin]), (game.Saved.stage, game.Saved.coin));
        Assert.Equal(award.GetValueOrDefault(RewardType.Mallet), game.Saved.malletNumber);
        Assert.Equal((10 + award.GetValueOrDefault(RewardType.Life)) * 60, game.Saved.unlimitedLifeTM);
    }

    [Fact]
    public void TheStreakDialogOutlivesTheClickThatOpensItAndClosesOnTheNext()
    {
        using var game = GameDriver.InChapter(1);
        (game.Player.isComboing, game.Player.ComboStartTM, game.Player.ComboTM) = (true, LocalTime.Seconds, 9000);
        game.Click(CastleSceneUIManager.Instance.ComboBtn);
        // The dialog must still come up after the click that asked for it; the click further down
        // is the one that closes it.
        game.WaitForDialog(DialogType.ComboDlg);
        Assert.Empty(game.FindTextFaults());

        game.ClickAt(Vector2.One);
        Assert.False(Dialogs.IsDialogShowing());
    }

    [Fact]
    public void ATutorialLetsNothingElseBePressedAndStartsOverAfterARestart()
    {
        using var game = GameDriver.InChapter(1);
        (game.Player.level, game.Player.tutorialProgress) = (2, TutorialStage.FirstLevelWon);
        // The castle is entered afresh, with the level and progress set above, to bring up its
        // lesson.
        game.ReturnToCastle();
        Assert.False(game.CanClick(CastleSceneUIManager.Instance.enterGameBtn.Node));

        game.FollowTutorial();
        game.WaitUntil(() => TutorialManager.Instance.currentTutorial?.Name == "2");
        Assert.Equal(TutorialStage.FirstCastleTutorialDone, game.Saved.tutorialProgress);

        // The progress is saved by the time lesson "2" shows, yet leaving at that point brings
        // lesson "1" back.
        game.ReturnToCastle();
        Assert.Equal("1", TutorialManager.Instance.currentTutorial?.Name);
    }
}
