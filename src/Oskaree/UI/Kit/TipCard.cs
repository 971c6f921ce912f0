using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>The cartouche in which the loading screen and the curtain show a tip.</summary>
public static class TipCard
{
    /// <summary>Adds the card, and returns its text.</summary>
    public static LocalizationRichText Add(Node parent, float y) =>
        parent.AddImage("UI/Curtain/TipCard", 0, y).Node.AddParagraph("", 0, 4, 680, 104, 29);
}
