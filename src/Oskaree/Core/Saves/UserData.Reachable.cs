using System.Reflection;
using Oskaree.Core.Config;
using Oskaree.Core.Saves.Store;

namespace Oskaree.Core.Saves;

public sealed partial class UserData : ICheckedRecord
{
    private const long NotRunning = -1;

    // Generous bounds on what any player can gather: years of daily play and purchases stay far below them, while a
    // damaged high bit lands far above.
    private const long MostCoins = 99_999_999;
    private const long MostScrolls = 999_999;
    private const long MostBoosters = 9_999;
    private const long MostLevels = 99_999;
    private const long MostTimes = 99_999_999;

    private const int LastYear = 9999, LastMonth = 12, LastDay = 31;

    /// <summary>The last second that a clock can show, as the record counts time.</summary>
    private static readonly long LatestTime = LocalTime.ToSeconds(DateTime.MaxValue);

    private static readonly long UnixStart = LocalTime.ToSeconds(DateTime.UnixEpoch);

    /// <summary>
    /// Every whole number in the record, with the values that play can give it. A clock may be set to any date, so a time
    /// may be any second from the start of year 1 to the end of year 9999, or -1 for a timer that is not running; 0 stands
    /// in every member of a save from before the member was written.
    /// </summary>
    private static readonly (string Name, long First, long Last)[] Ranges =
    [
        (nameof(coin), 0, MostCoins),
        (nameof(level), 0, MostLevels),
        (nameof(preLevel), 0, MostLevels),
        (nameof(life), 0, GeneralConfig.LifeTotal),
        (nameof(lifeConsumeTime), NotRunning, LatestTime),
        (nameof(exp), 0, MostTimes),
        (nameof(medal), 0, MostTimes),
        (nameof(moneySpend), 0, MostCoins),
        (nameof(LastBuyTime), NotRunning, LatestTime),
        (nameof(popRateLevel), 0, MostLevels),
        (nameof(sessionCount), 0, MostTimes),
        (nameof(lastQuitTime), NotRunning, LatestTime),
        (nameof(lastLoginDay), NotRunning, LatestTime),
        (nameof(unlockRoomIds), 0, MostTimes),
        (nameof(videoLeft), 0, MostTimes),
        (nameof(scrollNum), 0, MostScrolls),
        (nameof(stage), 0, GeneralConfig.MaxStage + 1),
        (nameof(plotFinishNum), 0, MostTimes),
        (nameof(lifeRecoverTime), NotRunning, LatestTime),
        (nameof(unlimitedLifeTM), NotRunning, LatestTime),
        (nameof(unlimitedLifeStartTM), NotRunning, LatestTime),
        (nameof(SaleStartTM), NotRunning, LatestTime),
        (nameof(SaleTM), NotRunning, LatestTime),
        (nameof(BankSaleStartTM), NotRunning, LatestTime),
        (nameof(BankSaleTM), NotRunning, LatestTime),
        (nameof(tutorialProgress), 0, TutorialStage.Done),
        (nameof(bombNumber), 0, MostBoosters),
        (nameof(rainBowBallNumber), 0, MostBoosters),
        (nameof(doubleBeesNumber), 0, MostBoosters),
        (nameof(malletNumber), 0, MostBoosters),
        (nameof(magicMalletNumber), 0, MostBoosters),
        (nameof(gloveNumber), 0, MostBoosters),
        (nameof(LastQuitTime), NotRunning, LatestTime),
        (nameof(SaveDate), 0, LastDay),
        (nameof(SaveMonth), 0, LastMonth),
        (nameof(SaveYear), 0, LastYear),
        (nameof(DailyBonuseLevel), 0, MostTimes),
        (nameof(LastFinishTaskID), 0, MostTimes),
        (nameof(LastFinishTaskStage), 0, GeneralConfig.MaxStage + 1),
        (nameof(watchVideoTime), 0, MostTimes),
        (nameof(watchVideoTimeTodayInGameWin), 0, MostTimes),
        (nameof(currentVersion), 0, int.MaxValue),
        (nameof(FirstDownloadTime), NotRunning, LatestTime),
        (nameof(SaleShowNum), 0, MostTimes),
        (nameof(SaleShowTime), 0, MostTimes),
        (nameof(SaleShowTime_L), NotRunning, LatestTime),
        (nameof(BankSaleShowNum), 0, MostTimes),
        (nameof(BankSaleShowTime), 0, MostTimes),
        (nameof(BankSaleShowTime_L), NotRunning, LatestTime),
        (nameof(SalePackID), 0, MostTimes),
        (nameof(BankNum), 0, GeneralConfig.BankCapacity),
        (nameof(ComboStartTM), NotRunning, LatestTime),
        (nameof(ComboTM), NotRunning, LatestTime),
        (nameof(ComboShowNum), 0, MostTimes),

        // Counted from 1970 and rounded, so it may lie a second past the end.
        (nameof(LastLoginTime), LocalTime.ToSeconds(DateTime.MinValue) - UnixStart, LatestTime - UnixStart + 1),
    ];

