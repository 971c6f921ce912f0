using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Turns a picture file into Skia's recorded drawing, which can be played at any scale on any thread. The drawing is kept
/// flattened into bytes: a third of what the live recording holds, with its paths' spare capacity and its index, and
/// played back in a tenth of a millisecond, against the ten that reading the file takes.
/// </summary>
internal static class SpriteArt
{
    // Never inlined: the compiler would load the SVG reader to look at it.
    [Cold]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKData OfSvg(string text)
    {
        // The parsed document goes with the reader; only the drawing stays.
        using var svg = new SKSvg();
        SKPicture parsed = svg.FromSvg(text) ?? throw new InvalidDataException("The file is not SVG.");
        return parsed.Serialize();
    }

    public static SKData OfBitmap(byte[] bytes)
    {
        using SKImage image = SKImage.FromEncodedData(bytes) ?? throw new InvalidDataException("The image cannot be decoded.");
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(image.Info.Rect).DrawImage(image, 0, 0, smooth);
        using SKPicture drawing = recorder.EndRecording();
        return drawing.Serialize();
    }

    /// <summary>Records what a function draws on a square canvas of a side, in pixels.</summary>
    public static SKData Record(int side, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, side, side)));
        using SKPicture drawing = recorder.EndRecording();
        return drawing.Serialize();
    }

    /// <summary>Paints a drawing made here. Runs on any thread, on several at once.</summary>
    public static void Play(SKData drawing, SKCanvas canvas)
    {
        using SKPicture picture = SKPicture.Deserialize(drawing)
            ?? throw new InvalidDataException("The recorded drawing cannot be played.");
        canvas.DrawPicture(picture);
    }
}
