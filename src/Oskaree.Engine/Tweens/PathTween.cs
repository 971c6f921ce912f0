/*
 * Moves a point along a smooth curve at a pace set by distance, not by waypoint count. Begin
 * samples the curve once, when the start is known, and stores the running length at each sample.
 * Apply then turns eased progress into a distance, searches the lengths for it and blends the two
 * samples around it, so it relies on Begin having filled both arrays.
 */
namespace Oskaree.Engine.Tweens;

/// <summary>Takes a point from wherever it stands through waypoints, on a Catmull-Rom curve and at an even pace.</summary>
internal sealed class PathTween(object target, Func<Vector3> get, Action<Vector3> set, Vector3[] waypoints, float duration)
    : Tween(target, duration)
{
    private const int SamplesPerLeg = 16;

    private Vector3[] samples = [];
    private float[] distances = [];

    protected override void Begin()
    {
        var start = get();
        // A start already on the first waypoint is not added again, as that would make a leg of
        // almost no length.
        Vector3[] points =
            waypoints.Length > 0 && Vector3.Distance(start, waypoints[0]) < 1e-4f ? waypoints : [start, .. waypoints];
        samples = new Vector3[(points.Length - 1) * SamplesPerLeg + 1];
        distances = new float[samples.Length];
        samples[0] = points[0];
        for (var i = 1; i < samples.Length; i++)
        {
            // With i - 1, sample 16 ends leg 0 at t = 1, and the last sample stays within the last
            // leg.
            var leg = (i - 1) / SamplesPerLeg;
            samples[i] = OnLeg(points, leg, (i - leg * SamplesPerLeg) / (float)SamplesPerLeg);
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }

        samples[^1] = points[^1];
        // Until here Duration holds a speed: 10 units at 5 a second become 2 seconds.
        if (IsSpeedBased)
            Duration = Duration > 0 ? distances[^1] / Duration : 0;
    }

    protected override void Apply(float time, bool backward)
    {
        // The clamp stops overshooting eases at the ends of the path.
        var distance = Mathx.Clamp01(EasedProgress(time)) * distances[^1];
        var next = FirstReaching(distance);
        // Distance 0 finds index 0 and returns here, so next - 1 below is never negative.
        if (distances[next] == distance)
        {
            set(samples[next]);
            return;
        }

        set(Vector3.Lerp(samples[next - 1], samples[next], Mathx.InverseLerp(distances[next - 1], distances[next], distance)));
    }

    /// <summary>
    /// The first sample at least so far along. A plain search, since the framework's generic one costs the first move that
    /// follows a path some milliseconds of compiling.
    /// </summary>
    private int FirstReaching(float distance)
    {
        var (low, high) = (0, distances.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (distances[middle] < distance)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private static Vector3 OnLeg(Vector3[] points, int leg, float t)
    {
        var (from, to) = (points[leg], points[leg + 1]);
        // A missing neighbour is mirrored: from 0 to 10, it lies at -10.
        var before = leg > 0 ? points[leg - 1] : 2 * from - to;
        var after = leg + 2 < points.Length ? points[leg + 2] : 2 * to - from;
        return from
            + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}
