/*
 * Plays levels to their end and past it: winning, losing, buying moves, retrying and leaving in
 * the middle of a blast. Some tests use Table for a drawn board, others GameDriver for a whole
 * level, and both reach the same saved record, tuning values and analytics reports. Each first
 * sets the player's values it will compare, then makes the deciding move and waits for a state of
 * the level, not for a fixed time. Retry starts the level afresh, which is also how changed
 * boosters and colour weights come into effect.
 */
using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Services;
using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;
using Oskaree.Rules;

namespace Oskaree.Tests.Rules;

public sealed class EndingTests
{
    /// <summary>
    /// Dragging (2, 2) down onto (1, 2) completes a row of three, the one match these tests need.
    /// The A at (0, 4) takes no part in it.
    /// </summary>
    private const string OneMatch = ": : : : :|: : 1 : :|1 1 : : :|: : : : A";

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void WinningWithTheLastMovePaysByDifficulty(int hard, bool moreCoins, bool moreScrolls)
    {
        // The target of three is met by the very move that uses up the last one, so winning and
        // running out of moves fall together. Difficulty 1 raises the coins only, and 2 raises the
        // scrolls too.
        using var table = new Table(Table.Still(OneMatch).Target(0, 3).Moves(1).Hard(hard));
        var player = table.Game.Player;
        (player.coin, player.scrollNum, player.life, player.lifeConsumeTime) = (0, 0, 2, LocalTime.Seconds);
        var config = PlayGameData.Tuning;
        var coins = (moreCoins ? config.hardCoinNum : config.normalCoinNum) + config.ABombCoin;
        var scrolls = moreScrolls ? config.hardBookNum : config.normalBookNum;

        table.Game.Swap((2, 2), (1, 2));
        table.Game.WaitUntil(() => table.Level.isFinishing);

        // Read as soon as the level is finishing, before its ending is played. The record already
        // holds the life given back, the next level and the coins for the A still to be fired,
        // which is why ABombCoin is in the sum.
        var saved = table.Game.Saved;
        Assert.Equal((coins, scrolls, 3, GameDriver.SketchLevel + 1), (saved.coin, saved.scrollNum, saved.life, saved.level));
        Assert.Equal(coins * config.BankSaleMultiple, saved.BankNum);
        Assert.Null(GlobalVariables.Current.probabilityList);

        table.Game.WaitForWin();
        Assert.False(table.Drawn(0, 4).Exists());
        // No offer to continue was made, although no moves were left.
        Assert.Equal(0, table.Level.continueNum);

        // The finish names the level that was won, and the player's level the one to play next.
        var reports = table.Game.Device.Analytics;
        Assert.Equal($"{GameDriver.SketchLevel}", Assert.Single(reports, report => report.Kind == AnalyticsKind.LevelFinished).Name);
        Assert.Equal($"{GameDriver.SketchLevel + 1}", reports.Last(report => report.Kind == AnalyticsKind.PlayerLevel).Name);
    }

    [Fact]
    public void TheMovesLeftBecomeSpecialPiecesWhoseCoinsReachTheCounter()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"), player => player.coin = 0);

        game.WinLevel(movesLeft: 5);

