using Oskaree.Core;
using Oskaree.Core.Logging;

namespace Oskaree.Boards.Queries;

/// <summary>Questions about a board. This file has those about a cell's neighbours.</summary>
public static partial class GetHaveElementAndCellTool
{
    private static readonly Direction[] Sides = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    public static bool HavePreviousCell(Board board, Cell cell) => !cell.isHead && !cell.empty;

    public static Cell? GetPreviousCell(Board board, Cell cell) => cell.PreCell;

    public static bool HaveNextCell(Board board, Cell cell)
    {
        if (cell.NextCell is null && !cell.isTail)
            DebugUtils.Log(DebugType.Battle, $"Cell row : {cell.row}  col : {cell.col} 路径没有下一个！");
        return !cell.isTail && !cell.empty && cell.NextCell is not null;
    }

    public static Cell? GetNextCell(Board board, Cell cell) => cell.NextCell;

    // Neighbours as if the cell's path ran down the screen. Outside the grid, each "Get" answers the cell itself.
    public static Cell GetLeftCell(Board board, Cell cell) => AlongFlow(board, cell, down: 0, right: -1) ?? cell;

    public static Cell GetRightCell(Board board, Cell cell) => AlongFlow(board, cell, down: 0, right: 1) ?? cell;

    public static Cell GetUpLeftCell(Board board, Cell cell) => AlongFlow(board, cell, down: -1, right: -1) ?? cell;

    public static Cell GetUpRightCell(Board board, Cell cell) => AlongFlow(board, cell, down: -1, right: 1) ?? cell;

    public static Cell GetDownLeftCell(Board board, Cell cell) => AlongFlow(board, cell, down: 1, right: -1) ?? cell;

    public static Cell GetDownRightCell(Board board, Cell cell) => AlongFlow(board, cell, down: 1, right: 1) ?? cell;

    public static bool HaveUpLeftCell(Board board, Cell cell) => AlongFlow(board, cell, down: -1, right: -1) is not null;

    public static bool HaveUpRightCell(Board board, Cell cell) => AlongFlow(board, cell, down: -1, right: 1) is not null;

    public static bool HaveDownLeftCell(Board board, Cell cell) => AlongFlow(board, cell, down: 1, right: -1) is not null;

    public static bool HaveDownRightCell(Board board, Cell cell) => AlongFlow(board, cell, down: 1, right: 1) is not null;

    // Neighbours on the screen; none outside the grid.
    public static Cell? GetCellLeftByNoDir(Board board, int row, int col) => board.CellAt(row, col - 1);

    public static Cell? GetCellRightByNoDir(Board board, int row, int col) => board.CellAt(row, col + 1);

    public static Cell? GetCellUpByNoDir(Board board, int row, int col) => board.CellAt(row + 1, col);

    public static Cell? GetCellDownByNoDir(Board board, int row, int col) => board.CellAt(row - 1, col);

    public static Cell? GetCellInMaxMap(Board board, Direction direction, int row, int col) =>
        direction == Direction.Mix ? null : board.CellAt(row + direction.Step().Row, col + direction.Step().Col);

    /// <summary>The piece on one side of a cell, inside the playing window.</summary>
    public static Element? GetElement(Board board, Direction direction, int row, int col) =>
        direction.IsStraight() ? board.WindowCellAt(row + direction.Step().Row, col + direction.Step().Col)?.element : null;

    /// <summary>The cells on the four sides that lie in the playing window, shuffled.</summary>
    public static List<Cell> GetCellAround4(Board board, int row, int col) =>
        GetCellAround4(board, row, col, new List<Cell>(Sides.Length));

    /// <summary>The same, into a list of the caller's, which is emptied first.</summary>
    public static List<Cell> GetCellAround4(Board board, int row, int col, List<Cell> around)
    {
        around.Clear();
        foreach (var side in Sides)
        {
            if (board.WindowCellAt(row + side.Step().Row, col + side.Step().Col) is { } cell)
                around.Add(cell);
        }

        return MathTool.ListRandom(around);
    }

    /// <summary>Where <paramref name="two"/> lies from <paramref name="one"/>.</summary>
    public static Direction GetDirToElements(Element one, Element two) => (two.row - one.row, two.col - one.col) switch
    {
        (0, < 0) => Direction.Left,
        (0, > 0) => Direction.Right,
        (< 0, 0) => Direction.Down,
        (> 0, 0) => Direction.Up,
        _ => Direction.Mix,
    };

    public static bool CellsIsNeighbor(Cell one, Cell two) => Math.Abs(one.row - two.row) + Math.Abs(one.col - two.col) == 1;

    public static bool ElementsIsNeighbor(Element one, Element two) => CellsIsNeighbor(one.Cell, two.Cell);

    /// <summary>Whether the cell is starved: up its path, a blocked cell comes before any piece that could fall.</summary>
    public static bool getHaveObjInThisCol(Board board, Cell cell)
    {
        while (HavePreviousCell(board, cell) && cell.PreCell is { } previous)
        {
            if (previous.Blocked())
                return true;
            if (previous.element is { removed: false })
                return false;
            cell = previous;
        }

        return false;
    }

    /// <summary>False where a piece lies against the grid's left or bottom edge and its path leads no further.</summary>
    public static bool HaveSpaceToMove(Board board, Cell cell) => cell.isPortalEnter || cell.pathDirection switch
    {
        Direction.Left => cell.col > 0,
        Direction.Right or Direction.Up => true,
        _ => cell.row > 0,
    };

    private static Cell? AlongFlow(Board board, Cell cell, int down, int right)
    {
        if (!cell.pathDirection.IsStraight())
            return cell;

        var flow = cell.pathDirection.Step();
        return board.CellAt(cell.row + down * flow.Row + right * flow.Col, cell.col + down * flow.Col - right * flow.Row);
    }
}
