using System.Text;

namespace Oskaree.UI.Localization;

/// <summary>What each of the two labels makes of a Persian text.</summary>
public static class PersianText
{
    public const string Punctuation = ",\u060C.\u061F!?:\u061B;)(][}{»«\"'\u066A%";

    /// <summary>Shaped and in display order, with Latin digits.</summary>
    /// <remarks>
    /// The marks are spaced while the text is still in reading order: in display order a sentence's closing full stop stands
    /// before its last word, and would be pushed off it.
    /// </remarks>
    public static string ForPlainLabel(string text) => ToLatinDigits(PersianRTLFixer.Fix(AddSpacingForPunctuation(text)));

    /// <summary>Shaped and in reading order, with Persian digits.</summary>
    public static string ForRichLabel(string text) =>
        CompletePersianFixer.SimpleShapeFix(PersianRTLFixer.ConvertNumbersToPersian(AddSpacingForPunctuation(text)));

    /// <summary>
    /// Shaped, in a line that reads left to right: each run of Persian words, with the spaces between them, is turned round to
    /// read right to left, and the rest keeps its order.
    /// </summary>
    public static string ForLeftToRightLine(string text)
    {
        char[] units = CompletePersianFixer.SimpleShapeFix(text).ToCharArray();
        for (int start = 0; start < units.Length; start++)
        {
            if (!Scripts.IsArabic(units[start]))
                continue;

            int end = start;
            for (int i = start + 1; i < units.Length && (Scripts.IsArabic(units[i]) || units[i] is ' ' or Scripts.NonJoiner); i++)
            {
                if (Scripts.IsArabic(units[i]))
                    end = i;
            }

            Array.Reverse(units, start, end - start + 1);
            start = end;
        }

        return new string(units);
    }

    /// <summary>Keeps a letter from joining the mark after it, and a full stop from touching the word after it.</summary>
    public static string AddSpacingForPunctuation(string text)
    {
        var spaced = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0 && Punctuation.Contains(text[i]) && CompletePersianFixer.IsPersianChar(text[i - 1]))
                spaced.Append(Scripts.NonJoiner);
            spaced.Append(text[i]);
            if (text[i] == '.' && i + 1 < text.Length && CompletePersianFixer.IsPersianChar(text[i + 1]))
                spaced.Append(' ');
        }

        return spaced.ToString();
    }

    private static string ToLatinDigits(string text) =>
        string.Concat(text.Select(unit => Scripts.IsArabicDigit(unit) ? (char)('0' + char.GetNumericValue(unit)) : unit));
}
