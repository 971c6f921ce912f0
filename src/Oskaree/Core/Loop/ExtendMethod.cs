/*
 * Wraps the engine's tween calls so that each tween is also handed to UpdateManager, whose lists
 * tie it to the level's pausing. Each method starts the plain tween, registers it through InLevel,
 * or through AddSequenceToList for a sequence, and returns what the manager gives back for
 * chaining. A tween made directly on a node skips that step, unless InLevel is called on it.
 */
namespace Oskaree.Core.Loop;

/// <summary>Tweens that pause and resume with the level.</summary>
public static class ExtendMethod
{
    public static Tween DOGameTweenMove(this Node node, Vector3 end, float duration) => InLevel(node.TweenMove(end, duration));

    public static Tween DOGameTweenLocalMove(this Node node, Vector3 end, float duration) =>
        InLevel(node.TweenLocalMove(end, duration));

    public static Tween DOGameTweenScale(this Node node, Vector3 end, float duration) => InLevel(node.TweenScale(end, duration));

    public static Tween DOGameTweenScale(this Node node, float end, float duration) => InLevel(node.TweenScale(end, duration));

    public static Tween DOGameTweenFade(this ITintable picture, float alpha, float duration) =>
        InLevel(picture.TweenFade(alpha, duration));

    /// <summary>
    /// Tweens through a getter and a setter, and passes the material as the first argument. The
    /// offset is written to this material object, not to a node.
    /// </summary>
    public static Tween DOGameTweenOffset(this Material material, Vector2 end, float duration) =>
        InLevel(Tween.To(material, () => material.Offset, offset => material.Offset = offset, end, duration));

    /// <summary>Moves on a Catmull-Rom curve through points of the world, despite its name.</summary>
    public static Tween DOGameLocalPath(this Node node, Vector3[] points, float duration) =>
        InLevel(node.TweenPath(points, duration));

    /// <summary>
    /// Registers through the manager's sequence method, since InLevel would narrow the result to
    /// Tween and callers here get a Sequence.
    /// </summary>
    public static Sequence DOGameLocalJump(this Node node, Vector3 end, float power, int jumps, float duration) =>
        UpdateManager.Instance.AddSequenceToList(node.TweenLocalJump(end, power, jumps, duration));

    public static Tween DOGameLocalPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10) =>
        InLevel(node.TweenPunchScale(punch, duration, vibrato));

    public static Tween DOGameLocalPunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10) =>
        InLevel(node.TweenPunchRotation(punch, duration, vibrato));

    /// <summary>
    /// Takes duration before strength, while TweenShakeScale takes strength first. Both are floats,
    /// so the compiler would not notice a swap.
    /// </summary>
    public static Tween DOGameLocalShakeScale(this Node node, float duration, float strength, int vibrato = 10) =>
        InLevel(node.TweenShakeScale(strength, duration, vibrato));

    /// <summary>Lets any tween pause and resume with the level.</summary>
    public static Tween InLevel(this Tween tween) => UpdateManager.Instance.AddTweenToList(tween);
}
