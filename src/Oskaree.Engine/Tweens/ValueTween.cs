namespace Oskaree.Engine.Tweens;

/// <summary>
/// Takes a value from wherever it stands to an end value. The value is read and written through its owner, so that accessors
/// that capture nothing serve every tween of their kind and a tween costs no closures.
/// </summary>
internal sealed class ValueTween<TOwner, T>(
    object? target, TOwner owner, Func<TOwner, T> get, Action<TOwner, T> set, T end, float duration,
    Func<T, T, float, T> blend, Func<T, T, float> distance)
    : Tween(target, duration) where T : struct
{
    private T start;

    protected override void Begin()
    {
        start = get(owner);
        if (IsSpeedBased)
            Duration = Duration > 0 ? distance(start, end) / Duration : 0;
    }

    protected override void Apply(float time, bool backward) => set(owner, blend(start, end, EasedProgress(time)));
}

/// <summary>Value tweens of a value that the caller reads and writes through delegates of its own.</summary>
internal static class ValueTween
{
    public static Tween Of<T>(
        object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend,
        Func<T, T, float> distance) where T : struct =>
        new ValueTween<Accessors<T>, T>(
            target, new(get, set), static owner => owner.Get(), static (owner, value) => owner.Set(value), end, duration,
            blend, distance);

    /// <summary>How far apart two numbers are, for a speed-based tween.</summary>
    public static float Gap(float from, float to) => MathF.Abs(to - from);

    internal readonly record struct Accessors<T>(Func<T> Get, Action<T> Set);
}
