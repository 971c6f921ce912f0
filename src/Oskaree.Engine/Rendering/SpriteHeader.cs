/*
 * Reads a picture's size, pivot, border and scale limits without rasterising it. An SVG gives them
 * as attributes of its root element, parsed by Numbers and Positive; a bitmap gives only its pixel
 * size, through Skia's codec, and keeps the other defaults.
 */
using System.Xml;
using SkiaSharp;

namespace Oskaree.Engine.Rendering;

/// <summary>The edges of a nine-slice sprite that keep their size, in the sprite's pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>All that the game needs to know of a picture without drawing it.</summary>
internal sealed record SpriteHeader(Vector2 PixelSize)
{
    private const float DefaultPixelsPerUnit = 100;

    /// <summary>
    /// A DOCTYPE is skipped, where the reader's default would throw on it. Closing the reader also
    /// closes the file stream.
    /// </summary>
    private static readonly XmlReaderSettings Lenient = new() { DtdProcessing = DtdProcessing.Ignore, CloseInput = true };

    public Vector2 Pivot { get; init; } = new(0.5f);

    public Border Border { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    public float MaxScale { get; init; } = float.MaxValue;

    /// <summary>
    /// Reads the root's <c>width</c>, <c>height</c>, <c>data-pivot</c>, <c>data-border</c> and <c>data-ppu</c>.
    /// </summary>
    public static SpriteHeader OfSvg(ResourceFile file)
    {
        try
        {
            using var root = XmlReader.Create(File.OpenRead(file.FullPath), Lenient);
            root.MoveToContent();
            float[] border = Numbers(root, "data-border", [0, 0, 0, 0]);
            return new SpriteHeader(new Vector2(Positive(root, "width", 0), Positive(root, "height", 0)))
            {
                Pivot = new Vector2(Numbers(root, "data-pivot", [0.5f, 0.5f])),
                Border = new Border(border[0], border[1], border[2], border[3]),
                PixelsPerUnit = Positive(root, "data-ppu", DefaultPixelsPerUnit),
            };
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            // Sprite.Read catches only this type to make a sprite that shows nothing, so faults in
            // the XML or its numbers are turned into it.
            throw new InvalidDataException($"{file.Path}.svg: {error.Message}", error);
        }
    }

    /// <summary>
    /// Null when Skia finds no codec for the bytes. MaxScale is 1, as a bitmap has no detail beyond
    /// its own pixels.
    /// </summary>
    public static SpriteHeader? OfBitmap(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        return codec is null ? null : new SpriteHeader(new Vector2(codec.Info.Width, codec.Info.Height)) { MaxScale = 1 };
    }

    /// <summary>
    /// A fallback of 0 makes an attribute required: a missing width yields [0], which fails the
    /// test and throws.
    /// </summary>
    private static float Positive(XmlReader root, string name, float fallback) =>
        Numbers(root, name, [fallback]) is [> 0 and var number] ? number : throw new FormatException($"{name} must be above 0.");

    private static float[] Numbers(XmlReader root, string name, float[] fallback)
    {
        if (root.GetAttribute(name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return fallback;

        // The fallback's length sets the count: data-border="10 10" throws, as it needs four. An
        // empty attribute has no words and throws too; only an absent one falls back.
        return words.Length == fallback.Length
            ? Array.ConvertAll(words, word => Invariant.ParseFloat(word))
            : throw new FormatException(Invariant.Format($"{name} takes {fallback.Length} numbers."));
    }
}
