namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Chooses the shared page for each raster: the fullest one with room, so that the emptiest can drain. A sparse page takes
/// no new raster while the others have room for its own, which are moved out of it once it has settled, and it goes once
/// it is empty.
/// </summary>
internal sealed class PageSet(int side)
{
    /// <summary>
    /// A page that has taken a raster so lately is still being filled: one is opened for a raster that no other page has
    /// room for, and emptying it at once, its last raster into a texture of its own, would only open another for the next.
    /// </summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(2);

    /// <summary>A page whose rasters cover less than this share of it is worth emptying into the others.</summary>
    private const float DrainShare = 0.5f;

    /// <summary>The others must have this much more room than the rasters to be moved: room is never packed whole.</summary>
    private const int RoomToSpare = 2;

    private readonly List<PagePacker> pages = [];
    private readonly Dictionary<PagePacker, TimeSpan> lastTaken = [];

    public IReadOnlyList<PagePacker> Pages => pages;

    /// <summary>The page whose rasters are to be moved out at <paramref name="now"/>: the sparse one, once settled.</summary>
    public PagePacker? DrainingAt(TimeSpan now) =>
        Sparse is { } page && now - lastTaken[page] >= SettleTime ? page : null;

    /// <summary>
    /// The page that takes a new raster only when no other has room: the emptiest, while the others could hold its own.
    /// </summary>
    private PagePacker? Sparse
    {
        get
        {
            PagePacker? emptiest = null;
            long room = 0;
            foreach (PagePacker page in pages)
            {
                room += Area - page.UsedArea;
                if (emptiest is null || page.UsedArea < emptiest.UsedArea)
                    emptiest = page;
            }

            if (emptiest is null || pages.Count < 2 || emptiest.UsedArea >= DrainShare * Area)
                return null;
            return room - (Area - emptiest.UsedArea) >= RoomToSpare * emptiest.UsedArea ? emptiest : null;
        }
    }

    private long Area => (long)side * side;

    /// <summary>Finds room for a raster, on a new page if need be.</summary>
    /// <param name="opened">Whether the page is new.</param>
    public (PagePacker Page, int X, int Y) Take(int width, int height, TimeSpan now, out bool opened)
    {
        PagePacker? sparse = Sparse;
        opened = false;
        if (!TryTakeOutside(width, height, sparse, null, out (PagePacker Page, int, int) place) &&
            (sparse is null || !TryTakeOn(sparse, width, height, out place)))
        {
            opened = true;
            pages.Add(new PagePacker(side, side));
            TryTakeOn(pages[^1], width, height, out place);
        }

        lastTaken[place.Page] = now;
        return place;
    }

    /// <summary>Whether a raster would find room without a new page.</summary>
    public bool HasRoom(int width, int height)
    {
        foreach (PagePacker page in pages)
        {
            if (page.Fits(width, height))
                return true;
        }

        return false;
    }

    /// <summary>Finds room for a raster that leaves a page, on another page that is not being emptied.</summary>
    public bool TryMove(int width, int height, PagePacker leaving, TimeSpan now, out (PagePacker Page, int X, int Y) place)
    {
        if (!TryTakeOutside(width, height, leaving, Sparse, out place))
            return false;
        lastTaken[place.Page] = now;
        return true;
    }

    /// <summary>Gives a raster's room back, and answers whether its page has gone.</summary>
    public bool Release(PagePacker page, int x, int y)
    {
        page.Release(x, y);
        if (!page.IsEmpty || !pages.Remove(page))
            return false;

        lastTaken.Remove(page);
        return true;
    }

    private bool TryTakeOutside(
        int width, int height, PagePacker? avoided, PagePacker? alsoAvoided, out (PagePacker, int, int) place)
    {
        pages.Sort(static (a, b) => b.UsedArea.CompareTo(a.UsedArea));
        foreach (PagePacker page in pages)
        {
            if (page != avoided && page != alsoAvoided && TryTakeOn(page, width, height, out place))
                return true;
        }

        place = default;
        return false;
    }

    private static bool TryTakeOn(PagePacker page, int width, int height, out (PagePacker, int, int) place)
    {
        bool fits = page.TryTake(width, height, out int x, out int y);
        place = (page, x, y);
        return fits;
    }
}
