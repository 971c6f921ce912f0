using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class RasterCacheTests
{
    /// <summary>The window orders its first frame's pictures before its device is made, so nothing may be taken in yet.</summary>
    [Fact]
    public void TheLaunchScreenIsOrderedAheadWithoutADevice()
    {
        using var game = new GameDriver();
        game.Step();
        var frame = new DrawList();
        frame.Build();
        using var rasters = new RasterCache(() => throw new InvalidOperationException("There is no device yet."));

        rasters.OrderAhead(frame);

        Assert.Contains(Enumerable.Range(0, frame.Count), i => frame[i].Picture.SnapsToPixels);
        Assert.Contains(Enumerable.Range(0, frame.Count), i => !frame[i].Picture.SnapsToPixels);
    }
}
