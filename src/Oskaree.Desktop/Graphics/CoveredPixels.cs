namespace Oskaree.Desktop.Graphics;

/// <summary>
/// The window pixels whose centres a box of layout pixels may cover, from the first column and row to the last. Two boxes
/// that share none of them can be drawn in any order, with or without a test of each other, and look the same.
/// </summary>
internal readonly record struct CoveredPixels(Vector2 First, Vector2 Last)
{
    /// <summary>More than the rounding of a corner on its way through the device, which keeps 1/256 of a pixel.</summary>
    private const float Rounding = 1f / 128;

    /// <summary>How far a picture that snaps to pixels may be moved to the nearest one.</summary>
    private const float Snap = 0.5f;

    public bool IsEmpty => !(First.X <= Last.X && First.Y <= Last.Y);

    /// <param name="box">In layout pixels.</param>
    /// <param name="toWindow">From layout to window pixels.</param>
    /// <param name="snaps">Whether the box is drawn moved to the nearest whole pixel.</param>
    public static CoveredPixels Of(ScreenBox box, in Matrix3x2 toWindow, bool snaps)
    {
        Vector2 a = Vector2.Transform(box.Min, toWindow);
        Vector2 b = Vector2.Transform(box.Max, toWindow);
        var reach = new Vector2(Rounding + (snaps ? Snap : 0));
        var centre = new Vector2(0.5f);
        Vector2 first = Vector2.Min(a, b) - centre - reach;
        Vector2 last = Vector2.Max(a, b) - centre + reach;
        return new CoveredPixels(
            new Vector2(MathF.Ceiling(first.X), MathF.Ceiling(first.Y)), new Vector2(MathF.Floor(last.X), MathF.Floor(last.Y)));
    }

    public bool Meets(CoveredPixels other) =>
        !new CoveredPixels(Vector2.Max(First, other.First), Vector2.Min(Last, other.Last)).IsEmpty;
}
