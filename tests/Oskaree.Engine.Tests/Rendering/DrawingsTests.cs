/*
 * Checks how Drawings.Make turns SVG files into .drawing files, and when a Sprite paints from such
 * a drawing rather than from its SVG. The tests write plain coloured SVGs under Data, make the
 * drawings in a folder beside it, change one side or the other, and read the top left pixel to
 * learn which source was painted. Drawings.Folder is static state, so the constructor points it at
 * the test's own folder and CleanUp puts the former value back. The last test stands apart: it
 * compares the built-in sprites with SVGs painted by Svg.Skia.
 */
using SkiaSharp;

namespace Oskaree.Engine.Tests.Rendering;

/// <summary>The drawings made ahead of the game's SVG pictures, and what the program reads when one does not match.</summary>
public sealed class DrawingsTests : RenderingTest
{
    private const string Red = """<rect width="100" height="100" fill="#f00"/>""";
    private const string Green = """<rect width="100" height="100" fill="#0f0"/>""";
    private const string Blue = """<rect width="100" height="100" fill="#00f"/>""";

    private readonly string folder;
    /// <summary>
    /// Field initialisers run ahead of the constructor body, so this holds the folder as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly string before = Drawings.Folder;

    /// <summary>
    /// Filled by the handler that the constructor adds to the logger, which lets through entries of
    /// the Warning kind alone.
    /// </summary>
    private readonly List<string> warnings = [];

    public DrawingsTests()
    {
        folder = Path.Combine(Folder, "drawings");
        Drawings.Folder = folder;
        World.Logger.Written += entry =>
        {
            if (entry.Kind == LogKind.Warning)
                warnings.Add(entry.Message);
        };
    }

    private string Data => Path.Combine(Folder, "data");

    /// <summary>
    /// The folder is static and would otherwise still point into this test's directory when the
    /// next test runs.
    /// </summary>
    protected override void CleanUp() => Drawings.Folder = before;

