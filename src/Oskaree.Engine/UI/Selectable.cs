namespace Oskaree.Engine.UI;

/// <summary>
/// The base of controls. It darkens and sinks while pressed and greys out while not interactable; both only change how the
/// subtree is drawn, so its nodes stay free for tweens.
/// </summary>
public abstract class Selectable : DrawScope, IPointerHandler
{
    private const float SinkSeconds = 0.06f;
    private const float PressedShade = 0.86f;

    private bool held;
    private bool inside;
    private float sunk;

    public bool Interactable { get; set; } = true;

    /// <summary>The tint while <see cref="Interactable"/> is off.</summary>
    public Color DisabledColor { get; set; } = Color.Grey(0.62f);

    /// <summary>How large it is drawn while pressed.</summary>
    public float PressedScale { get; set; } = 0.93f;

    /// <summary>The picture on the control's own node, if it has one.</summary>
    public Image? Image => Node.Get<Image>();

    /// <summary>True when neither the control nor a group above it is switched off.</summary>
    public bool IsInteractable
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => inside = true;

    public void OnPointerExit(PointerEvent pointer) => inside = false;

    public virtual void OnPointerDown(PointerEvent pointer) => held = inside = IsInteractable;

    public void OnPointerUp(PointerEvent pointer) => held = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Activate();
    }

    protected internal override void Enter(Painter painter)
    {
        if (!Interactable)
            painter.Tint(DisabledColor);
        if (sunk == 0)
            return;

        float shade = float.Lerp(1, PressedShade, sunk);
        painter.Tint(Color.Grey(shade));

        // Seen from further away along the line through the control, it shrinks in place.
        float scale = float.Lerp(1, PressedScale, sunk);
        painter.UseView(new View(Node.Position * (1 - 1 / scale), Quaternion.Identity, View.UISize / scale));
    }

    /// <summary>What a click does.</summary>
    protected abstract void Activate();

    protected override void SetUpOnCreate()
    {
        if (Node.Get<Graphic>() is { } graphic)
            graphic.BlocksPointer = true;
    }

    protected override void Tick(float frameTime) =>
        sunk = Math.Clamp(sunk + (held && inside ? 1 : -1) * frameTime / SinkSeconds, 0, 1);

    protected override void WhenDisabled() => (held, sunk) = (false, 0);
}
