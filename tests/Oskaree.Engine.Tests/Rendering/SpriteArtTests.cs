/*
 * Checks how long a picture's drawing stays in memory once read, and that the kept form paints
 * faithfully. A sprite's drawing is in use after Paint and idle before it or after LetGo;
 * IdleDrawings limits the idle ones by bytes and by time, and SpritePreloader is watched from
 * outside as it works. The usual trick is to read a red file, turn the file blue on disk, and
 * paint: red means the drawing was kept, blue that it was dropped and read again.
 */
using System.Threading;
using SkiaSharp;

namespace Oskaree.Engine.Tests.Rendering;

public sealed class SpriteArtTests : RenderingTest
{
    private const string Red = """<rect width="100" height="100" fill="#f00"/>""";
    private const string Blue = """<rect width="100" height="100" fill="#00f"/>""";

    /// <summary>
    /// Written as 0xRRGGBB, the form in which ColourOf packs a pixel, and matching the fills of Red
    /// and Blue.
    /// </summary>
    private const int Painted = 0xff0000, ReadAgain = 0x0000ff;

    /// <summary>The file turns blue after it is read ahead, so the colour shows whether painting read it again.</summary>
    [Theory]
    [InlineData("", Painted)]
    [InlineData("drop", ReadAgain)]
    [InlineData("paint drop", Painted)]
    [InlineData("paint let-go", Painted)]
    [InlineData("paint let-go drop", ReadAgain)]
    public void WhatWasReadIsPaintedUntilItIsDroppedWhileIdle(string handling, int colour)
    {
        Sprite lamp = Picture("lamp", shapes: Red);
        lamp.ReadAhead();
        TurnBlue("lamp");

        // In "paint drop" the painting puts the drawing in use, so DropIfIdle leaves it and red
        // remains. In "paint let-go drop" it is idle again when dropped, so the last painting
        // reads the blue file.
        foreach (string step in handling.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "paint")
                ColourOf(lamp);
            else if (step == "drop")
                lamp.DropIfIdle();
            else
                LetGo(lamp);
        }

