/*
 * Plays small sketched levels and checks where pieces end up after falls, portals, belts, fish
 * swims and slides between areas or maps. Sketches are written top row first, while row 0 is the
 * bottom row. A Table remembers which piece was drawn in which cell, so tests can compare Drawn
 * with what a cell holds later. Hit posts a removal and waits for the turn to end; tests that must
 * act in mid-motion use Post.Removal and WaitUntil instead.
 */
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Rules.Messages;
using static Oskaree.Driver.LevelSketch;

namespace Oskaree.Tests.Rules;

public sealed class MovementTests
{
    /// <summary>
    /// Three rows of filler. A row added after a bar becomes row 0 and lifts these to rows 1 to 3.
    /// </summary>
    private const string Lane = ": : : : : A|: : : : : :|: : : : : :";

    [Fact]
    public void PiecesFallInOrderAndANewOneEntersAtTheHead()
    {
        using var table = new Table(new LevelSketch("1 A\nS :\nE :\n: :\n: :"));

        table.Hit(0, 0);

        // Column 0 holds 1, S, E and two fillers from row 4 down. Emptying row 0 brings the pieces
        // drawn in rows 1 to 4 to rows 0 to 3, so the obstacles fall too and nothing overtakes.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(1, 4).Select(row => table.Drawn(row, 0).row));
        Assert.Empty(BoardAudit.Faults(table.Game.Board));
    }

    [Fact]
    public void ACellUnderABlockerIsFilledFromTheSide()
    {
        using var table = new Table(new LevelSketch(": : A\n:b 1 :\n: : :"));

        // The b on (1,0) holds its piece, so nothing drops straight into (0,0). The 1 from (1,1)
        // slips in diagonally, and the piece above it takes its place.
        table.Hit(0, 0);

        Assert.Same(table.Drawn(1, 1), table[0, 0].element);
        Assert.Same(table.Drawn(2, 1), table[1, 1].element);
    }

    [Fact]
    public void APiecePassesAPortalOutOfReachOfHits()
    {
        using var table = new Table(new LevelSketch(": # : # A\nH # : # :").Portal((0, 0), (1, 2)));
        var bomb = table.Drawn(0, 0);

        // Emptying (0,2) makes the piece at (1,2) fall, which frees the portal's exit for the
        // bomb. Hit would wait until the bomb had landed; posting lets the next hit strike the
        // exit while the bomb is still inside.
        Post.Removal(table.Game.Board, new ElementRemoveInfo(table[0, 2]));
        table.Game.WaitUntil(() => bomb.isInPortal);
        table.Hit(1, 2);

        Assert.True(table[1, 2].element == bomb && bomb.IsLiveBomb);
        Assert.Empty(BoardAudit.Faults(table.Game.Board));
    }

    [Fact]
    public void ABoardThatStartsEmptyFillsItself()
    {
        using var game = GameDriver.Playing(new LevelSketch(string.Join('\n', Enumerable.Repeat("_ _ _ _ _ _", 6))).Colors(5));

        Assert.All(game.Board.AllCells, cell => Assert.NotNull(cell.element));
    }

    [Fact]
    public void ABeltCarriesPiecesAndCoversUnderGapsAfterAMoveOnly()
    {
        using var table = new Table(Table.Still(": : : : A|: : : : :|1 2b # # 3").Belt(Line((0, 0), (0, 4))));

        // A hit spends no move, so the belt must not turn yet.
        table.Hit(2, 0);
        Assert.Same(table.Drawn(0, 0), table[0, 0].element);

        table.PassTurn();
        // The belt skips the gaps in columns 2 and 3: the 1 goes from column 0 to 1, the 2 from 1
        // to 4, and the 3 comes round from 4 to 0.
        Assert.Equal([3, 1, 2], new[] { 0, 1, 4 }.Select(col => table[0, col].GetColor()));
        // The bramble rides along with the 2, and both ends of the link are checked: the new cell
        // knows its cover, the cover knows its cell, and the old cell has let go.
        Assert.True(table[0, 4].HaveBramble() && table[0, 4].topElement!.Cell == table[0, 4] && table[0, 1].topElement is null);
        Assert.Empty(BoardAudit.Faults(table.Game.Board));
    }

    /// <summary>
    /// Three steps over open cells lead from column 0 to 3. With two layers of honey on column 2,
    /// one step reaches column 1 and the other two go on the layers, so the cover is gone but the
    /// fish has not passed.
    /// </summary>
    [Theory]
    [InlineData(": 1 2 3 4 :", 3)]
    [InlineData(": 1 2hh 3 4 :", 1)]
    public void AHitFishSwimsThreeStepsAndSpendsThemOnCovers(string path, int reached)
    {
        using var table = new Table(Table.Still(Lane + "|" + path).CatPath(Line((0, 0), (0, 5))));

        table.Hit(1, 0);
        Assert.True(table[0, 0].isFish());

        table.PassTurn();
        Assert.True(table[0, reached].isFish());
        Assert.Same(table.Drawn(0, 1), table[0, 0].element);
        Assert.Null(table[0, 2].topElement);
    }

