/*
 * Gives the paths that the kit's builders load through AddImage to make panels, fields, bars and
 * buttons. Fixed pictures are constants, which lets AddPanel and AddBar take them as default
 * arguments, while coloured buttons build their path from the colour's name.
 */
namespace Oskaree.UI.Kit;

/// <summary>
/// The paths of the kit's pictures. Panels, cards, ribbons, pills, bars, badges and buttons stretch to any size.
/// </summary>
public static class KitArt
{
    public const string Badge = "UI/Kit/Badge";
    public const string BarGreen = "UI/Kit/BarGreen";
    public const string BarSaffron = "UI/Kit/BarSaffron";
    public const string BarTeal = "UI/Kit/BarTeal";
    public const string BarTrack = "UI/Kit/BarTrack";
    public const string BubbleTail = "UI/Kit/BubbleTail";
    public const string Card = "UI/Kit/Card";
    public const string CardRaised = "UI/Kit/CardRaised";
    public const string CardSelected = "UI/Kit/CardSelected";
    public const string Checkbox = "UI/Kit/Checkbox";
    public const string Close = "UI/Kit/Close";
    public const string Divider = "UI/Kit/Divider";
    public const string Field = "UI/Kit/Field";
    public const string Glow = "UI/Kit/Glow";
    public const string Knob = "UI/Kit/Knob";
    public const string Niche = "UI/Kit/Niche";
    /// <summary>
    /// AddPanel compares its path with this one: a match is drawn as Framed, another path as
    /// Simple.
    /// </summary>
    public const string Panel = "UI/Kit/Panel";
    public const string PanelLapis = "UI/Kit/PanelLapis";
    public const string PanelPlain = "UI/Kit/PanelPlain";
    public const string PanelTile = "UI/Kit/PanelTile";
    public const string Pill = "UI/Kit/Pill";
    public const string Rays = "UI/Kit/Rays";
    public const string Ribbon = "UI/Kit/Ribbon";
    public const string Sparkle = "UI/Kit/Sparkle";
    public const string Tick = "UI/Kit/Tick";

    /// <summary>
    /// The enum member's name ends the path, so Green gives UI/Kit/ButtonGreen, and renaming a
    /// member changes which picture is loaded.
    /// </summary>
    public static string Button(ButtonColor color) => $"UI/Kit/Button{color}";

    public static string Round(ButtonColor color) => $"UI/Kit/Round{color}";
}
