using Oskaree.Core.Config;

namespace Oskaree.Core.Saves;

public sealed partial class UserData
{
    private const long NotRunning = -1;

    /// <summary>The last second that a clock can show, as the record counts time.</summary>
    private static readonly long LatestTime = LocalTime.ToSeconds(DateTime.MaxValue);

    private static readonly long UnixStart = LocalTime.ToSeconds(DateTime.UnixEpoch);

    /// <summary><see cref="LastLoginTime"/> is counted from 1970 and rounded, so it may lie a second past the end.</summary>
    private static readonly (long First, long Last) LoginTimes =
        (LocalTime.ToSeconds(DateTime.MinValue) - UnixStart, LatestTime - UnixStart + 1);

    private const int LastYear = 9999, LastMonth = 12, LastDay = 31;

    /// <summary>The counts that no play takes below 0, by member name.</summary>
    public (string Name, int Value)[] GetBalances() =>
    [
        (nameof(coin), coin), (nameof(scrollNum), scrollNum), (nameof(life), life), (nameof(BankNum), BankNum),
        (nameof(bombNumber), bombNumber), (nameof(rainBowBallNumber), rainBowBallNumber),
        (nameof(doubleBeesNumber), doubleBeesNumber), (nameof(malletNumber), malletNumber),
        (nameof(magicMalletNumber), magicMalletNumber), (nameof(gloveNumber), gloveNumber),
    ];

    /// <summary>
    /// The times that only the clock writes, or -1 for a timer that is not running. A clock may be set to any date, so
    /// any second from the start of year 1 to the end of year 9999 can be found here, and 0 in a save from before the
    /// member was written.
    /// </summary>
    private (string Name, long Value)[] ClockTimes() =>
    [
        (nameof(lifeConsumeTime), lifeConsumeTime), (nameof(unlimitedLifeStartTM), unlimitedLifeStartTM),
        (nameof(SaleStartTM), SaleStartTM), (nameof(BankSaleStartTM), BankSaleStartTM),
        (nameof(ComboStartTM), ComboStartTM), (nameof(LastBuyTime), LastBuyTime), (nameof(SaleShowTime_L), SaleShowTime_L),
        (nameof(FirstDownloadTime), FirstDownloadTime),
    ];

    /// <summary>The day of the last save, taken from the clock; all 0 in a save from before it was written.</summary>
    private (string Name, int Value, int Last)[] SaveDay() =>
        [(nameof(SaveYear), SaveYear, LastYear), (nameof(SaveMonth), SaveMonth, LastMonth), (nameof(SaveDate), SaveDate, LastDay)];

    /// <summary>The poses taken from the castle's camera and characters, which are never anything but finite.</summary>
    private IEnumerable<(string Name, float[] Values)> Poses()
    {
        if (cameraSavePositioin is { } camera)
            yield return (nameof(cameraSavePositioin), [camera.x, camera.y, camera.z]);
        foreach (var (index, place) in (roleSavePosition ?? []).Index())
            yield return ($"{nameof(roleSavePosition)}[{index}]", place is null ? [] : [place.x, place.y, place.z]);
        foreach (var (index, turn) in (roleSaveRotation ?? []).Index())
            yield return ($"{nameof(roleSaveRotation)}[{index}]", turn is null ? [] : [turn.x, turn.y, turn.z, turn.w]);
    }

    /// <summary>
    /// Names what no play could have led to, or answers null. Play goes at most one past the last level that has a file
    /// and one past the last chapter; without a known last level, any level can be reached. Level and chapter 0 are
    /// those of a save from before the member existed.
    /// </summary>
    public string? FindUnreachable(int? lastLevel)
    {
        if (Array.Find(GetBalances(), balance => balance.Value < 0) is { Name: not null } negative)
            return $"Its {negative.Name} is {negative.Value}.";
        if (level < 0 || level > lastLevel + 1)
            return $"Its level is {level}, of {lastLevel}.";
        if (stage is < 0 or > GeneralConfig.MaxStage + 1)
            return $"Its chapter is {stage}, of {GeneralConfig.MaxStage}.";
        if (Array.Find(ClockTimes(), time => time.Value is < NotRunning || time.Value > LatestTime) is { Name: not null } time)
            return $"Its {time.Name} is {time.Value}, a time that no clock shows.";
        if (LastLoginTime < LoginTimes.First || LastLoginTime > LoginTimes.Last)
            return $"Its {nameof(LastLoginTime)} is {LastLoginTime}, a time that no clock shows.";
        if (Array.Find(SaveDay(), part => part.Value < 0 || part.Value > part.Last) is { Name: not null } day)
            return $"Its {day.Name} is {day.Value}, a date that no clock shows.";
        return Poses().FirstOrDefault(pose => !pose.Values.All(float.IsFinite)) is { Name: not null } pose
            ? $"Its {pose.Name} is not a finite number." : null;
    }
}
