using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Core.Net;

/// <summary>The feedback mail, and two small utilities.</summary>
public sealed class Function : Component
{
    private const string Subject = "Oskaree - بازخورد";

    public static Function Instance => PerGame<Function>.Value;

    /// <summary>Opens the player's mail program on a message to our support.</summary>
    /// <returns>The mail's address, as <see cref="Links.Open"/> answers.</returns>
    public Uri? SendMail()
    {
        var address = Links.Open($"mailto:{GameSettings.Current.SupportMail}?subject={EscapeUrl(Subject)}");
        DebugUtils.Log(DebugType.Other, GetCurrentTimeZone());
        return address;
    }

    public string EscapeUrl(string text) => Uri.EscapeDataString(text);

    public string GetCurrentTimeZone() => World.Current.Options.Clock.LocalTimeZone.StandardName;

    protected override void SetUpOnCreate() => PerGame<Function>.Value = this;
}
