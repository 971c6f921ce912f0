namespace Oskaree.Core.Config;

/// <summary>The "store" group of the settings file.</summary>
public sealed record StoreSettings
{
    public StoreBehaviour Behaviour { get; init; }

    /// <summary>
    /// Whether the first store's app counts as installed, as on the phones that the game is sold for. It is connected and
    /// priced, but does not sell.
    /// </summary>
    public bool FirstStore { get; init; } = true;

    /// <summary>The selling store's RSA public key, in Base64. The stand-ins need none.</summary>
    public string PublicKey { get; init; } = "";

    public string FirstStorePublicKey { get; init; } = "";

    public override string ToString() => nameof(StoreSettings);
}

/// <summary>How the desktop's stand-in stores behave.</summary>
public enum StoreBehaviour
{
    Working,

    /// <summary>The device has no network.</summary>
    Offline,
    Unsupported,
    QueryFails,
    ConsumeFails,
}
