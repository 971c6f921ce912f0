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
    private const long MostVersionNumber = 999_999;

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
        (nameof(currentVersion), 0, MostVersionNumber),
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

    /// <summary>The members that have a range, for a check that none is left out.</summary>
    public static IEnumerable<string> RangedMembers => [.. Ranges.Select(range => range.Name), .. Rules.Select(rule => rule.Name), .. FreeFlags];

    /// <summary>The most that a whole number of the record can hold in play, as at the load.</summary>
    public static long MostOf(string member) =>
        member == nameof(boosterPurchaseData) ? MostTimes : Ranges.Single(range => range.Name == member).Last;

    /// <summary>Names the first value that no play could have led to, or answers null.</summary>
    public string? FindUnreachable() => Faults().FirstOrDefault();

    /// <summary>Every value that no play could have led to, each by its name.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var (index, (name, first, last)) in Ranges.Index())
        {
            if (Value(index) is var value && (value < first || value > last))
                yield return $"Its {name} is {value}, outside {first} to {last}.";
        }

        foreach (var rule in Rules)
        {
            foreach (var fault in rule.Faults(this))
                yield return $"Its {rule.Name}{(fault.StartsWith('[') ? "" : " ")}{fault}.";
        }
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

        foreach (var rule in Rules)
            rule.Mend(this);
    }

    private long Value(int index) => RangedFields[index].GetValue(this) is int number ? number : (long)RangedFields[index].GetValue(this)!;
}
