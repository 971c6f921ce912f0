/*
 * Four tests log how Persian text comes through the reordering and the spacing of punctuation,
 * with nothing shown on a label of their own. Three pass their samples through PersianRTLFixer and
 * then the base class's Space, each with its own choice of marks; the last uses the fixers alone.
 * They run on their first frame, and the first two run again by key.
 */
using Oskaree.UI.Localization;

namespace Oskaree.Authoring.TextTests;

/// <summary>Follows one word and its comma through the reordering, unit by unit.</summary>
public sealed class TestPersianPunctuationSimple : TextTest
{
    private const string Sample = "جان،";

    public override string Help => "P - Run again";

    /// <summary>
    /// An empty spaceAfter means that no spaces are added, so each extra unit is one non-joiner and
    /// the growth in length counts them. One line is logged for each: a text that grows from 4
    /// units to 5 logs one, and an unchanged text logs none.
    /// </summary>
    public static string AddZWNJBeforePunctuation(string text)
    {
        var spaced = Space(text, "،,", spaceAfter: "");
        Say([.. Enumerable.Repeat("اضافه کردن ZWNJ قبل از ویرگول", spaced.Length - text.Length)]);
        return spaced;
    }

    /// <summary>
    /// The set-up can serve as the key's action because it keeps no state and builds no nodes.
    /// </summary>
    protected override (Key, Action)[] BindKeys() => [(Key.P, SetUpOnFirstFrame)];

    protected override void SetUpOnFirstFrame()
    {
        Say($"=== تست متن: {Sample} ===", "متن اصلی: " + Sample, Dump("قبل از پردازش", Sample));
        var reordered = PersianRTLFixer.Fix(Sample);
        Say("بعد از RTL Fix: " + reordered, Dump("بعد از RTL", reordered));
        var spaced = AddZWNJBeforePunctuation(reordered);
        Say("با ZWNJ: " + spaced, Dump("با ZWNJ", spaced));
    }

    private static string Dump(string label, string text) => $"{label}: " + string.Concat(text.Select(unit =>
        $"[{unit}:{Code(unit)}] "
            + unit switch { NonJoiner => "(ZWNJ) ", '،' => "(ویرگول فارسی) ", ',' => "(ویرگول انگلیسی) ", _ => "" }));
}

/// <summary>Spaces punctuation both before and after the reordering.</summary>
public sealed class TestPersianPunctuation : TextTest
{
    private const string Marks = ",.!?:;،؛؟٪»«";

    public override string Help => "T - Run again";

    public static string AddSpacingForPunctuation(string text) => Space(text, Marks);

    public static string AddSpacingForPunctuationAfterRTL(string text) => Space(text, Marks);

    protected override (Key, Action)[] BindKeys() => [(Key.T, SetUpOnFirstFrame)];

    protected override void SetUpOnFirstFrame()
    {
        var shared = PersianPunctuationFinalTest.testCases;
        Say("=== Testing Persian Punctuation Fixes ===");
        // Takes samples 1 to 8, one of its own, samples 9 to the end and another of its own, so 13
        // from a shared array of 12. Sample 0, a single word with a comma, is left out.
        foreach (var sample in (string[])[.. shared[1..9], "test, تست، آزمایش", .. shared[9..], "name@example.com ایمیل"])
        {
            // Spaced twice: the inner call sees each mark between its neighbours in the typed
            // order, the outer one between those in the reordered text.
            var processed = AddSpacingForPunctuationAfterRTL(PersianRTLFixer.Fix(AddSpacingForPunctuation(sample)));
            var codes = string.Concat(processed.Select(unit => $"[{unit}:{Code(unit)}] "));
            Say("Original: " + sample, "Processed: " + processed, "Character codes: " + codes, "---");
        }
    }
}

/// <summary>Shows that no mark but the full stop gains a space.</summary>
public sealed class TestPersianExclamation : TextTest
{
    private static readonly string[] Samples =
        ["بازی!", "سلام! چطوری؟", "آفرین!", "چه خوب!", "واقعاً؟", "بله؛ درست است", "نام، سن، شهر"];

    public override string Help => "Runs once.";

    /// <summary>
    /// The listed marks can still gain a non-joiner before them, but only a full stop gains a space
    /// after it, and only when a Persian letter follows directly.
    /// </summary>
    public static string AddSpacingAfterRTL(string text) => Space(text, PersianText.Punctuation, spaceAfter: ".");

    protected override void SetUpOnFirstFrame()
    {
        Say("=== تست عدم وجود فاصله اضافی ===");
        foreach (var sample in Samples)
        {
            var processed = AddSpacingAfterRTL(PersianRTLFixer.Fix(sample));
            // Turns spaces and non-joiners into visible tags. The samples' own spaces are tagged
            // as well, so a doubled space shows as two tags in a row.
            var codes = processed.Replace(" ", "[SPACE]").Replace("\u200C", "[ZWNJ]");
            Say("اصلی: " + sample, "پردازش شده: " + processed, "کدها: " + codes, "---");
        }
    }
}

/// <summary>Reorders a sentence whole, and then word by word.</summary>
public sealed class TestParagraphRTL : TextTest
{
    private const string Sentence = "اگر واقعاً بخواهی، این عمارت دوباره زنده می\u200Cشود.";

    public override string Help => "Runs once.";

    protected override void SetUpOnFirstFrame()
    {
        Say("=== Testing Paragraph RTL ===", "Original: " + Sentence, "Processed: " + PersianRTLFixer.Fix(Sentence));
        // Splits at spaces only, so a comma or a non-joiner stays within its word. The words go
        // through CompletePersianFixer, while the whole sentence above goes through
        // PersianRTLFixer.
        Say(["\n=== Individual Words ===",
            .. Sentence.Split(' ').Select(word => $"Word: '{word}' -> '{CompletePersianFixer.Fix(word)}'")]);
        Say("=== End Test ===");
    }
}
