namespace Oskaree.Engine.UI;

/// <summary>A value from 0 to 1 shown as a bar that grows from the left. Only an interactable one follows the pointer.</summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler
{
    public event Action<float>? ValueChanged;

    /// <summary>The bar. Its pivot is its left edge.</summary>
    public required Image Fill { get; init; }

    /// <summary>The width of the bar at 1.</summary>
    public required float Length { get; init; }

    /// <summary>A sibling of the bar that rides on its end.</summary>
    public Node? Handle { get; set; }

    public bool Interactable { get; set; }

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
        if (Interactable)
            Value = Fill.Node.ScreenToLocal(pointer.Position).X / Length;
    }

    protected override void WhenEnabled() => Show();

    private void Show()
    {
        Fill.Size = Fill.Size with { X = Value * Length };
        Handle?.LocalPosition = Fill.Node.LocalPosition + new Vector3(Value * Length, 0, 0);
    }
}
