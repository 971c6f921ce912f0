using SkiaSharp;
using Svg.Skia;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Turns a picture file into Skia's recorded drawing, which is small and can be played at any scale on any thread.
/// </summary>
internal static class SpriteArt
{
    public static SKPicture OfSvg(string text)
    {
        // Recording the drawing anew lets the parsed document go, which is many times its size.
        using var svg = new SKSvg();
        SKPicture parsed = svg.FromSvg(text) ?? throw new InvalidDataException("The file is not SVG.");
        return Record(parsed.CullRect, parsed.Playback);
    }

    public static SKPicture OfBitmap(byte[] bytes)
    {
        using SKImage image = SKImage.FromEncodedData(bytes) ?? throw new InvalidDataException("The image cannot be decoded.");
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Record(image.Info.Rect, canvas => canvas.DrawImage(image, 0, 0, smooth));
    }

    private static SKPicture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds, useRTree: true));
        return recorder.EndRecording();
    }
}
