namespace Oskaree.Engine.Rendering;

/// <summary>
/// The drawings of sprites that are read but not rasterised: let go by the atlas, or read ahead and not shown. They are
/// kept for a while and up to a budget, since a scene that comes back soon shows them again, and reading a file afresh
/// costs a hundred times its flattened drawing in garbage. Those idle longest are dropped first. Belongs to one thread.
/// </summary>
/// <param name="lasting">How long a drawing stays idle before it goes, in the timestamps that the calls give.</param>
internal sealed class IdleDrawings(long budget, long lasting)
{
    private readonly LinkedList<(Sprite Sprite, long Bytes, long Since)> order = [];
    private readonly Dictionary<Sprite, LinkedListNode<(Sprite Sprite, long Bytes, long Since)>> entries = [];

    /// <summary>What the kept drawings take.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// Keeps a sprite's drawing as the newest, if it is idle, and drops what has been idle too long or is over the budget;
    /// answers whether it dropped any.
    /// </summary>
    public bool Add(Sprite sprite, long now)
    {
        Remove(sprite);
        if (sprite.IdleBytes is var bytes and > 0)
        {
            entries[sprite] = order.AddLast((sprite, bytes, now));
            Bytes += bytes;
        }

        return DropStale(now);
    }

    /// <summary>Drops what has been idle too long, or is over the budget; answers whether it dropped any.</summary>
    public bool DropStale(long now)
    {
        bool dropped = false;
        while (order.First?.Value is { } oldest && (Bytes > budget || now - oldest.Since > lasting))
        {
            Remove(oldest.Sprite);

            // One that is in use again, and not yet said to be, stays with its rasters, and comes back here when they go.
            dropped |= oldest.Sprite.DropIfIdle();
        }

        return dropped;
    }

    /// <summary>
    /// No longer counts a sprite's drawing, which is in use again, and frees nothing; answers whether it was kept here.
    /// </summary>
    public bool Remove(Sprite sprite)
    {
        if (!entries.Remove(sprite, out var entry))
            return false;

        order.Remove(entry);
        Bytes -= entry.Value.Bytes;
        return true;
    }
}
