using Oskaree.Level.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Guides;

/// <summary>A veil over the whole screen with one hole in it. Lengths are canvas pixels from the middle of the screen.</summary>
public sealed class Spotlight : Component
{
    private const float CornerRadius = 18;
    private const int CornerSteps = 5;
    private const float RimOverhang = 26;

    public required PolygonMask Veil { get; init; }

    public required Image Rim { get; init; }

    public static Spotlight AddTo(Node parent)
    {
        var root = parent.AddChild("Mask");
        var veil = root.Add(new PolygonMask { Color = Palette.Veil.WithAlpha(0.62f) });
        var light = root.Add(new Spotlight { Veil = veil, Rim = root.AddImage(LevelFrame.Art + "Frame") });
        light.Cut([]);
        return light;
    }

    /// <summary>Opens a rounded hole with a golden rim.</summary>
    public void Open(Rect area)
    {
        var (low, high) = (area.Min + new Vector2(CornerRadius), area.Max - new Vector2(CornerRadius));
        Vector2[] corners = [high, new(low.X, high.Y), low, new(high.X, low.Y)];
        Cut([.. corners.SelectMany((corner, quarter) => Enumerable.Range(0, CornerSteps + 1).Select(step =>
        {
            var (sin, cos) = MathF.SinCos((quarter + step / (float)CornerSteps) * MathF.PI / 2);
            return corner + new Vector2(cos, sin) * CornerRadius;
        }))]);
        var middle = (low + high) / 2;
        Rim.Node.At(middle.X, middle.Y).Active = true;
        Rim.Size = area.Size + new Vector2(RimOverhang);
    }

    /// <summary>Opens a hole of any outline, or none. One path runs round the hole and then round the screen.</summary>
    public void Cut(Vector2[] outline)
    {
        var (x, y) = (View.Width / 2f, View.Height / 2f);
        Vector2[] path = [.. outline, .. outline.Take(1), new(-x, -y), new(-x, y), new(x, y), new(x, -y), new(-x, -y)];
        Veil.Shape = new Polygon(path);
        Node.Get<PolygonCollider>()?.Outlines = [path];
        Rim.Node.Active = false;
    }
}
