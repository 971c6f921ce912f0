/*
 * Defines each effect as curves over the seconds since its start, plus a garnish of particles that
 * is set off once as it begins. EffectAnimator evaluates the curves every frame, scaling about the
 * foot of the pictures, or about their top edge when the effect hangs; a curve left out keeps its
 * value at rest. At the end it restores position and scale but not alpha, so the last alpha key
 * decides whether the pictures stay visible. Find serves names from data, while Settle and Shake
 * are reached only as fields.
 */
namespace Oskaree.Castle.Effects;

/// <summary>The effects that the castle's files pick by name.</summary>
public static class AppearanceEffects
{
    /// <summary>
    /// Lift, squash and dust share this moment, so changing it means checking the fixed keys after
    /// it, which must stay later.
    /// </summary>
    private const float Landing = 0.3f;
    /// <summary>
    /// Mask and glint both cross from the left edge to the right in this time, which keeps the
    /// stars on the edge of the revealed part.
    /// </summary>
    private const float WipeSeconds = 0.7f;
    /// <summary>
    /// The broom fades over the last 0.2 seconds, from 1.1 to 1.3, while the pictures are gone at
    /// 1.2.
    /// </summary>
    private const float SweepSeconds = 1.3f;
    private const float MagicSeconds = 5;

    /// <summary>
    /// The fall gathers speed: 0.35 in the first half, 0.95 in the second. At 0.39 it is squashed
    /// to 1.1 by 0.86, then hops 0.07 at 0.54.
    /// </summary>
    public static readonly AppearanceEffect Drop = new(0.9f, "build_drop")
    {
        Lift = new Curve((0, 1.3f), (Landing / 2, 0.95f), (Landing, 0), (0.42f, 0), (0.54f, 0.07f), (0.66f, 0)),
        Width = Curve.Eased((0, 0.92f), (Landing, 0.95f), (0.39f, 1.1f), (0.54f, 0.97f), (0.7f, 1.02f), (0.85f, 1)),
        Height = Curve.Eased((0, 1.1f), (Landing, 1.06f), (0.39f, 0.86f), (0.54f, 1.04f), (0.7f, 0.98f), (0.85f, 1)),
        Alpha = new Curve((0, 0), (0.12f, 1)),
        Garnish = site => site.DustRing(Landing).Glitter(Landing, 0.5f),
    };

    public static readonly AppearanceEffect Pop = new(0.65f, "build_pop")
    {
        Width = new Curve((0, 0), (0.24f, 1.12f), (0.4f, 0.95f), (0.52f, 1.02f), (0.65f, 1)),
        Height = new Curve((0, 0), (0.2f, 1.18f), (0.36f, 0.93f), (0.5f, 1.03f), (0.65f, 1)),
        Garnish = site => site.StarBurst(0.1f),
    };

    public static readonly AppearanceEffect Grow = new(1, "build_grow")
    {
        Width = new Curve((0, 0.35f), (0.5f, 0.92f), (0.72f, 1.06f), (1, 1)),
        Height = new Curve((0, 0), (0.55f, 1.1f), (0.76f, 0.96f), (1, 1)),
        Alpha = new Curve((0, 0), (0.15f, 1)),
        Garnish = site => site.Leaves().Glitter(0.4f, 0.5f),
    };

    public static readonly AppearanceEffect Wipe = new(WipeSeconds, "build_wipe")
    {
        Reveal = new Curve((0, 0), (WipeSeconds, 1)),
        CoversOldLook = true,
        Garnish = site => site.Glint(WipeSeconds),
    };

    public static readonly AppearanceEffect Sparkle = new(1, "build_sparkle")
    {
        Alpha = Curve.Eased((0.1f, 0), (0.8f, 1)),
        CoversOldLook = true,
        Garnish = site => site.Halo(0, 1.2f).Glitter(0, 1),
    };

    /// <summary>
    /// Puffs come for 0.35 seconds and live at least 0.6, so the picture fades in behind them
    /// between 0.25 and 0.5.
    /// </summary>
    public static readonly AppearanceEffect Dust = new(1, "build_dust")
    {
        Alpha = Curve.Eased((0.25f, 0), (0.5f, 1)),
        CoversOldLook = true,
        Garnish = site => site.Cloud(0).Glitter(0.7f, 0.4f),
    };

    /// <summary>
    /// Three pushes with pauses between, each in step with the fade. The shift is undone at the
    /// end, but alpha stays 0.
    /// </summary>
    public static readonly AppearanceEffect Sweep = new(SweepSeconds, "build_sweep")
    {
        Shift = Curve.Eased((0.2f, 0), (0.4f, 0.08f), (0.6f, 0.08f), (0.8f, 0.2f), (1, 0.2f), (1.2f, 0.4f)),
        Alpha = Curve.Eased((0.5f, 1), (1.2f, 0)),
        Removes = true,
        Garnish = site => site.Broom(SweepSeconds).DustRing(0.25f).Cloud(0.6f).Glitter(1.1f, 0.4f),
    };

    public static readonly AppearanceEffect Magic = new(MagicSeconds, "build_magic")
    {
        Alpha = Curve.Eased((1.5f, 0), (3.6f, 1)),
        CoversOldLook = true,
        IsTimed = true,
        Garnish = site => site.Halo(0, MagicSeconds).Swirl(3.4f).StarBurst(3.6f).Glitter(3.6f, 1.2f),
    };

    public static readonly AppearanceEffect Fade = new(1.5f, "build_sparkle")
    {
        Alpha = new Curve((0, 0), (1.5f, 1)),
        Garnish = site => site.Glitter(0, 1.5f),
    };

    /// <summary>
    /// Height grows from 0 downwards, because the pivot is the top edge.
    /// </summary>
    public static readonly AppearanceEffect Unfurl = new(1.2f, "build_wipe")
    {
        Width = Curve.Eased((0.3f, 1), (0.55f, 0.94f), (0.78f, 1.04f), (1, 0.99f), (1.2f, 1)),
        Height = new Curve((0, 0), (0.45f, 1.08f), (0.68f, 0.95f), (0.92f, 1.02f), (1.2f, 1)),
        Hangs = true,
        Garnish = site => site.Glitter(0.2f, 0.8f),
    };

    /// <summary>How the parts of a group's member come when they have no effect of their own.</summary>
    public static readonly AppearanceEffect Settle = new(0.5f, "build_pop")
    {
        Lift = new Curve((0, 0.3f), (0.25f, 0.075f), (0.5f, 0)),
        Alpha = new Curve((0, 0), (0.25f, 0.75f), (0.5f, 1)),
        Garnish = site => site.Glitter(0.2f, 0.4f),
    };

    /// <summary>The nudge of a design that the player taps in the chooser.</summary>
    public static readonly AppearanceEffect Shake = new(0.4f, null)
    {
        Width = Curve.Eased((0, 1), (0.1f, 0.97f), (0.24f, 1.02f), (0.4f, 1)),
        Height = Curve.Eased((0, 1), (0.1f, 1.05f), (0.24f, 0.98f), (0.4f, 1)),
    };

    /// <summary>The effect of a name, or null when there is none.</summary>
    public static AppearanceEffect? Find(string? name) => name switch
    {
        "drop" => Drop,
        "pop" => Pop,
        "grow" => Grow,
        "wipe" => Wipe,
        "sparkle" => Sparkle,
        "dust" => Dust,
        "sweep" => Sweep,
        "magic" => Magic,
        "fade" => Fade,
        "unfurl" => Unfurl,
        _ => null,
    };
}
