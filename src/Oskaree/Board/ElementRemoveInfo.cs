
namespace Oskaree.Boards;

/// <summary>One queued hit on a cell. Two hits on the same cell are two entries, so entries compare by identity.</summary>
public sealed class ElementRemoveInfo(
    Cell cell,
    bool force = false,
    bool showAnim = true,
    bool grassFlag = false,
    float delay = 0.2f,
    BombInfo? bombInfo = null,
    ElementType ChangeToBomb = ElementType.None,
    ElementType RemoveFrom = ElementType.None,
    bool isCollect = true)
{
    public readonly Cell cell = cell;

    /// <summary>A special piece is removed without firing.</summary>
    public readonly bool force = force;
    public readonly bool showAnim = showAnim;

    /// <summary>The hit grows grass on the cell instead of cracking its ice.</summary>
    public readonly bool grassFlag = grassFlag;

    /// <summary>The seconds from the hit until the cell is free.</summary>
    public readonly float delay = delay;
    public readonly BombInfo? bombInfo = bombInfo;

    /// <summary>The special piece that the cell's piece turns into instead of leaving.</summary>
    public readonly ElementType ChangeToBomb = ChangeToBomb;
    public readonly ElementType RemoveFrom = RemoveFrom;
    public readonly bool isCollect = isCollect;
}
