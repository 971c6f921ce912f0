namespace Oskaree.UI.Localization;

/// <summary>Prepares a text for a plain label while the game is in Persian.</summary>
public static class PersianRTLFixer
{
    /// <summary>The text with Persian letters and digits, shaped and in display order; unchanged in other languages.</summary>
    public static string Fix(string text) =>
        string.IsNullOrEmpty(text) || !LanguageConfig.IsPersian ? text : CompletePersianFixer.Fix(ConvertToPersian(text));

    /// <summary>Replaces the Arabic yeh, alef maksura and kaf, and the Latin digits, by their Persian counterparts.</summary>
    public static string ConvertToPersian(string text) =>
        ConvertNumbersToPersian(text.Replace('\u064A', '\u06CC').Replace('\u0649', '\u06CC').Replace('\u0643', '\u06A9'));

    public static string ConvertNumbersToPersian(string text) =>
        string.Concat(text.Select(unit => char.IsAsciiDigit(unit) ? (char)('\u06F0' + unit - '0') : unit));
}
