namespace Oskaree.Engine.UI;

/// <summary>
/// A window onto longer content, moved by dragging and by the wheel. The content's origin starts at the middle of the window's
/// top edge, or of its left edge when <see cref="Horizontal"/>, or of its right edge when also <see cref="FromRight"/>.
/// </summary>
public sealed class ScrollView : RectMask, IDragHandler
{
    private const float PixelsPerNotch = 70;
    private const float GlideKeptPerFrame = 0.92f;
    private const float RestingSpeed = 0.1f;

    private float glide;
    private bool dragged;
    private float offset;

    /// <summary>A child of the window.</summary>
    public required Node Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>Whether sideways content starts at the window's right edge and runs on to the left.</summary>
    public bool FromRight { get; set; }

    /// <summary>The content's extent along the scroll. A <see cref="GridLayout"/> on the content sets it.</summary>
    public float ContentLength { get; set; }

    /// <summary>How far the content has been scrolled, in pixels, kept within its ends.</summary>
    public float Offset
    {
        get => offset;
        set => ScrollTo(value);
    }

    /// <summary>Brings a node of the content as near to the middle of the window as the ends allow.</summary>
    public void CenterOn(Node item)
    {
        Content.Get<GridLayout>()?.Arrange();
        Vector2 place = Vector2.Zero;
        for (Node node = item; node != Content; node = node.Parent!)
            place += node.LocalPosition.XY();
        glide = 0;
        Offset = MathF.Abs(Along(place)) - Along(Size) / 2;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 moved = Node.ScreenToLocal(pointer.Position) - Node.ScreenToLocal(pointer.Position - pointer.Delta);
        dragged = true;
        glide = !Horizontal ? moved.Y : FromRight ? moved.X : -moved.X;
        Offset += glide;
    }

    public void OnDragEnd(PointerEvent pointer) => dragged = false;

    public void OnScroll(float notches) => Offset -= notches * PixelsPerNotch;

    protected override void LateTick(float frameTime)
    {
        glide = MathF.Abs(glide) > RestingSpeed ? glide * GlideKeptPerFrame : 0;

        // Also when nothing glides: the content may have become shorter.
        ScrollTo(offset + (dragged ? 0 : glide));
    }

    /// <summary>The content may have grown or shrunk while the window was hidden.</summary>
    protected override void WhenEnabled() => ScrollTo(offset);

    protected override void WhenDisabled() => (glide, dragged) = (0, false);

    /// <summary>Lays the content out again and places it at an offset kept within its ends.</summary>
    private void ScrollTo(float wanted)
    {
        if (Content.Get<GridLayout>() is { } layout)
        {
            layout.Arrange();
            ContentLength = Along(layout.Size);
        }

        offset = Math.Clamp(wanted, 0, MathF.Max(0, ContentLength - Along(Size)));
        float shift = Along(Size) / 2 + offset;
        Content.LocalPosition = !Horizontal ? new Vector3(0, shift, 0) : new Vector3(FromRight ? shift : -shift, 0, 0);
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;
}
