/*
 * Plays real levels through GameDriver and checks what the player meets around the board: target
 * counters, the target banner, the bonus and its skip, saving on pause and the level badge. A test
 * sets up a level, usually from Sketch, then changes level data or taps, waits in game time, and
 * reads the result from Screen, the dialogs or the saved player. Count listens on the message bus
 * and ReachTargets wins without moves; both act on the running game, so they come after the driver
 * has started it.
 */
using System.Runtime.CompilerServices;
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level;
using Oskaree.Level.Banners;
using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Level;

public sealed class LevelScreenTests
{
    /// <summary>
    /// Looked up afresh at each use, so after a scene change it yields the new screen; a test that
    /// needs the old one must keep its own reference.
    /// </summary>
    private static GameSceneUIManager Screen => GameSceneUIManager.Instance;

    [Fact]
    public void ACounterGivesWayToItsTickOnceAndOnlyOpenTargetsAreCopied()
    {
        using var game = GameDriver.Playing(Sketch().Target(0, 3).Target(4, 7));
        var wanted = game.Level.levelData.targetList;
        Assert.Superset(new HashSet<string> { "3", "7", "20" }, game.VisibleTexts.ToHashSet());

        // The counter ticks on reaching 0 and must stay silent at -1. Each call returns false
        // because kind 4 still wants 7.
        foreach (var left in (int[])[1, 0, -1])
        {
            wanted[0] = left;
            Assert.False(Screen.UpdateTargetNum());
        }

        Assert.Single(game.Device.Sounds, voice => voice.Name == "collected_tick");
        Assert.DoesNotContain("0", game.VisibleTexts);
        var copy = Assert.Single(Screen.GetTargetCopies()!);
        Assert.Equal(("red", "7"), (copy.Require<Image>().Sprite!.Name, copy.Require<Label>().Text));
        // Kind 0 stands at -1 by now, so the true result also shows that a count below zero is
        // taken as reached.
        wanted[4] = 0;
        Assert.True(Screen.UpdateTargetNum());
        Assert.Empty(game.FindTextFaults());
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void CoinsRiseAtTheFirstDifficultyAndScrollsAtTheSecond(int difficulty, bool hardCoins, bool hardScrolls)
    {
        using var game = GameDriver.Playing(Sketch().Hard(difficulty));
        Screen.ActiveCoinAndBookGrid(true);

        var tuning = PlayGameData.Tuning;
        // Difficulty 1 expects hardCoinNum with normalBookNum. Expected amounts come from the
        // loaded tuning, so retuning them doesn't break this test.
        Assert.Equal(hardCoins ? tuning.hardCoinNum : tuning.normalCoinNum, Screen.GetCollectGoldNum());
        Assert.Equal(hardScrolls ? tuning.hardBookNum : tuning.normalBookNum, Screen.GetCollectBookNum());
    }

    [Fact]
    public void TheTargetBannerIgnoresAnEarlyTapSaysWhenATapWillDoAndStartsPlayOnce()
    {
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, 500, Sketch().Target(1, 42).ToJson()) };
        using var game = GameDriver.InLevel(500, start: start);
        // Registered before the banner closes, because only messages sent after registration are
        // counted.
        var starts = Count(BusMessage.GameStart);
        game.WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.TargetNoticeDlg));

        game.ClickAt(View.ScreenSize / 2);
        Assert.False(game.Shows("UI_TapToContinue"));
        game.Wait(1.6f);
        Assert.Equal("42", Assert.Single(TargetNoticeDlg.Instance.Slots, slot => slot.Active).Require<Label>().Text);
        Assert.Equal(0, starts.Value);
        Assert.True(game.Shows("UI_TapToContinue"));

        // The second tap lands at once, and the later wait of five seconds gives a repeated start
        // time to show up in the count.
        game.ClickAt(View.ScreenSize / 2);
        game.ClickAt(View.ScreenSize / 2);
        game.Wait(0.8f);
        Assert.True(game.Level.isGameRunning);
        game.Wait(5);
        Assert.Equal(1, starts.Value);
    }

    [Fact]
    public void ADownloadedLevelWithThreeTargetsCountsEachAndIsWonOnceAllAreReached()
    {
        var sketch = Sketch().Target(0, 4).Target(1, 5).Target(2, 6).Moves(40);
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, 500, sketch.ToJson()) };
        using var game = GameDriver.InLevel(500, start: start);
        game.WaitUntil(() => game.Shows("UI_TapToContinue"), what: "the banner's targets to pop");

        // The banner has two slots and shows the first two targets in kind order.
        Assert.Equal(["4", "5"], TargetNoticeDlg.Instance.Slots.Where(slot => slot.Active).Select(slot => slot.Require<Label>().Text));
        game.WaitForPlay();
        Assert.Equal(40, game.Level.levelData.move);
        Assert.Equal(["4", "5", "6"], Screen.GetTargetCopies()!.Select(copy => copy.Require<Label>().Text));

        // Ends when the level starts finishing or the 40 moves are used up; in the second case the
        // next assertion fails.
        while (game.Level is { isFinishing: false } && game.Level.totleMoveCount < game.Level.levelData.move)
            game.PlayMove();

        Assert.True(game.Level.isFinishing);
        // One move can collect more than is still wanted, so a reached target may stand below
        // zero.
        Assert.All(game.Level.levelData.targetListByCollect.Where((_, kind) => kind is 0 or 1 or 2), left => Assert.True(left < 1));
        game.WaitForWin();
        Assert.Equal(501, game.Saved.level);
    }

    [Fact]
    public void ATapSkipsTheBonusAndKeepsItsCoins()
    {
        using var game = GameDriver.Playing(Sketch());
        var ends = Count(BusMessage.GameEnd);
        ReachTargets(game);
        game.WaitUntil(() => game.Shows("Level_TapToSkip"));

        game.ClickAt(View.ScreenSize / 2);
        game.ClickAt(View.ScreenSize / 2);
        game.Wait(15);

        Assert.Equal(1, ends.Value);
        // A lower bound, since the bonus may add more: starting with 100 coins and collecting 20
        // requires at least 120.
        Assert.InRange(game.Player.coin, game.Level.initCoinsNum + Screen.collectGoldNum, int.MaxValue);
    }

    [Fact]
    public void NoSkipIsOfferedOnceTheLevelHasEnded()
    {
        using var game = GameDriver.Playing(Sketch());
        ReachTargets(game);
        game.WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.CongratulationDlg));
        // Waiting for the closing alone would succeed at once, before the dialog had ever opened,
        // so the opening is awaited first.
        game.WaitUntil(() => !DialogManagerTemp.Instance.IsOpen(DialogType.CongratulationDlg));
        Post.Bus(BusMessage.GameEnd);
        game.Wait(3);

        Assert.False(Screen.isCanSkipFinish);
        Assert.False(game.Shows("Level_TapToSkip"));
    }

    [Fact]
    public void PausingSavesAndANewSceneLeavesOneScreen()
    {
        using var game = GameDriver.Playing(Sketch());
        game.Player.coin = 1234;
        game.World.SetApplicationPaused(true);
        game.World.SetApplicationPaused(false);
        Assert.Equal(1234, game.Saved.coin);

        // The old screen is kept for comparison: the wait ends when Instance changes, and the
        // search under the UI root then proves that the old one is gone.
        var first = Screen;
        SceneTransManager.Instance.TransToSwitch(SceneType.GameScene);
        game.WaitUntil(() => Screen != first);
        Assert.Same(Screen, Assert.Single(InitGame.Instance.UIRoot.GetAllInChildren<GameSceneUIManager>()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheLevelBadgeHasRoomInEveryLanguage(SystemLanguage language)
    {
        using var game = GameDriver.Playing(Sketch());
        LanguageConfig.ChangeLangage(language);

        // The badge is written again after the language change, so that the text being measured is
        // in the new language.
        Screen.SetLevelText(GameDriver.SketchLevel);

        Assert.Empty(game.FindTextFaults());
    }

    /// <summary>
    /// Taken from the game's own list, so a newly added language is tested without a change here.
    /// </summary>
    public static TheoryData<SystemLanguage> Languages => [.. LanguageConfig.Languages];

    private static LevelSketch Sketch() => new(". . . . . .\n. . . . . .\n. . . . . .\n. . . . . .\n. . . . . .");

    /// <summary>
    /// Zeroing the arrays alone notifies nothing; the UpdateTargetState call makes the rules look
    /// at them and finish the level. Both arrays are cleared because targetList can lag behind
    /// targetListByCollect while pieces are still flying.
    /// </summary>
    private static void ReachTargets(GameDriver game)
    {
        Array.Clear(game.Level.levelData.targetList);
        Array.Clear(game.Level.levelData.targetListByCollect);
        ProcessTool.UpdateTargetState(game.Board, (int)ElementType.Grass, 0, null);
    }

    /// <summary>
    /// Returns a box rather than an int, so the caller sees increments made by the handler after
    /// this method has returned.
    /// </summary>
    private static StrongBox<int> Count(uint message)
    {
        var count = new StrongBox<int>();
        MessageDispatcher.Instance.RegisterMessageHandler(message, (_, _) => count.Value++);
        return count;
    }
}
