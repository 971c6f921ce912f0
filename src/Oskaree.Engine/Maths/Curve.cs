namespace Oskaree.Engine.Maths;

/// <summary>
/// A smooth line through (time, value) keys. It rests at its peaks, so it never overshoots a key, and holds its end values
/// outside its range.
/// </summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;

    /// <summary>A curve that leaves its first key and reaches its last at full speed.</summary>
    public Curve(params (float Time, float Value)[] keys) : this(keys, restsAtEnds: false)
    {
    }

    private Curve((float Time, float Value)[] keys, bool restsAtEnds)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var (before, after) = (Chord(i - 1), Chord(i));
            slopes[i] = before * after <= 0 ? 0 : 2 * before * after / (before + after);
        }

        if (!restsAtEnds && keys.Length > 1)
            (slopes[0], slopes[^1]) = (Chord(0), Chord(keys.Length - 2));
    }

    public float EndTime => keys[^1].Time;

    /// <summary>A curve that starts from rest and comes to rest.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, restsAtEnds: true);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= EndTime)
            return keys[^1].Value;

        var i = 0;
        while (keys[i + 1].Time <= time)
            i++;

        var span = keys[i + 1].Time - keys[i].Time;
        var t = (time - keys[i].Time) / span;
        var blend = t * t * (3 - 2 * t);
        return float.Lerp(keys[i].Value, keys[i + 1].Value, blend)
            + span * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
    }

    private float Chord(int i) =>
        keys[i + 1].Time > keys[i].Time ? (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time) : 0;
}
