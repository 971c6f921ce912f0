namespace Oskaree.Engine.UI;

/// <summary>
/// A value from 0 to 1 shown as a bar that grows from the left, or from the right. Only an interactable one follows the pointer.
/// </summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler
{
    /// <summary>Where the fill's node stood as it was given: the bar's left end.</summary>
    private Vector3? leftEnd;

    public event Action<float>? ValueChanged;

    /// <summary>The bar, placed with its pivot on its left edge and the bar's start there when it grows from the left.</summary>
    public required Image Fill { get; init; }

    /// <summary>The width of the bar at 1.</summary>
    public required float Length { get; init; }

    /// <summary>A sibling of the bar that rides on its end.</summary>
    public Node? Handle { get; set; }

    public bool Interactable { get; set; }

    /// <summary>Whether the bar grows from its right end towards the left, as a reader from the right expects.</summary>
    public bool FromRight
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (value == field)
                return;

            field = value;
            Show();
            ValueChanged?.Invoke(value);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        // The pointer's distance from the bar's start, measured along the fill, which hangs from that start.
        float across = Fill.Node.ScreenToLocal(pointer.Position).X;
        Value = (FromRight ? -across : across) / Length;
    }

    protected override void WhenEnabled() => Show();

    private void Show()
    {
        // Growing from the right, the fill hangs from the bar's far end by its own right edge.
        leftEnd ??= Fill.Node.LocalPosition;
        var start = leftEnd.Value + new Vector3(FromRight ? Length : 0, 0, 0);
        float onward = FromRight ? -1 : 1;
        Fill.Pivot = Fill.Pivot with { X = FromRight ? 1 : 0 };
        Fill.Node.LocalPosition = start;
        Fill.Size = Fill.Size with { X = Value * Length };
        Handle?.LocalPosition = start + new Vector3(onward * Value * Length, 0, 0);
    }
}
