/*
 * Describes, as lists of particle layers, what pieces and obstacles shed when they are hit. Each
 * method combines builders from Sparks with colours from Tints and returns a new array, without
 * playing anything itself. Methods that take a colour or layer number count from 1, and the number
 * selects a tint or changes the amount of debris.
 */
using static Oskaree.Level.Effects.Sparks;

namespace Oskaree.Level.Effects;

/// <summary>What a piece or an obstacle breaks into. Each is over within the 0.6 s that the render pass gives it.</summary>
internal static class Hits
{
    /// <summary>What each plain colour sheds: the leaf and the flower petals, the drop and the pomegranate juice.</summary>
    private static readonly string[] PieceDebris = [Petal, Drop, Shard, Shard, Drop, Star, Petal];

    /// <summary>
    /// The number must be from 1 to 7, since it indexes PieceDebris less one; 0 or 8 throws. Colour
    /// 1 sheds petals and colour 6 stars.
    /// </summary>
    public static Particles[] Piece(int color)
    {
        Color tint = Tints.Pieces[color - 1];
        return
        [
            Flash(tint, 1.2f), Wave(tint.WithAlpha(0.7f), 1.05f, 0.25f), Glints(2, 0.5f, Color.White),
            Debris(PieceDebris[color - 1], 6, tint, Color.Lerp(tint, Color.White, 0.35f)),
        ];
    }

    /// <summary>
    /// Thicker ice sheds more: layers 1, 2 and 3 give 8, 10 and 12 shards.
    /// </summary>
    public static Particles[] Ice(int layers) =>
        [Flash(Tints.Ice, 1.1f), Debris(Shard, 6 + 2 * layers, Tints.Ice, Color.White), Glints(5, 0.6f, Tints.Ice)];

    /// <summary>
    /// Debris shrinks as layers grow, from 9 splinters at layer 1 to 5 at layer 5, and from layer 3
    /// on Walnut replaces Dust as the second colour. A count of 10 would leave no splinters.
    /// </summary>
    public static Particles[] Wood(int layers) =>
    [
        Smoke(5, 0.45f, 0.36f, Tints.Dust),
        Debris(Splinter, 10 - layers, Tints.Wood, layers > 2 ? Tints.Walnut : Tints.Dust) with { Size = (0.28f, 0.46f) },
    ];

    public static Particles[] Button(int layers) =>
        [Wave(Tints.Dust, 1.2f), Debris(Shard, 8, Tints.Buttons[layers - 1]), Glints(3, 0.5f, Tints.Gold)];

    /// <summary>The fibres of a rope that ran to the right.</summary>
    public static Particles[] Rope() =>
        [Debris(Splinter, 5, Tints.Dust) with { Offset = new(0.39f, 0), Area = new(0.5f, 0), Speed = (0.5f, 1.6f) }];

    /// <summary>
    /// The layer only picks the splinters' tint, so it must lie within Tints.Brambles; the leaves
    /// stay the same.
    /// </summary>
    public static Particles[] Bramble(int layers) =>
    [
        Debris(Splinter, 6, Tints.Brambles[layers - 1]) with { Size = (0.22f, 0.36f) },
        Debris(Petal, 6, Tints.Leaf) with { Gravity = 4, Drag = 2, Tumble = 2 },
    ];

    public static Particles[] Honey() =>
        [Flash(Tints.Honey, 1.2f), Debris(Drop, 10, Tints.Honey, Tints.Gold) with { Align = true, Rotation = 90, Spin = 0 }];

    public static Particles[] Shell() =>
        [Wave(Tints.Shell, 1.2f), Debris(Shard, 9, Tints.Shell, Color.White), Glints(4, 0.6f, Color.White)];

    public static Particles[] Chest() =>
        [Rays(Tints.Gold, 2), Debris(Splinter, 8, Tints.Turquoise, Tints.Gold) with { Size = (0.25f, 0.4f) }];

    public static Particles[] Grass() =>
    [
        Flash(Tints.Leaf, 1.3f, 0.6f),
        Debris(Petal, 10, Tints.Leaf) with { Area = new Vector2(0.6f), Speed = (0.3f, 1), Gravity = -1, Life = (0.5f, 0.8f) },
    ];

    public static Particles[] CloudBurst(Color color) => [Smoke(9, 0.7f, 0.5f, color)];

    public static Particles[] CloudForming(Color color) =>
        [Gather(Puff, 9, 0.65f, color) with { Life = 0.5f, Speed = -1.1f, Size = (0.35f, 0.5f), Fade = [0, 1, 1, 1, 0] }];

    /// <summary>
    /// The flash and wave start at 0.3 s, while the puffs, which live 0.5 s, are still there to be
    /// lit.
    /// </summary>
    public static Particles[] StormGrowing() =>
        [.. CloudForming(Tints.Storm), .. After(0.3f, Flash(Tints.Gold, 1.3f), Wave(Tints.Gold, 1.2f, 0.25f))];
}
