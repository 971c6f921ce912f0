using Oskaree.Core.Config;
using Oskaree.Economy.Ads;

namespace Oskaree.Desktop.StandIns.Ads;

/// <summary>
/// Stands in for the advertisement network with a card of our own. A kind of placement that is merely switched off gets
/// no answer; only <see cref="AdFill.None"/> reports errors.
/// </summary>
public sealed class AdNetworkStandIn(AdFill fill) : StandIn, IAdNetwork
{
    private const string NoFill = "No fill";

    /// <summary>The placements that are ready, each with whether it is a rewarded one.</summary>
    private readonly Dictionary<string, bool> loaded = [];
    private readonly List<IAdListener> listeners = [];

    public void Configure(string applicationId)
    {
    }

    public void SetLoggingEnabled(bool enabled)
    {
    }

    public void AddListener(IAdListener listener) => listeners.Add(listener);

    public void PrepareInterstitial(string placementId) => Prepare(placementId, isRewarded: false);

    public void PrepareRewarded(string placementId) => Prepare(placementId, isRewarded: true);

    public bool IsLoaded(string placementId) => loaded.ContainsKey(placementId);

    public void Show(string placementId)
    {
        if (!loaded.Remove(placementId, out var isRewarded))
        {
            Later(() => Tell(listener => listener.OnError(placementId, "Not loaded")));
            return;
        }

        if (!isRewarded)
            Later(() => Tell(listener => listener.OnInterstitialShown(placementId)));
        var reason = isRewarded ? PerGame<AdiveryManager>.Live?.Reason : null;
        AdCard.Open(Node, isRewarded, reason, wasWatched =>
        {
            Prepare(placementId, isRewarded);
            Later(() => Tell(isRewarded
                ? listener => listener.OnRewardedClosed(placementId, wasWatched)
                : listener => listener.OnInterstitialClosed(placementId)));
        });
    }

    public IBanner CreateBanner(string placementId, bool isTop) => Node.AddChild("Banner").Add(new BannerStandIn(this, isTop));

    /// <summary>Asks for an advertisement, and later runs one of the actions or, if its kind is switched off, neither.</summary>
    internal void Request(bool isRewarded, Action filled, Action<string> failed)
    {
        if (fill == AdFill.None)
            Later(() => failed(NoFill));
        else if (isRewarded || fill == AdFill.All)
            Later(filled);
    }

    private void Prepare(string placementId, bool isRewarded) => Request(
        isRewarded,
        () =>
        {
            loaded[placementId] = isRewarded;
            Tell(isRewarded
                ? listener => listener.OnRewardedLoaded(placementId)
                : listener => listener.OnInterstitialLoaded(placementId));
        },
        reason => Tell(listener => listener.OnError(placementId, reason)));

    private void Tell(Action<IAdListener> news) => listeners.ForEach(news);
}
