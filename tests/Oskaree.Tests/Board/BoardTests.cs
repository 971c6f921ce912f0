/*
 * Checks how a level sketch becomes a board and how queries read that board. Most tests draw a
 * LevelSketch, play it through GameDriver and then look at cells, floors, outline pieces or query
 * results; the cell code test needs no game. Coordinates are (row, column) with row 0 at the
 * bottom, so the last line of a sketch is row 0.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using static Oskaree.Boards.Queries.GetHaveElementAndCellTool;
using static Oskaree.Driver.LevelSketch;
using static Oskaree.Core.Pools.EffectType;

namespace Oskaree.Tests.Boards;

public sealed class BoardTests
{
    /// <summary>
    /// Five rows of seven cells, with the A at (0, 6). Being centred on the origin, the board puts
    /// cell (0, 0) three cells left and two down.
    /// </summary>
    private const string Open = ". . . . . . .\n. . . . . . .\n. . . . . . .\n. . . . . . .\n. . . . . . A";

    [Fact]
    public void ACellCodeSplitsIntoItsLayers()
    {
        // Four layers are packed into one decimal number and read back together, so digits that
        // leak from one layer into another show up.
        var code = new CellCode(10_000_000 + 1_200_000 + 20_000 + 300 + 5);

        Assert.Equal(
            (ElementType.Collect_3_6, ElementType.Honey_0, ElementType.Ice_2, ElementType.Standard_4),
            (code.Last, code.Top, code.Bottom, code.Middle));
        Assert.True(new CellCode(100).HasRandomPiece);
        Assert.False(new CellCode(-2).HasRandomPiece);
    }

    [Fact]
    public void PathsLinkTheirCellsAndJumpsBecomePortals()
    {
        // Straight paths down columns 2 to 6. With the three below, which share out the ten cells
        // of columns 0 and 1, they cover the board once.
        var sketch = new LevelSketch(Open);
        (int, int)[][] others = [.. Enumerable.Range(2, 5).Select(col => Line((4, col), (0, col)))];
        using var game = GameDriver.Playing(
            sketch.Paths([[(0, 0), (1, 0), (1, 1)], [(2, 0), (3, 0), (0, 1)], [(4, 0), (4, 1), (3, 1), (2, 1)], .. others]));

        var bend = Cells((0, 0), (1, 0), (1, 1));
        // A cell takes the direction of the step out of it, and the last one keeps that of the
        // step into it: up, right, right. The previous direction points back up the path, and the
        // head, with nothing behind it, gets Down, the reverse of its own step.
        Assert.Equal([Direction.Up, Direction.Right, Direction.Right], bend.Select(cell => cell.pathDirection));
        Assert.Equal([Direction.Down, Direction.Down, Direction.Left], bend.Select(cell => cell.previousDirection));
        // The step from (3, 0) to (0, 1) joins cells that do not touch. The entrance keeps the Up
        // of the step from (2, 0), and the exit is also the tail because its path ends there.
        Assert.True(game.CellAt((3, 0)) is { isPortalEnter: true, pathDirection: Direction.Up });
        Assert.True(game.CellAt((0, 1)) is { isPortalExit: true, isTail: true });
        Assert.Equal(new Vector3(-3, -2, 0) * Board.CellSize, game.CellAt((0, 0)).Node.LocalPosition);

        // Neighbours turn with the flow, which runs rightward here.
        var turned = game.CellAt((1, 1));
        // With the flow as "down", down is a column to the right and left is a row lower. Up-left
        // of (1, 1) is therefore (0, 0), and down-right is (2, 2).
        Assert.Equal(
            Cells((0, 0), (2, 2), (0, 1)),
            [GetUpLeftCell(game.Board, turned), GetDownRightCell(game.Board, turned), GetLeftCell(game.Board, turned)]);
        // Entry 1 is the ring at distance 1 around (2, 4), listed clockwise from its upper left.
        Assert.Equal(
            Cells((3, 3), (3, 4), (3, 5), (2, 5), (1, 5), (1, 4), (1, 3), (2, 3)), GetBombRemoveList(game.Board, 2, 4, 1)[1]);

        Cell[] Cells(params (int, int)[] cells) => [.. cells.Select(game.CellAt)];
    }

    [Fact]
    public void TheOutlineFollowsHolesButNotMarkers()
    {
        using var game = GameDriver.Playing(new LevelSketch("A # . . .\n# # . . .\n. . . + .\n. . . . #"));

        // The A at (3, 0) has holes or the board's edge on its four sides, so it gets four
        // corners.
        Assert.Equal(
            [Border_Left_Up_Line, Border_Right_Up_Line, Border_Left_Down_Line, Border_Right_Down_Line],
            game.Board.OutlinePiecesAt(3, 0));
        Assert.Equal([Border_Left_Up_Line_N], game.Board.OutlinePiecesAt(0, 4).Take(1));
        Assert.Equal([Border_Right_Line], game.Board.OutlinePiecesAt(2, 4));
        Assert.Empty(game.Board.OutlinePiecesAt(1, 3));
    }

    [Fact]
    public void LoopsGetFloorsThatTurnWithThem()
    {
        var sketch = new LevelSketch(Open).Belt(Line((4, 0), (4, 3)))
            .Belt((0, 0), (0, 1), (1, 1), (1, 0))
            .CatPath(Line((2, 2), (2, 5)));
        using var game = GameDriver.Playing(sketch);

        // The ?. gives null for a cell without a floor piece, which is what the two ends of the
        // open belt must be.
        Assert.Equal([null, 180, 180, null], Line((4, 0), (4, 3)).Select(cell => game.CellAt(cell).bottomElement?.Node.Angle));
        Assert.Equal(2, game.Board.transMatList.Count);
        var corner = game.CellAt((0, 0)).bottomElement;
        Assert.True(corner is { type: ElementType.TransporterJiao, Node.LocalScale: { X: -1, Y: -1 } });
        Assert.True(game.CellAt((2, 2)).isFish() && game.CellAt((2, 5)).isCat());
        Assert.Equal(ElementType.CatBian, game.CellAt((2, 4)).bottomElement!.type);
        Assert.Null(game.CellAt((2, 5)).bottomElement);
    }

    [Theory]
    [InlineData(GeneratorKind.LineBomb, 100, new[] { 11, 12 })]
    [InlineData(GeneratorKind.ShellLineOrAreaBomb, 100, new[] { 11, 12, 13, 21 })]
    [InlineData(GeneratorKind.Treasure, 50, new[] { 1, 3, 52 })]
    [InlineData(GeneratorKind.Jewel, 100, new[] { 1, 3 })]
    public void AGeneratorMakesItsKindAndOtherwiseTheWeightedColours(GeneratorKind kind, int percent, int[] made)
    {
        using var game = GameDriver.Playing(new LevelSketch(Open).Generator(kind, percent, (4, 0)));
        // Colours 1 and 3 weigh the same and colour 2 weighs nothing, so a 2 among the results
        // would mean that the weights were ignored.
        game.Level.probabilityList = [5, 0, 5];

        var codes = Enumerable.Range(0, 200).Select(_ => RandomCreateElement(game.Board, game.CellAt((4, 0))));

        // The lazy draws run here, once. Two hundred of them make it very unlikely that a possible
        // code is missing, and the comparison also rejects a code that should not appear.
        Assert.Equal(made, codes.Distinct().Order());
    }

    [Theory]
    // From the bottom left: 5 2 1 2 5, where honey keeps its pieces from the count and bramble does not.
    [InlineData("A 1h 1h\n2 5b #\n5 2 1", 2)]
    // 2 5 5 2: of the two, 5's first piece comes later, though 2's last one does.
    [InlineData("A 5 2\n# 2 5", 5)]
    // 3 2 1 3 3 1: the count decides before the order.
    [InlineData("3 1\n1 3\n3 2", 3)]
    [InlineData("A H\nV C", (int)ElementType.Standard_0)]
    public void ABeamTakesTheCommonestColourAndOfEqualsTheOneWhoseFirstPieceComesLater(string rows, int color)
    {
        // In the first board 5 and 2 count two each and 1 counts one, its other two being under
        // honey. The first 2 is the second piece read and the first 5 is the first, so 2 wins. The
        // last board has no numbered piece and gives Standard_0.
        using var game = GameDriver.Playing(new LevelSketch(rows));

        Assert.Equal(color, GetRandomColorInBoard(game.Board));
    }
}
