/*
 * Checks which shapes match, which special piece each one makes and where it appears, and when a
 * swap is refused or undone. Most tests drag a piece and read Outcome, where x is a removed piece,
 * a letter is the special piece it became and a dot is no change, each at the place where the
 * piece was drawn. Others paint colours onto a finished board and call RemoveMatchTool or
 * DealElementTool directly, so that no gesture or earlier match interferes.
 */
using Oskaree.Boards;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Removal;

namespace Oskaree.Tests.Rules;

public sealed class MatchTests
{
    // In each case the piece in the top row is dragged down.
    [Theory]
    [InlineData(": : 1 : :|1 1 : : :", 2, "..x..|xx...")]
    [InlineData(": : 1 : :|1 1 : 1 :", 2, "..V..|xx.x.")]
    [InlineData(": : 1 : :|1 1 : 1 1", 2, "..C..|xx.xx")]
    [InlineData(": : 1 : :|1 1 : : :|: : 1 : :|: : 1 : :", 2, "..A..|xx...|..x..|..x..")]
    [InlineData(": 1 : :|1 : 1 :|: 1 : :|: 1 : :", 1, ".A..|x.x.|.x..|.x..")]
    [InlineData(": 1 : :|1 : : :|1 1 : :", 1, ".B..|x...|xx..")]
    [InlineData(": 1 : :|1 : : :|1 1 : :|: 1 : :", 1, ".B..|x...|xx..|.x..")]
    [InlineData(": : 1 : :|1 1b : : :", 2, "..x..|x....")]
    [InlineData(": 1 : :|1b : : :|1 1 : :", 1, ".B..|....|xx..")]
    [InlineData(": : 1 : H|1 1h : : :", 2, ".....|.....")]
    public void AShapeMakesItsPiece(string rows, int col, string outcome)
    {
        using var table = new Table(rows);
        var top = table.Game.Board.MaxRow - 1;

        // Four in a row gives V at the dragged piece's place. A piece marked b counts towards the
        // match but is not removed, while one marked h does not count, so that swap makes nothing
        // and costs no move.
        table.Game.Swap((top, col), (top - 1, col));

        Assert.Equal(outcome, table.Outcome());
        Assert.Equal(outcome.Contains('x') ? 1 : 0, table.Level.totleMoveCount);
    }

    [Fact]
    public void AColumnOfFourMakesTheRowBombAndCountsFourForTheTarget()
    {
        using var table = new Table(Table.Still("1 : :|: 1 :|1 : :|1 : :").Target(0, 10));

        table.Game.Swap((2, 1), (2, 0));

        Assert.Equal("x..|.H.|x..|x..", table.Outcome());
        // The dragged piece itself became the H, now in column 0, and a special piece has the
        // colour -1. It still counts for the target, 10 - 4 = 6.
        Assert.Equal((table[2, 0], -1), (table.Drawn(2, 1).Cell, table[2, 0].GetColor()));
        table.Game.WaitUntil(() => table.Level.levelData.targetList[0] == 6);
        Assert.Equal(6, table.Level.levelData.targetListByCollect[0]);
    }

    [Fact]
    public void TheSpecialPieceFormsWhereTheBestShapeIs()
    {
        using var table = new Table(": : : : H|: : : : :|: : : : :|: : : : :");
        foreach (var (row, col) in new[] { (0, 0), (0, 1), (0, 2), (0, 3), (1, 1), (2, 1) })
            table[row, col].element!.CreateStandard(1, false, false);

        // Asked from (0, 3), which sees only a row of four, the search still finds the crossing
        // with the column at (0, 1) and puts the better piece there.
        Assert.Equal(ElementType.AreaBomb, RemoveMatchTool.RemoveMatch(table.Game.Board, table[0, 3].element));
        Assert.Equal(".....|.x...|.x...|xAxx.", table.Outcome());
    }

    [Fact]
    public void AMatchWaitsForAPieceThatStillMoves()
    {
        using var table = new Table(": : : H|1 1 : :");
        table[0, 2].element!.CreateStandard(1, false, false);
        table[0, 0].element!.moving = true;

        Assert.Equal(ElementType.None, RemoveMatchTool.RemoveMatch(table.Game.Board, table[0, 2].element));
        table.Game.Step(10);
        Assert.Equal(0, table.Level.matchNum);

        // RemoveMatch is not called again: the refused match stays pending and completes once the
        // last piece has settled.
        table[0, 0].element!.moving = false;
        table.Game.Step(2);
        Assert.Equal(1, table.Level.matchNum);
    }

    [Fact]
    public void ASwapThatMakesNothingGoesBackAndIsFree()
    {
        using var table = new Table(": : H|1 : :");

        table.Game.Swap((0, 0), (0, 1));
        // Waiting for the exchange first proves that the piece went and came back, not that it
        // never moved.
        table.Game.WaitUntil(() => table[0, 1].element == table.Drawn(0, 0));
        table.Game.WaitForTurn();

        Assert.Same(table.Drawn(0, 0), table[0, 0].element);
        Assert.Equal(0, table.Level.totleMoveCount);
        Assert.Single(table.Game.Device.Sounds, sound => sound.Name == "moving_fail");
    }

    [Theory]
    [InlineData("T E H", true)]
    [InlineData("T 1 H", true)]
    [InlineData("S J H", true)]
    [InlineData("1 X H", false)]
    [InlineData("1 2b H", false)]
    [InlineData("1 W H", false)]
    public void OnlyLoosePiecesChangePlaces(string row, bool allowed)
    {
        using var table = new Table(new LevelSketch(row + "\n: : :"));

        // The swap is requested directly for the first two pieces of the top row, so the answer
        // depends on them and not on a gesture.
        Assert.Equal(allowed, DealElementTool.SwitchElement(table.Game.Board, table.Drawn(1, 0), table.Drawn(1, 1), true, false));
    }
}
