namespace Oskaree.Engine.UI;

/// <summary>Cuts its subtree to a rectangle around the node, for the eye and for the pointer.</summary>
public class RectMask : DrawScope
{
    public Vector2 Size { get; set; } = new(100);

    public Rect Area => new(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);

    protected internal override void Enter(Painter painter) => painter.Clip(Area);
}
