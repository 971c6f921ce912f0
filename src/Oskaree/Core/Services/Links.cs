using Oskaree.Core.Config;
using Oskaree.Core.Logging;

namespace Oskaree.Core.Services;

/// <summary>Hands an address to the browser or the mail program.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

public static class Links
{
    /// <summary>The game's page in the store, for rating and updating.</summary>
    public static string StorePage => GameSettings.Current.StoreLink + GeneralConfig.PackageName;

    /// <summary>Opens an http, https or mailto address. Any other could start a program, and is refused.</summary>
    /// <returns>The address handed over, or null for one refused.</returns>
    public static Uri? Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
        {
            DeviceServices.Current.Opener.Open(address);
            return address;
        }

        DebugUtils.LogError(DebugType.Other, "A link was not opened: only http, https and mailto addresses are.");
        return null;
    }
}
