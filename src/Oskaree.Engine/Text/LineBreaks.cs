namespace Oskaree.Engine.Text;

/// <summary>
/// Where one paragraph may break. Between words of a language with spaces, at a space; Chinese between characters; Japanese
/// between phrases, each a word with the particles and endings that go with it, since it writes a sentence with no space in
/// it. Each keeps the marks that may not start or end a line on their side. A text may say more where it breaks: none breaks
/// at a word joiner, and each may break at a zero-width space, as between two words.
/// </summary>
internal sealed class LineBreaks
{
    /// <summary>Japanese, broken between phrases rather than between the words of its dictionary.</summary>
    private const string JapanesePhrases = "ja@lw=phrase";
    private const string JapaneseWords = "ja";

    /// <summary>Where a word joiner stood, and where a zero-width space did. Neither is drawn.</summary>
    private readonly HashSet<int> joined = [];
    private readonly HashSet<int> opened = [];

    private HashSet<int>? phraseBoundaries;
    private HashSet<int>? wordBoundaries;

    /// <param name="text">
    /// One paragraph, in which a word joiner (U+2060) holds together what would otherwise break, and a zero-width space
    /// (U+200B) lets a line break inside what would otherwise stay whole.
    /// </param>
    public LineBreaks(string text)
    {
        if (!text.AsSpan().ContainsAny(Scripts.WordJoiner, Scripts.ZeroWidthSpace))
        {
            Text = text;
        }
        else
        {
            var units = new System.Text.StringBuilder(text.Length);
            foreach (char unit in text)
            {
                if (unit == Scripts.WordJoiner)
                    joined.Add(units.Length);
                else if (unit == Scripts.ZeroWidthSpace)
                    opened.Add(units.Length);
                else
                    units.Append(unit);
            }

            Text = units.ToString();
        }

        IsJapanese = Text.AsSpan().ContainsAnyInRange('\u3041', '\u30FA');
    }

    /// <summary>The paragraph without its word joiners and zero-width spaces.</summary>
    public string Text { get; }

    /// <summary>Kana are written in Japanese alone.</summary>
    private bool IsJapanese { get; }

    /// <summary>
    /// True when a line may end before the unit at <paramref name="at"/>. Inside a Japanese phrase too, at a word of the
    /// dictionary: that is for a phrase longer than a whole line, since <see cref="IsWordBreakAt"/> comes first.
    /// </summary>
    public bool MayBreakAt(int at) => !joined.Contains(at) && (opened.Contains(at) || (Text[at] == ' '
        ? Scripts.MayBreakAtSpace(Text, at)
        : IsJapanese
            ? (IsBetweenPhrases(at) || IsBetweenWords(at)) && Scripts.MayBreakBetweenWords(Text[at - 1], Text[at])
            : Scripts.MayBreakBetween(Text[at - 1], Text[at])));

    /// <summary>True when a line may end before <paramref name="at"/>, and it would rather end there: between phrases.</summary>
    public bool IsWordBreakAt(int at) =>
        MayBreakAt(at) && (Text[at] == ' ' || !IsJapanese || opened.Contains(at) || IsBetweenPhrases(at));

    private bool IsBetweenPhrases(int at) =>
        (phraseBoundaries ??= [.. Icu.Instance.LineBoundaries(Text, JapanesePhrases)]).Contains(at);

    private bool IsBetweenWords(int at) =>
        (wordBoundaries ??= [.. Icu.Instance.WordBoundaries(Text, JapaneseWords)]).Contains(at);
}
