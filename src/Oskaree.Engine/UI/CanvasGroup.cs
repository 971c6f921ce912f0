namespace Oskaree.Engine.UI;

/// <summary>Fades a subtree as one, or puts all of it out of reach.</summary>
public sealed class CanvasGroup : DrawScope, ITintable
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false the controls below ignore the pointer, though they still cover what is behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the whole subtree.</summary>
    public bool BlocksPointer { get; set; } = true;

    Color ITintable.Color
    {
        get => new(1, 1, 1, Alpha);
        set => Alpha = value.A;
    }

    protected internal override void Enter(Painter painter) => painter.Fade(Alpha);
}
