/*
 * Pins down how Persian text becomes the glyphs and the order in which a label draws them. The
 * first theories call the shaping and reordering steps on bare strings, while the later ones go
 * through the label helpers and a real label. Where a running game is needed, the test opens one
 * at the title, and the last two switch it to English partway to compare.
 */
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.UI.Localization;

public sealed class PersianShapingTests
{
    /// <summary>
    /// In "سلام" the alef joins only to the letter before it, so the meem after it stands alone as
    /// FEE1. A hamza joins to neither side, which leaves both letters around it isolated.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ب", "\uFE8F")]
    [InlineData("سلام", "\uFEB3\uFEE0\uFE8E\uFEE1")]
    [InlineData("درب", "\uFEA9\uFEAD\uFE8F")]
    [InlineData("بب\u200Cبب", "\uFE91\uFE90\u200C\uFE91\uFE90")]
    [InlineData("ب،", "\uFE91،")]
    [InlineData("اءا", "\u0627\u0621\u0627")]
    [InlineData("بءب", "\uFE8F\u0621\uFE8F")]
    public void LettersTakeTheFormThatTheirNeighboursAskFor(string text, string shaped) =>
        Assert.Equal(shaped, CompletePersianFixer.SimpleShapeFix(text));

    /// <summary>
    /// Runs trade places, but Latin words and digits keep their inner order, and line breaks stay
    /// where they are.
    /// </summary>
    [Theory]
    [InlineData("سلام", "\uFEE1\uFE8E\uFEE0\uFEB3")]
    [InlineData("Level 12 (a)", "Level 12 (a)")]
    [InlineData("در ab", "ab \uFEAD\uFEA9")]
    [InlineData("12 در", "\uFEAD\uFEA9 12")]
    [InlineData("در ab 12 در", "\uFEAD\uFEA9 ab 12 \uFEAD\uFEA9")]
    [InlineData("در\u00A0۱۲", "۱۲\u00A0\uFEAD\uFEA9")]
    [InlineData("(در)", ")\uFEAD\uFEA9(")]
    [InlineData("در\n\nرد", "\uFEAD\uFEA9\n\n\uFEA9\uFEAD")]
    public void EachLineIsReorderedRunByRun(string text, string shown) => Assert.Equal(shown, CompletePersianFixer.Fix(text));

    [Theory]
    [InlineData("ب.ب", "\uFE8F\u200C. \uFE8F")]
    [InlineData("ب، 5", "\uFE8F\u200C، ۵")]
    public void ARichTextKeepsMarksOffItsLettersAndHasPersianDigits(string text, string shown) =>
        Assert.Equal(shown, PersianText.ForRichLabel(text));

    [Theory]
    [InlineData("کمی بعد...", "...\u200C\uFEAA\uFECC\uFE91 \uFBFD\uFEE4\uFB90")]
    [InlineData("ب.ب", "\uFE8F .\u200C\uFE8F")]
    [InlineData("نه، 5", "5 \u060C\u200C\uFEEA\uFEE7")]
    public void APlainTextEndsItsSentenceAtItsLastWordAndKeepsMarksOffItsLetters(string text, string shown)
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal(shown, PersianText.ForPlainLabel(text));
    }

    [Theory]
    [InlineData("سارا", "", "")]
    [InlineData("عمارت گلنار", "", "")]
    [InlineData("سارا", "", " asks you for a life")]
    [InlineData("لاله کیان", "Level 3: ", " (12)")]
    public void APersianNameReadsRightToLeftInsideAnotherLanguage(string name, string before, string after)
    {
        using var game = GameDriver.AtTitle();
        var label = new LocalizationText { IsOpenLocalize = false, text = name };
        // Read while the game is still in Persian, so it holds the name as a Persian label shows
        // it.
        string inPersian = label.text;

        LanguageConfig.ChangeLangage(SystemLanguage.English);
        label.text = before + name + after;

        Assert.Equal(before + inPersian + after, label.text);
    }

    [Fact]
    public void TheFixerActsOnlyInPersian()
    {
        using var game = GameDriver.AtTitle();
        // The line breaks keep the characters apart, so each takes its isolated form; the Arabic
        // kaf and yeh come out as their Persian letters.
        Assert.Equal("\uFB8E\n\uFBFC\n۵", PersianRTLFixer.Fix("\u0643\n\u064A\n5"));

        LanguageConfig.ChangeLangage(SystemLanguage.English);
        Assert.Equal("\u0643 5", PersianRTLFixer.Fix("\u0643 5"));
    }
}
