namespace Oskaree.Engine.Rendering;

/// <summary>
/// A component that changes how its node and all below it are drawn: a canvas, a fade, a clip, a sorting group.
/// </summary>
public abstract class DrawScope : Component
{
    internal override bool IsDrawn => true;

    /// <summary>
    /// Runs before the node's renderers. What it sets (<see cref="Painter.UseView"/>, <see cref="Painter.DrawInHierarchyOrder"/>,
    /// <see cref="Painter.Tint"/>, <see cref="Painter.Clip(Rect)"/>) holds until the subtree is done.
    /// </summary>
    protected internal abstract void Enter(Painter painter);
}
