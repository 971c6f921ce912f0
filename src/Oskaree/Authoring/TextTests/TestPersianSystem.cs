/*
 * Shows Persian samples on a plain label after reordering them, and logs each one before and
 * after. The first frame adds two buttons and displays the default text; keys 1 to 4 then pick
 * ordinary, multi-line, mixed and long samples. All of these go through Display, while the buttons
 * put text on the label without reordering, for comparison.
 */
using Oskaree.UI.Localization;

namespace Oskaree.Authoring.TextTests;

/// <summary>Shows reordered samples on a plain label.</summary>
public sealed class TestPersianSystem : TextTest
{
    private const string originalText = "سلام دنیا!\nاین یک تست چند خطی است\nخط سوم با عدد 123 و English words";
    private const string Mixed = "این متن Mixed با English و اعداد 123 است";
    private const string Paragraph =
        "این بند بلند نوشته شده تا ببینیم متن فارسی از راست به چپ درست نمایش داده می\u200Cشود. "
        + "وقتی سطر پر شد، ترتیب سطرهای شکسته هم باید درست بماند.";

    /// <summary>
    /// The sample that the Original button shows. Keys 1 and 2 replace it; the mixed text and the
    /// long paragraph do not.
    /// </summary>
    private string testText = originalText;

    public override string Help =>
        "Persian System Test Controls:\n1 - Test normal Persian text\n2 - Test multi-line Persian text\n"
        + "3 - Test mixed Persian/English text\n4 - Test long paragraph (word wrap)\n"
        + "C - Clear console\nWatch console for debug output";

    private Label displayText => field ??= AddPlainLabel(30);

    /// <summary>
    /// Skips PersianRTLFixer, so the label shows the text as it was typed.
    /// </summary>
    public void DisplayOriginal() => displayText.Text = testText;

    /// <summary>
    /// Puts the default text on the label without reordering it, and leaves testText as it is.
    /// </summary>
    public void ResetText()
    {
        Note("Resetting to default text");
        displayText.Text = originalText;
    }

    protected override (Key, Action)[] BindKeys() =>
    [
        (Key.Digit1, () => Try("سلام خوبی چه خبر", "Testing normal Persian text")),
        (Key.Digit2, () => Try("خط اول فارسی\nخط دوم با کلمات بیشتر\nخط سوم نهایی", "Testing multi-line Persian text")),
        (Key.Digit3, () => Display(Mixed, "Testing mixed text: ", "Mixed processed: ")),
        (Key.Digit4, TryParagraph),
        (Key.C, Clear),
    ];

    protected override void SetUpOnFirstFrame()
    {
        Node.AddAction("Original", -80, -120, 140, DisplayOriginal);
        Node.AddAction("Reset", 80, -120, 140, ResetText);
        Display(testText);
    }

    private static void Note(string line) => Say("[TestPersianSystem] " + line);

    /// <summary>
    /// Clears before it logs, so that its own note is left standing in the emptied console.
    /// </summary>
    private static void Clear()
    {
        TextTestsScene.Instance.ClearConsole();
        Note("Console cleared");
    }

    /// <summary>
    /// The assignment inside the call stores the sample for the Original button and displays the
    /// same string.
    /// </summary>
    private void Try(string sample, string note)
    {
        Display(testText = sample);
        Note(note);
    }

    private void TryParagraph()
    {
        Note("========== LONG PARAGRAPH TEST ==========");
        Display(Paragraph, "Original paragraph: ", "Processed paragraph: ");
        Note("Long paragraph displayed on UI");
        Note("========================================");
    }

    /// <summary>
    /// Sets the label first and reads the processed text back from it, so the log tells what the
    /// label holds and the reordering runs once.
    /// </summary>
    private void Display(string text, string before = "Original: ", string after = "Processed: ")
    {
        displayText.Text = PersianRTLFixer.Fix(text);
        Note(before + text);
        Note(after + displayText.Text);
    }
}
