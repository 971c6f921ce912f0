namespace Oskaree.Level.Guides;

/// <summary>One picture of a <see cref="NoticeReel"/>, which collects its keyframes in the order of time.</summary>
internal sealed class ReelActor(Node node)
{
    private readonly List<(float Time, float Value)> xs = [(0, node.LocalPosition.X)], ys = [(0, node.LocalPosition.Y)];
    private readonly List<(float Time, float Value)> scales = [(0, node.LocalScale.X)];

    public Node Node => node;

    /// <summary>Where its last move leaves it.</summary>
    public Vector2 Place => new(xs[^1].Value, ys[^1].Value);

    public ReelActor Move(float time, float seconds, Vector2 to)
    {
        Key(xs, time, seconds, to.X);
        Key(ys, time, seconds, to.Y);
        return this;
    }

    public ReelActor Scale(float time, float seconds, float to)
    {
        Key(scales, time, seconds, to);
        return this;
    }

    /// <summary>Swells for a moment, and ends at a scale.</summary>
    public ReelActor Pop(float time, float to) => Scale(time, 0.12f, 1.2f).Scale(time + 0.12f, 0.16f, to);

    public void WriteTo(AnimationClip clip)
    {
        // A clip's values count from the node's own pose.
        node.At(0, 0).Scaled(1);
        clip.MoveX(node.Name, [.. xs]).MoveY(node.Name, [.. ys]).Scale(node.Name, [.. scales]);
    }

    private static void Key(List<(float Time, float Value)> keys, float time, float seconds, float value)
    {
        const float SameTime = 0.001f;
        if (time > keys[^1].Time + SameTime)
            keys.Add((time, keys[^1].Value));
        keys.Add((keys[^1].Time + seconds, value));
    }
}
