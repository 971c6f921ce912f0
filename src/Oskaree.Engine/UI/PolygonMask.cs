namespace Oskaree.Engine.UI;

/// <summary>A veil with holes. One even-odd polygon is both what is drawn and what takes the pointer.</summary>
public sealed class PolygonMask : Graphic
{
    public PolygonMask() => BlocksPointer = true;

    /// <summary>In the node's local space.</summary>
    public Polygon? Shape { get; set; }

    public override bool Contains(Vector2 point) => Shape is not null && Shape.Contains(point);

    protected internal override void Draw(Painter painter)
    {
        if (Shape is not null)
            painter.Fill(Shape, Color.White);
    }
}
