using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.WholeGame;

public sealed partial class TranslationTests
{
    public static TheoryData<string> LabelSets => [nameof(TemplateLabels), nameof(StoryLabels), nameof(IdleLabels)];

    /// <summary>
    /// Every label, card, story line, bubble and notice, at its own width and with its arguments filled in, keeps each word of
    /// the hand-written list whole and starts no line with a mark that ends one.
    /// </summary>
    [Theory]
    [MemberData(nameof(LabelSets))]
    public void JapaneseLinesKeepEveryWordWhole(string labels) =>
        AssertNone(CheckEach(labels, SystemLanguage.Japanese, (label, key) =>
            JapaneseLines.FaultsIn(label).Select(fault => $"{key}: {fault}"), withArguments: true));

    /// <summary>The list of words stands for the texts as they are: each of its words is in them.</summary>
    [Fact]
    public void EveryWordThatJapaneseKeepsWholeIsInTheTexts()
    {
        using var game = GameDriver.AtTitle();
        string[] texts = [.. Rows.Select(row => (row.JP ?? "").Replace("\u2060", "").Replace("\u200B", ""))];
        AssertNone(JapaneseLines.WholeWords.Select(word =>
            texts.Any(text => text.Contains(word, StringComparison.Ordinal)) ? null : $"{word} is in no text"));
    }
}