    [Fact]
    public void ADeliveredFishIsGoneAndItsWakeIsSettled()
    {
        // Three steps take the fish to the path's end at (0,3) and push the piece from (0,1) back
        // to (0,0). That piece is a 1, and the colours set below put 1s above it at (1,0) and
        // (2,0).
        using var table = new Table(Table.Still(Lane + "|: 1 2 : : :").CatPath(Line((0, 0), (0, 3))).Target(TargetKind.Cat, 2));
        table[0, 2].element!.CreateStandard(1, false, false);
        table[1, 0].element!.CreateStandard(1, false, false);
        table[1, 1].element!.CreateStandard(2, false, false);
        table[2, 0].element!.CreateStandard(1, false, false);

        table.Level.UseMove();
        table.Hit(0, 0);

        Assert.Empty(table.Game.Board.FishCellDic);
        Assert.False(table.Drawn(0, 1).Exists(), "The piece pushed back completes a column.");
        Assert.Equal(1, table.Level.levelData.targetListByCollect[TargetKind.Cat]);
        Assert.Empty(BoardAudit.Faults(table.Game.Board));
    }

    [Fact]
    public void TwoQuickHitsCountACatOnce()
    {
        using var table = new Table(Table.Still(Lane).CatPath(Line((0, 0), (0, 3))).Target(TargetKind.Cat, 2));

        // Both removals strike the same cell with no wait between them, so the second comes before
        // the first has played out. The count must go from 2 to 1, not to 0.
        Post.Removal(table.Game.Board, new ElementRemoveInfo(table[0, 3]));
        table.Hit(0, 3);

        Assert.Equal(1, table.Level.levelData.targetListByCollect[TargetKind.Cat]);
    }

    [Fact]
    public void AFishStillSwimmingAfterTheLastMoveWinsTheLevel()
    {
        var sketch = Table.Still(": : : : : : : A|: : : : : : : :").CatPath(Line((0, 0), (0, 7))).Target(TargetKind.Cat).Moves(1);
        using var table = new Table(sketch);
        // Seven steps lead from (0,0) to the path's end at (0,7), so the only move is already
        // spent while the fish is on its way.
        table.Drawn(0, 0).FindFishCount = 7;

        table.PassTurn();
        table.Game.WaitForWin();

        Assert.Equal(0, table.Level.continueNum);
    }

    [Fact]
    public void TheLastButterflyOfAnAreaKnocksItsObstaclesDownAndOpensTheNext()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("areas"));
        var (upperBox, lowerBox, lowerPiece) = (game.CellAt((6, 4)).element, game.CellAt((1, 4)).element, game.CellAt((4, 0)));
        Assert.Equal(new Vector3(0, -2.5f * Board.CellSize, 0), game.Board.container.LocalPosition);
        // Row 4 lies below the open area, so a tap there must not pick up a piece.
        game.Tap((4, 0));
        Assert.Null(game.Board.currentTouchElem);

        Post.Removal(game.Board, new ElementRemoveInfo(game.CellAt((6, 2))));
        game.WaitForTurn();

        Assert.Equal((1, 0, 4), (game.Board.currArea, game.Board.levelRowStart, game.Board.levelRowEnd));
        // The new window is rows 0 to 4, five cells high, so the container rises by five cells,
        // from -2.5 to +2.5.
        Assert.Equal(new Vector3(0, 2.5f * Board.CellSize, 0), game.Board.container.LocalPosition);
        Assert.True(!upperBox.Exists() && lowerBox.Exists());
        Assert.True((game.Level.tipTarget?.owner ?? game.Level.Bomb)!.row <= lowerPiece.row, "The hint is for the new area.");
        Assert.Equal((true, false), (IsShaded(game.CellAt((5, 0))), IsShaded(lowerPiece)));

        static bool IsShaded(Cell cell) => cell.Node.Find("Shade")!.Require<SpriteRenderer>().Color.A > 0;
    }

    [Fact]
    public void ADoneMapSlidesAwayForTheNext()
    {
        using var game = GameDriver.Playing(MechanicLevels.Named("maps"));
        Assert.Equal(0, game.Board.Node.Position.X, 3);

        Post.Removal(game.Board, new ElementRemoveInfo(game.CellAt((1, 2))));
        game.WaitForTurn();

        // The Board property now yields the second map's board, so the position checked next is
        // that of the board that slid in.
        Assert.Same(game.Level.boardArray[1], game.Board);
        Assert.Equal(0, game.Board.Node.Position.X, 3);
    }

    [Theory]
    [InlineData("maps")]
    [InlineData("areas")]
    public void ALateBlastDoesNotGiveControlBackDuringASlide(string mechanic)
    {
        using var game = GameDriver.Playing(MechanicLevels.Named(mechanic));
        Post.Removal(game.Board, new ElementRemoveInfo(game.Board.WindowCells.First(cell => cell.HaveHoney())));
        game.WaitUntil(() => game.Level.isMapMoving || game.Level.isAreaMoving);

        // Asks for control in the middle of the slide, as a blast that ends late would. The
        // request must be ignored, and the turn must still come to its end afterwards.
        game.Level.EnableOrDeEnablePlayerControll(BusMessage.PlayerControl, true);

        Assert.False(game.Level.isUserCanPlay);
        game.WaitForTurn();
    }
}
