using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Texture memory. Small rasters share pages, so that they draw in one batch; a large one has a texture to itself.
/// </summary>
/// <param name="device">Asked for when the first texture is made, and not before.</param>
internal sealed class Atlas(Func<GraphicsDevice> device) : IDisposable
{
    private const int PageSide = 1024;
    private const int LargestShared = 512;

    /// <summary>Up to four emptied pages are kept for two seconds: a notch of zoom opens about three.</summary>
    private const int MostSpares = 4;

    private static readonly TimeSpan SpareLife = TimeSpan.FromSeconds(2);

    private readonly PageSet pages = new(PageSide);
    private readonly Dictionary<Texture2D, PagePacker?> textures = [];
    private readonly Dictionary<PagePacker, Texture2D> pageTextures = [];
    private readonly SpareTextures<Texture2D> spares = new(MostSpares, SpareLife);

    /// <summary>
    /// The device takes only arrays, so pixels pass through this one, some rows at a time: 16 rows of the widest raster, since
    /// it is held as long as the window is open.
    /// </summary>
    private readonly byte[] staging = new byte[256 << 10];

    /// <summary>The memory that the stored rasters take.</summary>
    public long Bytes { get; private set; }

    /// <summary>The memory that the textures take, room to spare included.</summary>
    public long TextureBytes =>
        textures.Keys.Sum(static texture => (long)texture.Width * texture.Height * sizeof(uint)) + spares.Count * PageBytes;

    public int TextureCount => textures.Count + spares.Count;

    /// <summary>What has been handed to the driver so far: each hand-over has it finish all drawing queued before it.</summary>
    public DriverCalls Calls { get; private set; }

    /// <summary>Counts the rasters stored and released: while it stands still, so does the room on each page.</summary>
    public int Changes { get; private set; }

    /// <summary>The page whose rasters are to be moved out, so that it can go.</summary>
    public Texture2D? Draining => pages.DrainingAt(Now) is { } page ? pageTextures[page] : null;

    private static long PageBytes => (long)PageSide * PageSide * sizeof(uint);

    private static TimeSpan Now => TimeSpan.FromMilliseconds(Environment.TickCount64);

    public AtlasRegion Store(ReadOnlySpan<byte> pixels, int width, int height) =>
        Copy(pixels, Reserve(width, height));

    /// <summary>Whether storing a raster of this size would have the driver make a texture, which takes milliseconds.</summary>
    public bool WouldMakeTexture(int width, int height) =>
        IsOwnSize(width, height) || (!pages.HasRoom(width, height) && spares.Count == 0);

    /// <summary>Lets go of the emptied pages that no new one has taken for a while.</summary>
    public void DropStaleSpares() => spares.DropStale(Now, static texture => texture.Dispose());

    /// <summary>
    /// Stores a raster that replaces one on <paramref name="leaving"/> on another page. The last raster of a page, which no
    /// other has room for, takes a texture of its own size instead. Null if it stays where it is.
    /// </summary>
    public AtlasRegion? Move(ReadOnlySpan<byte> pixels, int width, int height, Texture2D leaving)
    {
        if (textures[leaving] is not { } from)
            return null;
        if (pages.TryMove(width, height, from, Now, out var place))
            return Copy(pixels, new AtlasRegion(pageTextures[place.Page], new Rectangle(place.X, place.Y, width, height)));
        return from.Count == 1 ? Copy(pixels, Own(width, height)) : null;
    }

    public void Release(AtlasRegion region)
    {
        Bytes -= region.Bytes;
        Changes++;
        PagePacker? page = textures[region.Texture];
        if (page is null || pages.Release(page, region.Area.X, region.Area.Y))
        {
            textures.Remove(region.Texture);
            if (page is not null)
                pageTextures.Remove(page);
            if (page is null || !spares.TryKeep(region.Texture, Now))
                region.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Keys)
            texture.Dispose();
        spares.DropAll(static texture => texture.Dispose());
    }

    private AtlasRegion Copy(ReadOnlySpan<byte> pixels, AtlasRegion region)
    {
        (int width, int height) = (region.Area.Width, region.Area.Height);
        int rowBytes = width * sizeof(uint);
        for (int row = 0, rows; row < height; row += rows)
        {
            rows = Math.Min(staging.Length / rowBytes, height - row);
            pixels.Slice(row * rowBytes, rows * rowBytes).CopyTo(staging);
            Rectangle band = region.Area with { Y = region.Area.Y + row, Height = rows };
            region.Texture.SetData(0, band, staging, 0, rows * rowBytes);
            Calls = Calls with { Uploads = Calls.Uploads + 1, UploadedBytes = Calls.UploadedBytes + (long)rows * rowBytes };
        }

        Bytes += region.Bytes;
        Changes++;
        return region;
    }

    private AtlasRegion Reserve(int width, int height)
    {
        if (IsOwnSize(width, height))
            return Own(width, height);

        (PagePacker page, int x, int y) = pages.Take(width, height, Now, out bool opened);
        if (opened)
        {
            Texture2D texture = spares.TryTake(out Texture2D? kept) ? kept : Make(PageSide, PageSide);
            textures.Add(texture, page);
            pageTextures.Add(page, texture);
        }

        return new AtlasRegion(pageTextures[page], new Rectangle(x, y, width, height));
    }

    private static bool IsOwnSize(int width, int height) =>
        height > LargestShared || width > PageSide || width * height > LargestShared * LargestShared;

    private AtlasRegion Own(int width, int height)
    {
        Texture2D own = Make(width, height);
        textures.Add(own, null);
        return new AtlasRegion(own, own.Bounds);
    }

    private Texture2D Make(int width, int height)
    {
        Calls = Calls with { TexturesMade = Calls.TexturesMade + 1 };
        return new Texture2D(device(), width, height);
    }
}

/// <summary>Counts of what the renderer has asked of the driver, since it was made.</summary>
internal readonly record struct DriverCalls(
    int Uploads, long UploadedBytes, int TexturesMade, int Draws, int Quads, int Masks, int StencilClears)
{
    public static DriverCalls operator -(DriverCalls after, DriverCalls before) => new(
        after.Uploads - before.Uploads, after.UploadedBytes - before.UploadedBytes, after.TexturesMade - before.TexturesMade,
        after.Draws - before.Draws, after.Quads - before.Quads, after.Masks - before.Masks,
        after.StencilClears - before.StencilClears);
}

internal sealed record AtlasRegion(Texture2D Texture, Rectangle Area)
{
    public long Bytes => (long)Area.Width * Area.Height * sizeof(uint);
}
