namespace Oskaree.Boards;

/// <summary>
/// The rules as the board's pieces see them: whether the player may move, what a drag asks for, and the fall into a cell
/// that empties. The rules fill it.
/// </summary>
public interface IBoardRules
{
    /// <summary>Whether the player's moves are taken now.</summary>
    bool isUserCanPlay { get; }

    /// <summary>Swaps a dragged piece with its neighbour, which then look for matches.</summary>
    void Swap(Element moved, Element other, Direction direction);

    /// <summary>A cell has lost its piece: the pieces above it fall into it a moment later.</summary>
    void CellEmptied(Cell cell);
}
