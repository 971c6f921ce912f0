using Oskaree.Core.Saves;

namespace Oskaree.UI.Localization;

/// <summary>Goes beside a <see cref="RichLabel"/>, and writes into it the text of a key or a text given directly.</summary>
public sealed class LocalizationRichText(string key = "") : Component
{
    public const string PersianFontPath = "Fonts/BKoodakBold_Rich";
    private const float PersianLineSpacing = 5;
    private const float LeastVisibleAlpha = 0.1f;

    public Font? persianRichFont;
    public Font? englishRichFont;
    public Font? chineseRichFont;
    public Font? originalFont;

    private string keyString = key;
    private bool isOpenLocalize = true;
    private TextAnchor? originalAlignment;

    public string KeyString
    {
        get => keyString;
        set => SetKeyString(value);
    }

    public bool IsOpenLocalize
    {
        get => isOpenLocalize;
        set
        {
            isOpenLocalize = value;
            OnLocalize();
        }
    }

    /// <summary>The label on the same node.</summary>
    public RichLabel richLabel => field ??= Node.Require<RichLabel>();

    public void SetKeyString(string key)
    {
        keyString = key;
        OnLocalize();
    }

    /// <summary>Shows a key's text even if localisation was off.</summary>
    public void SetKeyAndUpdate(string key)
    {
        keyString = key;
        IsOpenLocalize = true;
    }

    /// <summary>
    /// Shows a text as it is given. One with no Persian letter reads from the left, with its own digits, even in Persian; one
    /// with a Persian letter reads from the right, unless it is a line of another language with a Persian name in it, which
    /// keeps its language's direction. A name or an address in another script keeps its own order inside the line.
    /// </summary>
    public void SetDirectText(string text)
    {
        if (!CompletePersianFixer.ContainsPersian(text))
            ApplyLeftToRightText(text, LeftToRightFont);
        else if (LanguageConfig.IsPersian || !HasLetterOfAnotherScript(text))
            ApplyPersianText(text);
        else
            Apply(text);
    }

    public void OnLocalize()
    {
        if (isOpenLocalize)
            UpdateText();
    }

    protected override void SetUpOnFirstFrame()
    {
        if (isOpenLocalize && !string.IsNullOrEmpty(keyString))
            UpdateText();
    }

    // Every label listens, since many are given their key only after their first frame.
    protected override void SetUpOnCreate() => LanguageConfig.OnLocalize += FollowLanguage;

    protected override void WhenDestroyed() => LanguageConfig.OnLocalize -= FollowLanguage;

    private void FollowLanguage()
    {
        if (!string.IsNullOrEmpty(keyString))
            OnLocalize();
    }

    private void UpdateText()
    {
        string text = keyString ?? "";
        // A key without a text shows as it stands, and is named once however many labels show it.
        if (text.Length == 0)
            Log.Warning($"[LocalizationRichText] KeyString is empty on {Node.Name}");
        else
            text = LanguageConfig.GetString(text);

        Apply(text);
    }

    /// <summary>The font of a text that reads from the left in the current language.</summary>
    private Font? LeftToRightFont => LanguageConfig.languageStr == SystemLanguage.Chinese ? chineseRichFont : englishRichFont;

    private static bool HasLetterOfAnotherScript(string text) =>
        text.Any(unit => char.IsLetter(unit) && !CompletePersianFixer.IsPersianChar(unit));

    private void Apply(string text)
    {
        if (LanguageConfig.IsPersian)
            ApplyPersianText(text);
        else
            ApplyLeftToRightText(text, LeftToRightFont);
    }

    private void ApplyPersianText(string text)
    {
        originalAlignment ??= richLabel.Alignment;
        englishRichFont ??= richLabel.Font;
        persianRichFont ??= Font.Load(PersianFontPath);
        if (persianRichFont is null)
            Log.Warning($"[LocalizationRichText] Persian font is null, using default font ({PersianFontPath} is missing)");

        richLabel.Font = persianRichFont ?? richLabel.Font;
        richLabel.Text = PersianText.ForRichLabel(text);
        richLabel.RightToLeft = true;
        richLabel.Enabled = true;
        if (richLabel.Color.A < LeastVisibleAlpha)
            richLabel.SetAlpha(1);
        richLabel.Alignment = originalAlignment.Value.IsLeft() ? TextAnchor.UpperRight : originalAlignment.Value;
        richLabel.Wrap = true;
        richLabel.LineSpacing = PersianLineSpacing;
    }

    private void ApplyLeftToRightText(string text, Font? font)
    {
        richLabel.RightToLeft = false;
        richLabel.Font = font ?? originalFont ?? englishRichFont ?? richLabel.Font;
        richLabel.Alignment = originalAlignment ?? richLabel.Alignment;
        // A Persian name, say, is joined as in Persian; the label puts it in its own order.
        richLabel.Text = CompletePersianFixer.SimpleShapeFix(text);
        richLabel.Wrap = true;
    }
}
