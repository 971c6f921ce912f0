using Oskaree.Core.Logging;

namespace Oskaree.Boards;

// A look-out for shapes of five. Play takes its hints from GameLogic.isDie and uses none of this.
public sealed partial class Board
{
    private const double HintPauseSeconds = 5;

    /// <summary>Four pieces of a shape of five, as steps from the first, and where the fifth can be swapped in from.</summary>
    private static readonly ((int Row, int Col)[] Others, (int Row, int Col)[] Movers)[] ShapesOfFive =
    [
        ([(-1, 0), (-3, 0), (-4, 0)], [(-2, -1), (-2, 1)]),
        ([(0, -1), (0, -3), (0, -4)], [(-1, -2), (1, -2)]),
        ([(-1, 0), (-2, -1), (-2, -2)], [(-2, 1), (-3, 0)]),
        ([(-1, 0), (-2, 1), (-2, 2)], [(-2, -1), (-3, 0)]),
        ([(-1, 0), (-2, -1), (-2, 1)], [(-3, 0)]),
        ([(1, 0), (2, -1), (2, -2)], [(2, 1), (3, 0)]),
        ([(1, 0), (2, 1), (2, 2)], [(2, -1), (3, 0)]),
        ([(1, 0), (2, -1), (2, 1)], [(3, 0)]),
        ([(0, -1), (-1, -2), (-2, -2)], [(1, -2), (0, -3)]),
        ([(0, -1), (1, -2), (2, -2)], [(-1, -2), (0, -3)]),
        ([(0, -1), (-1, -2), (1, -2)], [(0, -3)]),
    ];

    /// <summary>Whether one swap could complete a line, an L or a T of five pieces.</summary>
    public bool CheckHaveStepTemp() => AllCells.Any(cell =>
    {
        int color = cell.GetColor();
        return color > 0 && ShapesOfFive.Any(shape => shape.Others.All(HasColor) && shape.Movers.Any(HasColor));

        bool HasColor((int Row, int Col) step) => CellAt(cell.row + step.Row, cell.col + step.Col)?.GetColor() == color;
    });

    public void ShowHint()
    {
        lastMoveTime = Clock.Now.AddSeconds(HintPauseSeconds);
        DebugUtils.Log(DebugType.Other, FormattableString.Invariant($"ShowHint {lastMoveTime}"));
    }
}
