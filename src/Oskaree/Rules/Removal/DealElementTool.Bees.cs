/*
 * Sends bees out from a special piece and deals the hits they make. FlyRemove clears the small
 * cross at take-off, while FlyRemoveOneTarger removes the piece, asks GetFlyRemoveTarget for cells
 * and launches one bee to each. LandBee runs when a flight time is over and either fires the bee's
 * cargo from the target cell or makes a single hit. The cells' isBeeFlyToThis flag is the shared
 * state that keeps two bees from choosing the same target.
 */
using System.Text;
using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Removal;

// Bees.
public static partial class DealElementTool
{
    /// <summary>
    /// Only handed to the flight message. The landing time below is distance over speed and takes
    /// no account of it.
    /// </summary>
    private const float BeeAcceleration = 99;

    private static readonly Direction[] CrossArms = [Direction.Up, Direction.Down, Direction.Right, Direction.Left];

    /// <summary>The cross that two bees clear as they take off.</summary>
    public static void FlyRemove(Board board, int row, int col, bool grassFlag)
    {
        var origin = board.cells[row, col];
        Post.CombinBeesExplode(origin);
        // Arms outside the window come back as null and are dropped by OfType, so a bee in a
        // corner clears two neighbours instead of four.
        var arms = CrossArms
            .Select(arm => board.WindowCellAt(row + arm.Step().Row, col + arm.Step().Col))
            .OfType<Cell>()
            .Select(cell => new ElementRemoveInfo(cell, grassFlag: grassFlag));
        Post.Removal(board, arms.Append(Consume(origin, grassFlag)));
    }

    /// <summary>Sends bees from a cell, whose piece goes with them, to the cells where a hit helps most.</summary>
    /// <param name="type">The special piece that each bee sets off where it lands, or none for a single hit.</param>
    public static void FlyRemoveOneTarger(Board board, int row, int col, int num, ElementType type, bool grassFlag)
    {
        var origin = board.cells[row, col];
        // An empty origin is only logged. The bees are still sent, as they need its position and
        // not its piece.
        if (HideForBlast(origin) is null)
            DebugUtils.Log(DebugType.Other, $"{row} |null| {col}");
        else
            Post.Removal(board, Consume(origin, grassFlag));

        float speed = PlayGameData.Tuning.BeeBoomFlySpeed;
        foreach (var target in GetFlyRemoveTarget(board, row, col, num, grassFlag))
        {
            var (start, end) = (origin.LocalPosition, target.LocalPosition);
            // The same time drives the flight and the hit, so they end together: a distance of 6
            // at speed 3 takes 2 seconds.
            float seconds = Vector3.Distance(start, end) / speed;
            var flight = new SingleBeeExplod(
                origin.Node.Position, board.container, start, new(row, col), end,
                0, seconds, BeeAcceleration, speed, board, type);
            Post.SingleBeeExplod(flight);
            // Holds on to the cell, not its piece, so the bee hits whatever is there when it
            // lands.
            board.HoldFor(seconds, () => LandBee(board, target, type, grassFlag));
        }
    }

    /// <summary>Chooses and marks the heaviest cells that no other bee is flying to. Of equals, the first found stays.</summary>
    public static List<Cell> GetFlyRemoveTarget(Board board, int row, int col, int num, bool grassFlag)
    {
        // A cell without a piece passes the last test and can be a target. One whose piece is
        // marked removed cannot, such as a box still reeling from a hit.
        var weighed = board.WindowCellsLeftward
            .Where(cell => !cell.empty && cell != board.cells[row, col] && cell.element is not { removed: true })
            .ToList();
        weighed.ForEach(cell => cell.CalWeight(grassFlag));
        LogWeights(board, weighed);

        // Chosen by hand, the heaviest first: ordering by a number is compiled in the move that first sends a bee.
        var free = weighed.FindAll(cell => !cell.isBeeFlyToThis);
        List<Cell> targets = [];
        // With weights 3, 8, 8, 5 and num 2, the first 8 is taken, then the other. If free cells
        // run out, fewer than num are returned, and fewer bees fly.
        while (targets.Count < num && free.Count > 0)
        {
            int heaviest = 0;
            for (int index = 1; index < free.Count; index++)
            {
                if (free[index].totalWeight > free[heaviest].totalWeight)
                    heaviest = index;
            }

            // The mark outlasts this call, so bees sent later also avoid the cell while it is set.
            free[heaviest].isBeeFlyToThis = true;
            targets.Add(free[heaviest]);
            free.RemoveAt(heaviest);
        }

        return targets;
    }

    private static void LandBee(Board board, Cell target, ElementType cargo, bool grassFlag)
    {
        Post.BeeHitOne(new BeeHitOne(target.Node.Position, cargo, board.container));
        switch (cargo)
        {
            case HorizontalBomb:
                RemoveRow(board, target.row, target.col, grassFlag);
                break;
            case VerticalBomb:
                RemoveCol(board, target.row, target.col, grassFlag);
                break;
            case AreaBomb:
                RemoveArea(board, target.row, target.col, PlayGameData.Tuning.AreaBombNum, grassFlag);
                break;
            // Needs a piece to take the colour from. If the cell is empty by now, the bee falls
            // through to the single hit below.
            case ColorBomb when target.element is { } piece:
                RemoveColor(board, piece.color, target, grassFlag, None);
                break;
            default:
                Post.Removal(board, new ElementRemoveInfo(target, showAnim: false, grassFlag: grassFlag));
                break;
        }
    }

    private static void LogWeights(Board board, List<Cell> weighed)
    {
        for (int row = board.levelRowStart; row <= board.levelRowEnd; row++)
        {
            var line = new StringBuilder("\t");
            bool any = false;
            foreach (var cell in board.CellsIn(row, row, board.levelColStart, board.levelColEnd))
            {
                // A cell that was not weighed gets a blank column, which keeps the columns of the
                // rows lined up.
                line.Append(weighed.Contains(cell) ? cell.totalWeight.ToText() : "").Append("\t|\t");
                any = true;
            }

            if (any)
                DebugUtils.Log(DebugType.UI, line.Append('\t').ToString());
        }
    }
}
