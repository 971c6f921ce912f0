/*
 * Checks what the player's presses do: selecting, swapping, using tools, being shown a hint and
 * switching on automatic play. Presses go through the game's Tap, Swap and Fire at (row, column),
 * row 0 at the bottom, and the effect is read from the selection, the drawing of removed pieces or
 * the move count. Tools are armed by setting the level's dropType before the tap, and it must be
 * None again afterwards.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Rules;

public sealed class InputTests
{
    private const string Rows = ": : : : :|: : 1 : :|1 1 : : :|: : : : A";

    [Fact]
    public void TappingTwoNeighboursSwapsThemAndAFarTapMovesTheSelection()
    {
        using var table = new Table(Rows);

        table.Game.Tap((0, 0));
        // (2, 2) is no neighbour of (0, 0), so it replaces the selection. It does border (1, 2),
        // and that tap swaps the two and completes the row of three.
        table.Game.Tap((2, 2));
        Assert.Same(table.Drawn(2, 2), table.Game.Board.currentTouchElem);

        table.Game.Tap((1, 2));
        Assert.Equal(".....|..x..|xx...|.....", table.Outcome());
    }

    [Fact]
    public void ASelectionLapsesAfterTwoSeconds()
    {
        using var table = new Table(Rows);

        table.Game.Tap((0, 4));
        table.Game.Wait(2.1f);
        // Within two seconds this second tap would have fired the A. After the lapse it merely
        // selects it again.
        table.Game.Tap((0, 4));

        Assert.True(table.Drawn(0, 4).IsLiveBomb);
    }

    [Fact]
    public void PressesDoNotReachTheBoardThroughADialog()
    {
        using var table = new Table(Rows);
        table.Game.Fire((0, 4));
        DialogManagerTemp.Instance.ShowDialog(DialogType.QuitGameDlg);
        // The turn is over before the tap, so a busy board cannot be the reason that nothing is
        // selected.
        table.Game.WaitForTurn();

        table.Game.Tap((3, 0));

        Assert.Null(table.Game.Board.currentTouchElem);
    }

    [Theory]
    [InlineData(DropType.Spoon, ".....|.....|.x...|.....")]
    [InlineData(DropType.Hammer, ".x...|.x...|xxxxx|.x...")]
    public void AToolCostsNoMoveEvenBesideASelection(DropType tool, string outcome)
    {
        using var table = new Table(Table.Still(Rows), player => player.malletNumber = player.magicMalletNumber = 1);
        // Leaves a neighbour of the tool's cell selected, so the next tap would be a swap if the
        // tool did not come first.
        table.Game.Tap((1, 0));

        table.Level.dropType = tool;
        table.Game.Tap((1, 1));

        Assert.Equal(outcome, table.Outcome());
        Assert.Equal((0, DropType.None), (table.Level.totleMoveCount, table.Level.dropType));
    }

    [Fact]
    public void TheGloveSwapsForGoodAndFiresNothing()
    {
        using var table = new Table(Table.Still(Rows), player => player.gloveNumber = 1);

        table.Level.dropType = DropType.Glove;
        table.Game.Swap((0, 4), (0, 3));
        table.Game.WaitForTurn();

        // The swap makes no match, yet it is not undone, and the A has moved without going off.
        Assert.True(table[0, 3].element is { IsLiveBomb: true });
        Assert.Equal((0, DropType.None), (table.Level.totleMoveCount, table.Level.dropType));
    }

    [Theory]
    [InlineData(Rows, "0,4")]
    [InlineData(": : 1 : :|1 1 : : :|: : 2 : :|2 2 : : :", "2,0 2,1 3,2")]
    [InlineData(": : 2 : A|2 2 : 2 :", "0,0 0,1 0,3 1,2")]
    public void AfterFourIdleSecondsTheBestMovePulsesUntilSomethingMoves(string rows, string pulsing)
    {
        // The A is preferred to a row of three in the first case, but a row of four is preferred
        // to the A in the last. All pieces of the chosen match pulse, the one to be dragged
        // included.
        using var table = new Table(rows);

        table.Game.Wait(3.5f);
        Assert.Empty(Pulsing());
        table.Game.Wait(1);
        Assert.Equal(pulsing, Pulsing());

        // Holding the board, even for no time, ends the idle spell, and the scales must be back
        // within two steps.
        table.Game.Board.HoldFor(0);
        table.Game.Step(2);
        Assert.Empty(Pulsing());
        Assert.Empty(BoardAudit.Faults(table.Game.Board));

        string Pulsing() => string.Join(' ', table.Game.Board.AllCells
            .Where(cell => cell.element!.Node.LocalScale.X > 1)
            .Select(cell => $"{cell.row},{cell.col}"));
    }

    [Fact]
    public void ADeadBoardIsReshuffledButItsObstaclesStay()
    {
        using var table = new Table(new LevelSketch("A : : : :\n: : : : :\n: : : : :\n: : S :b :").WithoutFalls());
        var brambled = table[0, 3].GetColor();
        // The A kept a move available while the level opened. Turning it into an ordinary piece
        // kills the board only now, so the reshuffle comes from the turn that follows.
        table.Drawn(3, 0).CreateStandard(5, false, false);

        table.PassTurn();

        Assert.Contains(table.Game.Device.Sounds, sound => sound.Name == "reshuffle_out");
        Assert.False(table.Level.isDie(table.Game.Board));
        Assert.True(table[0, 2].HaveShell() && table[0, 3].GetColor() == brambled);
    }

    [Fact]
    public void AutomaticPlayWinsAnEasyLevel()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("colours"));

        TestConfig.Current.isAutoMatch = true;

        game.WaitUntil(() => game.Level.isFinish, 10 * GameDriver.DefaultPatience);
    }

    [Fact]
    public void ALevelThatPlaysItselfHasItsSwitchShownOn()
    {
        // The setting is given before the level opens, so the switch has to take its state from it
        // without being touched.
        var playing = new GameSettings { Developer = new TestConfig { isAutoMatch = true } };
        using var game = GameDriver.InLevel(2, start: new GameStart { Settings = playing });

        Assert.True(GameSceneUIManager.Instance.AutoMatch.IsOn);
    }
}
