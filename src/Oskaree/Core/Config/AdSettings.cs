namespace Oskaree.Core.Config;

/// <summary>The "ads" group of the settings file.</summary>
public sealed record AdSettings
{
    public AdFill Fill { get; init; } = AdFill.Rewarded;

    public string AppId { get; init; } = "00000000-0000-0000-0000-000000000000";

    /// <summary>The network's placement ids by role, such as "rewarded_life". A role without one gets a harmless id.</summary>
    public Dictionary<string, string> Placements { get; init; } = [];

    public override string ToString() => nameof(AdSettings);
}

/// <summary>Which placements the desktop's stand-in network has advertisements for.</summary>
public enum AdFill
{
    Rewarded,

    /// <summary>Banners and interstitials too.</summary>
    All,

    /// <summary>Every request fails.</summary>
    None,
}
