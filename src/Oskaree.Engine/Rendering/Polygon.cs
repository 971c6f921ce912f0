namespace Oskaree.Engine.Rendering;

/// <summary>
/// One closed path that may cross itself. A point is inside when a ray from it crosses the path an odd number of times.
/// </summary>
public sealed class Polygon(IEnumerable<Vector2> points)
{
    private readonly Vector2[] points = [.. points];
    private Trapezoid[]? trapezoids;

    public IReadOnlyList<Vector2> Points => points;

    internal ReadOnlySpan<Trapezoid> Trapezoids => trapezoids ??= Decompose();

    public bool Contains(Vector2 point) => Mathx.PolygonContains(points, point);

    private Edge EdgeFrom(int index) => new(points[index], points[(index + 1) % points.Length]);

    /// <summary>
    /// Cuts the plane into level bands in which no edge ends or crosses another, and pairs off the edges of each.
    /// </summary>
    private Trapezoid[] Decompose()
    {
        Edge[] edges = [.. Enumerable.Range(0, points.Length).Select(EdgeFrom)];
        var crossings = edges.SelectMany((edge, index) => edges.Take(index).Select(edge.CrossingHeight)).OfType<float>();
        float[] heights = [.. points.Select(point => point.Y).Concat(crossings).Distinct().Order()];

        var parts = new List<Trapezoid>();
        foreach ((float bottom, float top) in heights.Zip(heights.Skip(1)))
        {
            float middle = (bottom + top) / 2;
            foreach (Edge[] pair in edges.Where(edge => edge.Spans(middle)).OrderBy(edge => edge.At(middle).X).Chunk(2))
                parts.Add(new Trapezoid(pair[0].At(bottom), pair[1].At(bottom), pair[1].At(top), pair[0].At(top)));
        }

        return [.. parts];
    }

    internal readonly record struct Trapezoid(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft);

    private readonly record struct Edge(Vector2 From, Vector2 To)
    {
        public bool Spans(float y) => From.Y > y != To.Y > y;

        public Vector2 At(float y) => new(float.Lerp(From.X, To.X, (y - From.Y) / (To.Y - From.Y)), y);

        public float? CrossingHeight(Edge other)
        {
            Vector2 along = To - From;
            Vector2 across = other.To - other.From;
            float here = Vector2.Cross(other.From - From, across) / Vector2.Cross(along, across);
            float there = Vector2.Cross(other.From - From, along) / Vector2.Cross(along, across);
            return here is > 0 and < 1 && there is > 0 and < 1 ? From.Y + along.Y * here : null;
        }
    }
}
