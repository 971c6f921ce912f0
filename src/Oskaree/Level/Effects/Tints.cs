/*
 * Names the tints that emitters and halos in the effects share, written as red, green and blue
 * codes. Single colours stand for a material or a mood. In the arrays the position carries the
 * meaning, so entries must not be reordered, though Sparks.Confetti simply takes the whole of
 * Pieces as its palette.
 */
namespace Oskaree.Level.Effects;

/// <summary>The colours that the white particle pictures are tinted with.</summary>
internal static class Tints
{
    public static readonly Color Gold = Color.Hex(0xffd54a);
    public static readonly Color Fire = Color.Hex(0xff7a1a);
    public static readonly Color Rocket = Color.Hex(0xf0407e);
    public static readonly Color Smoke = Color.Hex(0x8d7cb4, 0.75f);
    public static readonly Color Ice = Color.Hex(0xaee4ff);
    public static readonly Color Wood = Color.Hex(0xd99a4c);
    public static readonly Color Walnut = Color.Hex(0x8f4b26);
    public static readonly Color Dust = Color.Hex(0xf6deb0);
    public static readonly Color Leaf = Color.Hex(0x74d43c);
    public static readonly Color Honey = Color.Hex(0xffb01c);
    public static readonly Color Shell = Color.Hex(0xffbcae);
    public static readonly Color Turquoise = Color.Hex(0x2cc4cc);
    public static readonly Color Storm = Color.Hex(0x74729e);
    public static readonly Color Magic = Color.Hex(0xc48bff);

    /// <summary>The seven plain colours, in the order of their codes.</summary>
    public static readonly Color[] Pieces = Of(0x66d934, 0x3f86ff, 0x40e6e0, 0xff961f, 0xff3a48, 0xffe038, 0xbc5cfa);

    /// <summary>By hits left, from one.</summary>
    public static readonly Color[] Buttons = Of(0xffc4d8, 0x9fd98a, 0x8ea4f0, 0xd9724c);

    /// <inheritdoc cref="Buttons"/>
    public static readonly Color[] Brambles = Of(0x9a6c40, 0x8a5a34, 0xb0452f, 0x924588);

    /// <summary>
    /// Keeps the order of the codes, on which the palettes rest: in Buttons the colour for two hits
    /// left is the second code, at index 1.
    /// </summary>
    private static Color[] Of(params uint[] codes) => Array.ConvertAll(codes, code => Color.Hex(code));
}
