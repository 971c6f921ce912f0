namespace Oskaree.Engine.Navigation;

/// <summary>Shortest paths that bend only at given corners and cross no wall: A* over lines of sight.</summary>
internal sealed class CornerGraph
{
    private readonly Vector2[] corners;
    private readonly (Vector2 From, Vector2 To)[] walls;

    // The box around each wall: most walls lie clear of a line of sight's box, and need no closer look.
    private readonly Vector2[] wallMins, wallMaxes;

    public CornerGraph(Vector2[] corners, (Vector2 From, Vector2 To)[] walls)
    {
        (this.corners, this.walls) = (corners, walls);
        (wallMins, wallMaxes) = (new Vector2[walls.Length], new Vector2[walls.Length]);
        for (var i = 0; i < walls.Length; i++)
            (wallMins[i], wallMaxes[i]) = (Vector2.Min(walls[i].From, walls[i].To), Vector2.Max(walls[i].From, walls[i].To));
    }

    /// <summary>The points after <paramref name="start"/> up to and including <paramref name="goal"/>, or null.</summary>
    public List<Vector2>? Search(Vector2 start, Vector2 goal)
    {
        const int startIndex = 0;
        const int goalIndex = 1;
        Vector2[] points = [start, goal, .. corners];
        var walked = new float[points.Length];
        var cameFrom = new int[points.Length];
        var settled = new bool[points.Length];
        Array.Fill(walked, float.PositiveInfinity);
        walked[startIndex] = 0;

        var frontier = new PriorityQueue<int, float>();
        frontier.Enqueue(startIndex, 0);
        while (!settled[goalIndex] && frontier.TryDequeue(out var current, out _))
        {
            if (settled[current])
                continue;

            settled[current] = true;
            for (var next = 0; next < points.Length && !settled[goalIndex]; next++)
            {
                var length = walked[current] + Vector2.Distance(points[current], points[next]);
                if (length >= walked[next] || !CanSee(points[current], points[next]))
                    continue;

                walked[next] = length;
                cameFrom[next] = current;
                frontier.Enqueue(next, length + Vector2.Distance(points[next], goal));
            }
        }

        if (!settled[goalIndex])
            return null;

        var path = new List<Vector2>();
        for (var index = goalIndex; index != startIndex; index = cameFrom[index])
            path.Insert(0, points[index]);
        return path;
    }

    private bool CanSee(Vector2 a, Vector2 b)
    {
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        for (var i = 0; i < walls.Length; i++)
        {
            // A wall whose box lies clear of the line's box can neither cross it nor touch it.
            if (wallMaxes[i].X < low.X || wallMins[i].X > high.X || wallMaxes[i].Y < low.Y || wallMins[i].Y > high.Y)
                continue;

            // Touching a wall's end counts: a line through two opposite corners would otherwise pass through a box.
            var (from, to) = walls[i];
            if (Side(from, to, a) * Side(from, to, b) < 0 && Side(a, b, from) * Side(a, b, to) <= 0)
                return false;
        }

        return true;
    }

    private static double Side(Vector2 from, Vector2 to, Vector2 point) =>
        ((double)to.X - from.X) * ((double)point.Y - from.Y) - ((double)to.Y - from.Y) * ((double)point.X - from.X);
}
