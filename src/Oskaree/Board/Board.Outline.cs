/*
 * Chooses and places the pieces of the frame. OutlinePiecesAt gathers a cell's drawn neighbours
 * into a bit set and matches it against one of two tables, one for drawn cells and one for holes;
 * CreateMapBoard then spawns a piece for each rule that holds. The empty and isPort flags of the
 * cell and its neighbours decide the result, so the whole grid must be filled before the first
 * call.
 */
using Oskaree.Boards.Queries;
using Oskaree.Core.Pools;
using static Oskaree.Core.Pools.EffectType;

namespace Oskaree.Boards;

// The frame around the playable cells.
public sealed partial class Board
{
    // Sets of a cell's neighbours, one bit for each direction.
    private const int L = 1 << (int)Direction.Left;
    private const int R = 1 << (int)Direction.Right;
    private const int U = 1 << (int)Direction.Up;
    private const int D = 1 << (int)Direction.Down;
    private const int LD = 1 << (int)Direction.LeftDown;
    private const int LU = 1 << (int)Direction.LeftUp;
    private const int RD = 1 << (int)Direction.RightDown;
    private const int RU = 1 << (int)Direction.RightUp;

    /// <summary>The outer corners and the edges, drawn by the cells of the board.</summary>
    private static readonly OutlineRule[] OutlineOfCells =
    [
        new(Border_Left_Up_Line, Absent: U | L | LU),
        new(Border_Up_SLine2, Absent: U | L | LU | RU, Present: R),
        new(Border_Right_Up_Line, Absent: U | R | RU),
        new(Border_Up_SLine1, Absent: U | R | RU | LU, Present: L),
        new(Border_Left_Down_Line, Absent: D | L | LD),
        new(Border_Down_SLine1, Absent: D | L | LD | RD, Present: R),
        new(Border_Right_Down_Line, Absent: D | R | RD),
        new(Border_Down_SLine2, Absent: D | R | RD | LD, Present: L),
        new(Border_Left_SLine2, Absent: L | U | LD, Present: D),
        new(Border_Left_SLine1, Absent: L | D | LU, Present: U),
        new(Border_Left_Line, Absent: L | LU | LD, Present: U | D),
        new(Border_Right_SLine2, Absent: R | U | RD, Present: D),
        new(Border_Right_SLine1, Absent: R | D | RU, Present: U),
        new(Border_Right_Line, Absent: R | RU | RD, Present: U | D),
        new(Border_Up_Line, Absent: U | LU | RU, Present: L | R),
        new(Border_Down_Line, Absent: D | LD | RD, Present: L | R),
    ];

    /// <summary>The inner corners and the edges that lead into them, drawn by the holes.</summary>
    private static readonly OutlineRule[] OutlineOfHoles =
    [
        new(Border_Left_Up_Line_N, Present: U | L),
        new(Border_Up_SLine2_N, Present: U | L | RU, Absent: R),
        new(Border_Left_SLine1_N, Present: U | L | LD, Absent: D),
        new(Border_Right_Up_Line_N, Present: U | R),
        new(Border_Up_SLine1_N, Present: U | R | LU, Absent: L),
        new(Border_Right_SLine2_N, Present: U | R | RD, Absent: D),
        new(Border_Left_Down_Line_N, Present: L | D),
        new(Border_Down_SLine1_N, Present: L | D | RD, Absent: R),
        new(Border_Left_SLine2_N, Present: L | D | LU, Absent: U),
        new(Border_Right_Down_Line_N, Present: R | D),
        new(Border_Down_SLine2_N, Present: R | D | LD, Absent: L),
        new(Border_Right_SLine1_N, Present: R | D | RU, Absent: U),
    ];

    /// <summary>Draws one cell's share of the frame.</summary>
    public void CreateMapBoard(int row, int col)
    {
        foreach (var kind in OutlinePiecesAt(row, col))
        {
            var piece = PoolManager.Ins.SpawnEffect((int)kind, container);
            // Set outright, so that a piece reused by the pool cannot bring along an earlier turn.
            piece.Angle = 0;
            piece.LocalPosition = cells[row, col].LocalPosition;
        }
    }

    /// <summary>
    /// Several rules can hold at once. A lone cell gets the four outer corners; a cell with only a
    /// right neighbour gets Border_Left_Up_Line, Border_Up_SLine2, Border_Left_Down_Line and
    /// Border_Down_SLine1; a cell with all its neighbours drawn gets nothing.
    /// </summary>
    internal IEnumerable<EffectType> OutlinePiecesAt(int row, int col)
    {
        int present = 0;
        // The directions double as bit numbers, so the neighbour directions have to stand before
        // Mix in the enum.
        for (var direction = Direction.Left; direction < Direction.Mix; direction++)
        {
            if (IsDrawn(GetHaveElementAndCellTool.GetCellInMaxMap(this, direction, row, col)))
                present |= 1 << (int)direction;
        }

        // For example, a hole whose only drawn neighbours are above, left and upper right gets
        // Border_Left_Up_Line_N and Border_Up_SLine2_N.
        return (IsDrawn(cells[row, col]) ? OutlineOfCells : OutlineOfHoles)
            .Where(rule => (present & rule.Present) == rule.Present && (present & rule.Absent) == 0)
            .Select(rule => rule.Piece);

        // A null neighbour fits neither pattern and counts as a gap. A marker counts as drawn
        // although it is empty.
        static bool IsDrawn(Cell? cell) => cell is { empty: false } or { isPort: true };
    }

    /// <summary>
    /// All Present bits must be set and all Absent bits clear. A neighbour in neither set does not
    /// matter, and the default 0 asks for nothing.
    /// </summary>
    private readonly record struct OutlineRule(EffectType Piece, int Absent = 0, int Present = 0);
}
