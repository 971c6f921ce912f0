namespace Oskaree.UI.Localization;

/// <summary>Joins Persian letters, and reorders lines for labels that draw from left to right.</summary>
public static partial class CompletePersianFixer
{
    private const string LeftToRightMarks = "!#$%&()*+,-./:;=?[]{}@£€";

    /// <summary>The text as a plain label must be given it: shaped, and each line in display order.</summary>
    public static string Fix(string text) =>
        string.IsNullOrEmpty(text) ? text : string.Join('\n', ApplyContextualForms(text).Split('\n').Select(ApplyRTL));

    /// <summary>The text shaped but still in reading order, for labels that lay out right to left themselves.</summary>
    public static string SimpleShapeFix(string text) => string.IsNullOrEmpty(text) ? text : ApplyContextualForms(text);

    /// <summary>True for all of the Arabic script: its punctuation, digits and presentation forms too.</summary>
    public static bool IsPersianChar(char unit) => Scripts.IsArabic(unit);

    /// <summary>True when the text holds an unshaped letter, digit or mark of the Arabic script.</summary>
    public static bool ContainsPersian(ReadOnlySpan<char> text) => text.ContainsAnyInRange('\u0600', '\u06FF');

    private static bool IsEnglishOrNumber(char unit) =>
        char.IsAsciiLetterOrDigit(unit) || Scripts.IsArabicDigit(unit) || LeftToRightMarks.Contains(unit);

    private static string ApplyContextualForms(string text)
    {
        char[] shaped = text.ToCharArray();
        for (int i = 0; i < text.Length; i++)
        {
            if (!PersianCharacters.TryGetValue(text[i], out CharacterForms forms))
                continue;

            bool joinsPrevious = i > 0 && IsPersianChar(text[i - 1]) && !NonConnectingChars.Contains(text[i - 1]);
            bool joinsNext = i + 1 < text.Length && IsPersianChar(text[i + 1]) && text[i + 1] != Hamza
                && !NonConnectingChars.Contains(text[i]);
            shaped[i] = (joinsPrevious, joinsNext) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                (false, false) => forms.Isolated,
            };
        }

        return new string(shaped);
    }

    /// <summary>
    /// Reverses the line, then turns each run of Latin and digits back the right way round, with the spaces inside it.
    /// The spaces at its ends stay where they are, between the run and the Persian words beside it.
    /// </summary>
    private static string ApplyRTL(string line)
    {
        Span<char> units = line.ToCharArray();
        units.Reverse();
        int runStart = 0;
        for (int i = 0; i <= units.Length; i++)
        {
            if (i < units.Length && (units[i] == ' ' || IsEnglishOrNumber(units[i])))
                continue;

            units[runStart..i].Trim(' ').Reverse();
            runStart = i + 1;
        }

        return new string(units);
    }
}
