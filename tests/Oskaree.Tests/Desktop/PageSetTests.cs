using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class PageSetTests
{
    private const int Side = 64;

    [Fact]
    public void NewRastersGoToTheFullestPageWhileTheEmptiestDrainsAndGoes()
    {
        var pages = new PageSet(Side);
        var (full, _, _) = pages.Take(Side, Side / 2, out _);
        pages.Take(Side, Side / 2, out _);
        var (sparse, x, y) = pages.Take(Side / 2, Side / 4, out bool opened);
        Assert.True(opened);
        pages.Release(full, 0, Side / 2);

        // An eighth of one page and half of the other: the eighth drains, though it has more room.
        Assert.Same(sparse, pages.Draining);
        var (taken, _, _) = pages.Take(Side / 4, Side / 4, out opened);
        Assert.Same(full, taken);
        Assert.False(opened);

        Assert.True(pages.TryMove(Side / 2, Side / 4, sparse, out var moved));
        Assert.Same(full, moved.Page);
        Assert.True(pages.Release(sparse, x, y));
        Assert.Equal([full], pages.Pages);
    }

    [Fact]
    public void APageDrainsOnlyWhileTheOthersHaveRoomForItsRasters()
    {
        var pages = new PageSet(Side);
        pages.Take(Side, Side, out _);
        var (sparse, _, _) = pages.Take(Side / 2, Side / 2, out _);
        Assert.Null(pages.Draining);
        Assert.False(pages.TryMove(Side / 4, Side / 4, sparse, out _));

        var (taken, _, _) = pages.Take(Side / 4, Side / 4, out bool opened);
        Assert.Same(sparse, taken);
        Assert.False(opened);
    }

    [Fact]
    public void RoomIsForeseenExactlyAsATakeFindsIt()
    {
        // Sizes that fill pages unevenly, so that some later ones fit a gap and some need a page of their own.
        (int Width, int Height)[] sizes =
        [
            (40, 40), (30, 20), (24, 24), (64, 10), (10, 50), (20, 20), (40, 30), (8, 8), (64, 64), (16, 40), (50, 12),
            (24, 8), (60, 30), (4, 60), (33, 33), (12, 12),
        ];
        var pages = new PageSet(Side);
        foreach ((int width, int height) in sizes)
        {
            bool foreseen = pages.HasRoom(width, height);
            pages.Take(width, height, out bool opened);
            Assert.True(foreseen != opened, $"{width} x {height}: room foreseen {foreseen}, page opened {opened}");
        }
    }
}
