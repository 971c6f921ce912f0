using SkiaSharp;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Anything that Skia can paint: a sprite, a line of text. The window rasterises it when it is first seen, at the scale
/// at which it is shown, and keeps the result by the object's identity, so a picture must never change.
/// </summary>
public abstract class Picture
{
    /// <summary>The most pixels on a side at which a picture is rasterised; a larger one is shown scaled down to it.</summary>
    public const float LongestSide = 4000;

    /// <summary>Width and height in the picture's own pixels.</summary>
    public abstract Vector2 PixelSize { get; }

    /// <summary>The scale beyond which rasterising adds no detail.</summary>
    public virtual float MaxScale => float.MaxValue;

    /// <summary>True for text: shown upright and unscaled, it is moved onto whole pixels of the window to stay crisp.</summary>
    public virtual bool SnapsToPixels => false;

    /// <summary>
    /// Paints into (0, 0) to <see cref="PixelSize"/>, y down. Called on worker threads, perhaps on several at once, and
    /// never in a run without a window.
    /// </summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>
    /// Says that the picture is no longer rasterised at any scale, so that what painting it needs can go until it is
    /// painted again.
    /// </summary>
    public virtual void LetGo()
    {
    }
}
