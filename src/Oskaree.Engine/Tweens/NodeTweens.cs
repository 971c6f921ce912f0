namespace Oskaree.Engine.Tweens;

/// <summary>Tweens of a node's place, turn and size. The node is their target.</summary>
public static class NodeTweens
{
    public static Tween TweenMove(this Node node, Vector3 end, float duration) =>
        Vectors(node, static node => node.Position, static (node, value) => node.Position = value, end, duration);

    public static Tween TweenLocalMove(this Node node, Vector3 end, float duration) =>
        Vectors(node, static node => node.LocalPosition, static (node, value) => node.LocalPosition = value, end, duration);

    public static Tween TweenLocalMoveX(this Node node, float end, float duration) =>
        Numbers(
            node, static node => node.LocalPosition.X, static (node, x) => node.LocalPosition = node.LocalPosition.WithX(x), end,
            duration);

    public static Tween TweenLocalMoveY(this Node node, float end, float duration) =>
        Numbers(
            node, static node => node.LocalPosition.Y, static (node, y) => node.LocalPosition = node.LocalPosition.WithY(y), end,
            duration);

    public static Tween TweenScale(this Node node, Vector3 end, float duration) =>
        Vectors(node, static node => node.LocalScale, static (node, value) => node.LocalScale = value, end, duration);

    public static Tween TweenScale(this Node node, float end, float duration) => node.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the local angles to the given ones, the long way if they say so.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 end, float duration) =>
        Vectors(node, static node => node.LocalEuler, static (node, value) => node.LocalEuler = value, end, duration);

    public static Tween TweenAngle(this Node node, float end, float duration) =>
        Numbers(node, static node => node.Angle, static (node, value) => node.Angle = value, end, duration);

    /// <summary>Moves through world waypoints on a Catmull-Rom curve.</summary>
    public static Tween TweenPath(this Node node, Vector3[] waypoints, float duration) =>
        new PathTween(node, () => node.Position, value => node.Position = value, waypoints, duration);

    /// <summary>Moves through local waypoints on a Catmull-Rom curve.</summary>
    public static Tween TweenLocalPath(this Node node, Vector3[] waypoints, float duration) =>
        new PathTween(node, () => node.LocalPosition, value => node.LocalPosition = value, waypoints, duration);

    /// <summary>Hops to a local position in arcs of the given height; a negative height dips.</summary>
    public static Sequence TweenLocalJump(this Node node, Vector3 end, float height, int jumps, float duration)
    {
        var hops = new ValueTween<Node, Vector3>(
            node, node, static node => node.LocalPosition, static (node, value) => node.LocalPosition = value, end, duration, Hop,
            Vector3.Distance);
        return new Sequence(node).Append(hops.SetEase(Ease.Linear));

        Vector3 Hop(Vector3 from, Vector3 to, float t)
        {
            var arc = Mathx.Repeat(t * jumps, 1);
            return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * arc * (1 - arc));
        }
    }

    /// <summary>
    /// Knocks the scale by an amount and lets it swing back to rest, <paramref name="vibrato"/> swings a second.
    /// </summary>
    public static Tween TweenPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10) =>
        Swing(node, static node => node.LocalScale, static (node, value) => node.LocalScale = value, duration, vibrato,
            Alternating(punch));

    /// <summary>Knocks the local angles by an amount and lets them swing back to rest.</summary>
    public static Tween TweenPunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10) =>
        Swing(node, static node => node.LocalEuler, static (node, value) => node.LocalEuler = value, duration, vibrato,
            Alternating(punch));

    /// <summary>Shakes the scale at random, fading out.</summary>
    public static Tween TweenShakeScale(this Node node, float strength, float duration, int vibrato = 10) =>
        Swing(node, static node => node.LocalScale, static (node, value) => node.LocalScale = value, duration, vibrato,
            Scattered(strength));

    /// <inheritdoc cref="TweenRunner.Kill"/>
    public static void KillTweens(this Node node, bool complete = false) => TweenRunner.Current.Kill(node, complete);

    // As Tween.To, through accessors that capture nothing.
    private static Tween Vectors(Node node, Func<Node, Vector3> get, Action<Node, Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Node, Vector3>(node, node, get, set, end, duration, Vector3.Lerp, Vector3.Distance);

    private static Tween Numbers(Node node, Func<Node, float> get, Action<Node, float> set, float end, float duration) =>
        new ValueTween<Node, float>(node, node, get, set, end, duration, float.Lerp, ValueTween.Gap);

    private static Func<int, Vector3> Alternating(Vector3 punch) => swing => swing % 2 == 0 ? punch : -punch;

    private static Func<int, Vector3> Scattered(float strength) => swing =>
    {
        var angle = (swing + Rng.Visual.Range(-0.5f, 0.5f)) * MathF.PI;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * strength;
    };

    /// <summary>Swings a value about its start, through ever smaller offsets, and ends where it began.</summary>
    private static Tween Swing(
        Node node, Func<Node, Vector3> get, Action<Node, Vector3> set, float duration, int vibrato, Func<int, Vector3> offset)
    {
        var swings = Math.Max(2, (int)(vibrato * duration));
        var stops = new Vector3[swings + 1];
        for (var i = 1; i < swings; i++)
            stops[i] = offset(i - 1) * (1 - (i - 1f) / swings);

        return new ValueTween<Node, Vector3>(node, node, get, set, default, duration, Offset, Vector3.Distance)
            .SetEase(Ease.Linear);

        Vector3 Offset(Vector3 rest, Vector3 unused, float t)
        {
            var swing = Math.Clamp((int)(t * swings), 0, swings - 1);
            return rest + Vector3.Lerp(stops[swing], stops[swing + 1], Ease.OutQuad.Apply(t * swings - swing));
        }
    }
}
