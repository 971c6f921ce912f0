/*
 * Passes samples of Persian punctuation through the reordering and then the spacing, logs them
 * unit by unit before and after, and shows the result on a plain and a rich label. The first frame
 * builds both labels and runs all samples; after that T steps through them and R starts over. Run
 * handles one sample and overwrites both labels, so a run of all leaves the last one showing.
 */
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Authoring.TextTests;

/// <summary>Shows spaced punctuation on both kinds of label, a sample at a time or all at once.</summary>
public sealed class PersianPunctuationFinalTest : TextTest
{
    /// <summary>
    /// TestPersianPunctuation reads these too and cuts the array at indexes 1 and 9, so adding or
    /// moving a sample changes what it runs.
    /// </summary>
    internal static readonly string[] testCases =
    [
        "جان،", "جان، چطوری؟", "سلام! خوبی؟", "این متن. جمله بعدی", "کتاب، مداد، دفتر", "چه کار می\u200Cکنی؟ هیچ!", "نام: سارا",
        "قیمت: ۱۰۰۰ تومان؛ تخفیف: ۲۰٪", "«سلام» گفت", "این (یک) تست است", "نمی\u200Cدانم... شاید", "۵۰-۶۰ درصد",
    ];

    private Label? uiText;
    private RichLabel? richText;
    /// <summary>
    /// Runs from 0 to testCases.Length inclusive; the last value means that the closing message is
    /// due instead of a sample.
    /// </summary>
    private int currentTestIndex;

    public override string Help => "T - Next sample\nA - All samples\nR - First sample";

    public static string AddSpacingForPunctuationAfterRTL(string text) => Space(text, PersianText.Punctuation);

    protected override (Key, Action)[] BindKeys() => [(Key.T, RunNext), (Key.A, RunAll), (Key.R, RunFirst)];

    protected override void SetUpOnFirstFrame()
    {
        uiText = AddPlainLabel(70, "TestUIText");
        richText = Node.AddParagraph("", 0, -70, 760, 130).richLabel;
        RunAll();
    }

    /// <summary>
    /// Lists each UTF-16 unit with its index and code, and tags those that are invisible or easily
    /// confused, such as the non-joiner or the two commas.
    /// </summary>
    private static string Dump(string label, string text) => $"{label} - کدها: " + string.Concat(text.Select((unit, i) =>
        $"[{i.ToText()}:{unit}:{Code(unit)}]"
        + unit switch { ' ' => "(Space)", ',' => "(,En)", '،' => "(،Fa)", NonJoiner => "(ZWNJ)", '\u200D' => "(ZWJ)", _ => "" }
        + " "));

    private void RunAll()
    {
        Say(
            "=== شروع تست کامل علائم نگارشی فارسی ===", "هر دو نوع برچسب آزموده می\u200Cشود",
            "=========================================");
        for (var i = 0; i < testCases.Length; i++)
            Run(i);
        Say("=== پایان تست ===", "برای تست تکی، کلید T را بزنید");
    }

    private void RunFirst()
    {
        currentTestIndex = 0;
        RunNext();
    }

    private void RunNext()
    {
        if (currentTestIndex < testCases.Length)
            Run(currentTestIndex);
        else
            Say("همه تست\u200Cها انجام شد");
        // With 12 samples the index wraps at 13: after sample 11 it becomes 12, the next press
        // logs the closing message, and the one after that shows sample 0.
        currentTestIndex = (currentTestIndex + 1) % (testCases.Length + 1);
    }

    private void Run(int index)
    {
        var text = testCases[index];
        // Spacing comes after the reordering because Space looks at the units next to each mark,
        // and these must be the neighbours in the reordered text.
        var processed = AddSpacingForPunctuationAfterRTL(PersianRTLFixer.Fix(text));
        Say($"\n--- تست {(index + 1).ToText()}: ---", "متن اصلی: " + text, Dump("اصلی", text));
        Say("پردازش شده: " + processed, Dump("پردازش شده", processed));

        // Finds the non-joiners by their index in the processed text, without telling those that
        // Space added from those it was given.
        var places = processed.Index().Where(unit => unit.Item == NonJoiner).Select(unit => unit.Index.ToText()).ToList();
        if (places.Count == 0)
            Log.Warning("⚠ هیچ ZWNJ یافت نشد!");
        else
            Say($"{places.Count.ToText()} ZWNJ: {string.Join(", ", places)}");

        uiText?.Text = processed;
        richText?.Text = processed;
    }
}
