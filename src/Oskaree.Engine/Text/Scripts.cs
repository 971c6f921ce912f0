namespace Oskaree.Engine.Text;

/// <summary>The little that labels need to know of writing systems.</summary>
public static class Scripts
{
    /// <summary>The zero-width non-joiner. It has done its work once a text is shaped, and is drawn as nothing.</summary>
    public const char NonJoiner = '\u200C';

    private const char LamInitial = '\uFEDF';
    private const char LamMedial = '\uFEE0';

    /// <summary>
    /// The final alefs (with madda, hamza above, hamza below, bare) in the order of their ligatures from U+FEF5.
    /// </summary>
    private const string FinalAlefs = "\uFE82\uFE84\uFE88\uFE8E";

    private const string Brackets = "()[]{}<>«»";
    private const string MarksAfterASpace = "!?:;»—";
    private const string ClosingMarks = "。、，！？：；」』）》”…!?.,:;";
    private const string OpeningMarks = "「『（《";
    private const string SmallKana = "ぁぃぅぇぉっゃゅょァィゥェォッャュョ";

    private static bool IsHiragana(char unit) => unit is >= '\u3041' and <= '\u3096';

    private static bool IsKatakana(char unit) => unit is (>= '\u30A1' and <= '\u30FA') or '\u30FC';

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
        (after is (>= '\u3041' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF') || OpeningMarks.Contains(after))
        && !SmallKana.Contains(after) && !OpeningMarks.Contains(before) && before != '“' && !char.IsAsciiDigit(before)
        && !(IsKatakana(before) && IsKatakana(after));

    /// <summary>
    /// Where Japanese would rather break: not before hiragana, which go on the word before them (its ending, or a particle),
    /// unless a mark has closed what came before. Chinese has no hiragana, so for it this is <see cref="MayBreakBetween"/>.
    /// </summary>
    internal static bool IsWordBreak(char before, char after) =>
        MayBreakBetween(before, after) && (!IsHiragana(after) || ClosingMarks.Contains(before));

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

    /// <summary>
    /// Puts a right-to-left line in display order: numbers and Latin keep their own order, brackets turn round.
    /// </summary>
    internal static string ToDisplayOrder(string line)
    {
        Span<char> shown = new char[line.Length];
        for (int start = 0, end; start < line.Length; start = end)
        {
            end = LeftToRightRunEnd(line, start);
            if (end > start)
                line.AsSpan(start..end).CopyTo(shown[^end..]);
            else
                shown[^++end] = Brackets.IndexOf(line[start]) is >= 0 and var bracket ? Brackets[bracket ^ 1] : line[start];
        }

        return new string(shown);
    }

    private static int LeftToRightRunEnd(string line, int start)
    {
        if (!IsLeftToRight(line[start]))
            return start;

        int end = start + 1;
        while (end < line.Length)
        {
            if (!IsLeftToRight(line[end]) && !Bridges(line, end))
                break;
            end++;
        }

        return end;
    }

    /// <summary>
    /// One mark inside "12:30" or "a-b" belongs to the run; so does a space after a word, but not between numbers.
    /// </summary>
    private static bool Bridges(string line, int at) =>
        at + 1 < line.Length && IsLeftToRight(line[at + 1]) && !IsArabic(line[at]) && !Brackets.Contains(line[at])
        && (!char.IsWhiteSpace(line[at]) || char.IsLetter(line[at - 1]));

    private static bool IsLeftToRight(char unit) =>
        char.IsDigit(unit) || char.IsSurrogate(unit) || (char.IsLetter(unit) && !IsArabic(unit));
}
