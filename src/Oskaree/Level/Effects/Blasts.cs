using static Oskaree.Level.Effects.Sparks;

namespace Oskaree.Level.Effects;

/// <summary>The blast of each special piece and combination, and the flourishes when one is made.</summary>
internal static class Blasts
{
    // These keep step with the rules, so that a piece bursts as the rocket or the wave reaches it.
    private const float RocketSpeed = 11;
    private const float RocketFuse = 0.24f;
    private const float WindUp = 1;

    private const string Orb = EffectParts.Elements + "color_bomb";

    /// <summary>A line bomb that swells, and parts into two rockets. The line is given as degrees from the right.</summary>
    public static Particles[] Line(float angle) =>
    [
        Lane(angle, Tints.Rocket.WithAlpha(0.7f), 3.4f) with { Life = 0.7f },
        new(EffectParts.Elements + "hengshuxiaochu2")
        {
            Burst = 1, Life = RocketFuse, Rotation = angle, Size = 0.8f, Grow = [1, 1.4f, 1.5f, 1.15f], Fade = 1,
        },
        .. After(RocketFuse, Lane(angle, Tints.Gold, 0.7f), Flash(Tints.Gold, 2), Wave(Tints.Gold, 1.7f)),
        .. After(RocketFuse, [.. Rocket(angle), .. Rocket(angle + 180)]),
    ];

    public static Particles[] Area() => Explosion(2);

    public static Particles[] DoubleArea() =>
    [
        .. Explosion(3), Rosette(Tints.Gold, 7.5f, 0.7f), Confetti(30, 3),
        .. After(0.14f, Wave(Tints.Fire, 9, 0.55f), Glints(30, 3.6f, Tints.Gold, Color.White)),
    ];

    /// <summary>An area bomb and a line bomb whirl into one, and light the three rows and then the three columns.</summary>
    public static Particles[] Cross() =>
    [
        .. Gathering(Tints.Fire, Tints.Gold),
        Whirling(EffectParts.Elements + "area_bomb", from: 0), Whirling(EffectParts.Elements + "hengshuxiaochu2", from: 180),
        .. After(WindUp, [Lane(0, Tints.Fire, 9), .. Explosion(1.4f), Rosette(Tints.Rocket, 5.5f, 0.6f)]),
        Lane(90, Tints.Fire, 9) with { Delay = WindUp + 0.55f, Life = 0.45f },
    ];

    /// <summary>Two colour bombs whirl into one, and every colour rolls over the whole board.</summary>
    public static Particles[] Rainbow() =>
    [
        .. Gathering(Tints.Pieces), Whirling(Orb, from: 0), Whirling(Orb, from: 180),
        .. After(WindUp, Flash(Color.White, 9, 0.3f), Rays(Tints.Gold.WithAlpha(0.35f), 14, 0.9f), Rosette(Tints.Gold, 10, 0.9f)),
        .. Tints.Pieces.Select((tint, i) => Wave(tint, 13, 0.62f) with { Delay = WindUp + i * 0.06f, Additive = false }),
        .. After(WindUp, Streaks(36, 6, Tints.Pieces), Confetti(90, 5.5f) with { Life = (0.7f, 1) }),
    ];

    public static Particles[] Swarm() =>
    [
        Flash(Tints.Honey, 3, 0.35f), Rosette(Tints.Gold, 3.2f),
        Debris(Petal, 18, Tints.Gold, Color.White) with { Speed = (2, 5), Drag = 3, Gravity = 1, Orbit = 220, Life = 0.9f },
    ];

    /// <summary>The light around a colour bomb for as long as it throws bolts.</summary>
    public static Particles[] Charge() =>
    [
        Rays(Tints.Gold, 3, 0.8f) with { Burst = 0, Rate = 3, Loop = true, Colors = Tints.Pieces },
        Glints(0, 1.3f, Tints.Pieces) with { Rate = 30, Loop = true },

        // The orb itself, swollen and spinning, over the roots of its bolts.
        new(Orb) { Burst = 1, Life = 10, Size = 1.1f, Spin = -420, Fade = 1 },
    ];

    public static Particles[] Discharge() =>
    [
        Flash(Color.White, 3.2f), Rosette(Tints.Gold, 3.6f), Streaks(14, 1.8f, Tints.Pieces),
        Confetti(18, 1.8f) with { Life = 0.9f },
    ];

    /// <summary>Marks a piece that a bolt has struck, until it goes.</summary>
    public static Particles[] Struck() =>
    [
        Flash(Tints.Ice.WithAlpha(0.6f), 1.1f), Rosette(Tints.Gold, 1.1f, 0.5f) with { Loop = true, Duration = 0.3f },
        Twinkle(5, Color.White, Tints.Ice),
    ];

