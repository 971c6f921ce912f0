namespace Oskaree.Engine.UI;

/// <summary>A rectangle of the UI around its node's origin.</summary>
public abstract class Graphic : Renderer
{
    /// <summary>In canvas pixels.</summary>
    public Vector2 Size { get; set; } = new(100);

    /// <summary>The point of the rectangle that lies on the node's origin, from 0 to 1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Takes the pointer, and so hides what lies behind from it. Off for decoration.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The rectangle in the node's local space.</summary>
    public Rect Area => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The middle of the rectangle, in screen pixels.</summary>
    public Vector2 ScreenCenter => Node.LocalToScreen((new Vector2(0.5f) - Pivot) * Size);

    /// <summary>Whether a point of the node's local space is inside.</summary>
    public virtual bool Contains(Vector2 point) => Area.Contains(point);
}
