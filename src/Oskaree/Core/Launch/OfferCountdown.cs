using Oskaree.Core.Config;
using Oskaree.UI.Localization;

namespace Oskaree.Core.Launch;

/// <summary>Writes an offer's remaining time into a label, and only when that changes.</summary>
public sealed class OfferCountdown
{
    private const string DaysKey = "UI_OfferDays";

    private (LocalizationText? Label, long Seconds) shown;

    /// <summary>"23:59:59" below a day, and "1 day" or "3 days" in the player's language from then on.</summary>
    public static string Format(long seconds) => seconds >= LocalTime.SecondsPerDay
        ? SafeFormatHelper.FormatCount(DaysKey, seconds / LocalTime.SecondsPerDay)
        : TimeSpan.FromSeconds(Math.Max(seconds, 0)).ToText(@"hh\:mm\:ss");

    /// <returns>Whether any time is left.</returns>
    public bool Show(LocalizationText? label, long seconds)
    {
        if (shown != (label, seconds))
            label?.text = Format(seconds);
        shown = (label, seconds);
        return seconds > 0;
    }
}
