/*
 * Three tests change the game's language through LanguageConfig and report what follows. The first
 * logs the language from several places side by side: the game, the saved preference, the user
 * data and the device. The second shows the current and the saved language on labels, and the
 * third shows guide texts on a rich label by key. Their keys run through the base class's Tick,
 * and each reports its starting state on the first frame.
 */
using Oskaree.UI.Kit;
using System.Globalization;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Authoring.TextTests;

/// <summary>Logs where the language is kept, and switches it.</summary>
public sealed class TestLanguageFix : TextTest
{
    private const string SampleKey = "Main_Updating";

    public override string Help => "E - English\nP - Persian\nL - Status\nC - Clear saved preference";

    /// <summary>
    /// Taken from the installed system's language, which stays the same when the current culture is
    /// reassigned, as CurrentUICulture would not.
    /// </summary>
    private static string DeviceLanguage => CultureInfo.InstalledUICulture.EnglishName;

    /// <summary>
    /// SavedLanguage is null when no preference is stored, and an interpolated null would print as
    /// nothing, hence the words.
    /// </summary>
    private static string Saved => SavedLanguage?.ToString() ?? "Not Set";

    /// <summary>
    /// Read afresh at each use, so that a status line after a change can be compared with the saved
    /// preference.
    /// </summary>
    private static SystemLanguage Recorded => UserDataManager.Instance.GetService().language;

    protected override (Key, Action)[] BindKeys() =>
    [
        (Key.E, () => Change(SystemLanguage.English, "English")),
        (Key.P, () => Change(LanguageConfig.Persian, "Persian (Arabic)")),
        (Key.L, () => Say(
            $"[Language Status] Current: {Language}, Device: {DeviceLanguage}", $"[Language Status] Saved: {Saved}",
            $"[Language Status] UserDataManager: {Recorded}")),
        (Key.C, Clear),
    ];

    protected override void SetUpOnFirstFrame() => Say(
        "=== Language System Test Started ===", $"Device System Language: {DeviceLanguage}", $"Current Game Language: {Language}",
        $"Saved Language in PlayerPrefs: {Saved}", $"UserDataManager Language: {Recorded}",
        "=== Language System Test Completed ===",
        "Press E for English, P for Persian, L for status, C to clear saved preference");

    /// <summary>
    /// Language and the sample text are read after the change, so the second message shows whether
    /// both the setting and the table lookup follow it.
    /// </summary>
    private static void Change(SystemLanguage language, string name)
    {
        Say($"Changing language to {name}...");
        LanguageConfig.ChangeLangage(language);
        Say($"Language after change: {Language}", $"Localized text for '{SampleKey}': {LanguageConfig.GetString(SampleKey)}");
    }

    /// <summary>
    /// Deletes the stored key without calling ChangeLangage. The next status line then gives "Not
    /// Set" as the saved language.
    /// </summary>
    private static void Clear()
    {
        Say("Clearing saved language preference...");
        Preferences.Current.DeleteKey(LanguageConfig.PreferenceKey);
        Say("Language preference cleared. Restart the app to see default behavior.");
    }
}

/// <summary>Shows the current and the saved language, and switches it.</summary>
public sealed class TestLanguageSystem : TextTest
{
    /// <summary>
    /// The scene copies this to its help label on every late tick, so the languages in it stay
    /// current without a redraw from here. The saved line is left out when nothing is saved.
    /// </summary>
    public override string Help =>
        $"Language System Test:\nCurrent: {Language}\nHas Saved: {SavedLanguage.HasValue}\n"
        + (SavedLanguage is { } saved ? $"Saved: {saved}\n" : "")
        + "Controls:\nE - Change to English\nP - Change to Persian\nC - Clear saved language\nR - Refresh display";

    /// <summary>
    /// Built at the first use, which is the first frame's UpdateDisplay, and then kept, so later
    /// updates change the text of the same label.
    /// </summary>
    private Label statusText => field ??= AddPlainLabel(50);

