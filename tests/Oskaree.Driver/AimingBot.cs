/*
 * Picks one move by adding up what each would do for the level's targets. Choose scores the swaps
 * that GameLogic finds and the shots of live bombs on one scale, and returns the best. The worth
 * of a move comes from the cells it hits and their four neighbours. Nothing is kept between calls.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Rules;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Progress;

namespace Oskaree.Driver;

/// <summary>
/// Stands in for the game's automatic play where that is blind to the target: it digs under jewels and matches beside fish.
/// It is no cleverer otherwise: it looks one move ahead, and never combines special pieces.
/// </summary>
public static class AimingBot
{
    /// <summary>
    /// Only the proportions count, as these worths are added up and compared with one another.
    /// </summary>
    private const int PlainWorth = 1, TargetColorWorth = 2, ObstacleWorth = 3, AimWorth = 12;
    private const int MakingBombWorth = 10, MakingColorBombWorth = 20, BeeWorth = 14, ColorBombWorth = 40;

    private static readonly (int Row, int Col)[] Sides = [(0, -1), (0, 1), (-1, 0), (1, 0)];

    /// <summary>
    /// A target list too short to hold a kind counts as having none of it.
    /// </summary>
    public static bool IsNeededFor(LevelData level) =>
        level.targetList.ElementAtOrDefault(TargetKind.Jewel) > 0 || level.targetList.ElementAtOrDefault(TargetKind.Cat) > 0;

    /// <summary>The move that does most for the targets.</summary>
    public static RemoveCheckInfo Choose(Board board)
    {
        // Holds the cells further down the path from each jewel, but not the jewel's own cell
        // unless another jewel lies upstream of it.
        var underJewels = board.WindowCells.Where(cell => cell.HaveJewel()).SelectMany(Downstream).ToHashSet();
        var swaps = GameLogic.FindSwaps(board).Select(swap => (Move: swap, Worth: SwapWorth(swap)));
        var shots = board.WindowCells
            .Where(cell => !cell.Blocked() && cell.element is { IsLiveBomb: true })
            .Select(cell => (Move: RemoveCheckInfo.Firing(cell.element!), Worth: ShotWorth(cell)));
        // Needs at least one move, as MaxBy throws on an empty sequence of tuples. On a tie the
        // earlier one wins, so a swap goes before a shot.
        return swaps.Concat(shots).MaxBy(each => each.Worth).Move;

        // The owner is scored at the cell it moves to, the others where they lie. Three pieces of
        // an unfinished colour, one of them landing under a jewel and nothing of worth beside
        // them, make 12 + 1 + 1 + 3 * 2 = 20.
        int SwapWorth(RemoveCheckInfo swap) =>
            swap.list!.Sum(piece => HitWorth(piece == swap.owner ? swap.otherList[0].Cell : piece.Cell))
            + swap.list!.Count(piece => !ProcessTool.isCollectFinish(piece.color)) * TargetColorWorth
            + swap.type switch
            {
                ElementType.ColorBomb => MakingColorBombWorth,
                RemoveMatchTool.PlainMatch => 0,
                _ => MakingBombWorth,
            };

        // Bees and colour bombs have a flat worth; other bombs earn the sum over the filled cells
        // they reach.
        int ShotWorth(Cell bomb) => bomb.element!.Code switch
        {
            ElementType.FlyBomb => BeeWorth,
            ElementType.ColorBomb => ColorBombWorth,
            _ => board.WindowCells.Where(cell => !cell.empty && Reaches(bomb, cell)).Sum(HitWorth),
        };

        int HitWorth(Cell cell) => (underJewels.Contains(cell) ? AimWorth : PlainWorth)
            + (cell.HaveBramble() || cell.bottomElement?.Code.IsIce() == true ? ObstacleWorth : 0)
            + Sides.Select(side => board.WindowCellAt(cell.row + side.Row, cell.col + side.Col)).Sum(NeighbourWorth);

        // The first arm that fits decides, so a fish counts even in a blocked cell. Brambles and
        // cats add nothing from beside; other blocked cells do, and more so under a jewel.
        int NeighbourWorth(Cell? cell) => cell switch
        {
            null or { empty: true } => 0,
            { element.Code: ElementType.Fish } => AimWorth,
            _ when !cell.Blocked() || cell.HaveBramble() || cell.element?.Code == ElementType.Cat => 0,
            _ => underJewels.Contains(cell) ? AimWorth : ObstacleWorth,
        };
    }

    private static IEnumerable<Cell> Downstream(Cell cell)
    {
        for (var next = cell.NextCell; next is not null; next = next.NextCell)
            yield return next;
    }

    /// <summary>
    /// Bombs other than the two line kinds reach a square: an AreaBombNum of 5 covers cells up to 2
    /// away in both directions.
    /// </summary>
    private static bool Reaches(Cell bomb, Cell cell) => bomb.element!.Code switch
    {
        ElementType.HorizontalBomb => cell.row == bomb.row,
        ElementType.VerticalBomb => cell.col == bomb.col,
        _ => Math.Max(Math.Abs(cell.row - bomb.row), Math.Abs(cell.col - bomb.col)) <= PlayGameData.Tuning.AreaBombNum / 2,
    };
}
