namespace Oskaree.Economy.Ads;

/// <summary>The advertisement network's client. Its events come on the main thread, and name a placement by its id.</summary>
public interface IAdNetwork
{
    void Configure(string applicationId);

    void SetLoggingEnabled(bool enabled);

    void AddListener(IAdListener listener);

    void PrepareInterstitial(string placementId);

    void PrepareRewarded(string placementId);

    bool IsLoaded(string placementId);

    /// <summary>Shows a loaded interstitial or rewarded advertisement.</summary>
    void Show(string placementId);

    /// <summary>A banner of the standard size. It starts hidden and unloaded.</summary>
    IBanner CreateBanner(string placementId, bool isTop);
}

public interface IAdListener
{
    void OnError(string placementId, string reason);

    void OnInterstitialLoaded(string placementId);

    void OnInterstitialShown(string placementId);

    void OnInterstitialClosed(string placementId);

    void OnRewardedLoaded(string placementId);

    void OnRewardedClosed(string placementId, bool isRewarded);
}

public interface IBanner
{
    event Action? Loaded;

    /// <summary>Carries the reason.</summary>
    event Action<string>? Failed;

    bool IsLoaded { get; }

    void Load();

    void Show();

    void Hide();
}
