/*
 * Schedules reminders when the game is paused and withdraws them on return, both at the call of
 * ApplicationController. RegisterNotifications sets up a play reminder, a reward reminder for each
 * listed day and up to two notices about lives. They all end in Schedule, which sends through
 * NotificationHelper and records the id in a list kept per game. UnregisterAllNotifications
 * cancels by walking that list.
 */
using System.Collections.Immutable;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.UI.Localization;

namespace Oskaree.Core.Notifications;

/// <summary>Chooses the reminders that are scheduled when the player leaves, and cancels them on their return.</summary>
public static class NotificationManager
{
    private const int PlayReminderDay = 2;
    private static readonly ImmutableArray<int> RewardReminderDays = [4, 6, 8, 11, 14, 24];
    private static readonly TimeSpan PlayReminderTime = new(7, 30, 0);
    private static readonly TimeSpan RewardReminderTime = new(18, 30, 0);

    private static readonly ImmutableArray<string> PlayTexts =
    [
        "Oskaree به تو نیاز دارد، دوست عزیز!",
        "ذهنت را با Oskaree تیز نگه دار!",
        "بیا و از Oskaree دیدن کن! خیلی دلمان برایت تنگ شده!",
    ];

    private static readonly ImmutableArray<string> RewardTexts =
    [
        "هدیه\u200Cای فقط برای تو! الان آن را بگیر و Oskaree را بازی کن!",
        "جوایز رایگان در Oskaree منتظر توست!",
        "جوایز بزرگ و شیرین منتظر توست! همین الان سکه\u200Cها را جمع کن!",
    ];

    /// <summary>Every id scheduled since the game started.</summary>
    private static List<int> notificationIds => PerGame.Lazy<ScheduledIds>();

    /// <summary>The place to ask for the permission to notify, on a device that needs one. None of ours does.</summary>
    public static void RegisterForNotification()
    {
    }

    public static void RegisterNotifications()
    {
        DebugUtils.Log(DebugType.Other, "RegisterNotifications");
        RegisterRemindPlayNotifications(PlayReminderDay);
        foreach (var day in RewardReminderDays)
            RegisterRemindRewardNotifications(day);
        RegisterLifeRecoverNotifications();
    }

    public static void RegisterRemindPlayNotifications(int delayDay) =>
        ScheduleReminder(GeneralConfig.RemindPlayNotificationID, delayDay, PlayReminderTime, PlayTexts);

    public static void RegisterRemindRewardNotifications(int delayDay) =>
        ScheduleReminder(GeneralConfig.RemindRewardNotificationID, delayDay, RewardReminderTime, RewardTexts);

    public static void RegisterLifeRecoverNotifications()
    {
        var player = UserDataManager.Instance.GetService();
        var missing = GeneralConfig.LifeTotal - player.life;
        // No notice is due when the player has switched them off, has unlimited lives, lacks none,
        // or when lifeConsumeTime is -1. With exactly one life missing only the first notice is
        // sent, as the full refill would fall at the same moment.
        if (!player.notificationEnabled || player.lifeConsumeTime == -1 || player.unlimitedLife || missing == 0)
            return;

        DebugUtils.Log(DebugType.Other, "RegisterLifeRecoverNotifications");
        ScheduleLives(1, GeneralConfig.RemindOneLifeRecoverNotificationID, "Notification_OneLife", "one life ");
        if (missing > 1)
            ScheduleLives(missing, GeneralConfig.RemindLifeRecoverNotificationID, "Notification_LivesRefill", "full life");

        void ScheduleLives(int lives, int id, string textKey, string logName)
        {
            // Both notices count from the same lifeConsumeTime: with three lives missing, the
            // first passes one LifeRecoverTime and the second three.
            var seconds = LocalTime.Remaining(player.lifeConsumeTime, GeneralConfig.LifeRecoverTime * lives);
            var delay = TimeSpan.FromSeconds(Math.Abs(seconds));
            DebugUtils.Log(DebugType.Other, $"RegisterLifeRecoverNotifications {logName}{delay.Minutes}");
            Schedule(id, delay, LanguageConfig.GetString(textKey));
        }
    }

    public static void UnregisterAllNotifications()
    {
        DebugUtils.Log(DebugType.Other, "UnregisterAllNotifications");
        foreach (var id in notificationIds)
            NotificationHelper.CancelNotification(id);
    }

    /// <summary>
    /// Adding the day to the base id gives each reward reminder its own id; with a shared one, each
    /// would replace the pending one before it.
    /// </summary>
    private static void ScheduleReminder(int baseId, int day, TimeSpan timeOfDay, ImmutableArray<string> texts)
    {
        var now = Clock.Now;
        // Counts from midnight today: at 20:00, day 2 with 7:30 gives 35.5 hours. The clock is
        // read once, so that the date and the time subtracted belong to the same instant.
        Schedule(baseId + day, now.Date.AddDays(day) + timeOfDay - now, Rng.Visual.Pick(texts));
    }

    /// <summary>
    /// Recording the id is what lets UnregisterAllNotifications find it; a notification sent past
    /// this method would stay pending.
    /// </summary>
    private static void Schedule(int id, TimeSpan delay, string message) =>
        notificationIds.Add(NotificationHelper.SendNotification(id, delay, GeneralConfig.gameName, message));

    private sealed class ScheduledIds : List<int>;
}
