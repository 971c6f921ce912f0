namespace Oskaree.Engine.Animation;

/// <summary>What a track moves. Places and angles are added to the node's rest pose, and scales multiply it.</summary>
public enum AnimatedProperty
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,

    /// <summary>The alpha of the node's <see cref="ITintable"/>.</summary>
    Alpha,

    /// <summary>The node's active switch: on from one half upward.</summary>
    Active,
}

/// <param name="Path">The node, by names from the animator's own; empty for that one.</param>
public readonly record struct Track(string Path, AnimatedProperty Property, Curve Curve);

/// <summary>
/// Keyframed motion of a tree of nodes. Keys are (seconds, value), joined smoothly. One clip can serve many animators.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<Track> tracks = [];

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public IReadOnlyList<Track> Tracks => tracks;

    public AnimationClip Add(string path, AnimatedProperty property, Curve curve)
    {
        tracks.Add(new Track(path, property, curve));
        return this;
    }

    public AnimationClip MoveX(string path, params (float, float)[] keys) => Add(path, AnimatedProperty.X, Curve.Eased(keys));

    public AnimationClip MoveY(string path, params (float, float)[] keys) => Add(path, AnimatedProperty.Y, Curve.Eased(keys));

    public AnimationClip Turn(string path, params (float, float)[] keys) => Add(path, AnimatedProperty.Angle, Curve.Eased(keys));

    public AnimationClip ScaleX(string path, params (float, float)[] keys) =>
        Add(path, AnimatedProperty.ScaleX, Curve.Eased(keys));

    public AnimationClip ScaleY(string path, params (float, float)[] keys) =>
        Add(path, AnimatedProperty.ScaleY, Curve.Eased(keys));

    public AnimationClip Scale(string path, params (float, float)[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public AnimationClip Fade(string path, params (float, float)[] keys) => Add(path, AnimatedProperty.Alpha, Curve.Eased(keys));

    /// <summary>Switches a node on between two times, and off outside them.</summary>
    public AnimationClip Show(string path, float from = 0, float until = float.MaxValue) =>
        Add(path, AnimatedProperty.Active, new Curve((from - 1e-4f, 0), (from, 1), (until, 1), (until, 0)));

    public AnimationClip Hide(string path) => Add(path, AnimatedProperty.Active, new Curve((0, 0)));
}
