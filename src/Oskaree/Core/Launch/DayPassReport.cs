using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;

namespace Oskaree.Core.Launch;

/// <summary>Reports, once for each of a few days after the first start, the level that the player has passed by then.</summary>
internal static class DayPassReport
{
    public static void Send()
    {
        var player = UserDataManager.Instance.GetService();
        if (player.FirstDownloadTime < 1)
            return;

        var elapsed = LocalTime.Seconds - player.FirstDownloadTime;
        var passed = Math.Max(player.level - 1, 1);
        foreach (var (index, day) in GeneralConfig.SendDayPassLevelDay.Index().Take(player.DayPassLevelSend.Count))
        {
            if (elapsed <= day * LocalTime.SecondsPerDay || player.DayPassLevelSend[index])
                continue;

            var name = $"Day{day}PassLevel";
            Analytics.Event("DayPassLevel", name, passed.ToText());
            Analytics.Event(name, "PassLevel", passed.ToText(), passed);
            UserDataManager.Instance.MarkDayReported(index);
            UserDataManager.Instance.Save();
        }
    }
}
