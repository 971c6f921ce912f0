namespace Oskaree.Engine.UI;

/// <summary>The primary pointer at one moment.</summary>
/// <param name="Position">In screen pixels.</param>
/// <param name="Delta">How far it has moved since the last event.</param>
/// <param name="IsHeld">Whether it is pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, bool IsHeld);

/// <summary>
/// A component that hears the pointer. Events go to the nearest node, from the graphic that was hit upwards, that has such
/// a component.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }

    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press that began here has ended, wherever the pointer is now.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Pressed and released here, with no drag in between.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }
}

/// <summary>A component that hears drags and the wheel over its subtree. A drag cancels the press of a control inside.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }

    /// <summary>The wheel turned; positive is away from the player.</summary>
    void OnScroll(float notches)
    {
    }
}
