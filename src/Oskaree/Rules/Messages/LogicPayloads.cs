using Oskaree.Boards;
using Oskaree.Core.Saves;

namespace Oskaree.Rules.Messages;

/// <summary>The player swaps <c>element1</c> with its neighbour. The swap back has no <c>checkMatch</c>.</summary>
public readonly record struct SwitchMessage(Board board, Element element1, Element element2, bool checkMatch, Direction dir);

/// <summary>Hits on the listed cells, the first after <c>delayStartTime</c> and the rest <c>delayTime</c> apart.</summary>
/// <param name="action">Runs a second after the last hit.</param>
public readonly record struct RemoveElementListMessage(
    List<ElementRemoveInfo> list,
    float delayTime,
    Board board,
    float delayStartTime = 0,
    Action? action = null,
    ElementType removeFromType = ElementType.None);

/// <summary>A match that makes a special piece in the cell whose entry has a <c>ChangeToBomb</c>.</summary>
/// <param name="count">How many pieces count for the target of <c>color</c>.</param>
public readonly record struct RemoveElementListToBombMessage(
    List<ElementRemoveInfo> list, float delayTime, Board board, int color, int count);

/// <summary>A freed butterfly on its way to the counter of the target kind <c>flag</c>.</summary>
public readonly record struct ButterFlyToTargetMessage(Node element, Vector3 endPos, float time, Board board, int flag);

/// <summary>Coins on their way to the coin counter, each flying for about <c>time</c> seconds.</summary>
public readonly record struct GoldFlyToTargetMessage(
    Vector3 startPos, Vector3 endPos, float time, int goldNum, Board board, Node parent);

/// <summary>The cells that the moves left turn into special pieces and, at the same index, the piece for each.</summary>
public sealed record CreateBombWhenFinish(List<Cell> bombList, List<ElementType> bombType);

public sealed record UnLock(DropType type, bool isUnLock);

public sealed record ProcessDoubleClick(Board board, Element elem);

/// <summary>The argument of the bus messages that change the area or the map.</summary>
public sealed record MoveAreaInfo(Board board, int newAreaIndex, int oldAreaIndex = MoveAreaInfo.Current)
{
    /// <summary>Stands for the area or map being played.</summary>
    public const int Current = 9999;
}
