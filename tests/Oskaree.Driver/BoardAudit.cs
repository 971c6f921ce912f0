/*
 * Checks a resting board cell by cell and describes what is wrong. Faults reports at most one
 * fault per cell, the first that FaultAt meets, and an empty result means that none was found. The
 * query runs only when it is enumerated, so read it before the board moves on.
 */
using Oskaree.Boards;

namespace Oskaree.Driver;

/// <summary>What must hold on a board between two turns. It asks none of the rules that it checks.</summary>
public static class BoardAudit
{
    /// <summary>
    /// Steps from a cell to the rest of a match: three in a row, three in a column, or a square of
    /// four. They lead only right and down, so a row of four is reported at its first two cells.
    /// </summary>
    private static readonly (int Row, int Col)[][] Shapes = [[(0, 1), (0, 2)], [(1, 0), (2, 0)], [(0, 1), (1, 0), (1, 1)]];

    public static IEnumerable<string> Faults(Board board) =>
        from cell in board.AllCells
        let fault = FaultAt(cell)
        where fault is not null
        select $"({cell.row}, {cell.col}) {fault}";

    /// <summary>
    /// The order matters: whether the piece exists is settled before its node's position and scale
    /// are read.
    /// </summary>
    private static string? FaultAt(Cell cell) => cell.element switch
    {
        null => !cell.Blocked() && IsFillable(cell) ? "is a hole that a piece could fill" : null,
        var piece when !piece.Exists() || !piece.Node.Active => "holds a piece that is gone",
        var piece when piece.Cell != cell => "holds a piece of another cell",
        { IsAtRest: false } or { exploded: true } or { isReadyToBomb: true } or { isWaitForMatch: true } => "holds a stuck piece",
        var piece when Vector3.Distance(piece.Node.LocalPosition, cell.LocalPosition) > 0.01f => "shows its piece elsewhere",
        var piece when piece.Node.LocalScale.X < 0.9f => "shows its piece shrunk",
        _ when cell.isBeeFlyToThis => "still waits for a bee",
        _ => IsMatch(cell) ? "is part of a match" : null,
    };

    private static bool IsMatch(Cell cell) => ColorAt(cell) is { } color
        && Shapes.Any(shape => shape.All(step => ColorAt(cell.board.CellAt(cell.row + step.Row, cell.col + step.Col)) == color));

    /// <summary>
    /// Null stands for a cell that cannot match: outside the window, under honey, or without a
    /// standard piece. Null never equals a colour, so IsMatch needs no check for the board's edge.
    /// </summary>
    private static int? ColorAt(Cell? cell) =>
        cell?.element is { } piece && piece.IsStandard() && !cell.HaveHoney() && cell.board.InWindow(cell.row, cell.col)
            ? piece.color
            : null;

    private static bool IsFillable(Cell hole)
    {
        // Further up the path, a loose piece or the head makes the hole beneath it the fault.
        if (hole.PreCell is null || HasLoosePiece(hole.PreCell))
            return true;

        // Looks for a loose piece that could slide in diagonally: one step along its own flow and
        // one sideways. For a hole at (4, 3) and a flow of (1, 0), the cells (3, 2) and (3, 4)
        // qualify, while (5, 2) gives -1 and does not.
        return hole.board.CellsIn(hole.row - 1, hole.row + 1, hole.col - 1, hole.col + 1).Any(above =>
        {
            var flow = above.pathDirection.Step();
            var (rows, columns) = (hole.row - above.row, hole.col - above.col);
            return rows != 0 && columns != 0 && rows * flow.Row + columns * flow.Col == 1 && HasLoosePiece(above);
        });
    }

    private static bool HasLoosePiece(Cell cell) => cell.element is not null && !cell.Blocked();
}
