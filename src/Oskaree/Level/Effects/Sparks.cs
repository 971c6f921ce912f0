namespace Oskaree.Level.Effects;

/// <summary>The emitters from which the level's effects are layered. Sizes are world units; a cell is 0.78 across.</summary>
internal static class Sparks
{
    public const string Glow = "Textures/Effects/glow";
    public const string Spark = "Textures/Effects/spark";
    public const string Star = "Textures/Effects/star";
    public const string Shard = "Textures/Effects/shard";
    public const string Petal = "Textures/Effects/petal";
    public const string Drop = "Textures/Effects/drop";
    public const string Puff = "Textures/Effects/puff";
    public const string Splinter = "Textures/Effects/splinter";
    public const string Ring = "Textures/Effects/ring";
    public const string Beam = "Textures/Effects/beam";
    public const string Bolt = "Textures/Effects/bolt";

    private static readonly Ramp Swell = [0.2f, 0.62f, 0.82f, 0.94f, 1];

    /// <summary>A ball of light that swells and dies.</summary>
    public static Particles Flash(Color color, float size, float life = 0.25f) =>
        new(Glow)
        {
            Burst = 1, Life = life, Size = size, Grow = [0.6f, 1, 1], Fade = [1, 0.7f, 0], Colors = [color], Additive = true,
        };

    /// <summary>A shock wave that spreads to the given width.</summary>
    public static Particles Wave(Color color, float size, float life = 0.35f) =>
        new(Ring)
        {
            Burst = 1, Life = life, Size = size, Grow = Swell, Fade = [1, 0.8f, 0], Colors = [color], Additive = true,
        };

    /// <summary>An eight-pointed tile star that unfolds and turns.</summary>
    public static Particles Rosette(Color color, float size, float life = 0.5f) =>
        Wave(color, size, life) with { Pictures = ["Textures/Effects/rosette"], Spin = 70 };

    /// <summary>A wheel of light rays.</summary>
    public static Particles Rays(Color color, float size, float life = 0.45f) =>
        Wave(color, size, life) with { Pictures = ["Textures/Effects/rays"], Spin = -50, Rotation = (0, 30) };

    /// <summary>Pieces of a broken thing, thrown up and falling back.</summary>
    public static Particles Debris(string picture, int count, params Color[] colors) =>
        new(picture)
        {
            Burst = count, Life = (0.42f, 0.58f), Radius = (0.05f, 0.2f), Direction = (-30, 210), Evenly = true,
            Speed = (1.5f, 3.4f), Gravity = 12, Size = (0.15f, 0.27f), Grow = [1, 1, 0.9f, 0.3f], Fade = [1, 1, 1, 1, 0],
            Rotation = (0, 360), Spin = (-500, 500), Colors = colors,
        };

    /// <summary>Glints that fly out to about <paramref name="reach"/> and hang there.</summary>
    public static Particles Glints(int count, float reach, params Color[] colors) =>
        new(Spark)
        {
            Burst = count, Life = (0.3f, 0.55f), Speed = (reach * 2.5f, reach * 6), Drag = 6, Size = (0.18f, 0.4f),
            Grow = [1, 1, 0], Spin = (-120, 120), Colors = colors, Additive = true,
        };

    /// <summary>Streaks of light that shoot out from the centre.</summary>
    public static Particles Streaks(int count, float reach, params Color[] colors) =>
        new(Beam)
        {
            Burst = count, Life = (0.25f, 0.45f), Evenly = true, Radius = 0.2f, Speed = (reach * 3, reach * 5.5f), Drag = 5,
            Size = (0.5f, 0.8f), Stretch = 1.6f, Align = true, Grow = [1, 0.8f, 0.2f], Colors = colors, Additive = true,
        };

    /// <summary>Billows that roll out to about <paramref name="reach"/>.</summary>
    public static Particles Smoke(int count, float reach, float size, params Color[] colors) =>
        new(Puff)
        {
            Burst = count, Life = (0.4f, 0.58f), Evenly = true, Radius = (0, reach / 4), Speed = (reach * 3, reach * 6), Drag = 7,
            Gravity = -1.5f, Size = (size * 0.7f, size), Grow = [0.5f, 1, 0.9f, 0.4f], Fade = [1, 1, 0.7f, 0],
            Rotation = (0, 360), Spin = (-90, 90), Colors = colors,
        };

    /// <summary>Tumbling stars that burst out and drift down.</summary>
    public static Particles Confetti(int count, float reach) =>
        new(Star, Petal)
        {
            Burst = count, Life = (0.7f, 1.3f), Speed = (reach, reach * 4), Drag = 3.5f, Gravity = 5, Size = (0.16f, 0.3f),
            Fade = [1, 1, 1, 0], Rotation = (0, 360), Spin = (-300, 300), Tumble = (1, 2.5f), Colors = Tints.Pieces,
        };

    /// <summary>Particles that rush in from a ring and meet in the centre.</summary>
    public static Particles Gather(string picture, int count, float radius, params Color[] colors) =>
        new(picture)
        {
            Burst = count, Life = 0.36f, Evenly = true, Radius = radius, Speed = -radius / 0.4f, Orbit = 200,
            Size = (0.25f, 0.38f), Grow = [0.4f, 1, 1], Fade = [0, 1, 1, 1], Colors = colors,
        };

    /// <summary>Endless glints here and there over a piece.</summary>
    public static Particles Twinkle(float perSecond, params Color[] colors) =>
        new(Spark)
        {
            Rate = perSecond, Loop = true, Life = 0.6f, Area = new Vector2(0.55f), Size = (0.16f, 0.3f), Grow = [0, 1, 0],
            Fade = 1, Spin = 90, Colors = colors, Additive = true,
        };

    /// <summary>An endless, breathing light behind a piece.</summary>
    public static Particles Halo(Color color, float size) =>
        new(Glow)
        {
            Rate = 1.5f, Loop = true, Prewarm = true, Life = 1.6f, Size = size, Fade = [0, 0.55f, 0], Colors = [color],
            Additive = true,
        };

    /// <summary>Glints left behind by something in flight.</summary>
    public static Particles Wake(params Color[] colors) =>
        new(Spark)
        {
            Rate = 50, Loop = true, WorldSpace = true, Life = (0.2f, 0.45f), Area = new Vector2(0.18f), Speed = (0, 0.5f),
            Size = (0.14f, 0.3f), Grow = [1, 0], Colors = colors, Additive = true,
        };

    /// <summary>The same emitters, started later.</summary>
    public static Particles[] After(float seconds, params Particles[] layers) =>
        Array.ConvertAll(layers, layer => layer with { Delay = layer.Delay + seconds });
}
