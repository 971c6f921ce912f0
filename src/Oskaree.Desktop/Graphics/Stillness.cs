namespace Oskaree.Desktop.Graphics;

/// <summary>
/// Tells when the screen has settled, and which pictures it has left behind. The screen is still once, for a while, every
/// picture asked for had been asked for within that while before: a picture scrolled or zoomed into view is news, and a
/// loop of pictures that comes round within it, as an animation's, is not.
/// </summary>
/// <param name="settle">How long the screen must go without news to be still, and a picture unasked to be left behind.</param>
internal sealed class Stillness(TimeSpan settle)
{
    private TimeSpan lastNews;

    public TimeSpan Settle => settle;

    /// <summary>Notes that a picture last asked for at <paramref name="lastAsked"/> is asked for again now.</summary>
    /// <param name="lastAsked">Null for a picture never asked for.</param>
    public void Asked(TimeSpan? lastAsked, TimeSpan now)
    {
        if (lastAsked is not { } last || now - last >= settle)
            lastNews = now;
    }

    public bool IsStill(TimeSpan now) => now - lastNews >= settle;

    /// <summary>Whether a picture last asked for then has been left behind by a screen that is still.</summary>
    public bool HasLeftBehind(TimeSpan lastAsked, TimeSpan now) => IsStill(now) && now - lastAsked >= settle;
}
