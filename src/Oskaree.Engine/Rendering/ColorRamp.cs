using System.Runtime.CompilerServices;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// A colour that changes from 0 to 1 through evenly spaced stops: <c>[white, orange, red]</c>, or just one colour.
/// </summary>
[CollectionBuilder(typeof(ColorRamp), nameof(Of))]
public sealed class ColorRamp
{
    private readonly Color[] stops;

    private ColorRamp(Color[] stops) => this.stops = stops;

    public static implicit operator ColorRamp(Color constant) => new([constant]);

    public static ColorRamp Of(params ReadOnlySpan<Color> stops) => new(stops.ToArray());

    public Color At(float progress)
    {
        (int from, int to, float blend) = Ramp.Locate(progress, stops.Length);
        return Color.Lerp(stops[from], stops[to], blend);
    }

    public ReadOnlySpan<Color>.Enumerator GetEnumerator() => new ReadOnlySpan<Color>(stops).GetEnumerator();
}
