using System.Diagnostics.CodeAnalysis;

namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Emptied pages, kept a little while for the next ones. The driver takes some milliseconds of a frame to make a texture,
/// mostly touching its fresh memory, where filling one that it has already made costs the copy alone: a zoom empties the
/// pages of the scale it leaves as it opens those of the scale it comes to.
/// </summary>
internal sealed class SpareTextures<T>(int most, TimeSpan life)
    where T : class
{
    private readonly List<(T Texture, TimeSpan Kept)> kept = [];

    public int Count => kept.Count;

    /// <summary>Keeps an emptied texture, and answers false, keeping nothing, when there are already enough.</summary>
    public bool TryKeep(T texture, TimeSpan now)
    {
        if (kept.Count == most)
            return false;
        kept.Add((texture, now));
        return true;
    }

    /// <summary>Answers the texture kept last, whose memory is the likeliest to be at hand.</summary>
    public bool TryTake([NotNullWhen(true)] out T? texture)
    {
        texture = kept.Count > 0 ? kept[^1].Texture : null;
        if (texture is not null)
            kept.RemoveAt(kept.Count - 1);
        return texture is not null;
    }

    /// <summary>Lets go of the textures kept longer than their life, oldest first.</summary>
    public void DropStale(TimeSpan now, Action<T> drop)
    {
        while (kept.Count > 0 && now - kept[0].Kept >= life)
        {
            drop(kept[0].Texture);
            kept.RemoveAt(0);
        }
    }

    public void DropAll(Action<T> drop)
    {
        foreach ((T texture, _) in kept)
            drop(texture);
        kept.Clear();
    }
}
