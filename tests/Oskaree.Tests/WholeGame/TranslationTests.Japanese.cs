using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.WholeGame;

public sealed partial class TranslationTests
{
    /// <summary>The marks and kana that Japanese never sets at the start of a line.</summary>
    private const string NoLineStart = "。、，！？：；」』）》…ぁぃぅぇぉっゃゅょァィゥェォッャュョーを";

    public static TheoryData<string> LabelSets => [nameof(TemplateLabels), nameof(StoryLabels), nameof(IdleLabels)];

    [Theory]
    [MemberData(nameof(LabelSets))]
    public void JapaneseLinesBreakOnlyBetweenWordsOfTheDictionary(string labels) =>
        AssertNone(CheckEach(labels, SystemLanguage.Japanese, BreaksInsideWords));

    /// <summary>Each place where the label breaks a line that is not between two words, or starts a line wrongly.</summary>
    private static IEnumerable<string> BreaksInsideWords(LabelBase label, string key)
    {
        string text = Scripts.Ligate(label.Text, inReadingOrder: true);
        var words = new HashSet<int>(Icu.Instance.WordBoundaries(text, "ja"));
        int at = 0;
        foreach (TextLine line in label.Layout.Lines)
        {
            while (at < text.Length && text[at] is ' ' or '\n')
                at++;
            // A name in another script stands in its own order.
            if (at + line.Text.Length > text.Length
                || !text.Substring(at, line.Text.Length).Order().SequenceEqual(line.Text.Order()))
            {
                yield return $"{key} is not laid out in its own order";
                yield break;
            }

            bool broken = at > 0 && text[at - 1] is not (' ' or '\n');
            if (broken && !words.Contains(at))
                yield return $"{key} breaks inside {text[(at - 1)..Math.Min(at + 1, text.Length)]}";
            if (broken && NoLineStart.Contains(text[at]))
                yield return $"{key} starts a line with {text[at]}";
            at += line.Text.Length;
        }
    }
}
