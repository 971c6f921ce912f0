using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Level.Boosters;
using Oskaree.UI.Localization;

namespace Oskaree.Economy;

/// <summary>Hands boosters and unlimited lives to the player. Nothing here saves.</summary>
public static class Goods
{
    /// <summary>The goods id of minutes of unlimited lives. The ids below it are the <see cref="DropType"/> numbers.</summary>
    public const int UnlimitedLives = 7;

    private const int MinutesPerHour = 60;

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>The entries of a text such as "1,3;7,60", each with its place among the pieces. Empty ones are skipped.</summary>
    public static IEnumerable<(int Id, int Count, int Place)> Read(string text) =>
        from piece in text.Split(';').Index()
        where piece.Item != ""
        let parts = piece.Item.Split(',')
        select (Invariant.ParseInt(parts[0]), Invariant.ParseInt(parts[1]), piece.Index);

    /// <summary>Minutes of unlimited lives as hours and minutes in the player's language, such as "1 h 30 min".</summary>
    public static string LivesTimeText(int minutes) => (minutes / MinutesPerHour, minutes % MinutesPerHour) switch
    {
        (> 0 and var hours, > 0 and var rest) => SafeFormatHelper.SafeFormat("Time_HourAndMinutes", hours, rest),
        (> 0 and var hours, _) => SafeFormatHelper.FormatCount("Time_Hour", hours),
        (_, > 0 and var rest) => SafeFormatHelper.FormatCount("Time_Minute", rest),
        _ => "",
    };

    public static bool IsBooster(DropType type) => type is >= DropType.AreaBomb and <= DropType.Glove;

    /// <summary>Grants one entry. An unknown id grants nothing.</summary>
    public static void Grant(int id, int count)
    {
        if (id == UnlimitedLives)
            GrantUnlimitedLives(count);
        else
            Grant((DropType)id, count);
    }

    public static void Grant(DropType type, int count)
    {
        if (IsBooster(type))
            Purse.Instance.Earn(Holdings.Of(type), count);
    }

    /// <summary>Starts a period of unlimited lives, or lengthens the one that runs.</summary>
    public static void GrantUnlimitedLives(int minutes) => Purse.Instance.GrantUnlimitedLives((long)minutes * TimeSpan.SecondsPerMinute);
}
