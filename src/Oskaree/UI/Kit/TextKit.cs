using Oskaree.UI.Localization;

namespace Oskaree.UI.Kit;

/// <summary>Adds texts to a UI node. Each is a new child, centred on (x, y), and shrinks if it must to fit its box.</summary>
public static class TextKit
{
    private const float SmallestShare = 0.5f;
    private const float LineRoom = 1.45f;

    /// <summary>
    /// A short text by key: one line, or as many as its text breaks by hand. The key may be empty, and set later.
    /// </summary>
    public static LocalizationText AddLabel(
        this Node parent, string key, float x, float y, float width, float size = 30, TextStyle? style = null, int lines = 1)
    {
        var label = new LocalizationText { KeyString = key };
        Dress(label, width, size * LineRoom * lines, size, style);
        return parent.AddChild(key.Length > 0 ? key : "Label", x, y).Add(label);
    }

    /// <summary>
    /// A number, a time or a name that code sets through <c>text</c>. It takes no key, and outlasts a change of language.
    /// </summary>
    public static LocalizationText AddValue(
        this Node parent, string text, float x, float y, float width, float size = 30, TextStyle? style = null)
    {
        var label = new LocalizationText { IsOpenLocalize = false, text = text };
        return parent.AddChild("Value", x, y).Add(Dress(label, width, size * LineRoom, size, style));
    }

    /// <summary>Running text that wraps. The key may be empty, and set later.</summary>
    public static LocalizationRichText AddParagraph(
        this Node parent, string key, float x, float y, float width, float height, float size = 28, TextStyle? style = null)
    {
        Node node = parent.AddChild(key.Length > 0 ? key : "Paragraph", x, y);
        node.Add(Dress(new RichLabel(), width, height, size, style));
        return node.Add(new LocalizationRichText(key));
    }

    /// <summary>A title on a red ribbon.</summary>
    public static LocalizationText AddRibbon(this Node parent, string key, float x, float y, float width = 520) =>
        parent.AddImage(KitArt.Ribbon, x, y, width).Node.AddLabel(key, 0, 8, width - 190, 34, TextStyle.On(ButtonColor.Red));

    /// <summary>
    /// A value on a dark pill with an icon on the end where the language starts. The pill is the label's parent.
    /// </summary>
    public static LocalizationText AddCounter(this Node parent, string iconPath, float x, float y, float width = 170)
    {
        Node pill = parent.AddImage(KitArt.Pill, x, y, width).Node;
        pill.AddIcon(iconPath, 14 - width / 2, 2, 64);
        LocalizationText value = pill.AddValue("0", 16, 2, width - 68, 26, TextStyle.Light);
        pill.Add(new ReadingSides { ForLeftReaders = true });
        return value;
    }

    /// <summary>A small count on a red dot. The dot is the label's parent.</summary>
    public static LocalizationText AddBadge(this Node parent, float x, float y, string text = "") =>
        parent.AddImage(KitArt.Badge, x, y).Node.AddValue(text, 0, 1, 28, 21, new TextStyle(Color.White));

    /// <summary>Gives a label its box and the kit's look.</summary>
    public static T Dress<T>(T label, float width, float height, float size, TextStyle? style = null) where T : LabelBase
    {
        style ??= TextStyle.Ink;
        label.Size = new Vector2(width, height);
        label.FontSize = size;
        label.MinFontSize = size * SmallestShare;
        label.Color = style.Color;
        label.Effects = style.Effects;
        return label;
    }
}
