using System.Runtime.InteropServices;

namespace Oskaree.Engine.Rendering;

/// <summary>
/// Plays a <see cref="Particles"/> description, from the start each time its node is shown. A particle's motion is a
/// formula of its age, worked out only when it is drawn, so effects cost next to nothing in a run without a window.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private readonly Sprite[] sprites;
    private readonly List<Particle> particles = [];
    private float clock;
    private float startedAt;
    private int bursts;
    private int streamed;

    public ParticleSystem(Particles description)
    {
        Description = description;
        Additive = description.Additive;
        sprites = description.Pictures.Length == 0 ? [Sprite.Glow] : Array.ConvertAll(description.Pictures, path => Sprite.Load(path));
    }

    public Particles Description { get; }

    /// <summary>The pictures its particles are drawn with.</summary>
    public IReadOnlyList<Sprite> Pictures => sprites;

    /// <summary>When false, nothing happens until <see cref="Play"/>.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the colour of particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>How fast time passes for the effect.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>How many particles it has room for without allocating.</summary>
    internal int Room => particles.Capacity;

    /// <summary>True while particles are about or still to come.</summary>
    public bool IsAlive => IsEmitting || particles.Count > 0;

    /// <summary>Goes on after a pause; otherwise emits from the start, and leaves living particles alone.</summary>
    public void Play()
    {
        bool resumes = IsPaused && IsAlive;
        IsPaused = false;
        if (resumes)
            return;

        Reserve();
        IsEmitting = true;
        startedAt = clock + (Description.Prewarm ? -Description.Life.Max : Description.Delay);
        bursts = 0;
        streamed = 0;
    }

    /// <summary>
    /// Makes room for the whole effect at once, where growing by doubling would make three or four arrays on the way. An
    /// effect kept for play reserves it as it is made, behind the curtain, so that its first showing allocates nothing that
    /// the young collections of play would have to carry on.
    /// </summary>
    public void Reserve() => particles.EnsureCapacity(Description.MostAlive);

    /// <summary>Freezes the effect as it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Ends a pause, without starting an effect that was not playing.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>Emits no more; living particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    protected override void WhenEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void WhenDisabled()
    {
        Stop();
        Clear();
        Resume();
        clock = 0;
    }

    // Late, so that particles are born where the node has moved to in this frame.
    protected override void LateTick(float frameTime)
    {
        if (IsPaused || !IsAlive)
            return;

        // The dead go before the newborn come, so that a looping burst never holds two lifetimes of particles at once and
        // the room made for one lifetime is enough.
        clock += frameTime * PlaybackSpeed;
        RemoveDead();
        if (IsEmitting && clock >= startedAt)
            Emit(clock - startedAt);
    }

    private void Emit(float elapsed)
    {
        Particles d = Description;
        for (int due = d.Loop && d.Duration > 0 ? 1 + (int)(elapsed / d.Duration) : 1; bursts < due; bursts++)
        {
            for (int i = 0; i < d.Burst; i++)
            {
                float spaced = float.Lerp(d.Direction.Min, d.Direction.Max, (i + 0.5f) / d.Burst);
                Spawn(startedAt + bursts * d.Duration, d.Evenly ? spaced : d.Direction.Pick());
            }
        }

        for (float due = (d.Loop ? elapsed : MathF.Min(elapsed, d.Duration)) * d.Rate; streamed < due; streamed++)
            Spawn(startedAt + streamed / d.Rate, d.Direction.Pick());

        IsEmitting = d.Loop || (d.Rate > 0 && elapsed < d.Duration);
    }

    private void Spawn(float bornAt, float direction)
    {
        Particles d = Description;
        Between across = (-0.5f, 0.5f);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(direction));
        var heading = new Vector2(cos, sin);
        var particle = new Particle
        {
            Sprite = Rng.Visual.Pick(sprites),
            Color = Rng.Visual.Pick(d.Colors) * StartColor,
            BornAt = bornAt,
            Life = d.Life.Pick(),
            Origin = d.WorldSpace ? Node.Position : default,
            Start = d.Area * new Vector2(across.Pick(), across.Pick()) + heading * d.Radius.Pick(),
            Heading = heading,
            Speed = d.Speed.Pick(),
            Orbit = float.DegreesToRadians(d.Orbit.Pick()),
            Size = d.Size.Pick(),
            Rotation = float.DegreesToRadians(d.Rotation.Pick()),
            Spin = float.DegreesToRadians(d.Spin.Pick()),
            Tumble = d.Tumble.Pick() * MathF.Tau,
            Phase = across.Pick() * MathF.Tau,
        };

        // One born so long ago, in a frame that made up for a slow one, that it has already died is never seen.
        if (clock - bornAt < particle.Life)
            particles.Add(particle);
    }

    private void RemoveDead()
    {
        Span<Particle> all = CollectionsMarshal.AsSpan(particles);
        int living = 0;
        foreach (ref readonly Particle particle in all)
        {
            if (clock - particle.BornAt < particle.Life)
                all[living++] = particle;
        }

        CollectionsMarshal.SetCount(particles, living);
    }

    /// <summary>What was drawn by lot at a particle's birth. Angles are in radians.</summary>
    private readonly record struct Particle(
        Sprite Sprite, Color Color, float BornAt, float Life, Vector3 Origin, Vector2 Start, Vector2 Heading,
        float Speed, float Orbit, float Size, float Rotation, float Spin, float Tumble, float Phase);
}
