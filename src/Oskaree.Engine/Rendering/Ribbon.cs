namespace Oskaree.Engine.Rendering;

/// <summary>A band of a picture bent along a run of points, such as a trail leaves.</summary>
public abstract class Ribbon : Renderer
{
    /// <summary>Stretched along the band, its left edge at the start. The default has soft sides.</summary>
    public Sprite Sprite { get; set; } = Sprite.Band;

    /// <summary>The width in local units, from the start to the end: <c>[0.2f, 0]</c> tapers.</summary>
    public Ramp Width { get; set; } = 0.1f;

    /// <summary>The colour from the start to the end.</summary>
    public ColorRamp Colors { get; set; } = Color.White;

    /// <summary>Draws the band through screen points.</summary>
    private protected void DrawBand(Painter painter, ReadOnlySpan<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        if (length == 0)
            return;

        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(painter.Transform.GetDeterminant()));
        painter.Use(Sprite, MathF.Max(1, Width.Max * pixelsPerUnit / Sprite.PixelSize.Y));

        float travelled = 0;
        Vertex lastLeft = default, lastRight = default;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = points[Math.Max(i - 1, 0)];
            Vector2 heading = points[Math.Min(i + 1, points.Length - 1)] - before;
            travelled += Vector2.Distance(before, points[i]);
            float along = travelled / length;
            float halfWidth = Width.At(along) * pixelsPerUnit / 2;
            Vector2 side = new Vector2(-heading.Y, heading.X).Normalized() * halfWidth;

            uint shade = painter.Shade(Colors.At(along));
            var left = new Vertex(points[i] + side, new Vector2(along, 1), shade);
            var right = new Vertex(points[i] - side, new Vector2(along, 0), shade);
            if (i > 0)
                painter.AddQuad(lastRight, right, left, lastLeft);
            (lastLeft, lastRight) = (left, right);
        }
    }
}
