namespace Oskaree.Engine.Rendering;

/// <summary>Fills a polygon, given in the node's local space, with the renderer's colour.</summary>
public sealed class PolygonRenderer : Renderer
{
    public Polygon? Shape { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Shape is not null)
            painter.Fill(Shape, Color.White);
    }
}
