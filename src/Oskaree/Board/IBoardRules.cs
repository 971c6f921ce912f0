namespace Oskaree.Boards;

/// <summary>
/// The rules as the board's pieces see them: whether the player may move, and what a drag asks for. The rules fill it.
/// </summary>
public interface IBoardRules
{
    /// <summary>Whether the player's moves are taken now.</summary>
    bool isUserCanPlay { get; }

    /// <summary>Swaps a dragged piece with its neighbour, which then look for matches.</summary>
    void Swap(Element moved, Element other, Direction direction);
}