    /// <summary>A bee leaves; its colour tells what it carries.</summary>
    public static Particles[] TakeOff(Color color) =>
        [Flash(color, 1.8f), Wave(color, 2.2f), Debris(Petal, 8, color, Color.White) with { Gravity = 2, Drag = 3, Orbit = 160 }];

    public static Particles[] Landing(Color color, float reach) =>
        [Flash(color, reach * 2), Wave(Color.White, reach * 1.8f), Streaks(8, reach, color), Debris(Star, 6, color, Tints.Gold)];

    /// <summary>Matched pieces melt into a special one.</summary>
    public static Particles[] Forming() =>
    [
        Gather(Spark, 10, 0.9f, Tints.Gold) with { Life = 0.2f, Speed = -4, Additive = true },
        .. After(0.16f, Flash(Color.White, 1.9f), Rays(Tints.Gold, 2.3f), Rosette(Tints.Gold, 1.7f), Glints(8, 0.9f, Tints.Gold)),
    ];

    /// <summary>A special piece arrives as a gift.</summary>
    public static Particles[] Gift(float size) =>
        [Flash(Tints.Gold, size), Rays(Color.White, size * 1.2f, 0.55f), Wave(Tints.Gold, size), Glints(9, size / 2, Tints.Gold)];

    /// <summary>Two glints that pass each other along the node's up axis. Played at four times the speed.</summary>
    public static Particles[] Swap() =>
    [
        new(Beam) { Burst = 1, Life = 1, Size = 1.7f, Rotation = 90, Fade = [0, 0.5f, 0], Additive = true },
        Twinkle(0, Tints.Gold, Color.White) with { Burst = 6, Loop = false, Life = (0.9f, 1.5f), Area = new Vector2(0.5f, 1.3f) },
    ];

    /// <summary>Light that is drawn in during a wind-up.</summary>
    private static Particles[] Gathering(params Color[] colors) =>
    [
        Flash(Tints.Gold, 4.5f, WindUp) with { Grow = [0.3f, 1], Fade = [0.2f, 1] },
        Rays(Tints.Gold, 5, WindUp) with { Fade = [0, 0.7f], Spin = -160 },
        Gather(Spark, 0, 2.6f, colors) with { Rate = 70, Duration = WindUp - 0.35f, Size = (0.4f, 0.7f), Additive = true },
    ];

    /// <summary>One of two bombs that circle each other during a wind-up, ever larger and closer.</summary>
    private static Particles Whirling(string picture, float from) =>
        new(picture)
        {
            Burst = 1, Life = WindUp, Direction = from, Radius = 0.75f, Speed = -0.6f, Orbit = 760, Spin = 360, Size = 0.9f,
            Grow = [0.9f, 1.35f, 1.6f, 1.9f], Fade = 1,
        };

    private static Particles[] Explosion(float reach) =>
    [
        Smoke(12, reach, reach * 0.5f, Tints.Smoke) with { Life = (0.55f, 0.8f) },
        Smoke(10, reach * 0.7f, reach * 0.55f, Color.White) with { Tint = [Color.White, Tints.Gold, Tints.Fire, Tints.Rocket] },
        Flash(Tints.Fire.WithAlpha(0.5f), reach * 3, 0.35f), Flash(Color.White, reach * 1.6f, 0.14f),
        Wave(Tints.Gold, reach * 2.4f, 0.42f), Streaks(14, reach * 1.1f, Tints.Gold, Tints.Fire), Glints(16, reach, Tints.Gold),
    ];

    /// <summary>A band of light through the centre, right across the board.</summary>
    private static Particles Lane(float angle, Color color, float size) =>
        new(Beam)
        {
            Burst = 1, Life = 0.5f, Size = size, Stretch = 18 / size, Rotation = angle, Grow = [0.3f, 1, 1, 0.8f],
            Fade = [1, 1, 0.5f, 0], Colors = [color], Additive = true,
        };

    private static Particles[] Rocket(float angle) =>
    [
        // Slower sparks strung out behind the rocket make its tail.
        new(Spark, Star)
        {
            Burst = 18, Life = (0.3f, 0.65f), Direction = (angle - 2, angle + 2), Speed = (1, RocketSpeed),
            Area = new Vector2(0.3f), Size = (0.14f, 0.34f), Grow = [1, 1, 0], Spin = (-300, 300),
            Colors = [Tints.Gold, Tints.Fire],
        },
        new(Beam)
        {
            Burst = 1, Life = 0.65f, Direction = angle, Radius = -0.5f, Speed = RocketSpeed, Size = 2, Align = true,
            Fade = [1, 1, 1, 0], Colors = [Tints.Fire], Additive = true,
        },
        new("Textures/Pieces/rocket")
        {
            Burst = 1, Life = 0.65f, Direction = angle, Radius = 0.15f, Speed = RocketSpeed, Size = 0.9f, Align = true,
            Fade = [1, 1, 1, 1, 0],
        },
    ];
}
