/*
 * Puts the packer through 3000 random rounds, comparing it with a separate list of the rectangles
 * taken. A refused request releases one of them.
 */
using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class ShelfPackerTests
{
    [Fact]
    public void RectanglesNeverOverlapAndAllRoomComesBack()
    {
        const int Side = 256;
        var packer = new ShelfPacker(Side);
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
                // The list cannot be empty here, since a rectangle this small fits an empty square
                // of 256.
                Release(random.Pick(taken));
            }
        }

        // Loops over a copy, because Release removes from the list.
        taken.ToList().ForEach(Release);
        Assert.True(successes > 1000);
        Assert.True(packer.IsEmpty);

        void Release(Rect area)
        {
            packer.Release((int)area.X, (int)area.Y, (int)area.Width);
            taken.Remove(area);
        }
    }
}
