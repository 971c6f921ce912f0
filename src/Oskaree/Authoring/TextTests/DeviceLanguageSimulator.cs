/*
 * Switches the running game to the culture of another locale by key press and logs how sample
 * numbers parse under it. The first frame keeps the culture in force and applies the simulated
 * one; each language key then sets the language and the culture name together and applies them
 * again. A resume from a pause reapplies the culture, and destruction puts the kept one back. The
 * culture is what really changes, while the simulated language appears only in the log lines.
 */
using System.Globalization;
using Oskaree.Core.Saves;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;
using Oskaree.UI.Localization;

namespace Oskaree.Authoring.TextTests;

/// <summary>Runs the game under another locale, to show that nothing it reads depends on one.</summary>
public sealed class DeviceLanguageSimulator : TextTest
{
    private SystemLanguage simulatedDeviceLanguage = LanguageConfig.Persian;
    /// <summary>
    /// The culture in force before the first switch, to be restored at the end; null until the
    /// first frame has run with simulation on.
    /// </summary>
    private CultureInfo? originalCulture;
    /// <summary>
    /// Turns true only after a switch has succeeded, so that destruction does not restore a culture
    /// that was never replaced.
    /// </summary>
    private bool cultureChanged;

    public bool enableSimulation { get; set; } = true;

    /// <summary>
    /// Must name a culture that the runtime knows. Apply logs an unknown name and leaves the
    /// culture as it was.
    /// </summary>
    public string simulatedCultureName { get; set; } = "fa-IR";

    public Key testEnglishKey { get; init; } = Key.E;
    public Key testPersianKey { get; init; } = Key.P;
    public Key testFrenchKey { get; init; } = Key.F;
    public Key testGermanKey { get; init; } = Key.G;
    public Key testArabicKey { get; init; } = Key.A;
    public Key startStorySceneKey { get; init; } = Key.S;
    public Key showStatusKey { get; init; } = Key.L;

    public override string Help =>
        "E - English\nP - Persian\nF - French\nG - German\nA - Arabic\nS - Start story scene\nL - Status";

    /// <summary>
    /// Read from the current culture at each call, so it shows whether a switch took hold: "."
    /// under en-US, "," under de-DE.
    /// </summary>
    private static string Separator => CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;

    private string LanguageLine => $"Simulated Device Language: {simulatedDeviceLanguage}";

    protected override (Key, Action)[] BindKeys() =>
    [
        (testEnglishKey, () => Simulate(SystemLanguage.English, "en-US")),
        (testPersianKey, () => Simulate(LanguageConfig.Persian, "fa-IR")),
        (testFrenchKey, () => Simulate(SystemLanguage.French, "fr-FR")),
        (testGermanKey, () => Simulate(SystemLanguage.German, "de-DE")),
        (testArabicKey, () => Simulate(SystemLanguage.Arabic, "ar-SA")),
        (startStorySceneKey, StartStory),
        (showStatusKey, ShowStatus),
    ];

    protected override void SetUpOnFirstFrame()
    {
        Enabled = enableSimulation;
        if (!enableSimulation)
            return;

        // Has to be read before Apply, which overwrites the current culture.
        originalCulture = CultureInfo.CurrentCulture;
        Apply();
        Say("=== Device Language Simulator Started ===", LanguageLine, "Simulated Culture: " + simulatedCultureName, "Controls:",
            "E - Test English | P - Test Persian | F - Test French", "G - Test German | A - Test Arabic | S - Start Story Scene",
            "L - Show Language Status");
    }

    protected override void WhenApplicationPaused(bool paused)
    {
        if (!paused)
            Apply();
    }

    protected override void WhenDestroyed()
    {
        if (!cultureChanged || originalCulture is null)
            return;

        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = originalCulture;
        Say("Restored original culture");
    }

    private static void TryParse(string text, CultureInfo culture, string cultureName)
    {
        if (float.TryParse(text, NumberStyles.Float, culture, out var value))
            Say($"'{text}' = {value.ToText()} ({cultureName} culture)");
        else
            Log.Error($"'{text}' is not a number in the {cultureName} culture");
    }

    private void Apply()
    {
        try
        {
            // The lookup runs before either assignment, so an unknown name throws with both
            // cultures untouched and cultureChanged as it was.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture =
                CultureInfo.GetCultureInfo(simulatedCultureName, predefinedOnly: true);
            cultureChanged = true;
            Say("Applied culture: " + CultureInfo.CurrentCulture.Name, $"Decimal separator: '{Separator}'");
        }
        catch (CultureNotFoundException exception)
        {
            Log.Error($"Failed to apply culture {simulatedCultureName}: {exception.Message}");
        }
    }

    /// <summary>
    /// Sets both fields first, since Apply reads the culture name from its field. The log then
    /// gives the culture asked for beside the one in force, so a switch that failed shows as two
    /// different names.
    /// </summary>
    private void Simulate(SystemLanguage language, string culture)
    {
        (simulatedDeviceLanguage, simulatedCultureName) = (language, culture);
        Apply();
        Say("=== Language Changed ===", LanguageLine, "Simulated Culture: " + culture,
            "Current Thread Culture: " + CultureInfo.CurrentCulture.Name, "=== Testing Culture-Dependent Parsing ===");
        // Under de-DE the first parse fails and logs an error, because the point is no decimal
        // separator there and NumberStyles.Float allows no group separators. The second gives 1.5
        // under any locale, and the third gives 1.5 because of the comma. Under en-US it is the
        // third that fails.
        TryParse("1.5", CultureInfo.CurrentCulture, "current");
        TryParse("1.5", CultureInfo.InvariantCulture, "invariant");
        TryParse("1,5", CultureInfo.CurrentCulture, "current");
    }

    /// <summary>
    /// Loads the chapter again under the simulated culture before it starts the plot. It stops at
    /// the first manager that is not live; if that is the plot manager, the chapter has already
    /// been reloaded.
    /// </summary>
    private void StartStory()
    {
        Say("=== Starting Story Scene Test ===", $"Current simulated device language: {simulatedDeviceLanguage}",
            "Current thread culture: " + CultureInfo.CurrentCulture.Name);
        if (PerGame<StageManage>.Live is not { } chapters)
        {
            Log.Error("StageManage.Instance is null");
            return;
        }

        Say("Reloading chapter with current culture settings...");
        chapters.LoadChapterInfo();
        if (PerGame<PlotManager>.Live is not { } director)
        {
            Log.Error("PlotManager.Instance is null");
            return;
        }

        Say("Starting story scene...");
        director.StartNewPlotWithTaskId(0, -1);
    }

    /// <summary>
    /// The game language comes from LanguageConfig, which the language keys here do not touch, so
    /// it may differ from the simulated one.
    /// </summary>
    private void ShowStatus()
    {
        var player = UserDataManager.Instance.GetService();
        Say("=== Current Language Status ===", LanguageLine, "Thread Culture: " + CultureInfo.CurrentCulture.Name,
            "UI Culture: " + CultureInfo.CurrentUICulture.Name, $"Game Language: {Language}", $"Decimal Separator: '{Separator}'",
            "Current Stage: " + player.stage.ToText(), "Tutorial Progress: " + player.tutorialProgress.ToText());
    }
}
