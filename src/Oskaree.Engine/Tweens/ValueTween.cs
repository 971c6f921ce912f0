namespace Oskaree.Engine.Tweens;

/// <summary>Takes a value from wherever it stands to an end value.</summary>
internal sealed class ValueTween<T>(
    object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend, Func<T, T, float> distance)
    : Tween(target, duration) where T : struct
{
    private T start;

    protected override void Begin()
    {
        start = get();
        if (IsSpeedBased)
            Duration = Duration > 0 ? distance(start, end) / Duration : 0;
    }

    protected override void Apply(float time, bool backward) => set(blend(start, end, EasedProgress(time)));
}
