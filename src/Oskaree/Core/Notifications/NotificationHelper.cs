/*
 * Packs an id, a delay and texts into a LocalNotification and hands it to the current device's
 * plug-in. The TimeSpan overload converts the delay and calls the other one, and both return the
 * id so that the caller can cancel by it later.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Services;

namespace Oskaree.Core.Notifications;

/// <summary>The bridge to the device's notification plug-in.</summary>
public static class NotificationHelper
{
    private const string SmallIcon = "notify_icon_small";

    /// <summary>Schedules a notification after the whole seconds of a delay, and returns its id.</summary>
    public static int SendNotification(int id, TimeSpan delay, string title, string message, int bgColor = 0x000000,
        bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "") =>
        SendNotification(id, (long)delay.TotalSeconds * 1000, title, message, bgColor, sound, vibrate, lights, bigIcon);

    /// <summary>
    /// Takes the delay in milliseconds. The overload above drops the fraction before it multiplies,
    /// so 90.7 seconds arrive as 90000.
    /// </summary>
    public static int SendNotification(int id, long delayMs, string title, string message, int bgColor,
        bool sound, bool vibrate, bool lights, string bigIcon)
    {
        Log.Info($"register nogification id {id} {delayMs}");
        DeviceServices.Current.Notifications.SetNotification(new LocalNotification(
            id, delayMs, title, message, message, sound, vibrate, lights,
            bigIcon, SmallIcon, bgColor, GeneralConfig.PackageName));
        return id;
    }

    public static void CancelNotification(int id) => DeviceServices.Current.Notifications.CancelPendingNotification(id);
}
