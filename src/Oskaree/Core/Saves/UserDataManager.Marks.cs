using Oskaree.Core.Config;

namespace Oskaree.Core.Saves;

// The record's own marks, which no other owner keeps: the player's settings and account, the one-time reports and the
// downloads. None of these saves unless it says so.
public sealed partial class UserDataManager
{
    /// <summary>A setting or a mark has changed.</summary>
    public event Action? MarksChanged;

    public void SetLanguage(SystemLanguage language) => Mark(() => userData.language = language);

    public void SetNotificationEnabled(bool enabled) => Mark(() => userData.notificationEnabled = enabled);

    /// <summary>The player went to rate the game in the version that runs.</summary>
    public void MarkRated() => Mark(() => userData.rateVersion = AppInfo.Version);

    /// <summary>The player has signed in to the online services with this id; empty when signed out.</summary>
    public void SetSocialId(string id) => Mark(() => userData.facebookId = id);

    /// <summary>The one-time report of a player out of coins has been sent.</summary>
    public void MarkNoCoinsReported() => Mark(() => userData.NoGoldLevelSend = true);

    /// <summary>The one-time report of a player out of lives has been sent.</summary>
    public void MarkNoLivesReported() => Mark(() => userData.NoLifeLevelSend = true);

    /// <summary>The report of one of the counted days has been sent.</summary>
    public void MarkDayReported(int index)
    {
        if (index >= 0 && index < userData.DayPassLevelSend.Count)
            Mark(() => userData.DayPassLevelSend[index] = true);
    }

    /// <summary>A whole hot-fix download has been made, and its level files are yet to be extracted.</summary>
    public void MarkDownloadMade() => Mark(() => (userData.isDownloadAB, userData.isUnloadAB) = (true, false));

    /// <summary>The level files of the downloaded bundle have been extracted.</summary>
    public void MarkLevelsExtracted() => Mark(() => userData.isUnloadAB = true);

    /// <summary>Notes the last server version that the version check has seen.</summary>
    public void SetSeenServerVersion(int version) => versionData.Version = version;

    private void Mark(Action change)
    {
        change();
        MarksChanged?.Invoke();
    }
}
