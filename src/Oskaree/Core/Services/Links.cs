using Oskaree.Core.Config;
using Oskaree.Core.Logging;

namespace Oskaree.Core.Services;

/// <summary>Hands an address to the browser or the mail program.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>Shows the player where an opened link leads; the dialogs fill it, since the services sit below them.</summary>
public interface ILinkNotice
{
    void Show(Uri address);
}

public static class Links
{
    /// <summary>The game's page in the store, for rating and updating.</summary>
    public static string StorePage => GameSettings.Current.StoreLink + GeneralConfig.PackageName;

    /// <summary>
    /// Opens an http, https or mailto address, and shows it. Any other could start a program, and is refused.
    /// </summary>
    public static void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
        {
            DeviceServices.Current.Opener.Open(address);
            PerGame<ILinkNotice>.Live?.Show(address);
        }
        else
            DebugUtils.LogError(DebugType.Other, "A link was not opened: only http, https and mailto addresses are.");
    }
}