    /// <summary>
    /// The lamp's SVG is red, and its drawing is made; then the drawing is given a blue body under the red SVG's digest, so
    /// that blue shows that the drawing was read and red that the SVG was.
    /// </summary>
    [Theory]
    [InlineData("as made", "blue", false)]
    [InlineData("the SVG changed since", "green", false)]
    [InlineData("the drawing removed", "red", false)]
    [InlineData("the drawing cut short", "red", true)]
    [InlineData("the drawing cut within its digest", "red", false)]
    [InlineData("the drawing emptied", "red", false)]
    public void AnSvgIsReadFromItsDrawingWhileTheyMatchAndAsItStandsOtherwise(string since, string shows, bool warned)
    {
        WriteSvg("lamp", Red);
        WriteSvg("blue", Blue);
        // An empty list means that both drawings were made; the lines below read both files.
        Assert.Empty(Drawings.Make(Data, folder));
        string lamp = Path.Combine(folder, "lamp.drawing");
        byte[] made = File.ReadAllBytes(lamp), blue = File.ReadAllBytes(Path.Combine(folder, "blue.drawing"));
        // A drawing file begins with 32 bytes of digest and its body follows. The splice below
        // takes bytes 0 to 31 from the lamp and the rest from the blue drawing, so the digest
        // still matches the red SVG while the body paints blue.
        const int Digest = 32;
        File.WriteAllBytes(lamp, [.. made[..Digest], .. blue[Digest..]]);

        switch (since)
        {
            case "the SVG changed since":
                // The digest in the drawing is now that of an older SVG, so the blue body must be
                // passed over and the new file painted: green, neither blue nor red.
                WriteSvg("lamp", Green);
                break;
            case "the drawing removed":
                File.Delete(lamp);
                break;
            case "the drawing cut short":
                // The digest is whole and matches, but the body stops halfway through the blue
                // file. The damage lies behind a good digest, and this is the one case that
                // expects a warning as well as the fall back to red.
                File.WriteAllBytes(lamp, [.. made[..Digest], .. blue[Digest..(blue.Length / 2)]]);
                break;
            case "the drawing cut within its digest":
                // Only 16 of the 32 digest bytes remain, too few to match. This counts as a
                // drawing that does not fit, so the SVG is painted and nothing is logged.
                File.WriteAllBytes(lamp, made[..(Digest / 2)]);
                break;
            case "the drawing emptied":
                File.WriteAllBytes(lamp, []);
                break;
        }

        // Comes after the last change to the files and before the sprite is loaded, so that the
        // lookup works from the folder as the case left it.
        World.Resources.Rescan();
        Assert.Equal(shows, ColourOf(Sprite.Load("lamp")));
        // Only warnings that name lamp.drawing count, so one about something else can neither
        // satisfy nor spoil a case.
        Assert.Equal(warned, warnings.Any(warning => warning.Contains("lamp.drawing", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A drawing made ahead costs next to nothing to read again, so it is not held once painted, in use or not: the lamp's
    /// drawing is given a blue body after each painting, and the next painting shows it.
    /// </summary>
    [Fact]
    public void ADrawingMadeAheadIsReadAgainForEachPaintingRatherThanHeld()
    {
        WriteSvg("lamp", Red);
        WriteSvg("blue", Blue);
        Drawings.Make(Data, folder);
        World.Resources.Rescan();
        Sprite lamp = Sprite.Load("lamp");
        lamp.ReadAhead();
        // Painted and noted while the drawing is still red. The file is replaced only afterwards,
        // so the two paintings can differ only if the second reads it again.
        string red = ColourOf(lamp, inUse: true);

        string drawing = Path.Combine(folder, "lamp.drawing");
        byte[] made = File.ReadAllBytes(drawing), blue = File.ReadAllBytes(Path.Combine(folder, "blue.drawing"));
        const int Digest = 32;
        // The red SVG's digest is kept in front, so the changed file still passes as the lamp's
        // drawing.
        File.WriteAllBytes(drawing, [.. made[..Digest], .. blue[Digest..]]);

        // A tuple's parts are evaluated from left to right: the second painting comes first, then
        // IdleBytes is read, so the zero speaks of the state after that painting.
        Assert.Equal(("red", "blue", 0L), (red, ColourOf(lamp, inUse: true), lamp.IdleBytes));
    }

    /// <summary>
    /// Between the two calls to Make one SVG stays as it was, one changes, one is deleted and a
    /// broken one is added, so a single second run meets all four outcomes.
    /// </summary>
    [Fact]
    public void MakingThemAgainKeepsThoseThatMatchRemakesTheRestDropsOrphansAndNamesWhatCannotBeMade()
    {
        WriteSvg("Hall/lamp", Red);
        WriteSvg("Hall/stool", Red);
        WriteSvg("chair", Red);
        Drawings.Make(Data, folder);
        // Dated long ago, so that a drawing written again would show it.
        var lampMade = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Path.Combine(folder, "Hall/lamp.drawing"), lampMade);
        byte[] stoolMade = File.ReadAllBytes(Path.Combine(folder, "Hall/stool.drawing"));

        WriteSvg("Hall/stool", Blue);
        File.Delete(Path.Combine(Data, "chair.svg"));
        // The markup breaks off inside a tag and cannot be parsed. Make must return this as a
        // failure and still deal with the other files, which the asserts below rely on.
        File.WriteAllText(Path.Combine(Data, "broken.svg"), "<svg><rect");
        IReadOnlyList<string> failed = Drawings.Make(Data, folder);

        Assert.Equal(lampMade, File.GetLastWriteTimeUtc(Path.Combine(folder, "Hall/lamp.drawing")));
        Assert.NotEqual(stoolMade, File.ReadAllBytes(Path.Combine(folder, "Hall/stool.drawing")));
        // The whole list is compared, so it also shows that chair.drawing was removed and that the
        // broken SVG left no file behind. GetFiles promises no order and Windows uses backslashes,
        // hence the sorting and replacing.
        Assert.Equal(["Hall/lamp.drawing", "Hall/stool.drawing"], Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Order(StringComparer.Ordinal));
        Assert.StartsWith("broken.svg: ", Assert.Single(failed));
    }

    /// <summary>The built-in pictures are drawn in code; each must paint as the SVG it was first written as.</summary>
    [Theory]
    [InlineData("White", 4, """<rect x="-1" y="-1" width="3" height="3" fill="#fff"/>""")]
    [InlineData("Glow", 64, """
        <radialGradient id="g">
          <stop stop-color="#fff"/><stop offset=".25" stop-color="#fff" stop-opacity=".75"/>
          <stop offset=".6" stop-color="#fff" stop-opacity=".2"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </radialGradient>
        <rect width="1" height="1" fill="url(#g)"/>
        """)]
    [InlineData("Band", 32, """
        <linearGradient id="g" x2="0" y2="1">
          <stop stop-color="#fff" stop-opacity="0"/><stop offset=".4" stop-color="#fff"/>
          <stop offset=".6" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </linearGradient>
        <rect width="1" height="1" fill="url(#g)"/>
        """)]
    [InlineData("Missing", 1, "")]
    public void TheBuiltInPicturesPaintAsTheirSvgDid(string name, int side, string shapes)
    {
        // The largest difference allowed in one channel, out of 255, since gradients built in two
        // ways may round differently.
        const int Within = 2;
        // The view box maps one unit to the whole side, so the shapes are given in fractions of
        // the picture. White's rectangle runs from -1 to 2, well past the edges, so that no border
        // pixel is only partly covered.
        string svg = $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" viewBox="0 0 1 1">{shapes}</svg>""";
        using var reader = new Svg.Skia.SKSvg();
        using SKBitmap expected = PaintedBy(canvas => canvas.DrawPicture(reader.FromSvg(svg)), side);
        Sprite builtIn = name switch { "White" => Sprite.White, "Glow" => Sprite.Glow, "Band" => Sprite.Band, _ => Sprite.Missing };
        using SKBitmap drawn = PaintedBy(builtIn.PaintAside, side);

        byte[] want = expected.Bytes, got = drawn.Bytes;
        // Bytes are compared in pairs, which works because both bitmaps have the same side.
        // DefaultIfEmpty keeps Max from throwing on an empty sequence.
        int worst = want.Zip(got, (a, b) => Math.Abs(a - b)).DefaultIfEmpty().Max();
        Assert.True(worst <= Within, $"{name} differs by up to {worst} in a channel.");
    }

    private void WriteSvg(string name, string shapes)
    {
        string file = Path.Combine(Data, name + ".svg");
        // A name may hold a folder, as Hall/lamp does, and WriteAllText does not create one.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">{shapes}</svg>""");
    }

    /// <summary>
    /// Paints into a single pixel, which shows the top left corner of the picture; that is enough
    /// for the plain fills used here. The flag chooses Paint, which puts the sprite in use, over
    /// PaintAside.
    /// </summary>
    private static string ColourOf(Sprite sprite, bool inUse = false)
    {
        using SKBitmap bitmap = PaintedBy(inUse ? sprite.Paint : sprite.PaintAside, side: 1);
        return bitmap.GetPixel(0, 0) switch
        {
            { Red: 255, Green: 0, Blue: 0 } => "red",
            { Red: 0, Green: 255, Blue: 0 } => "green",
            { Red: 0, Green: 0, Blue: 255 } => "blue",
            var other => other.ToString(),
        };
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it; the canvas is disposed of here. Clearing
    /// first makes whatever paint leaves untouched transparent, so that two bitmaps can be compared
    /// byte by byte.
    /// </summary>
    private static SKBitmap PaintedBy(Action<SKCanvas> paint, int side)
    {
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
