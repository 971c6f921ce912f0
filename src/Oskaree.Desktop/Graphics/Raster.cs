using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Oskaree.Desktop.Graphics;

/// <summary>One picture at one scale, on its way from a request through pixels to a place in the atlas.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>
    /// A copy of the edge all round keeps filtering from reaching a neighbour, and lets tiles meet without a seam.
    /// </summary>
    private const int Rim = 1;

    private readonly int width;
    private readonly int height;

    /// <summary>The pixels that the picture covers. Text keeps its exact scale; the rest is stretched to whole pixels.</summary>
    private readonly Vector2 extent;
    private SKBitmap? pixels;
    private Exception? failure;

    public Raster(Picture picture, float scale)
    {
        const float RoundingError = 0.001f;
        Picture = picture;
        Scale = scale;
        Vector2 exact = picture.PixelSize * scale;
        width = Math.Max(1, (int)MathF.Ceiling(exact.X - RoundingError));
        height = Math.Max(1, (int)MathF.Ceiling(exact.Y - RoundingError));
        extent = picture.SnapsToPixels ? exact : new Vector2(width, height);
    }

    public Picture Picture { get; }

    public float Scale { get; }

    /// <summary>Null until the raster can be drawn.</summary>
    public AtlasRegion? Region { get; private set; }

    /// <summary>From a vertex's source point to texture coordinates.</summary>
    public Matrix3x2 ToTexture { get; private set; }

    /// <summary>The last frame that drew it, or would have, had it been at hand.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>The last frame that kept it, undrawn, as the stand-in of a picture that the scene may show soon.</summary>
    public int LastKeptFrame { get; set; }

    public int FramesWanted { get; set; }

    /// <summary>It is being painted, or has been.</summary>
    public bool IsOrdered { get; set; }

    /// <summary>A copy is being painted to take its place on another page.</summary>
    public bool IsMoving { get; set; }

    /// <summary>The frame is waiting for this raster: nothing else can stand in for it.</summary>
    public bool IsUrgent { get; set; }

    private int Stride => width + 2 * Rim;

    private int Rows => height + 2 * Rim;

    /// <summary>Makes the pixels. Runs on any thread.</summary>
    public void Paint()
    {
        pixels = new SKBitmap(Stride, Rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(pixels.Info.WithSize(width, height), pixels.GetAddress(Rim, Rim), pixels.RowBytes);
        surface.Canvas.Clear();
        surface.Canvas.Scale(extent.X / Picture.PixelSize.X, extent.Y / Picture.PixelSize.Y);
        try
        {
            Picture.Paint(surface.Canvas);
        }
        catch (Exception error)
        {
            // The log belongs to the game's thread, so the report waits for the upload.
            failure = error;
        }

        CopyEdgesToRim(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()));
    }

    /// <summary>The raster whose place this one is painted to take, on a page that is being emptied.</summary>
    public Raster? Replacing { get; init; }

    /// <summary>Whether its upload would have the driver make a texture for it.</summary>
    public bool WouldMakeTexture(Atlas atlas) => atlas.WouldMakeTexture(Stride, Rows);

    /// <summary>Moves the painted pixels into the atlas.</summary>
    public void Upload(Atlas atlas)
    {
        if (failure is not null)
        {
            var name = Picture is Sprite sprite ? sprite.FileName : Picture.ToString();
            Log.Exception(new InvalidDataException($"{name}: cannot be painted; nothing shows in its place", failure));
        }

        Place(atlas.Store(pixels!.GetPixelSpan(), Stride, Rows));
    }

    /// <summary>Moves the painted pixels onto another page than the replaced one's, and answers whether one had room.</summary>
    public bool UploadElsewhere(Atlas atlas, Texture2D leaving)
    {
        if (atlas.Move(pixels!.GetPixelSpan(), Stride, Rows, leaving) is not { } region)
        {
            Dispose();
            return false;
        }

        Place(region);
        return true;
    }

    /// <summary>Whether it holds painted pixels that the atlas has yet to take in.</summary>
    public bool IsPainted => pixels is not null;

    /// <summary>Frees painted pixels that are no longer wanted. The raster may be painted again.</summary>
    public void Dispose()
    {
        pixels?.Dispose();
        pixels = null;
    }

    private void Place(AtlasRegion region)
    {
        Region = region;
        Dispose();
        ToTexture = new Matrix3x2(extent.X, 0, 0, -extent.Y, region.Area.X + Rim, region.Area.Y + Rim + extent.Y)
            * Matrix3x2.CreateScale(1f / region.Texture.Width, 1f / region.Texture.Height);
    }

    private void CopyEdgesToRim(Span<uint> image)
    {
        for (int y = Rim; y <= height; y++)
        {
            Span<uint> row = image.Slice(y * Stride, Stride);
            row[0] = row[1];
            row[^1] = row[^2];
        }

        image.Slice(Stride, Stride).CopyTo(image);
        image.Slice(height * Stride, Stride).CopyTo(image[((height + 1) * Stride)..]);
    }
}
