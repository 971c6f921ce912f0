using SkiaSharp;

namespace Oskaree.Engine.Tests.Rendering;

public sealed class SpriteArtTests : RenderingTest
{
    private const string Red = """<rect width="100" height="100" fill="#f00"/>""";
    private const string Blue = """<rect width="100" height="100" fill="#00f"/>""";

    private const int Painted = 0xff0000, ReadAgain = 0x0000ff;

    /// <summary>The file turns blue after it is read ahead, so the colour shows whether painting read it again.</summary>
    [Theory]
    [InlineData("", Painted)]
    [InlineData("forget", ReadAgain)]
    [InlineData("paint forget", Painted)]
    [InlineData("paint let-go", ReadAgain)]
    public void WhatWasReadAheadIsPaintedUnlessItWasForgottenOrLetGo(string handling, int colour)
    {
        Sprite lamp = Picture("lamp", shapes: Red);
        lamp.ReadAhead();
        File.WriteAllText(Path.Combine(Folder, "data", "lamp.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">""" + Blue + "</svg>");

        foreach (string step in handling.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "paint")
                ColourOf(lamp);
            else if (step == "forget")
                lamp.ForgetReadAhead();
            else
                LetGo(lamp);
        }

        Assert.Equal(colour, ColourOf(lamp));
    }

    [Fact]
    public void AFileThatCannotBeReadFailsAlikeEveryTime()
    {
        Sprite broken = Picture("broken", shapes: "<rect");
        Exception first = Assert.ThrowsAny<Exception>(broken.ReadAhead);

        Assert.Same(first, Assert.ThrowsAny<Exception>(() => ColourOf(broken)));
    }

    /// <summary>What is let go stays only until the collector next runs.</summary>
    private static void LetGo(Sprite sprite)
    {
        sprite.LetGo();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static int ColourOf(Picture picture)
    {
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        picture.Paint(canvas);
        SKColor pixel = bitmap.GetPixel(0, 0);
        return pixel.Red << 16 | pixel.Green << 8 | pixel.Blue;
    }
}