    private static readonly FieldInfo[] RangedFields = [.. Ranges.Select(range => typeof(UserData).GetField(range.Name)!)];

    /// <summary>The members named in the range table, for a check that none is left out.</summary>
    public static IEnumerable<string> RangedMembers => Ranges.Select(range => range.Name);

    /// <summary>Names the first value that no play could have led to, or answers null.</summary>
    public string? FindUnreachable() => Faults().FirstOrDefault();

    /// <summary>Every value that no play could have led to, by name.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var (index, (name, first, last)) in Ranges.Index())
        {
            if (Value(index) is var value && (value < first || value > last))
                yield return $"Its {name} is {value}, outside {first} to {last}.";
        }

        if (Array.FindIndex(boosterPurchaseData ?? [], count => count is < 0 or > (int)MostTimes) is var counter and >= 0)
            yield return $"Its {nameof(boosterPurchaseData)}[{counter}] is {boosterPurchaseData![counter]}.";
        if (unlimitedLife && (unlimitedLifeTM < 0 || unlimitedLifeStartTM < 0))
            yield return $"Its {nameof(unlimitedLife)} is on without a period.";
        foreach (var pose in Poses().Where(pose => !IsFinite(pose.Values)))
            yield return $"Its {pose.Name} is not a finite number.";
    }

    /// <summary>Brings every value that no play could have led to into the nearest that play could.</summary>
    public void BringIntoRange()
    {
        foreach (var (index, (_, first, last)) in Ranges.Index())
        {
            var field = RangedFields[index];
            var value = Math.Clamp(Value(index), first, last);
            field.SetValue(this, field.FieldType == typeof(int) ? (object)(int)value : value);
        }

        if (boosterPurchaseData != null)
        {
            for (var i = 0; i < boosterPurchaseData.Length; i++)
                boosterPurchaseData[i] = (int)Math.Clamp(boosterPurchaseData[i], 0, MostTimes);
        }

        unlimitedLife &= unlimitedLifeTM >= 0 && unlimitedLifeStartTM >= 0;
        if (cameraSavePositioin is { } camera && !IsFinite(Values(camera)))
            cameraSavePositioin = FirstCameraPosition();

        // A character without a saved pose stands where the story puts it.
        roleSavePosition = roleSavePosition?.ConvertAll(place => place is not null && IsFinite(Values(place)) ? place : new())!;
        roleSaveRotation = roleSaveRotation?.ConvertAll(turn => turn is not null && IsFinite(Values(turn)) ? turn : new())!;
    }

    private long Value(int index) => RangedFields[index].GetValue(this) is int number ? number : (long)RangedFields[index].GetValue(this)!;

    /// <summary>The poses taken from the castle's camera and characters, which are never anything but finite.</summary>
    private IEnumerable<(string Name, float[] Values)> Poses()
    {
        if (cameraSavePositioin is { } camera)
            yield return (nameof(cameraSavePositioin), Values(camera));
        foreach (var (index, place) in (roleSavePosition ?? []).Index())
            yield return ($"{nameof(roleSavePosition)}[{index}]", place is null ? [] : Values(place));
        foreach (var (index, turn) in (roleSaveRotation ?? []).Index())
            yield return ($"{nameof(roleSaveRotation)}[{index}]", turn is null ? [] : Values(turn));
    }

    private static float[] Values(PositionInfo place) => [place.x, place.y, place.z];

    private static float[] Values(RotationInfo turn) => [turn.x, turn.y, turn.z, turn.w];

    private static bool IsFinite(float[] values) => values.All(float.IsFinite);
}
