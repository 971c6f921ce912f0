/*
 * Checks sprites from file to screen: size and pivot from the SVG header, faulty or missing
 * pictures, downloaded images, and how a sprite is cut into quads for borders, scrolling, radial
 * fills and huge pictures. Most tests add a picture to Root at the origin and compare the bounds,
 * areas or source ranges of what is drawn. Expected numbers follow from 100 pixels a unit with the
 * origin at (640, 360).
 */
using SkiaSharp;

namespace Oskaree.Engine.Tests.Rendering;

public sealed class SpriteTests : RenderingTest
{
    [Fact]
    public void APictureIsATemplateThatStandsOnItsPivot()
    {
        Sprite vase = Picture("Items/vase", """width="50" height="100" data-pivot="0.2 0" data-ppu="50" """);
        // No template file is written: the picture's own name serves, and its letter case does not
        // matter.
        var shown = Template.Load("items/VASE").Instantiate().Require<SpriteRenderer>();

        Assert.Same(vase, shown.Sprite);
        // At 50 pixels a unit the vase is 1 by 2 units, so 100 by 200 on the screen and a scale of
        // 2. The pivot lies a fifth of the way along its bottom edge: 640 - 20 = 620, with the
        // bottom at 360.
        AssertNear(new Vector2(620, 360), Commands()[0].Bounds.Min);
        AssertNear(new Vector2(720, 560), Commands()[0].Bounds.Max);
        Assert.Equal(2, Commands()[0].Scale, 0.001f);

        shown.FlipX = true;
        // The flip turns it about the pivot, so the wider part, 80 pixels, now lies to the left.
        AssertNear(new Vector2(560, 360), Commands()[0].Bounds.Min);
    }

    [Theory]
    [InlineData("""width="10" """)]
    [InlineData("""width="100%" height="10" """)]
    [InlineData("""width="10" height="10" data-border="1 2" """)]
    [InlineData("<")]
    public void AFaultyHeaderIsNamedOnceWithItsFileAndShowsNothing(string attributes)
    {
        Sprite bad = Picture("bad", attributes);
        // Loaded a second time so that a repeated report would break the single error expected
        // below.
        Sprite.Load("bad");

        Assert.Equal(Vector2.One, bad.PixelSize);
        Assert.StartsWith("bad.svg: ", Assert.Single(Errors).Message, StringComparison.Ordinal);
        Errors.Clear();
    }

    [Fact]
    public void AMissingPictureIsNamedOnceWithTheFileThatNamesItAndShowsNothing()
    {
        Assert.Same(Sprite.Missing, Sprite.Load("Items/none", namedIn: "Rooms/Hall.json"));
        Assert.Same(Sprite.Missing, Sprite.Load("Items/none", namedIn: "Rooms/Hall.json"));

        Assert.StartsWith("Rooms/Hall.json: there is no picture Items/none", Assert.Single(Errors).Message, StringComparison.Ordinal);
        Errors.Clear();
    }

    [Fact]
    public void DownloadedBytesAreASpriteOnlyIfTheyAreAnImage()
    {
        using var bitmap = new SKBitmap(6, 4);
        bitmap.Erase(SKColors.Red);
        Sprite avatar = Sprite.FromBytes(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;

        Assert.Equal(new Vector2(6, 4), avatar.PixelSize);
        // The last pixel of the 6 by 4 image, which shows that it was decoded to its far corner.
        Assert.Equal(SKColors.Red, PixelOf(avatar, 5, 3));
        Assert.Null(Sprite.FromBytes("<html>Not found</html>"u8.ToArray()));
        Assert.Null(Sprite.FromBytes([]));
    }

    [Fact]
    public void OnlyThePiecesOfAHugePictureThatAreInViewAreDrawn()
    {
        const string Mark = """<rect x="2000" y="1250" width="10" height="10" fill="red"/>""";
        Root.AddSprite(Picture("ground", """width="4000" height="3000" """, Mark));
        List<DrawCommand> pieces = Commands();

        Assert.InRange(pieces.Count, 24, 32);
        DrawCommand marked = Assert.Single(pieces, piece => PixelOf(piece.Picture, 5, 5) == SKColors.Red);
        // The mark fills the top left of its piece, at 1250 down the picture. The piece's lower
        // edge is on the picture's middle, at 1500, so it is 250 pixels high.
        AssertNear(new Vector2(640, 360), marked.Bounds.Min);
    }

    [Theory]
    [InlineData(3f, 9, 10)]
    [InlineData(0.2f, 6, 5)]
    public void ABorderKeepsItsSizeWhileThereIsRoom(float width, int quads, float leftBorder)
    {
        Root.AddSprite(Picture("panel", """width="100" height="100" data-border="10 20 30 40" """)).Size = new Vector2(width, 2);
        Quad corner = Quads()[0];

        // Quads without area are left out of the count. At a width of 0.2 the sprite has 20 pixels
        // for side borders of 10 and 30, so both are halved, the left one to 5, and the middle
        // column vanishes: 6 quads instead of 9.
        Assert.Equal(quads, Quads().Count(quad => AreaOf(quad) > 1));
        AssertNear(new Vector2(leftBorder, 40), corner.C.Position - corner.A.Position);
        // The source stays at 10 and 40 hundredths even when the border is squeezed on the screen.
        AssertNear(new Vector2(0.1f, 0.4f), corner.C.Source, 0.001f);
    }

    [Fact]
    public void AScrolledPictureWrapsAround()
    {
        var material = new Material { Offset = new Vector2(-17.75f, 0), Tiling = new Vector2(2, 1) };
        Root.AddSprite(Picture("belt")).Material = material;

        // An offset of -17.75 wraps to 0.25. Two tilings from there run to 2.25 and are cut at
        // each whole number, giving widths of 0.75, 1 and 0.25.
        Assert.Equal([(0.25f, 1), (0, 1), (0, 0.25f)], Quads().Select(quad => (quad.A.Source.X, quad.C.Source.X)));
        Assert.Equal(100 * 100, Quads().Sum(AreaOf), 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.875f)]
    public void ARadialFillSweepsClockwiseFromTheTop(float amount)
    {
        Root.AddSprite(Picture("ring")).RadialFill = amount;

        Assert.Equal(amount * 100 * 100, Quads().Sum(AreaOf), 1f);
        // The first piece reaches the picture's top right corner, 50 pixels from the centre each
        // way. Take(1) lets the empty fill pass, as it may have no quads.
        Assert.All(Quads().Take(1), quad => AssertNear(new Vector2(690, 410), quad.C.Position));
    }

    private static SKColor PixelOf(Picture picture, int x, int y)
    {
        // Just large enough for the pixel asked for; the rest of the picture falls outside and is
        // clipped.
        using var bitmap = new SKBitmap(x + 1, y + 1);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        picture.Paint(canvas);
        return bitmap.GetPixel(x, y);
    }
}
