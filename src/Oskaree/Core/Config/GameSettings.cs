using System.Text.Json.Serialization;

namespace Oskaree.Core.Config;

/// <summary>
/// What the optional settings file may say: each member is a key, in camel case, and shows its default.
/// No value is ever logged.
/// </summary>
public sealed record GameSettings
{
    public static GameSettings Current => PerGame.Lazy<GameSettings>();

    /// <summary>The text from which the save files' cipher key is made. Saves can be read only under their own key.</summary>
    public string SaveKey { get; init; } = "Rirazorezuva.Dezi.Riruver@1846";
    public string AnalyticsKey { get; init; } = "a91e7d03f6b25c48e07d1a96";

    /// <summary>Where the player's feedback mail goes.</summary>
    public string SupportMail { get; init; } = "support@oskaree.example";

    /// <summary>The game's store page, for rating and updating; the package name is appended.</summary>
    public string StoreLink { get; init; } = "https://store.oskaree.example/details?id=";

    /// <summary>
    /// The game's comment page in the second store, for the settings' rating button; the package name is appended.
    /// </summary>
    public string CommentLink { get; init; } = "https://market.oskaree.example/comment?id=";

    /// <summary>The developer's page in the store.</summary>
    public string MarketUrl { get; init; } = "https://store.oskaree.example/developer/Harrowind";
    public ServerHosts Hosts { get; init; } = new();
    public StoreSettings Store { get; init; } = new();
    public AdSettings Ads { get; init; } = new();
    public TestConfig Developer { get; init; } = new();

    /// <summary>Whether keys other than Escape reach the game. Unset, they do in the authoring environment only.</summary>
    public bool? DeveloperKeys { get; init; }

    /// <summary>A scene to enter straight after loading, without the title screen.</summary>
    public string? StartScene { get; init; }

    /// <summary>The data folder of a checkout. With it the game runs from that folder, and the editors write to it.</summary>
    public string? AuthoringData { get; init; }

    [JsonIgnore]
    public bool IsAuthoring => !string.IsNullOrEmpty(AuthoringData);

    /// <summary>Keeps the values out of any log line or error message.</summary>
    public override string ToString() => nameof(GameSettings);
}