    private Label currentLanguageText => field ??= AddPlainLabel(-80);

    protected override (Key, Action)[] BindKeys() =>
    [
        (Key.E, () => Change(SystemLanguage.English, "English")),
        (Key.P, () => Change(LanguageConfig.Persian, "Persian (Arabic)")),
        (Key.C, Clear),
        (Key.R, UpdateDisplay),
    ];

    protected override void SetUpOnFirstFrame() => UpdateDisplay();

    private static void Note(string line) => Say("[TestLanguageSystem] " + line);

    private void Change(SystemLanguage language, string name)
    {
        Note("Changing to " + name);
        LanguageConfig.ChangeLangage(language);
        UpdateDisplay();
    }

    /// <summary>
    /// The delete must come before UpdateDisplay, which reads the preference again and then shows
    /// that none is saved.
    /// </summary>
    private void Clear()
    {
        Note("Clearing saved language preference");
        Preferences.Current.DeleteKey(LanguageConfig.PreferenceKey);
        UpdateDisplay();
        Say("Saved language cleared. Restart the game to see default language.");
    }

    /// <summary>
    /// Reads the languages anew each time, so it has to be called after every change to them. The
    /// label's text is logged as one message of several lines, which the scene's console splits at
    /// the line breaks.
    /// </summary>
    private void UpdateDisplay()
    {
        statusText.Text = $"Current Language: {Language}\nHas Saved Language: {SavedLanguage.HasValue}\n"
            + (SavedLanguage is { } saved ? $"Saved Language: {saved}\n" : "");
        currentLanguageText.Text = $"Language: {Language}";
        Note(statusText.Text);
    }
}

/// <summary>Shows a few of the guide's texts on a rich label, in either language.</summary>
public sealed class TestLocalizationRichText : TextTest
{
    private const string FirstKey = "guide_1_1";

    public override string Help => "1, 2, 3 - Show a guide text\nE - English\nP - Persian";

    /// <summary>
    /// Created by the first Show, with an empty text that the key then replaces.
    /// </summary>
    private LocalizationRichText Paragraph => field ??= Node.AddParagraph("", 0, 0, 760, 240);

    protected override (Key, Action)[] BindKeys() =>
    [
        (Key.Digit1, () => Show(FirstKey)),
        (Key.Digit2, () => Show("guide_2_1")),
        (Key.Digit3, () => Show("guide_3_1")),
        (Key.E, () => Change(SystemLanguage.English)),
        (Key.P, () => Change(LanguageConfig.Persian)),
    ];

    protected override void SetUpOnFirstFrame()
    {
        // A missing font is only logged; the test goes on and still shows the first text.
        if (Font.Load(LocalizationRichText.PersianFontPath) is { } font)
            Note("Persian font loaded: " + font.Name);
        else
            Log.Error($"[TestLocalizationRichText] {Font.TablePath} has no \"{LocalizationRichText.PersianFontPath}\". "
                + "Add a list of fonts for it that covers 0600-06FF,0020-007F,200C-200F,061B,060C,061F.");

        Show(FirstKey);
        // Logged after Show has set the key, so that the text on the label can be compared with
        // the table's entry for the same key.
        Note($"Label: '{Paragraph.richLabel.Text}'");
        Note($"Table: '{LanguageConfig.GetString(FirstKey)}'");
        Note($"Language: {Language}");
    }

    private static void Note(string line) => Say("[TestLocalizationRichText] " + line);

    /// <summary>
    /// Does not call Show, so any redraw of the paragraph in the new language has to come from the
    /// label itself. Pressing 1, 2 or 3 sets a key again.
    /// </summary>
    private static void Change(SystemLanguage language)
    {
        LanguageConfig.ChangeLangage(language);
        Note($"Changed to {language}");
    }

    private void Show(string key)
    {
        Paragraph.SetKeyAndUpdate(key);
        Note("Key: " + key);
    }
}
