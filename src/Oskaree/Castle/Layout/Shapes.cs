namespace Oskaree.Castle.Layout;

/// <summary>Reads the bare lists of numbers in which the castle's files give points and shapes.</summary>
public static class Shapes
{
    public static Vector2 Point(float[] numbers) => new(numbers[0], numbers[1]);

    public static bool IsShape(float[] numbers) => numbers.Length >= 4 && numbers.Length % 2 == 0;

    /// <summary>The corners of a rectangle or polygon, moved by an offset.</summary>
    public static Vector2[] Outline(float[] shape, Vector2 offset)
    {
        var corners = shape is [var x0, var z0, var x1, var z1] ? [x0, z0, x1, z0, x1, z1, x0, z1] : shape;
        return [.. corners.Chunk(2).Select(corner => Point(corner) + offset)];
    }

    public static Rect Bounds(IEnumerable<Vector2> points)
    {
        var all = points.ToList();
        return Rect.FromCorners(all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
    }
}
