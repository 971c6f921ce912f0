using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Services;

/// <summary>The reports that the game makes to the analytics client.</summary>
public static class Analytics
{
    private const int MostPlausibleCoins = 4_999_999;
    private const int MostPlausibleScrolls = 999;

    /// <summary>False for a balance that only cheating gives. Many reports leave such players out.</summary>
    public static bool HasPlausibleCoins => UserDataManager.Instance.GetCoin() <= MostPlausibleCoins;

    /// <summary>As <see cref="HasPlausibleCoins"/>, for the scrolls too.</summary>
    public static bool HasPlausibleWealth => HasPlausibleCoins && UserDataManager.Instance.GetScrollNum() <= MostPlausibleScrolls;

    /// <summary>A custom event with one named attribute and, if given, a number.</summary>
    public static void Event(string name, string attribute, string text, int? number = null) =>
        Report(new(AnalyticsKind.Custom, name) { Attribute = attribute, Text = text, Number = number });

    public static void StartLevel(int level) => Report(new(AnalyticsKind.LevelStarted, $"{level}"));

    public static void FailLevel(int level) => Report(new(AnalyticsKind.LevelFailed, $"{level}"));

    public static void FinishLevel(int level) => Report(new(AnalyticsKind.LevelFinished, $"{level}"));

    public static void SetPlayerLevel(int level) => Report(new(AnalyticsKind.PlayerLevel, $"{level}"));

    /// <summary>An item bought for coins.</summary>
    public static void Buy(string item, int amount, double price) =>
        Report(new(AnalyticsKind.ItemBought, item) { Number = amount, Price = price });

    public static void Use(string item, int amount, double price) =>
        Report(new(AnalyticsKind.ItemUsed, item) { Number = amount, Price = price });

    /// <summary>A payment in the app store.</summary>
    public static void Pay(double dollars, int coins) =>
        Report(new(AnalyticsKind.Payment, "AppStore") { Number = coins, Price = dollars });

    /// <summary>Reports, once for each player, the level at which the coins ran low. It saves when it does.</summary>
    public static void LowCoins(bool withPlainEvent)
    {
        const string Name = "NoGoldLevel";
        var player = UserDataManager.Instance.GetService();
        if (player.coin >= GeneralConfig.SendNoLifeLevelDataCoinNumber || player.NoGoldLevelSend || !HasPlausibleWealth)
            return;

        if (withPlainEvent)
            Event(Name, Name, player.level.ToText());
        Event(Name + "Calculate", Name, player.level.ToText(), player.level);
        UserDataManager.Instance.MarkNoCoinsReported();
        UserDataManager.Instance.Save();
    }

    private static void Report(AnalyticsEvent report) => DeviceServices.Current.Analytics.Report(report);
}
