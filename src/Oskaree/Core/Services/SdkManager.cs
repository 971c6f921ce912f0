/*
 * Starts the device's analytics client with the key from the game settings and a fixed channel.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Logging;

namespace Oskaree.Core.Services;

public static class SdkManager
{
    private const string Channel = "GooglePlay";

    public static void InitSDK()
    {
        DebugUtils.Log(DebugType.Other, "Init SDK");
        DeviceServices.Current.Analytics.Start(GameSettings.Current.AnalyticsKey, Channel);
    }
}
