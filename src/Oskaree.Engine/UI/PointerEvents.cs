namespace Oskaree.Engine.UI;

/// <summary>The pointer's events for a node that is no control. Something in its subtree must block the pointer.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    void IPointerHandler.OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    void IPointerHandler.OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);

    void IPointerHandler.OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    void IPointerHandler.OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
