/*
 * Checks that PagePacker hands out parts of one page without overlap and can use again what is
 * given back. TryTake yields a corner or refuses, and Release names an area by that corner alone.
 * One test mixes both calls at random against its own list of areas; the others use chosen sizes
 * to see how closely room is shared.
 */
using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class PagePackerTests
{
    private const int Side = 256;

    [Fact]
    public void RectanglesNeverOverlapAndAllRoomComesBack()
    {
        var packer = new PagePacker(Side, Side);
        var random = new Rng(3);
        List<Rect> taken = [];
        int successes = 0;
        for (int round = 0; round < 3000; round++)
        {
            (int width, int height) = (random.Range(1, 90), random.Range(1, 70));
            if (packer.TryTake(width, height, out int x, out int y))
            {
                var area = new Rect(x, y, width, height);
                Assert.True(area.Max is { X: <= Side, Y: <= Side });
                Assert.DoesNotContain(taken, area.Overlaps);
                taken.Add(area);
                successes++;
            }
            else
            {
                // A refusal frees one held area, so later rounds keep mixing takes and releases.
                Release(random.Pick(taken));
            }

            Assert.Equal(taken.Sum(area => (long)(area.Width * area.Height)), packer.UsedArea);
        }

        // Iterates over a copy, since Release removes from the list itself.
        taken.ToList().ForEach(Release);
        Assert.True(successes > 1000);
        Assert.True(packer.IsEmpty);
        Assert.True(packer.TryTake(Side, Side, out _, out _));

        void Release(Rect area)
        {
            packer.Release((int)area.X, (int)area.Y);
            taken.Remove(area);
        }
    }

    [Fact]
    public void RastersOfManyHeightsShareRows()
    {
        // Under half the page, in heights that are all different.
        var packer = new PagePacker(Side, Side);
        // The heights add up to 460, so a full-width row for each would overrun the page's 256.
        int[] heights = [20, 30, 40, 50, 60, 70, 90, 100];
        foreach (int height in heights.Concat(heights))
            Assert.True(packer.TryTake(32, height, out _, out _), $"no room for 32 x {height}");
    }

    [Fact]
    public void RoomFreedInsideThePageTakesRastersOfAnotherSize()
    {
        const int Band = 64;
        var packer = new PagePacker(Side, Side);
        for (int y = 0; y < Side; y += Band)
            Assert.True(packer.TryTake(Side, Band, out _, out _));
        packer.Release(0, Band);

        for (int square = 0; square < Side * Band / (16 * 16); square++)
        {
            Assert.True(packer.TryTake(16, 16, out _, out int y), $"no room for square {square}");
            // Only the freed band, 64 to 128, is open, so a square's top is at most 112.
            Assert.InRange(y, Band, 2 * Band - 16);
        }
    }
}
