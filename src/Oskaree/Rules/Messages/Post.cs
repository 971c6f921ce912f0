using Oskaree.Boards;
using Oskaree.Core.Bus;

namespace Oskaree.Rules.Messages;

/// <summary>
/// The rules' outbox. They never wait and never draw: both go through a queue that the main loop drains. Each message has
/// its own method, which takes the one payload that its handler reads; the queues themselves are not posted to directly.
/// </summary>
public static partial class Post
{
    private static readonly object On = true;
    private static readonly object Off = false;

    public static void Bus(uint message, object? argument = null) => MessageDispatcher.Instance.SendMessage(message, argument);

    public static void PlayerControl(bool on) => Bus(BusMessage.PlayerControl, on ? On : Off);

    public static void Removal(RemoveElementListMessage removal) => Logic(LogicMessageType.RemoveElementList, removal);

    /// <summary>Hits the cells all at once.</summary>
    public static void Removal(Board board, params IEnumerable<ElementRemoveInfo> hits) =>
        Removal(new RemoveElementListMessage([.. hits], 0, board));

    /// <summary>A match that forms a special piece.</summary>
    public static void RemovalToBomb(RemoveElementListToBombMessage merge) =>
        Logic(LogicMessageType.RemoveElementListToCreateBomb, merge);

    public static void Swap(Element moved, Element other, bool checkMatch, Direction direction) =>
        Logic(LogicMessageType.SwitchElement, new SwitchMessage(moved.board, moved, other, checkMatch, direction));

    /// <summary>Moves on to the board's next area once the targets of its window are met.</summary>
    public static void DoAreaChange(Board board) => Logic(LogicMessageType.DoAreaChange, board);

    /// <summary>Moves on to the next map once the targets of its window are met.</summary>
    public static void DoMapChange(Board board) => Logic(LogicMessageType.DoMapChange, board);

    /// <summary>The moves left at a win become special pieces, which then fire.</summary>
    public static void CreateBombWhenFinish(CreateBombWhenFinish bonus) => Logic(LogicMessageType.CreateBombWhenFinish, bonus);

    public static void ButterFlyToTarget(ButterFlyToTargetMessage flight) => Logic(LogicMessageType.ButterFlyToTarget, flight);

    public static void GoldFlyToTarget(GoldFlyToTargetMessage coins) => Logic(LogicMessageType.GoldFlyToTarget, coins);

    /// <summary>The arrows of the board's paths. The loop lets it pass: the arrows are shown elsewhere.</summary>
    public static void TipMoveDirection(Board board) => Logic(LogicMessageType.TipMoveDirection, board);

    /// <summary>The camera pans over every area of the board, from the last to the first.</summary>
    public static void ShowAllArea(Board board) => Logic(LogicMessageType.ShowAllArea, board);

    /// <summary>The maps slide past, from the last to the first.</summary>
    public static void ShowAllMap(Board board) => Logic(LogicMessageType.ShowAllMap, board);

    public static void UnLock(UnLock booster) => Logic(LogicMessageType.UnLock, booster);

    /// <summary>Looks for a match through the cell's piece, which bounces when there is none.</summary>
    public static void Match(Cell cell) => Logic(LogicMessageType.Match, cell);

    public static void ProcessDoubleClick(ProcessDoubleClick tap) => Logic(LogicMessageType.ProcessDoubleClick, tap);

    private static void Logic(LogicMessageType type, object payload) =>
        LogicQueue.Instance.Add(new LogicMessageEvent(type, payload));
}
