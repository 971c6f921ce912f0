using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class PageSetTests
{
    private const int Side = 64;

    private static readonly TimeSpan Start = TimeSpan.Zero;
    private static readonly TimeSpan Settled = Start + PageSet.SettleTime;

    [Fact]
    public void NewRastersGoToTheFullestPageWhileTheEmptiestDrainsAndGoes()
    {
        var pages = new PageSet(Side);
        var (full, _, _) = pages.Take(Side, Side / 2, Start, out _);
        pages.Take(Side, Side / 2, Start, out _);
        var (sparse, x, y) = pages.Take(Side / 2, Side / 4, Start, out bool opened);
        Assert.True(opened);
        pages.Release(full, 0, Side / 2);

        // An eighth of one page and half of the other: the eighth drains, though it has more room.
        Assert.Same(sparse, pages.DrainingAt(Settled));
        var (taken, _, _) = pages.Take(Side / 4, Side / 4, Start, out opened);
        Assert.Same(full, taken);
        Assert.False(opened);

        Assert.True(pages.TryMove(Side / 2, Side / 4, sparse, Settled, out var moved));
        Assert.Same(full, moved.Page);
        Assert.True(pages.Release(sparse, x, y));
        Assert.Equal([full], pages.Pages);
    }

    [Fact]
    public void APageDrainsOnlyWhileTheOthersHaveRoomForItsRasters()
    {
        var pages = new PageSet(Side);
        pages.Take(Side, Side, Start, out _);
        var (sparse, _, _) = pages.Take(Side / 2, Side / 2, Start, out _);
        Assert.Null(pages.DrainingAt(Settled));
        Assert.False(pages.TryMove(Side / 4, Side / 4, sparse, Settled, out _));

        var (taken, _, _) = pages.Take(Side / 4, Side / 4, Start, out bool opened);
        Assert.Same(sparse, taken);
        Assert.False(opened);
    }

    /// <summary>
    /// A page opened for a raster that no other page had room for is the sparsest, and the others have room enough by
    /// area; emptied at once, its raster would take a texture of its own and the next such raster would open another page.
    /// It is emptied only once it has taken nothing for a while.
    /// </summary>
    [Fact]
    public void APageStillBeingFilledIsNotEmptied()
    {
        var second = TimeSpan.FromSeconds(1);
        var pages = new PageSet(Side);
        pages.Take(Side, Side * 3 / 4, Start, out _);
        var (opened, _, _) = pages.Take(8, 24, Start, out bool isNew);
        Assert.True(isNew, "a raster taller than the strip left opens a page");
        Assert.Null(pages.DrainingAt(second));

        var (taken, _, _) = pages.Take(8, 20, second, out isNew);
        Assert.Same(opened, taken);
        Assert.False(isNew);
        Assert.Null(pages.DrainingAt(Settled));
        Assert.Same(opened, pages.DrainingAt(second + PageSet.SettleTime));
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
            pages.Take(width, height, Start, out bool opened);
            Assert.True(foreseen != opened, $"{width} x {height}: room foreseen {foreseen}, page opened {opened}");
        }
    }
}
