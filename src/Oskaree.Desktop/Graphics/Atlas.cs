using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Texture memory. Small rasters share pages, so that they draw in one batch; a large one has a texture to itself.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSide = 1024;
    private const int LargestShared = 512;

    private readonly Dictionary<Texture2D, ShelfPacker?> textures = [];

    /// <summary>The device takes only arrays, so pixels pass through this one, some rows at a time.</summary>
    private readonly byte[] staging = new byte[2 << 20];

    /// <summary>The memory that the stored rasters take.</summary>
    public long Bytes { get; private set; }

    /// <summary>The memory that the textures take, room to spare included.</summary>
    public long TextureBytes => textures.Keys.Sum(static texture => (long)texture.Width * texture.Height * sizeof(uint));

    public int TextureCount => textures.Count;

    public AtlasRegion Store(ReadOnlySpan<byte> pixels, int width, int height)
    {
        AtlasRegion region = Reserve(width, height);
        int rowBytes = width * sizeof(uint);
        for (int row = 0, rows; row < height; row += rows)
        {
            rows = Math.Min(staging.Length / rowBytes, height - row);
            pixels.Slice(row * rowBytes, rows * rowBytes).CopyTo(staging);
            Rectangle band = region.Area with { Y = region.Area.Y + row, Height = rows };
            region.Texture.SetData(0, band, staging, 0, rows * rowBytes);
        }

        Bytes += region.Bytes;
        return region;
    }

    public void Release(AtlasRegion region)
    {
        Bytes -= region.Bytes;
        ShelfPacker? packer = textures[region.Texture];
        packer?.Release(region.Area.X, region.Area.Y, region.Area.Width);
        if (packer is null or { IsEmpty: true })
        {
            textures.Remove(region.Texture);
            region.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Keys)
            texture.Dispose();
    }

    private AtlasRegion Reserve(int width, int height)
    {
        if (height > LargestShared || width > PageSide || width * height > LargestShared * LargestShared)
        {
            var own = new Texture2D(device, width, height);
            textures.Add(own, null);
            return new AtlasRegion(own, own.Bounds);
        }

        foreach ((Texture2D page, ShelfPacker? packer) in textures)
        {
            if (packer is not null && packer.TryTake(width, height, out int x, out int y))
                return new AtlasRegion(page, new Rectangle(x, y, width, height));
        }

        textures.Add(new Texture2D(device, PageSide, PageSide), new ShelfPacker(PageSide));
        return Reserve(width, height);
    }
}

internal sealed record AtlasRegion(Texture2D Texture, Rectangle Area)
{
    public long Bytes => (long)Area.Width * Area.Height * sizeof(uint);
}
