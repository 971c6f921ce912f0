using Oskaree.Core.Notifications;
using Oskaree.Core.Saves.Store;

namespace Oskaree.Core.Services;

/// <summary>What the game asks of the device beyond the engine. The shell supplies it before the launch scene loads.</summary>
public sealed class DeviceServices
{
    public static DeviceServices Current => PerGame<DeviceServices>.Value;

    public required IAnalyticsClient Analytics { get; init; }
    public required INotificationPlugin Notifications { get; init; }
    public required ILinkOpener Opener { get; init; }
    public SaveDisk SaveDisk { get; init; } = new();

    /// <summary>Whether the device has a network. The desktop says so unless the store setting makes it offline.</summary>
    public bool IsOnline { get; set; } = true;
}
