namespace Oskaree.UI.Kit;

/// <summary>The colour and effects of a text.</summary>
public sealed record TextStyle(Color Color, TextEffects Effects = default)
{
    /// <summary>Walnut, for parchment.</summary>
    public static TextStyle Ink { get; } = new(Palette.Walnut);

    /// <summary>A paler ink, for captions and small print.</summary>
    public static TextStyle Faint { get; } = new(Color.Hex(0x9a6a38));

    /// <summary>Pomegranate, for a heading or a warning on parchment.</summary>
    public static TextStyle Accent { get; } = new(Palette.Pomegranate);

    /// <summary>White with a dark blue outline: reads on anything.</summary>
    public static TextStyle Light { get; } = Outlined(Color.Hex(0x16225e));

    /// <summary>Gold with a brown outline, for rewards and banners.</summary>
    public static TextStyle Gold { get; } = new(Color.Hex(0xffdf5e), TextEffects.Outlined(Color.Hex(0x5a3010)));

    /// <summary>White with an outline.</summary>
    public static TextStyle Outlined(Color outline) => new(Color.White, TextEffects.Outlined(outline));

    /// <summary>White, outlined in the darkest shade of a button's colour.</summary>
    public static TextStyle On(ButtonColor color) => Outlined(Color.Hex(color switch
    {
        ButtonColor.Green => 0x17541a,
        ButtonColor.Blue => 0x142a6e,
        ButtonColor.Saffron => 0x7a3f0a,
        ButtonColor.Red => 0x5e0b1e,
        ButtonColor.Teal => 0x0a4a58,
        _ => 0x4a4542,
    }));
}

/// <summary>Green goes on, blue and teal are neutral, saffron tempts, red gives something up, grey is out of reach.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Saffron,
    Red,
    Teal,
    Grey,
}
