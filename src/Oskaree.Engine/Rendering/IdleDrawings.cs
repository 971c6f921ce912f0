namespace Oskaree.Engine.Rendering;

/// <summary>
/// The drawings of sprites that are read but not rasterised: let go by the atlas, or read ahead and not shown. They are
/// kept up to a budget, since a scene that comes back shows them again, and reading a file afresh costs a hundred times
/// its flattened drawing in garbage. Over the budget, those idle longest are dropped. Belongs to one thread.
/// </summary>
internal sealed class IdleDrawings(long budget)
{
    private readonly LinkedList<(Sprite Sprite, long Bytes)> order = [];
    private readonly Dictionary<Sprite, LinkedListNode<(Sprite Sprite, long Bytes)>> entries = [];

    /// <summary>What the kept drawings take, some of which may be in use again.</summary>
    public long Bytes { get; private set; }

    /// <summary>Keeps a sprite's drawing as the newest, if it is idle; answers whether that dropped any to make room.</summary>
    public bool Add(Sprite sprite)
    {
        Remove(sprite);
        if (sprite.IdleBytes is var bytes and > 0)
        {
            entries[sprite] = order.AddLast((sprite, bytes));
            Bytes += bytes;
        }

        bool dropped = false;
        while (Bytes > budget && order.First?.Value.Sprite is { } oldest)
        {
            Remove(oldest);

            // One that is in use again stays with its rasters, and comes back here when they go.
            dropped |= oldest.DropIfIdle();
        }

        return dropped;
    }

    private void Remove(Sprite sprite)
    {
        if (entries.Remove(sprite, out var entry))
        {
            order.Remove(entry);
            Bytes -= entry.Value.Bytes;
        }
    }
}
