using Oskaree.Core.Config;
using Oskaree.UI.Localization;

namespace Oskaree.Core.Launch;

/// <summary>Writes an offer's remaining time into a label, and only when that changes.</summary>
public sealed class OfferCountdown
{
    private const string DaysKey = "UI_OfferDays";

    private (LocalizationText? Label, long Seconds) shown;

    /// <summary>"23:59:59" below a day, and "3 Days" in the player's language from then on.</summary>
    public static string Format(long seconds) => seconds >= LocalTime.SecondsPerDay
        ? string.Format(Invariant.Culture, LanguageConfig.GetString(DaysKey), seconds / LocalTime.SecondsPerDay)
        : TimeSpan.FromSeconds(Math.Max(seconds, 0)).ToText(@"hh\:mm\:ss");

    /// <param name="start">Brought back to now when the clock was set back past it.</param>
    /// <returns>Whether any time is left.</returns>
    public bool Show(LocalizationText? label, ref long start, long length)
    {
        LocalTime.IsPulledBackToNow(ref start);
        var seconds = LocalTime.Remaining(start, length);
        if (shown != (label, seconds))
            label?.text = Format(seconds);
        shown = (label, seconds);
        return seconds > 0;
    }
}
