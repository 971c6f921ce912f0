using System.Text;
using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Removal;

// Bees.
public static partial class DealElementTool
{
    private const float BeeAcceleration = 99;

    private static readonly Direction[] CrossArms = [Direction.Up, Direction.Down, Direction.Right, Direction.Left];

    /// <summary>The cross that two bees clear as they take off.</summary>
    public static void FlyRemove(Board board, int row, int col, bool grassFlag)
    {
        var origin = board.cells[row, col];
        Post.CombinBeesExplode(origin);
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
        if (HideForBlast(origin) is null)
            DebugUtils.Log(DebugType.Other, $"{row} |null| {col}");
        else
            Post.Removal(board, Consume(origin, grassFlag));

        float speed = PlayGameData.Tuning.BeeBoomFlySpeed;
        foreach (var target in GetFlyRemoveTarget(board, row, col, num, grassFlag))
        {
            var (start, end) = (origin.LocalPosition, target.LocalPosition);
            float seconds = Vector3.Distance(start, end) / speed;
            var flight = new SingleBeeExplod(
                origin.Node.Position, board.container, start, new(row, col), end,
                0, seconds, BeeAcceleration, speed, board, type);
            Post.SingleBeeExplod(flight);
            board.HoldFor(seconds, () => LandBee(board, target, type, grassFlag));
        }
    }

    /// <summary>Chooses and marks the heaviest cells that no other bee is flying to. Of equals, the first found stays.</summary>
    public static List<Cell> GetFlyRemoveTarget(Board board, int row, int col, int num, bool grassFlag)
    {
        var weighed = board.WindowCellsLeftward
            .Where(cell => !cell.empty && cell != board.cells[row, col] && cell.element is not { removed: true })
            .ToList();
        weighed.ForEach(cell => cell.CalWeight(grassFlag));
        LogWeights(board, weighed);

        var targets = weighed.Where(cell => !cell.isBeeFlyToThis).OrderByDescending(cell => cell.totalWeight).Take(num).ToList();
        targets.ForEach(cell => cell.isBeeFlyToThis = true);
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
        foreach (var row in board.WindowCells.GroupBy(cell => cell.row))
        {
            var line = new StringBuilder("\t");
            foreach (var cell in row)
                line.Append(weighed.Contains(cell) ? cell.totalWeight.ToText() : "").Append("\t|\t");
            DebugUtils.Log(DebugType.UI, line.Append('\t').ToString());
        }
    }
}