        Assert.Equal(colour, ColourOf(lamp));
    }

    /// <summary>
    /// The budget holds two drawings, and a drawing lasts 10 ticks; "A*" paints A, which is then in use, and "+20" lets 20
    /// ticks pass.
    /// </summary>
    [Theory]
    [InlineData("A B C", "A")]
    [InlineData("A B C D", "A B")]
    [InlineData("A B A C", "B")]
    [InlineData("A B A* C", "")]
    [InlineData("A B A* C D", "B")]
    [InlineData("A +5 B +6", "A")]
    [InlineData("A* A +20", "")]
    [InlineData("A B +20 C", "A B")]
    public void IdleDrawingsAreKeptForAWhileWithinTheBudgetAndThoseIdleLongestGoFirst(string steps, string readAgain)
    {
        const long Lasting = 10;
        string[] names = ["A", "B", "C", "D"];
        Sprite[] sprites = [.. names.Select(name => Picture(name, shapes: Red))];
        foreach (Sprite sprite in sprites)
            sprite.ReadAhead();
        // All four pictures have the same shape and so the same size, which makes twice the first
        // one's bytes room for exactly two.
        var idle = new IdleDrawings(2 * sprites[0].IdleBytes, Lasting);

        long now = 0;
        // In "A B A C" the second A makes it the latest, so C pushes out B. In "A +5 B +6" the
        // clock ends at 11: A has been idle for 11 ticks and goes, B for 6 and stays.
        foreach (string step in steps.Split(' '))
        {
            if (step.StartsWith('+'))
            {
                now += Invariant.ParseInt(step.AsSpan(1));
                idle.DropStale(now);
                continue;
            }

            // A star is cut off only to find the sprite. Such a step paints without telling the
            // idle list, so the list must itself cope with an entry that has since come into use:
            // in "A B A* C" nothing is dropped.
            Sprite sprite = sprites[Array.IndexOf(names, step.TrimEnd('*'))];
            if (step.EndsWith('*'))
                ColourOf(sprite);
            else
                idle.Add(sprite, now);
        }

        // The files change only after the last step, since a painting along the way must still
        // read red. Blue then marks just the drawings that were dropped, listed in the order of
        // names and not of dropping.
        Array.ForEach(names, TurnBlue);
        Assert.Equal(readAgain, string.Join(' ', names.Where((_, i) => ColourOf(sprites[i]) == ReadAgain)));
    }

    [Fact]
    public void ADrawingInUseAgainLeavesTheIdleOnesAndTheySayWhetherTheyHeldIt()
    {
        Sprite lamp = Picture("lamp", shapes: Red), stool = Picture("stool", shapes: Blue);
        lamp.ReadAhead();
        // Room for a megabyte, so that nothing is pushed out by size and only Remove can empty the
        // list.
        var idle = new IdleDrawings(budget: 1 << 20, lasting: 10);
        idle.Add(lamp, now: 0);

        // The parts run from left to right: the first removal finds the lamp, the second finds it
        // gone, the stool was not added, and the bytes are read last.
        Assert.Equal((true, false, false, 0L), (idle.Remove(lamp), idle.Remove(lamp), idle.Remove(stool), idle.Bytes));
    }

    [Fact]
    public void ThePreloaderCountsOnlyTheDrawingsThatAreIdle()
    {
        Sprite lamp = Picture("lamp", shapes: Red);
        ColourOf(lamp);
        // Taken while the lamp is in use, when it must report no idle bytes; asserted at the end.
        long bytes = lamp.IdleBytes;
        SpritePreloader.Start(static () => { });

        lamp.LetGo();
        // The count follows only after a while, so it is polled until Patience runs out rather
        // than read once.
        Assert.True(SpinWait.SpinUntil(() => PerGame<SpritePreloader>.Value.IdleBytes > 0, Patience));
        long idle = PerGame<SpritePreloader>.Value.IdleBytes;
        ColourOf(lamp);
        Assert.True(SpinWait.SpinUntil(() => PerGame<SpritePreloader>.Value.IdleBytes == 0, Patience));
        Assert.Equal(0, bytes);
        // A loose range for a drawing of one rectangle: it rules out a count of next to nothing as
        // well as one that takes in far more than the drawing.
        Assert.InRange(idle, 100, 10_000);
    }

    /// <summary>
    /// What a burst of reading leaves behind is let go as soon as the burst pauses, not only once what was read has had its
    /// chance to be shown: a scene is often left within that time, and the next one's reading comes on top.
    /// </summary>
    [Fact]
    public void ThePreloaderSaysSoonAfterABurstOfReadingThatItHasEnded()
    {
        int ended = 0;
        // The callback may come on another thread than the test's, hence the interlocked count and
        // the volatile read below.
        SpritePreloader.Start(() => Interlocked.Increment(ref ended));

        Picture("lamp", shapes: Red).ReadSoon();
        Picture("stool", shapes: Blue).ReadSoon();
        // Two seconds rather than Patience, because coming soon is the very thing tested.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref ended) > 0, TimeSpan.FromSeconds(2)));
        // The lamp has not been shown and the preloader still has it in hand, so the end of the
        // burst was told without waiting for that.
        Assert.True(PerGame<SpritePreloader>.Value.IsReading(Sprite.Load("lamp")));
    }

    /// <summary>The kept drawing is flattened to bytes, and must paint what the file draws, pixel for pixel.</summary>
    [Theory]
    [InlineData("""<linearGradient id="g" x2="1" y2="1"><stop stop-color="#f80"/><stop offset="1" stop-color="#08f" stop-opacity=".5"/></linearGradient><circle cx="50" cy="50" r="45" fill="url(#g)"/>""")]
    [InlineData("""<pattern id="p" width="10" height="10" patternUnits="userSpaceOnUse"><rect width="5" height="5" fill="#0a0"/></pattern><rect width="100" height="100" fill="url(#p)"/>""")]
    [InlineData("""<clipPath id="c"><path d="M0 0 100 30 20 100z"/></clipPath><mask id="m"><rect width="100" height="60" fill="#fff"/></mask><g clip-path="url(#c)" mask="url(#m)" opacity=".7"><rect width="100" height="100" fill="#c33"/></g>""")]
    [InlineData("""<g id="b"><path d="M10 10h20v20h-20z" fill="#35c" stroke="#000" stroke-width="3"/></g><use href="#b" x="40"/><use href="#b" x="40" y="50" transform="rotate(10)"/>""")]
    public void AKeptDrawingPaintsWhatTheFileDraws(string shapes)
    {
        // Has the same header as Picture gives by default, so both sides draw the same document.
        string file = $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">{shapes}</svg>""";
        using var svg = new Svg.Skia.SKSvg();
        using SKBitmap expected = PaintedBy(canvas => canvas.DrawPicture(svg.FromSvg(file)));
        using SKBitmap kept = PaintedBy(Picture("kept", shapes: shapes).Paint);

        Assert.Equal(expected.Bytes, kept.Bytes);
    }

    [Fact]
    public void AFileThatCannotBeReadFailsAlikeEveryTime()
    {
        Sprite broken = Picture("broken", shapes: "<rect");
        Exception first = Assert.ThrowsAny<Exception>(broken.ReadAhead);

        // The same exception object, not merely a like one: painting must hand back the failure
        // kept from the first reading.
        Assert.Same(first, Assert.ThrowsAny<Exception>(() => ColourOf(broken)));
    }

    /// <summary>The collector runs meanwhile, and must not take what is kept.</summary>
    private static void LetGo(Sprite sprite)
    {
        // A drawing held only weakly would be lost in the collection that follows, and the blue
        // file would then be read.
        sprite.LetGo();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>
    /// Changes the file alone. The sprite already loaded is not told, so blue can appear only if it
    /// goes back to the disk.
    /// </summary>
    private void TurnBlue(string name) => File.WriteAllText(Path.Combine(Folder, "data", $"{name}.svg"),
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">""" + Blue + "</svg>");

    /// <summary>
    /// Painting also puts the picture in use, and several callers want only that and ignore the
    /// colour returned.
    /// </summary>
    private static int ColourOf(Picture picture)
    {
        using SKBitmap bitmap = PaintedBy(picture.Paint, side: 1);
        SKColor pixel = bitmap.GetPixel(0, 0);
        return pixel.Red << 16 | pixel.Green << 8 | pixel.Blue;
    }

    private static SKBitmap PaintedBy(Action<SKCanvas> paint, int side = 100)
    {
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
