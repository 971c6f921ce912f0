namespace Oskaree.Engine.Text;

/// <summary>
/// Where one paragraph may break. Between words of a language with spaces, at a space; Chinese between characters; Japanese
/// only between the words of its dictionary, since it writes a word of several characters with no space around it. Each
/// keeps the marks that may not start or end a line on their side.
/// </summary>
internal sealed class LineBreaks(string text)
{
    private const string JapaneseLocale = "ja";

    private HashSet<int>? wordBoundaries;

    public string Text { get; } = text;

    /// <summary>Kana are written in Japanese alone.</summary>
    private bool IsJapanese { get; } = text.AsSpan().ContainsAnyInRange('\u3041', '\u30FA');

    /// <summary>True when a line may end before the unit at <paramref name="at"/>.</summary>
    public bool MayBreakAt(int at) => Text[at] == ' '
        ? Scripts.MayBreakAtSpace(Text, at)
        : IsJapanese
            ? IsWordBoundary(at) && Scripts.MayBreakBetweenWords(Text[at - 1], Text[at])
            : Scripts.MayBreakBetween(Text[at - 1], Text[at]);

    /// <summary>True when a line may end before <paramref name="at"/>, and it would rather end there: between phrases.</summary>
    public bool IsWordBreakAt(int at) => MayBreakAt(at) && (Text[at] == ' ' || Scripts.IsPhraseBreak(Text[at - 1], Text[at]));

    private bool IsWordBoundary(int at) =>
        (wordBoundaries ??= [.. Icu.Instance.WordBoundaries(Text, JapaneseLocale)]).Contains(at);
}
