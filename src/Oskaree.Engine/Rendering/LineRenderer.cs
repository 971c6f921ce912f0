/*
 * Projects the points to screen pixels with the painter's transform, then hands them to DrawBand
 * in list order.
 */
namespace Oskaree.Engine.Rendering;

/// <summary>A band through points of the node's local plane.</summary>
public sealed class LineRenderer : Ribbon
{
    public List<Vector2> Points { get; init; } = [];

    protected internal override void Draw(Painter painter)
    {
        // Stack memory spares the heap each frame, but limits how long the list may grow.
        Span<Vector2> onScreen = stackalloc Vector2[Points.Count];
        for (int i = 0; i < onScreen.Length; i++)
            onScreen[i] = Vector2.Transform(Points[i], painter.Transform);
        DrawBand(painter, onScreen);
    }
}
