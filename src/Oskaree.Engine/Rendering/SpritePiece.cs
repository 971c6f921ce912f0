using SkiaSharp;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// A rectangle of a very large sprite. Only the pieces in view are rasterised, so a close zoom stays sharp and small.
/// </summary>
internal sealed class SpritePiece(Sprite whole, Vector2 min, Vector2 max) : Picture
{
    /// <summary>Sprites up to this many pixels on each side stay whole.</summary>
    private const float LargestWhole = 1400;
    private const float Side = 250;

    /// <summary>In the sprite's pixels, from its bottom left.</summary>
    public Vector2 Min => min;

    public Vector2 Max => max;

    public override Vector2 PixelSize => max - min;

    public override float MaxScale => whole.MaxScale;

    /// <summary>The pieces of a sprite, or null when it is small enough to stay whole.</summary>
    public static SpritePiece[]? Cut(Sprite sprite, Vector2 size)
    {
        if (size is { X: <= LargestWhole, Y: <= LargestWhole })
            return null;

        var pieces = new List<SpritePiece>();
        for (float y = 0; y < size.Y; y += Side)
        {
            for (float x = 0; x < size.X; x += Side)
                pieces.Add(new SpritePiece(sprite, new Vector2(x, y), Vector2.Min(new Vector2(x + Side, y + Side), size)));
        }

        return [.. pieces];
    }

    /// <summary>Should another piece be painted after the whole was dropped, it is read again, off the frame.</summary>
    public override void LetGo() => whole.LetGo();

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(-min.X, max.Y - whole.PixelSize.Y);
        whole.Paint(canvas);
    }
}
