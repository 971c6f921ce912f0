/*
 * Reports a level's end as one comma-separated line posted to the analytics server.
 * SendAnalyticsData, run on the launch controller, first stops for the region or for coins and
 * scrolls out of range. It then builds the line, resets the counters and saves, and only
 * afterwards posts and waits. A line that was not stored goes to SendAnalyticsDataFailSave.
 */
using System.Globalization;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Launch;
using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;

namespace Oskaree.Rules;

public enum LevelResult
{
    Win = 1,
    Lose = 2,
    Quit = 3,
}

// The line about each level's end that goes to the analytics server.
public sealed partial class GameLogic
{
    private const int MostReportedCoins = 5_000_000;
    private const int MostReportedScrolls = 1000;
    private const int LongestReportedSeconds = 30 * 60 * 60;

    /// <summary>Keeps a line that could not be delivered for the next launch.</summary>
    public static void SendAnalyticsDataFailSave(string savaData) =>
        PendingUploads.Keep(PendingUploads.LevelResultsFile, savaData);

    /// <summary>Uploads the level's result. The upload belongs to the launch controller, and so outlives the level.</summary>
    /// <param name="finishIndex">A <see cref="LevelResult"/>.</param>
    public void StartAnalyticsIEnumerator(int finishIndex) =>
        InitGame.Instance.StartRoutine(SendAnalyticsData((LevelResult)finishIndex));

    private static bool IsInChina()
    {
        try
        {
            return RegionInfo.CurrentRegion.EnglishName == "China";
        }
        catch (ArgumentException error)
        {
            Log.Warning($"[GameLogic] Could not get region info due to device locale: {error.Message}");
            // A region that cannot be read counts as outside China, so the upload goes ahead.
            return false;
        }
    }

    private IEnumerable<Wait> SendAnalyticsData(LevelResult result)
    {
        if (IsInChina())
            yield break;

        DebugUtils.Log(DebugType.Other, $"regionInfo.Name{Node.Name}");
        // Stopping here skips the clearing and the save below, so the counters keep their values.
        if (Player.coin is < 0 or > MostReportedCoins || Player.scrollNum is < 0 or > MostReportedScrolls)
            yield break;

        long seconds = LocalTime.Seconds - GlobalVariables.Current.LevelStartTime;
        // Built before the clearing, because the line reads boosterUsageData.
        string line = ResultLine(result, seconds);
        Array.Clear(boosterUsageData);
        Offers.Instance.ClearPurchaseCounters();
        UserDataManager.Instance.Save();
        // The limit is 108,000 seconds; a longer level sends nothing, though its counters are
        // already cleared.
        if (seconds > LongestReportedSeconds)
            yield break;

        var request = AnalyticsUpload.Post(NetworkConfig.AnalyticsDataAddress, line);
        yield return request.Done;
        AnalyticsUpload.LogOutcome(request);
        if (AnalyticsUpload.WasStored(request))
            DebugUtils.Log(DebugType.Other, "SendAnalyticsData success.");
        else
            SendAnalyticsDataFailSave(line);
    }

    private string ResultLine(LevelResult result, long seconds)
    {
        // A win on bought moves counts as a loss.
        bool isCleanWin = result == LevelResult.Win && !GlobalVariables.Current.UseAddStep;
        bool isQuit = result == LevelResult.Quit;
        long[] state = [Player.level, AppInfo.VersionNumber, Player.coin, Player.scrollNum, seconds, 1];
        // Exactly one flag is set: a win with UseAddStep gives 0,0,1.
        bool[] outcome = [isQuit, isCleanWin, !isQuit && !isCleanWin];
        // Fields carry no names, so their order identifies them. Each booster array becomes one
        // field without separators (1, 0, 2 gives 102), while each target gets its own, with
        // stepCount last.
        string[] fields =
        [
            "VantrowAnalyticsAndroid",
            .. state.Select(number => number.ToText()),
            .. outcome.Select(flag => flag ? "1" : "0"),
            string.Concat(boosterUsageData),
            string.Concat(Player.boosterPurchaseData),
            .. target.Append(stepCount).Select(number => number.ToText()),
        ];
        return string.Join(',', fields);
    }
}
