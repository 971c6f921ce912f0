using NetTopologySuite.Algorithm;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Distance;
using Polygon = NetTopologySuite.Geometries.Polygon;

namespace Oskaree.Engine.Navigation;

/// <summary>
/// The floor that walkers may use: floor outlines less obstacle outlines, kept a clearance away from every edge.
/// All points are floor coordinates (x, z).
/// </summary>
public sealed class NavMesh
{
    public const float DefaultClearance = 0.2f;

    /// <summary>How far beyond the clearance a target may lie and still be walked to, such as the front of a seat.</summary>
    private const float Reach = 0.25f;

    /// <summary>Corners stand this far inside the area, so that a path may hug an edge without touching it.</summary>
    private const float CornerInset = 0.01f;

    private static readonly GeometryFactory Factory = new();
    private static readonly BufferParameters SharpCorners = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };

    private readonly float clearance;
    private readonly Geometry innerArea;
    private readonly IndexedPointInAreaLocator locator;
    private readonly CornerGraph graph;

    public NavMesh(
        IEnumerable<IReadOnlyList<Vector2>> floors,
        IEnumerable<IReadOnlyList<Vector2>> obstacles,
        float clearance = DefaultClearance)
    {
        this.clearance = clearance;

        // Growing the floors first welds those that meet along an edge but for a rounding error.
        var open = Merge(floors, CornerInset).Difference(Merge(obstacles, CornerInset));
        var area = open.Buffer(-clearance, SharpCorners);
        innerArea = area.Buffer(-CornerInset, SharpCorners);
        locator = new IndexedPointInAreaLocator(area);
        graph = new CornerGraph([.. Rings(innerArea).SelectMany(JuttingCorners)], [.. Rings(area).SelectMany(Edges)]);
    }

    public bool Contains(Vector2 point) => locator.Locate(ToCoordinate(point)) == Location.Interior;

    /// <summary>The walkable point closest to <paramref name="point"/>; the point itself when there is no floor.</summary>
    public Vector2 Nearest(Vector2 point) => Contains(point) || innerArea.IsEmpty
        ? point
        : ToVector(DistanceOp.NearestPoints(innerArea, Factory.CreatePoint(ToCoordinate(point)))[0]);

    /// <summary>
    /// The shortest way as the points to walk through, the last being <paramref name="to"/>, or null when there is none.
    /// A walker who stands off the floor (on a seat, or where furniture has since appeared) first steps back onto it.
    /// </summary>
    public Vector2[]? FindPath(Vector2 from, Vector2 to)
    {
        var start = Nearest(from);
        var goal = Nearest(to);
        if (!IsWithinReach(to) || graph.Search(start, goal) is not { } path)
            return null;

        return (start != from, goal != to) switch
        {
            (true, true) => [start, .. path, to],
            (true, false) => [start, .. path],
            (false, true) => [.. path, to],
            _ => path,
        };
    }

    /// <summary>Whether a walker can stand at a point: on the floor, or just beyond it, as at the front of a seat.</summary>
    public bool IsWithinReach(Vector2 point)
    {
        var nearest = Nearest(point);
        return Contains(nearest) && Vector2.Distance(nearest, point) <= clearance + Reach;
    }

    private static Geometry Merge(IEnumerable<IReadOnlyList<Vector2>> outlines, float growth)
    {
        var polygons = outlines
            .Where(outline => outline.Count >= 3)
            .Select(outline => Factory.CreatePolygon([.. outline.Append(outline[0]).Select(ToCoordinate)]));
        return Factory.CreateMultiPolygon([.. polygons]).Buffer(growth, SharpCorners);
    }

    /// <summary>Every closed boundary, wound so that the area lies on its left.</summary>
    private static IEnumerable<Coordinate[]> Rings(Geometry area)
    {
        for (var i = 0; i < area.NumGeometries; i++)
        {
            if (area.GetGeometryN(i) is not Polygon { IsEmpty: false } polygon)
                continue;

            yield return Wound(polygon.Shell, anticlockwise: true);
            foreach (var hole in polygon.Holes)
                yield return Wound(hole, anticlockwise: false);
        }
    }

    private static Coordinate[] Wound(LinearRing ring, bool anticlockwise) =>
        ring.IsCCW == anticlockwise ? ring.Coordinates : [.. Enumerable.Reverse(ring.Coordinates)];

    /// <summary>The corners that jut into the area: the only places where a shortest path bends.</summary>
    private static IEnumerable<Vector2> JuttingCorners(Coordinate[] ring)
    {
        var count = ring.Length - 1;
        return Enumerable.Range(0, count)
            .Where(i => Orientation.Index(ring[(i + count - 1) % count], ring[i], ring[i + 1]) == OrientationIndex.Right)
            .Select(i => ToVector(ring[i]));
    }

    private static IEnumerable<(Vector2, Vector2)> Edges(Coordinate[] ring) =>
        ring.Zip(ring.Skip(1), (a, b) => (ToVector(a), ToVector(b)));

    private static Coordinate ToCoordinate(Vector2 point) => new(point.X, point.Y);

    private static Vector2 ToVector(Coordinate point) => new((float)point.X, (float)point.Y);
}
