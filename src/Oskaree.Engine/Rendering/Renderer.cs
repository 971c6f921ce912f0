namespace Oskaree.Engine.Rendering;

/// <summary>A component that shows something while it is enabled and its node is active.</summary>
public abstract class Renderer : Component, ITintable
{
    /// <summary>Multiplies everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public SortingLayer SortingLayer { get; set; }

    /// <summary>Higher draws in front; equal orders draw in hierarchy order. Under a canvas only the hierarchy counts.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    internal override bool IsDrawn => true;

    /// <summary>
    /// Emits the geometry in the node's local space. The painter already applies <see cref="Color"/> and the other
    /// properties above. Must neither allocate nor change the game: a run without a window never calls it.
    /// </summary>
    protected internal abstract void Draw(Painter painter);
}
