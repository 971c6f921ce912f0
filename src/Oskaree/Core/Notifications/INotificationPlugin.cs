namespace Oskaree.Core.Notifications;

/// <summary>Shows notifications while the game is not running.</summary>
public interface INotificationPlugin
{
    /// <summary>Schedules a notification, in place of a pending one with the same id.</summary>
    void SetNotification(LocalNotification notification);

    void CancelPendingNotification(int id);
}

/// <param name="BackgroundColor">As 0xRRGGBB.</param>
public sealed record LocalNotification(
    int Id,
    long DelayMs,
    string Title,
    string Message,
    string Ticker,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string BigIcon,
    string SmallIcon,
    int BackgroundColor,
    string Package);
