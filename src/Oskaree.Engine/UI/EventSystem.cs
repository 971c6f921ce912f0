namespace Oskaree.Engine.UI;

/// <summary>Hands the pointer to the UI at the start of each frame, and knows what lies under it.</summary>
public sealed class EventSystem
{
    /// <summary>How far a held pointer moves, in pixels, before it drags instead of clicking.</summary>
    private const float DragThreshold = 10;

    private Node? hovered;
    private Node? pressed;
    private IDragHandler? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;

    public EventSystem() => World.Current.InputRead += Dispatch;

    public static EventSystem Current => PerGame.Lazy<EventSystem>();

    /// <summary>Whether the UI took the pointer as this frame began, even if a click has since removed what it hit.</summary>
    public bool IsPointerOverUI { get; private set; }

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The graphic that takes the pointer at a screen point.</summary>
    public Graphic? GraphicAt(Vector2 screenPoint) => HitTest.Find(Canvases, screenPoint);

    private static Component? Nearest<T>(Graphic? hit)
    {
        for (Node? node = hit?.Node; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T && node.Components[i].IsRunning)
                    return node.Components[i];
            }
        }

        return null;
    }

    private static void Send(Node? node, PointerEvent pointer, Action<IPointerHandler, PointerEvent> call)
    {
        if (node is not { ActiveInHierarchy: true })
            return;

        // Chosen beforehand: the first handler may well hide the node, and the others must still hear the event.
        foreach (IPointerHandler handler in node.Components.Where(part => part.IsRunning).OfType<IPointerHandler>().ToArray())
            Guard.Run((handler, pointer, call), static sent => sent.call(sent.handler, sent.pointer));
    }

    private void Dispatch()
    {
        var input = World.Current.Input;
        var pointer = new PointerEvent(input.Position, input.Delta, input.Held);
        Graphic? hit = GraphicAt(pointer.Position);
        Node? receiver = Nearest<IPointerHandler>(hit)?.Node;
        IsPointerOverUI = hit is not null;

        if (receiver != hovered)
        {
            Send(hovered, pointer, static (handler, at) => handler.OnPointerExit(at));
            hovered = receiver;
            Send(hovered, pointer, static (handler, at) => handler.OnPointerEnter(at));
        }

        if (input.Wheel != 0)
            (Nearest<IDragHandler>(hit) as IDragHandler)?.OnScroll(input.Wheel);

        if (input.Pressed)
            Press(hit, pointer);
        else if (input.Released)
            Release(pointer);
        else if (pointer.IsHeld)
            Drag(pointer);
    }

    private void Press(Graphic? hit, PointerEvent pointer)
    {
        if (Keyboard.TextFocus is InputField field && field.Node != hovered)
            field.EndEdit();

        (pressed, pressPosition, dragging) = (hovered, pointer.Position, false);
        dragTarget = Nearest<IDragHandler>(hit) as IDragHandler;
        Send(pressed, pointer, static (handler, at) => handler.OnPointerDown(at));
    }

    private void Drag(PointerEvent pointer)
    {
        if (dragTarget is not Component { IsRunning: true } target)
            return;

        if (!dragging && Vector2.Distance(pointer.Position, pressPosition) > DragThreshold)
        {
            dragging = true;
            if (pressed != target.Node)
                EndPress(pointer);
        }

        if (dragging)
            dragTarget.OnDrag(pointer);
    }

    private void Release(PointerEvent pointer)
    {
        bool clicked = pressed == hovered && !dragging;
        if (dragging)
            dragTarget?.OnDragEnd(pointer);
        (dragTarget, dragging) = (null, false);
        EndPress(pointer);
        if (clicked)
            Send(hovered, pointer, static (handler, at) => handler.OnPointerClick(at));
    }

    private void EndPress(PointerEvent pointer)
    {
        Send(pressed, pointer, static (handler, at) => handler.OnPointerUp(at));
        pressed = null;
    }
}
