namespace Oskaree.Engine.Text;

/// <summary>The little that labels need to know of writing systems.</summary>
public static class Scripts
{
    /// <summary>The zero-width non-joiner. It has done its work once a text is shaped, and is drawn as nothing.</summary>
    public const char NonJoiner = '\u200C';

    /// <summary>The word joiner: no line breaks at it. It is drawn as nothing.</summary>
    public const char WordJoiner = '\u2060';

    /// <summary>The zero-width space: a line may break at it, as between two words. It is drawn as nothing.</summary>
    public const char ZeroWidthSpace = '\u200B';

    private const char LamInitial = '\uFEDF';
    private const char LamMedial = '\uFEE0';

    /// <summary>
    /// The final alefs (with madda, hamza above, hamza below, bare) in the order of their ligatures from U+FEF5.
    /// </summary>
    private const string FinalAlefs = "\uFE82\uFE84\uFE88\uFE8E";

    /// <summary>The right-to-left mark, embedding, override and isolate.</summary>
    private const string RightToLeftControls = "\u200F\u202B\u202E\u2067";
    private const string MarksAfterASpace = "!?:;»—";
    private const string ClosingMarks = "。、，！？：；」』）》”…!?.,:;";
    private const string OpeningMarks = "「『（《";
    private const string SmallKana = "ぁぃぅぇぉっゃゅょァィゥェォッャュョ";

    private static bool IsKatakana(char unit) => unit is (>= '\u30A1' and <= '\u30FA') or '\u30FC';

    private static bool IsCharacter(char unit) => unit is (>= '\u3041' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF');

    public static bool IsArabic(char unit) => unit
        is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F')
        or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    public static bool IsArabicDigit(char unit) => unit is (>= '\u0660' and <= '\u0669') or (>= '\u06F0' and <= '\u06F9');

    /// <summary>
    /// Chinese and Japanese have no spaces: a line may break before an ideograph, a full-size kana or an opening mark,
    /// though not after an opening mark, nor between a number and what it counts.
    /// </summary>
    /// <remarks>Nor inside a word of katakana, which Japanese keeps whole.</remarks>
    internal static bool MayBreakBetween(char before, char after) =>
        (IsCharacter(after) || OpeningMarks.Contains(after))
        && !SmallKana.Contains(after) && !OpeningMarks.Contains(before) && before != '“' && !char.IsAsciiDigit(before)
        && !(IsKatakana(before) && IsKatakana(after));

    /// <summary>
    /// Between two words of Japanese: as between characters, and also before a number that follows a character or a closing
    /// mark, since the number stays with what it counts.
    /// </summary>
    internal static bool MayBreakBetweenWords(char before, char after) => char.IsAsciiDigit(after)
        ? IsCharacter(before) || ClosingMarks.Contains(before)
        : MayBreakBetween(before, after);

    /// <summary>True when a line in the paragraph direction given has to be put in display order.</summary>
    internal static bool NeedsReordering(string paragraph, TextOrder order) => order switch
    {
        TextOrder.Display => false,
        TextOrder.RightToLeft => true,
        _ => paragraph.AsSpan().ContainsAnyInRange('\u0590', '\u08FF')
            || paragraph.AsSpan().ContainsAnyInRange('\uFB1D', '\uFEFC') || paragraph.AsSpan().ContainsAny(RightToLeftControls),
    };

    /// <summary>
    /// One ideograph or kana with only marks after it, as "标！": a last line that Chinese and Japanese do not leave alone, so
    /// the line before gives it a neighbour.
    /// </summary>
    internal static bool IsLoneCharacter(ReadOnlySpan<char> rest) =>
        rest.Length > 0 && MayBreakBetween(' ', rest[0]) && !OpeningMarks.Contains(rest[0])
        && !rest[1..].ContainsAnyExcept(ClosingMarks);

    /// <summary>
    /// French sets a space inside its guillemets and before its high marks, and many languages one before a dash; a line
    /// breaks at none of those spaces, so that no "!" or "—" starts a line.
    /// </summary>
    internal static bool MayBreakAtSpace(string text, int space)
    {
        int next = space;
        while (next < text.Length && text[next] == ' ')
            next++;
        return (next == text.Length || !MarksAfterASpace.Contains(text[next])) && (space == 0 || text[space - 1] != '«');
    }

    /// <summary>Drops the non-joiners and turns each lam + alef into its ligature.</summary>
    internal static string Ligate(string shaped, bool inReadingOrder)
    {
        var units = new List<char>(shaped.Length);
        for (int i = 0; i < shaped.Length; i++)
        {
            char next = i + 1 < shaped.Length ? shaped[i + 1] : ' ';
            (char lam, char alef) = inReadingOrder ? (shaped[i], next) : (next, shaped[i]);
            if (lam is LamInitial or LamMedial && FinalAlefs.IndexOf(alef) is >= 0 and var kind)
            {
                units.Add((char)('\uFEF5' + 2 * kind + (lam == LamMedial ? 1 : 0)));
                i++;
            }
            else if (shaped[i] is not (NonJoiner or '\r'))
            {
                units.Add(shaped[i]);
            }
        }

        return string.Concat(units);
    }
}
