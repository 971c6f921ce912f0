using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Loop;
using Oskaree.Level.Render;

namespace Oskaree.Rules.Messages;

/// <summary>The rules' outbox. They never wait and never draw: both go through a queue that the main loop drains.</summary>
public static class Post
{
    private static readonly object On = true;
    private static readonly object Off = false;

    public static void Logic(LogicMessageType type, object? payload = null) =>
        UpdateManager.Instance.AddMessageToLogicUpdate(new LogicMessageEvent(type, payload));

    public static void Render(RenderMessageType type, object? payload = null) =>
        RenderManager.Instance.AddMessageToRenderList(new RenderMessageEvent(type, payload));

    public static void Bus(uint message, object? argument = null) => MessageDispatcher.Instance.SendMessage(message, argument);

    public static void PlayerControl(bool on) => Bus(BusMessage.PlayerControl, on ? On : Off);

    public static void Removal(RemoveElementListMessage removal) => Logic(LogicMessageType.RemoveElementList, removal);

    /// <summary>Hits the cells all at once.</summary>
    public static void Removal(Board board, params IEnumerable<ElementRemoveInfo> hits) =>
        Removal(new RemoveElementListMessage([.. hits], 0, board));

    public static void Swap(Element moved, Element other, bool checkMatch, Direction direction) =>
        Logic(LogicMessageType.SwitchElement, new SwitchMessage(moved.board, moved, other, checkMatch, direction));

    /// <summary>Shows a blast centred on the cell.</summary>
    public static void Blast(RenderMessageType type, Cell cell) =>
        Render(type, new BombExplode(cell.Node.Position, cell.board.container));
}
