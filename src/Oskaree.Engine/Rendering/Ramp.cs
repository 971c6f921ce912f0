/*
 * Blends linearly between neighbouring stops, which are copied on construction from a collection
 * expression or a single number, so a ramp never changes.
 */
using System.Runtime.CompilerServices;

namespace Oskaree.Engine.Rendering;

/// <summary>A number that changes from 0 to 1 through evenly spaced stops: <c>[0, 1, 1, 0]</c>, or just <c>1</c>.</summary>
[CollectionBuilder(typeof(Ramp), nameof(Of))]
public sealed class Ramp
{
    private readonly float[] stops;

    private Ramp(float[] stops)
    {
        this.stops = stops;
        // Throws when there are no stops, so Locate can count on at least one.
        Max = stops.Max();
    }

    public float Max { get; }

    public static implicit operator Ramp(float constant) => new([constant]);

    public static Ramp Of(params ReadOnlySpan<float> stops) => new(stops.ToArray());

    public float At(float progress)
    {
        (int from, int to, float blend) = Locate(progress, stops.Length);
        return float.Lerp(stops[from], stops[to], blend);
    }

    public ReadOnlySpan<float>.Enumerator GetEnumerator() => new ReadOnlySpan<float>(stops).GetEnumerator();

    /// <summary>
    /// With 4 stops, progress 0.25 gives place 0.75: from 0, to 1, blend 0.75. At progress 1, both
    /// indexes are the last stop.
    /// </summary>
    internal static (int From, int To, float Blend) Locate(float progress, int stops)
    {
        float place = Math.Clamp(progress, 0, 1) * (stops - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, stops - 1), place - from);
    }
}
