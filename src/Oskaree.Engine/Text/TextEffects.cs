namespace Oskaree.Engine.Text;

/// <summary>
/// An outline around the letters and a shadow straight below them, both in ems so that they shrink with the text.
/// </summary>
public readonly record struct TextEffects(
    Color OutlineColor, float OutlineWidth, Color ShadowColor = default, float ShadowDrop = 0)
{
    /// <summary>
    /// What a space between words gets on top of its own width, in ems: the outline grows into the gap from both of its
    /// sides, and would all but close it.
    /// </summary>
    public float WordSpacing => 2 * OutlineWidth;

    /// <summary>The game-style look for white letters: a bold outline that is thicker underneath.</summary>
    public static TextEffects Outlined(Color color) => new(color, 0.085f, color, 0.06f);
}
