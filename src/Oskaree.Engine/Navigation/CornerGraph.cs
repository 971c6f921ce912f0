namespace Oskaree.Engine.Navigation;

/// <summary>
/// Shortest paths that bend only at given corners and cross no wall: A* over lines of sight. It runs on plain arrays, as a
/// walk sets off within a frame of play and generic collections over value types are compiled at their first use.
/// </summary>
internal sealed class CornerGraph
{
    private const int StartIndex = 0;
    private const int GoalIndex = 1;
    private const sbyte Unknown = 0, InSight = 1, Hidden = -1;

    private readonly Vector2[] corners;
    private readonly (Vector2 From, Vector2 To)[] walls;

    // The box around each wall: most walls lie clear of a line of sight's box, and need no closer look.
    private readonly Vector2[] wallMins, wallMaxes;

    // Whether one corner sees another, learnt as searches ask: the corners never move, only the ends of a walk do.
    private readonly sbyte[] cornerSight;

    public CornerGraph(Vector2[] corners, (Vector2 From, Vector2 To)[] walls)
    {
        (this.corners, this.walls) = (corners, walls);
        (wallMins, wallMaxes) = (new Vector2[walls.Length], new Vector2[walls.Length]);
        for (var i = 0; i < walls.Length; i++)
            (wallMins[i], wallMaxes[i]) = (Vector2.Min(walls[i].From, walls[i].To), Vector2.Max(walls[i].From, walls[i].To));
        cornerSight = new sbyte[corners.Length * corners.Length];
    }

    /// <summary>The points after <paramref name="start"/> up to and including <paramref name="goal"/>, or null.</summary>
    public Vector2[]? Search(Vector2 start, Vector2 goal)
    {
        if (CanSee(start, goal))
            return [goal];

        Vector2[] points = [start, goal, .. corners];
        var walked = new float[points.Length];
        var guess = new float[points.Length];
        var cameFrom = new int[points.Length];
        var settled = new bool[points.Length];
        for (var i = 0; i < points.Length; i++)
            walked[i] = guess[i] = float.PositiveInfinity;
        walked[StartIndex] = guess[StartIndex] = 0;

        // The points are few, so the next to settle is found by a look along all of them.
        for (var current = StartIndex; current >= 0 && current != GoalIndex; current = Closest(guess, settled))
        {
            settled[current] = true;
            for (var next = 0; next < points.Length; next++)
            {
                var length = walked[current] + Vector2.Distance(points[current], points[next]);
                if (settled[next] || length >= walked[next] || !Sees(points, current, next))
                    continue;

                walked[next] = length;
                guess[next] = length + Vector2.Distance(points[next], goal);
                cameFrom[next] = current;
            }
        }

        if (walked[GoalIndex] == float.PositiveInfinity)
            return null;

        var steps = 0;
        for (var index = GoalIndex; index != StartIndex; index = cameFrom[index])
            steps++;
        var path = new Vector2[steps];
        for (var index = GoalIndex; index != StartIndex; index = cameFrom[index])
            path[--steps] = points[index];
        return path;
    }

    /// <summary>The unsettled point of the least guess that has been reached, or -1.</summary>
    private static int Closest(float[] guess, bool[] settled)
    {
        var closest = -1;
        for (var i = 0; i < guess.Length; i++)
        {
            if (!settled[i] && guess[i] < float.PositiveInfinity && (closest < 0 || guess[i] < guess[closest]))
                closest = i;
        }

        return closest;
    }

    private bool Sees(Vector2[] points, int from, int to)
    {
        // The points are the walk's two ends, then the corners.
        const int Ends = 2;
        if (from < Ends || to < Ends)
            return CanSee(points[from], points[to]);

        ref sbyte known = ref cornerSight[(from - Ends) * corners.Length + to - Ends];
        if (known == Unknown)
            known = cornerSight[(to - Ends) * corners.Length + from - Ends] = CanSee(points[from], points[to]) ? InSight : Hidden;
        return known == InSight;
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
