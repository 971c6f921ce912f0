namespace Oskaree.Engine.Rendering;

/// <summary>An upright rectangle of screen pixels, kept by its corners for quick culling.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public static ScreenBox Screen => new(Vector2.Zero, View.ScreenSize);

    /// <summary>Holds nothing, and adds nothing to a union.</summary>
    public static ScreenBox Empty => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    public static ScreenBox Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        new(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    public static ScreenBox Around(Rect area, in Matrix3x2 toScreen) => Around(
        Vector2.Transform(area.Min, toScreen),
        Vector2.Transform(new Vector2(area.Max.X, area.Min.Y), toScreen),
        Vector2.Transform(area.Max, toScreen),
        Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), toScreen));

    /// <summary>False for a box without area, or one that is not a number.</summary>
    public bool Overlaps(ScreenBox other) => !Intersect(other).IsEmpty;

    public ScreenBox Intersect(ScreenBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public ScreenBox Union(ScreenBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public ScreenBox Grow(float pixels) => new(Min - new Vector2(pixels), Max + new Vector2(pixels));
}
