using System.Threading;
using Oskaree.Desktop.Graphics;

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
}
