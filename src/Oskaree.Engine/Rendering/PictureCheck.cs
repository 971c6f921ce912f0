using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// What keeps a picture file from showing as drawn, found as the window would find it: by reading it whole and painting
/// it. Each answer is a problem as an author would put it, without the file's name.
/// </summary>
[Cold]
internal static partial class PictureCheck
{
    /// <summary>The painting that shows whether a picture draws anything is at most this many pixels on a side.</summary>
    private const int TrialSide = 256;

    private static readonly XmlReaderSettings Plain = new() { DtdProcessing = DtdProcessing.Ignore };

    /// <summary>The problem of a picture file, or null when it shows as drawn.</summary>
    public static string? ProblemOf(ResourceFile file, Sprite sprite)
    {
        var bytes = File.ReadAllBytes(file.FullPath);
        if (bytes.Length == 0)
            return "is empty";
        if (file.Extension == ".svg" && BitmapFormat(bytes) is { } format)
            return $"is a {format} picture, not SVG: give it the extension .{format.ToLowerInvariant()}";

        var problem = file.Extension == ".svg" ? SvgProblem(bytes) : null;
        return problem ?? PaintingProblem(sprite);
    }

    private static string? BitmapFormat(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        return codec?.EncodedFormat.ToString().ToUpperInvariant();
    }

    /// <summary>Whether the text is XML, and names nothing outside itself.</summary>
    private static string? SvgProblem(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), Plain);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && OutsideReference(reader) is { } outside)
                    return $"refers to {outside}, outside the file (line {((IXmlLineInfo)reader).LineNumber.ToText()})";
            }

            return null;
        }
        catch (XmlException error)
        {
            return XmlFault.Describe(error);
        }
    }

    /// <summary>A link or a <c>url(...)</c> that leads out of the file; a fragment such as "#shade" stays inside it.</summary>
    private static string? OutsideReference(XmlReader element)
    {
        for (var more = element.MoveToFirstAttribute(); more; more = element.MoveToNextAttribute())
        {
            var value = element.Value.Trim();
            if (element.LocalName == "href" && !IsInside(value))
                return $"\"{value}\"";
            foreach (Match url in UrlPattern().Matches(value))
            {
                if (!IsInside(url.Groups[1].Value.Trim(' ', '\'', '"')))
                    return $"\"{url.Groups[1].Value}\"";
            }
        }

        element.MoveToElement();
        return null;
    }

    private static bool IsInside(string reference) =>
        reference.StartsWith('#') || reference.StartsWith("data:", StringComparison.OrdinalIgnoreCase);

    private static string? PaintingProblem(Sprite sprite)
    {
        var size = sprite.PixelSize;
        if (MathF.Max(size.X, size.Y) > Picture.LongestSide)
        {
            return Invariant.Format(
                $"is {size.X:0.#} by {size.Y:0.#} pixels, more than the {Picture.LongestSide} on a side that the game draws");
        }

        try
        {
            return DrawsSomething(sprite) ? null : "draws nothing";
        }
        catch (Exception error) when (error is InvalidDataException or XmlException or FormatException)
        {
            // The reader of the header names the file, which the caller names already.
            var said = error.Message.StartsWith(sprite.FileName + ": ", StringComparison.Ordinal)
                ? error.Message[(sprite.FileName.Length + 2)..]
                : error.Message;
            return $"cannot be painted: {said.TrimEnd('.')}";
        }
    }

    private static bool DrawsSomething(Sprite sprite)
    {
        var scale = MathF.Min(1, TrialSide / MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y));
        var (width, height) = (Math.Max(1, (int)MathF.Ceiling(sprite.PixelSize.X * scale)),
            Math.Max(1, (int)MathF.Ceiling(sprite.PixelSize.Y * scale)));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            sprite.PaintAside(canvas);
        }

        foreach (var pixel in bitmap.Pixels)
        {
            if (pixel.Alpha > 0)
                return true;
        }

        return false;
    }

    [GeneratedRegex(@"url\(([^)]*)\)")]
    private static partial Regex UrlPattern();
}
