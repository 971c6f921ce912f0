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

    /// <summary>True while particles are about or still to come.</summary>
    public bool IsAlive => IsEmitting || particles.Count > 0;

    /// <summary>Goes on after a pause; otherwise emits from the start, and leaves living particles alone.</summary>
    public void Play()
    {
        bool resumes = IsPaused && IsAlive;
        IsPaused = false;
        if (resumes)
            return;

        // Room for the whole effect at once, where growing by doubling would make three or four arrays on the way.
        particles.EnsureCapacity(Description.MostAlive);
        IsEmitting = true;
        startedAt = clock + (Description.Prewarm ? -Description.Life.Max : Description.Delay);
        bursts = 0;
        streamed = 0;
    }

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

        clock += frameTime * PlaybackSpeed;
        if (IsEmitting && clock >= startedAt)
            Emit(clock - startedAt);
        RemoveDead();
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
        particles.Add(new Particle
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
        });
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
