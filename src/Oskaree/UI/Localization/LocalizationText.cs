using System.Diagnostics.CodeAnalysis;
using Oskaree.Core.Saves;

namespace Oskaree.UI.Localization;

/// <summary>
/// A plain label that shows the text of its key, or without a key a text set by code. Either is shaped and reordered while the
/// game is in Persian; in another language only its Persian words are, such as a friend's name.
/// </summary>
public sealed class LocalizationText : Label
{
    public const string PersianFontPath = "font/BKoodakBold_0";

    private const float PersianLineSpacing = 1.2f;

    public string KeyString = "";

    /// <summary>When off, the key is ignored and a change of language leaves the label's text alone.</summary>
    public bool IsOpenLocalize = true;

    public Font? EnglishFont;
    public Font? ChineseFont;
    public Font? KoreanFont;
    public Font? JapaneseFont;
    public Font? RussianFont;
    public Font? PersianFont;

    private Font? originalFont;
    private TextAnchor? originalAlignment;
    private string raw = "";
    private string shown = "";
    private (string Source, bool IsKey, (SystemLanguage, string, string) Context) shownFor;

    /// <summary>
    /// Whether its digits are Persian ones while Persian is current, as in the running text beside it on a screen whose
    /// sentences hold numbers; a plain label otherwise shows Latin digits.
    /// </summary>
    public bool ShowsPersianDigits { get; set; }

    /// <summary>Reads as the display text; takes a raw text, which shows while the label has no key.</summary>
    [AllowNull]
    public string text
    {
        get
        {
            var wanted = (HasKey ? KeyString : raw, HasKey, LanguageConfig.Context);
            if (wanted == shownFor)
                return shown;

            shownFor = wanted;

            // Persian punctuation rules would tear a price or a time apart.
            if (!IsOpenLocalize && !CompletePersianFixer.ContainsPersian(raw))
                return shown = WithDigits(raw);
            if (HasKey)
                raw = LanguageConfig.GetString(KeyString);
            return shown = WithDigits(ProcessTextForLanguage(raw));
        }
        set => raw = value ?? "";
    }

    [AllowNull]
    public override string Text
    {
        get => text;
        set => text = value;
    }

    private bool HasKey => IsOpenLocalize && !string.IsNullOrEmpty(KeyString);

    public void SetKeyString(string key)
    {
        KeyString = key;
        OnLocalize();
    }

    public void OnLocalize()
    {
        if (!IsOpenLocalize)
            return;

        ChangeFont();
        text = LanguageConfig.GetString(KeyString);
    }

    /// <summary>Goes back to the font that the label had before Persian.</summary>
    public void ResetFont() => Font = originalFont ?? EnglishFont ?? Font.Load("font/LegacyRuntime") ?? Font.Default;

    protected override void SetUpOnCreate()
    {
        if (IsOpenLocalize)
            LanguageConfig.OnLocalize += OnLocalize;
    }

    // The key is looked up now rather than when first drawn, so that a missing text is noticed without a window too.
    protected override void SetUpOnFirstFrame()
    {
        if (HasKey)
            OnLocalize();
        else
            ChangeFont();
    }

    protected override void WhenDestroyed() => LanguageConfig.OnLocalize -= OnLocalize;

    private string WithDigits(string text) =>
        ShowsPersianDigits && LanguageConfig.IsPersian ? PersianRTLFixer.ConvertNumbersToPersian(text) : text;

    private static string ProcessTextForLanguage(string text) =>
        LanguageConfig.IsPersian ? PersianText.ForPlainLabel(text)
        : CompletePersianFixer.ContainsPersian(text) ? PersianText.ForLeftToRightLine(text)
        : text;

    private void ChangeFont()
    {
        SystemLanguage language = LanguageConfig.languageStr;
        if (language == LanguageConfig.Persian)
        {
            ApplyPersianFont();
            return;
        }

        ResetRTLSettings();
        Font? own = language switch
        {
            SystemLanguage.Chinese => ChineseFont ??= LanguageConfig.FontCollect[language],
            SystemLanguage.Korean => KoreanFont = LanguageConfig.FontCollect[language],
            SystemLanguage.Japanese => JapaneseFont ??= LanguageConfig.FontCollect[language],
            SystemLanguage.Russian => RussianFont ??= LanguageConfig.FontCollect[language],
            _ => null,
        };
        if (own is null)
            ResetFont();
        else
            Font = own;
    }

    private void ApplyPersianFont()
    {
        PersianFont ??= Font.Load(PersianFontPath);
        if (Font != PersianFont)
            originalFont ??= Font;
        if (PersianFont is null)
            Log.Warning("[LocalizationText] Could not load BKoodakBold font");
        Font = PersianFont ?? Font;
        ApplyRTLSettings();
        LineSpacing = PersianLineSpacing;
    }

    private void ApplyRTLSettings()
    {
        originalAlignment ??= Alignment;
        Alignment = originalAlignment switch
        {
            TextAnchor.UpperLeft => TextAnchor.UpperRight,
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.LowerLeft => TextAnchor.LowerRight,
            _ => originalAlignment.Value,
        };
        Wrap = true;
    }

    private void ResetRTLSettings()
    {
        Alignment = originalAlignment ?? Alignment;
        originalAlignment = null;
        Wrap = false;
    }
}
