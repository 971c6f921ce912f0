using System.Globalization;
using System.Threading;
using Oskaree.Desktop.Graphics;
using Oskaree.Engine.Rendering;
using SkiaSharp;

namespace Oskaree.Tests.Desktop;

public sealed class RasterCacheTests
{
    /// <summary>
    /// The window orders its first frame's pictures before its device is made: each picture but the text is painted ahead,
    /// nothing is taken in yet, and the pixels painted are freed with the cache.
    /// </summary>
    [Fact]
    public void TheLaunchScreenIsPaintedAheadWithoutADeviceAndFreedWithTheCache()
    {
        using var game = new GameDriver();
        game.Step();
        var frame = new DrawList();
        frame.Build();
        var rasters = new RasterCache(() => throw new InvalidOperationException("There is no device yet."));
        List<Raster> known;
        try
        {
            rasters.OrderAhead(frame);
            known = [.. rasters.Known];

            var (text, pictures) = (known.Where(raster => raster.Picture.SnapsToPixels).ToList(), known.Where(raster => !raster.Picture.SnapsToPixels).ToList());
            Assert.NotEmpty(text);
            Assert.NotEmpty(pictures);
            Assert.All(text, raster => Assert.False(raster.IsOrdered, $"{raster.Picture} is text, left to the frame"));
            Assert.All(pictures, raster => Assert.True(raster.IsOrdered, $"{raster.Picture} was not ordered ahead"));
            Assert.All(known, raster => Assert.Null(raster.Region));
            Assert.True(SpinWait.SpinUntil(() => pictures.All(raster => raster.IsPainted), RealTime.Patience), "the pictures were not painted");
        }
        finally
        {
            rasters.Dispose();
        }

        Assert.All(known, raster => Assert.False(raster.IsPainted, $"{raster.Picture} kept its pixels"));
    }

    /// <summary>
    /// New text that a frame shows is painted on the game's thread and taken in at once, so that a counter never blinks: the
    /// device is asked for there and then. Text that it does not show yet, as a banner sliding in from beyond the screen,
    /// goes to the workers with the pictures, and the frame goes on.
    /// </summary>
    [Theory]
    [InlineData("on the screen", 100, true)]
    [InlineData("beyond the screen", 2000, false)]
    public void NewTextIsPaintedAtOnceOnlyWhereItShows(string where, float left, bool paintsAtOnce)
    {
        int game = Environment.CurrentManagedThreadId;
        int? paintedOn = null;
        using var painting = new ManualResetEventSlim();
        var words = new Square
        {
            IsText = true,
            Painting = () =>
            {
                paintedOn = Environment.CurrentManagedThreadId;
                if (paintedOn != game)
                    painting.Wait(RealTime.Patience);
            },
        };
        var frame = new DrawList();
        frame.BeginCommand(words, 1, ScreenBox.Screen, default, default);
        var corner = new Vertex(new Vector2(left, 100), Vector2.Zero, uint.MaxValue);
        frame.AddQuad(new Quad(corner, corner, corner, corner), new ScreenBox(new Vector2(left, 100), new Vector2(left + 10, 110)));
        var rasters = new RasterCache(() => throw new InvalidOperationException("There is no device."));
        try
        {
            Exception? asked = Record.Exception(() => rasters.Prepare(frame));

            Assert.True((asked is not null) == paintsAtOnce, $"text {where}: the device was {(asked is null ? "not " : "")}asked for");
            Raster raster = Assert.Single(rasters.Known);
            Assert.True(raster.IsOrdered, $"text {where} was not ordered");
            painting.Set();
            Assert.True(SpinWait.SpinUntil(() => paintedOn is not null, RealTime.Patience), $"text {where} was not painted");
            Assert.True((paintedOn == game) == paintsAtOnce, $"text {where} was painted on the {(paintedOn == game ? "game's thread" : "workers")}");
        }
        finally
        {
            painting.Set();
            rasters.Dispose();
        }
    }

    private const int Now = 1000;
    private const int SceneBegan = 100;

    /// <summary>
    /// What a sweep lets go of one picture's rasters, each written as scale, last frame drawn, last frame kept as a stand-in
    /// (and "painting" while it is still being painted), in a scene that began at frame 100, at frame 1000: those that must
    /// go, and those that may go should the atlas be over its budget. An effect shows its picture at several sizes in
    /// turn, and again later; the stand-in kept for it is not a size that replaced the others.
    /// </summary>
    [Theory]
    [InlineData("an effect's sizes stay between its plays", false, "0.5 0 999, 1 900 0, 1.4 700 0", "", "1 1.4")]
    [InlineData("a size zoomed past goes", false, "1 999 0, 0.7 900 0", "0.7", "")]
    [InlineData("a size left a moment ago stays", false, "1 999 0, 0.7 960 0", "", "0.7")]
    [InlineData("a size unused but drawn last stays", false, "1 900 0", "", "1")]
    [InlineData("a picture of the scene before goes", false, "1 90 0", "1", "")]
    [InlineData("this scene's stand-in keeps what the one before drew", false, "0.5 50 999, 1 90 0", "", "1")]
    [InlineData("a stand-in no longer named goes with its scene", false, "0.5 0 90, 1 80 0", "0.5 1", "")]
    [InlineData("a picture being painted stays", false, "1 0 0 painting", "", "")]
    [InlineData("text no longer drawn goes", true, "1 999 0, 1.2 900 0", "1.2", "")]
    public void ASweepLetsGoOfWhatIsNoLongerShown(string what, bool isText, string rasters, string mustGo, string mayGo)
    {
        Picture picture = isText ? new Square { IsText = true } : new Square();
        List<Raster> known = [.. rasters.Split(", ").Select(line => Described(picture, line))];
        List<Raster> doomed = [], unused = [];

        RasterCache.Judge(known, Now, SceneBegan, doomed, unused);

        Assert.True(Scales(doomed) == mustGo, $"{what}: let go {Scales(doomed)}, where {mustGo} must go");
        Assert.True(Scales(unused) == mayGo, $"{what}: {Scales(unused)} may go for the budget, where {mayGo} may");
    }

    private static Raster Described(Picture picture, string line)
    {
        string[] words = line.Split(' ');
        return new Raster(picture, float.Parse(words[0], CultureInfo.InvariantCulture))
        {
            LastUsedFrame = int.Parse(words[1], CultureInfo.InvariantCulture),
            LastKeptFrame = int.Parse(words[2], CultureInfo.InvariantCulture),
            IsOrdered = words is [.., "painting"],
        };
    }

    private static string Scales(List<Raster> rasters) =>
        string.Join(' ', rasters.Select(raster => raster.Scale.ToString(CultureInfo.InvariantCulture)));

    private sealed class Square : Picture
    {
        public bool IsText { get; init; }

        public override Vector2 PixelSize => new(10);

        public Action? Painting { get; init; }

        public override bool SnapsToPixels => IsText;

        public override void Paint(SKCanvas canvas) => Painting?.Invoke();
    }
}
