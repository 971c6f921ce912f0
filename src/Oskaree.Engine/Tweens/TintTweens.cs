/*
 * Animates a tintable's whole colour or its alpha alone, through accessors that capture nothing
 * and get the target passed in.
 */
namespace Oskaree.Engine.Tweens;

/// <summary>Tweens of colour. The thing tinted is their target.</summary>
public static class TintTweens
{
    public static Tween TweenColor(this ITintable target, Color end, float duration) =>
        new ValueTween<ITintable, Color>(
            target, target, static target => target.Color, static (target, value) => target.Color = value, end, duration,
            Color.Lerp, static (_, _) => 1);

    /// <summary>
    /// SetAlpha rereads the colour at each step, so a fade builds on colour changes made meanwhile.
    /// TweenColor writes alpha too, so both at once compete for it.
    /// </summary>
    public static Tween TweenFade(this ITintable target, float alpha, float duration) =>
        new ValueTween<ITintable, float>(
            target, target, static target => target.Color.A, SetAlpha, alpha, duration, float.Lerp,
            ValueTween.Gap);

    public static void SetAlpha(this ITintable target, float alpha) => target.Color = target.Color.WithAlpha(alpha);

    /// <inheritdoc cref="TweenRunner.Kill"/>
    public static void KillTweens(this ITintable target, bool complete = false) => TweenRunner.Current.Kill(target, complete);
}
