namespace Oskaree.Engine.Rendering;

/// <summary>
/// Describes one emitter. Lengths are in the node's local units, times in seconds, angles in degrees anticlockwise from
/// the right. Vary a description with <c>with</c>, and put several on one node for a layered effect.
/// </summary>
/// <example><code>
/// node.AddParticles(new("Effects/Shard") { Burst = 8, Speed = (2, 4), Gravity = 9, Spin = (-360, 360) }, order: 40);
/// node.AddParticles(new() { Burst = 1, Life = 0.3f, Size = 2, Grow = [0.3f, 1], Fade = [1, 0], Additive = true }, order: 41);
/// </code></example>
/// <param name="Pictures">Resource paths, of which each particle takes one at random. None gives a soft dot of light.</param>
public sealed record Particles(params string[] Pictures)
{
    /// <summary>How many appear at once at the start, and again at the start of each loop.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second during <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>The wait between playing and the first particle.</summary>
    public float Delay { get; init; }

    /// <summary>Starts as though it had been playing for a lifetime already: for dust, snow and glows.</summary>
    public bool Prewarm { get; init; }

    public Between Life { get; init; } = 0.6f;

    /// <summary>About the most particles alive at once: the bursts and the stream that a lifetime holds.</summary>
    internal int MostAlive
    {
        get
        {
            int bursts = Loop && Duration > 0 ? 1 + (int)MathF.Ceiling(Life.Max / Duration) : 1;
            float streaming = Loop ? Life.Max : MathF.Min(Life.Max, Duration);
            return Burst * bursts + (int)MathF.Ceiling(Rate * streaming);
        }
    }

    /// <summary>Particles start anywhere in a box of this size around <see cref="Offset"/>.</summary>
    public Vector2 Area { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>How far along its direction a particle starts. With a negative speed, particles gather from a ring.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);

    /// <summary>Spaces the directions of a burst evenly instead of at random: for rays and rings.</summary>
    public bool Evenly { get; init; }

    public Between Speed { get; init; }

    /// <summary>How quickly speed is lost: with 4, a particle travels a quarter of its speed and comes to rest.</summary>
    public float Drag { get; init; }

    /// <summary>Acceleration down the screen, however the node is turned. Negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Degrees a second by which particles circle the emitter.</summary>
    public Between Orbit { get; init; }

    /// <summary>How far particles rock from side to side, like falling petals.</summary>
    public float Sway { get; init; }

    /// <summary>The width of a particle; its height follows the picture.</summary>
    public Between Size { get; init; } = 0.25f;

    /// <summary>Multiplies the size over a particle's life.</summary>
    public Ramp Grow { get; init; } = 1;

    /// <summary>Multiplies the width alone: with <see cref="Align"/>, dots become streaks.</summary>
    public float Stretch { get; init; } = 1;

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns a second about the picture's level axis, like confetti and coins.</summary>
    public Between Tumble { get; init; }

    /// <summary>Points the right of the picture the way the particle moves.</summary>
    public bool Align { get; init; }

    /// <summary>Each particle takes one of these colours at random.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Multiplies the colour over a particle's life.</summary>
    public ColorRamp Tint { get; init; } = Color.White;

    /// <summary>The opacity over a particle's life.</summary>
    public Ramp Fade { get; init; } = [1, 1, 0];

    public bool Additive { get; init; }

    /// <summary>Particles stay where they were born instead of moving with the node: for wakes.</summary>
    public bool WorldSpace { get; init; }
}
