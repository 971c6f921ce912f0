namespace Oskaree.Engine.Rendering;

/// <summary>Shows a sprite with its pivot at the node's origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// The size to cover, in local units; null for the sprite's own. A sprite with a border keeps it and stretches its
    /// middle.
    /// </summary>
    public Vector2? Size { get; set; }

    /// <summary>Fills <see cref="Size"/> by repeating the sprite instead of stretching it.</summary>
    public bool Tiled { get; set; }

    public Material? Material { get; set; }

    /// <summary>Below 1, only the sector that a clock's hand has swept after so much of a turn is shown.</summary>
    public float RadialFill { get; set; } = 1;

    /// <summary>What the picture covers in the node's local space, before flipping.</summary>
    public Rect LocalBounds => Sprite?.Around(Size ?? Sprite.Size) ?? default;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        if (FlipX || FlipY)
            painter.Transform = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * painter.Transform;

        Rect area = LocalBounds;
        if (Tiled || Material is not null)
        {
            Vector2 repeats = (Tiled ? area.Size / sprite.Size : Vector2.One) * (Material?.Tiling ?? Vector2.One);
            painter.DrawTiled(sprite, area, repeats, Material?.Offset ?? Vector2.Zero, Color.White);
        }
        else if (RadialFill < 1)
        {
            painter.DrawRadial(sprite, area, RadialFill, clockwise: true, Color.White);
        }
        else if (Size is not null && sprite.HasBorder)
        {
            painter.DrawSliced(sprite, area, 1 / sprite.PixelsPerUnit, Color.White);
        }
        else
        {
            painter.Draw(sprite, area, Color.White);
        }
    }
}
