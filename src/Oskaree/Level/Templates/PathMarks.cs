using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Level.Effects;

namespace Oskaree.Level.Templates;

/// <summary>
/// Small marks between the cells, where no piece hides them: which way belts run and fish swim, and where pieces fall any way
/// but down.
/// </summary>
public sealed class PathMarks : Component
{
    public required Board Board { get; init; }

    protected override void SetUpOnCreate() => Board.Created += AddMarks;

    private void AddMarks()
    {
        foreach (var cell in Board.AllCells.Where(cell => !cell.empty))
        {
            if (cell.pathDirection != Direction.Down)
                Mark(cell, cell.NextCell, cell.pathDirection, "mark_fall", DecorOrder.PathArrow);
            Mark(cell, cell.TransNextCell, cell.transPathDirection, "mark_belt", DecorOrder.OverPiece);
            if (!cell.isCatTail)
                Mark(cell, cell.CatNextCell, cell.catPathDirection, "mark_paw", DecorOrder.OverPiece);
        }
    }

    /// <summary>Marks the side that a cell shares with the next on a path, if they share one.</summary>
    private static void Mark(Cell cell, Cell? next, Direction way, string picture, int order)
    {
        if (next is not { empty: false } || !GetHaveElementAndCellTool.CellsIsNeighbor(cell, next))
            return;

        var mark = cell.Node.Picture("Mark", EffectParts.Pieces + picture, order).Turned(way.PictureTurn());
        mark.LocalPosition = way.ToVector() * Board.CellSize / 2;
    }
}