        // Each of the five moves left is spent by the bonus and counted as a step.
        Assert.Equal((0, 5), (game.Level.MovesLeft, game.Level.stepCount));
        Assert.True(game.Saved.coin > PlayGameData.Tuning.normalCoinNum);
        // The counter on screen may run ahead of the record but must not fall behind it.
        Assert.True(GameSceneUIManager.Instance.GetCollectGoldNum() >= game.Saved.coin);
        Assert.Empty(GetHaveElementAndCellTool.GetBombCellList(game.Board));
    }

    /// <summary>With three colours its specials would breed for ten minutes. Its pieces keep the level's colours.</summary>
    [Fact]
    public void TheBonusDiesDownInTheLevelsColoursEvenWhereItsSpecialPiecesWouldBreedForMinutes()
    {
        const float MostSeconds = 90;
        var field = string.Join('\n', Enumerable.Repeat(". . . . . . . . . . .", 9));
        using var game = GameDriver.Playing(new LevelSketch(field).Colors(3));
        var colours = new HashSet<ElementType>();
        // Colours are gathered after every frame, since a piece made and removed within the bonus
        // would not be on the final board. Empty cells count as None and are filtered out.
        game.RunFrame = world =>
        {
            world.Step();
            var pieces = game.Board.AllCells.Select(cell => cell.element?.type ?? ElementType.None);
            colours.UnionWith(pieces.Where(type => type.IsPlain()));
        };
        var start = Time.Frame;

        game.WinLevel(movesLeft: 10);

        // Frames times the fixed step give seconds of game time, so the speed of the machine
        // running the test has no influence.
        Assert.InRange((Time.Frame - start) * Time.FixedStep, 0, MostSeconds);
        HashSet<ElementType> levelColours = [ElementType.Standard_0, ElementType.Standard_1, ElementType.Standard_2];
        // The first argument is the permitted set: the pieces seen may use fewer than the three
        // colours, but no other.
        Assert.Subset(levelColours, colours);
    }

    [Fact]
    public void RunningOutOfMovesLosesUntilMoreAreBought()
    {
        using var table = new Table(Table.Still(OneMatch).Target(0, 10).Moves(1));
        (table.Game.Player.life, table.Game.Player.lifeConsumeTime) = (0, LocalTime.Seconds);

        table.Game.Swap((2, 2), (1, 2));
        table.Game.WaitUntil(() => table.Level.continueNum == 1);

        Assert.False(table.Level.isUserCanPlay);
        // The match took three of the ten wanted, so seven are left when the only move is gone.
        Assert.Equal([7, 0, 0, 0], table.Level.target);
        Assert.Single(table.Game.Device.Analytics, report => report.Kind == AnalyticsKind.LevelFailed);
        // The player began with no lives, and the level number must not advance on a loss.
        Assert.True(table.Game.Saved is { NoLifeLevelSend: true, level: GameDriver.SketchLevel });

        // A purchase is imitated in two steps, moves first and then control handed back, after
        // which the player can act again.
        table.Level.levelData.move += 5;
        Post.PlayerControl(true);
        Assert.True(table.Level.isUserCanPlay);
    }

    [Fact]
    public void BoughtBoostersAndTheWinStreakStartOnTheBoard()
    {
        // The A is replaced by an ordinary piece, so every bomb found later was put there by the
        // start of the level.
        var level = new LevelSketch(OneMatch.Replace('|', '\n').Replace('A', ':')).ToJson();
        using var game = GameDriver.InLevel(
            GameDriver.SketchLevel,
            start: new() { Files = folder => GameDriver.PutLevel(folder, GameDriver.SketchLevel, level) });
        (GameConfig.Current.CreateOneColorBoom, GameConfig.Current.BeeLevel) = (true, 2);
        (game.Player.isComboing, game.Player.ComboStartTM, game.Player.ComboTM) = (true, LocalTime.Seconds, 1000);
        GlobalVariables.Current.ComboNum = 2;

        // The boosters and the streak were set after the level had opened, so it has to start
        // again to take them up. The level then keeps BeeLevel 2 while the configuration drops to
        // 1.
        game.Retry();

        var bombs = GetHaveElementAndCellTool.GetBombCellList(game.Board).Select(cell => cell.element!.type).Order();
        Assert.Equal([ElementType.HorizontalBomb, ElementType.AreaBomb, ElementType.ColorBomb], bombs);
        Assert.Equal([0, 1, 1], game.Level.boosterUsageData[..3]);
        Assert.Equal((2, 1), (game.Level.BeeLevel, GameConfig.Current.BeeLevel));
    }

    [Theory]
    [InlineData(20, 0, new[] { 0, 1, 2, 3, 4, 4 })]
    [InlineData(40, 1, new[] { 0, 0, 0, 0, 1, 2 })]
    [InlineData(100, 0, new[] { 0, 0, 0, 1, 2, 3 })]
    [InlineData(101, 0, new[] { 0, 0, 0, 0, 0, 0 })]
    public void RepeatedAttemptsFavourTheTargetAndTheHeaviestOtherColour(int level, int hard, int[] raises)
    {
        // Target 0 is colour index 0, and index 2 has the greatest weight among the others. Those
        // two are raised by the same amount: on the third attempt at level 20 the weights are 12,
        // 10, 22, 10.
        var sketch = MechanicLevels.Named("boxes").Hard(hard).Target(0, 99);
        sketch.Level.probabilityList = [10, 10, 20, 10, 0, 0, 0];
        using var game = GameDriver.Playing(sketch, player => player.preLevel = level, level: level);

        // Weights are checked before each retry, so the first number belongs to the first attempt.
        // Level 20 climbs from the second attempt and stops at 4, levels 40 and 100 begin later,
        // and 101 stays level.
        foreach (var raise in raises)
        {
            Assert.Equal([10 + raise, 10, 20 + raise, 10, 0, 0, 0], game.Level.probabilityList);
            game.Retry();
        }
    }

    [Fact]
    public void ALevelLeftInMidBlastLeavesNothingRunning()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("specials"));
        game.Swap((4, 4), (4, 5));
        game.Wait(2);
        // Makes sure that something really is running when the level is left; on a still board the
        // rest would prove nothing.
        Assert.False(game.Board.IsStill);

        game.Retry();

        Assert.Empty(BoardAudit.Faults(game.Board));
        Assert.Equal(90, game.Level.levelData.targetListByCollect[1]);
    }

    [Fact]
    public void AFailingLogicMessageIsLoggedOnceAndTheRestAreHandled()
    {
        using var table = new Table(OneMatch);
        table.Game.ExpectError(nameof(NullReferenceException));

        // The null element makes the handler throw. The tap sent after it must still remove its
        // piece, and the log must hold that single failure.
        Post.ProcessDoubleClick(new ProcessDoubleClick(table.Game.Board, null!));
        table.Hit(3, 0);

        Assert.False(table.Drawn(3, 0).Exists());
        Assert.Single(table.Game.Logged, entry => entry.IsFailure);
    }
}
