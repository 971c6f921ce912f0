using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Oskaree.Engine.Text;

/// <summary>A character's shape in one of the system's typefaces, with its advance in ems. Id 0 is a missing shape.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// A list of the system's font families in order of preference. Each character comes from the first that has it, and
/// failing that from any installed font. The lists are data: see <see cref="TablePath"/>.
/// </summary>
public sealed class Font
{
    /// <summary>The table of font resource names, each with its families.</summary>
    public const string TablePath = "Config/Fonts";

    private const float MeasuringSize = 256;

    // Faces and their glyphs never change, so every game of the process shares them.
    private static readonly ConcurrentDictionary<string, Font> Shared = new();

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    private readonly Lazy<SKTypeface?>[] faces;

    private Font(string name, IEnumerable<string> families)
    {
        Name = name;
        faces = [.. families.Select(family => new Lazy<SKTypeface?>(() => FindFace(family)))];
    }

    /// <summary>What a label uses until it is given a font.</summary>
    public static Font Default { get; } = new("Default", ["Noto Sans", "Noto Sans Arabic", "DejaVu Sans", "Noto Sans CJK SC"]);

    public string Name { get; }

    /// <summary>
    /// The font of a resource name, whatever its case; null when the table does not list it. Without a table that can be
    /// read, which is logged once, every name is <see cref="Default"/>.
    /// </summary>
    public static Font? Load(string path) =>
        PerGame.Lazy<Table>() is var table && table.IsRead ? table.Fonts.GetValueOrDefault(path) : Default;

    /// <summary>False when no installed font can draw some character of the text. Joiners are drawn as nothing.</summary>
    public bool CanDraw(string text) => text.EnumerateRunes().All(rune => Rune.IsControl(rune)
        || rune.Value is Scripts.NonJoiner or Scripts.WordJoiner or Scripts.ZeroWidthSpace || GlyphOf(rune).Id != 0);

    /// <summary>The width of one line, in ems.</summary>
    internal float Measure(ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (Rune rune in line.EnumerateRunes())
            width += GlyphOf(rune).Advance;
        return width;
    }

    internal Glyph GlyphOf(Rune rune) => glyphs.GetOrAdd(rune, static (rune, font) => font.FindGlyph(rune), this);

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };

    private static SKTypeface? FindFace(string family)
    {
        // Asked for a family that is not installed, the system offers a substitute; the next preference is better.
        SKTypeface? face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return string.Equals(face?.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? face : null;
    }

    private static Glyph GlyphIn(SKTypeface face, Rune rune)
    {
        using SKFont font = Sized(face, MeasuringSize);
        ushort id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private Glyph FindGlyph(Rune rune)
    {
        foreach (Lazy<SKTypeface?> face in faces)
        {
            if (face.Value is not null && GlyphIn(face.Value, rune) is { Id: not 0 } glyph)
                return glyph;
        }

        SKTypeface? any = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, rune.Value);
        return GlyphIn(any ?? SKTypeface.Default, rune);
    }

    private sealed class Table
    {
        public Dictionary<string, Font> Fonts { get; } = new(StringComparer.OrdinalIgnoreCase);

        public bool IsRead { get; }

        public Table()
        {
            var rows = Assets.ReadJson<Row[]>(TablePath);
            if (rows is null && Assets.FindText(TablePath) is null)
                Log.Error($"{TablePath}.json: there is no such file; every text is in the default font");
            IsRead = rows is not null;
            foreach (Row row in rows ?? [])
            {
                foreach (string name in row.Names)
                    Fonts[name] = Shared.GetOrAdd(string.Join(',', row.Families), _ => new Font(row.Names[0], row.Families));
            }
        }
    }

    /// <inheritdoc cref="Assets.FaultOf{T}"/>
    public static string? TableFault() => Assets.FaultOf<Row[]>(TablePath);

    private sealed record Row(string[] Names, string[] Families);
}
