namespace Oskaree.UI.Kit;

/// <summary>The colours of the mansion.</summary>
public static class Palette
{
    public static readonly Color Lapis = Color.Hex(0x1d2f7a);
    public static readonly Color Turquoise = Color.Hex(0x19aab5);
    public static readonly Color Saffron = Color.Hex(0xf2b636);
    public static readonly Color Pomegranate = Color.Hex(0xb3202f);
    public static readonly Color Parchment = Color.Hex(0xfbe9c4);
    public static readonly Color Walnut = Color.Hex(0x6b3a14);

    /// <summary>What dims the scene behind a dialog.</summary>
    public static readonly Color Veil = Color.Hex(0x0d0a24, 0.68f);
}
