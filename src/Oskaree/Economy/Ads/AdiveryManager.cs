using Oskaree.Core.Config;
using Oskaree.Core.Scenes;

namespace Oskaree.Economy.Ads;

/// <summary>
/// Shows banners, interstitials and rewarded advertisements. Each place for one has a role, such as "rewarded_life";
/// the network's id for it is a setting, and is never logged. Rewards are the callers' to grant.
/// </summary>
public sealed partial class AdiveryManager : LastingComponent<AdiveryManager>, IAdListener
{
    private const float INTERSTITIAL_COOLDOWN = 3;
    private const string CastleInterstitial = "interstitial_castle";
    private const string GameInterstitial = "interstitial_game";

    private static readonly string[] BannerRoles =
        ["banner_top_main", "banner_bottom_main", "banner_top_game", "banner_bottom_game"];
    private static readonly string[] RewardedRoles =
        ["rewarded_skip", "rewarded_moves", "rewarded_piggy", "rewarded_coins", "rewarded_life"];

    private readonly Dictionary<string, string> placements = [];
    private readonly Dictionary<string, double> lastShowTime = [];
    private readonly Dictionary<string, int> sceneEntryCount = [];
    private Action? rewardCallback;
    private Action? failureCallback;

    /// <summary>The text key that says why the rewarded advertisement asked for now is shown, if the caller gave one.</summary>
    public string? Reason { get; private set; }

    public enum RewardType
    {
        SkipLevel,
        ExtraMoves,
        PiggyBank,
        FreeCoins,
        Life,
    }

    private static IAdNetwork Network => PerGame<IAdNetwork>.Value;

    /// <summary>The role of a rewarded placement; empty for a value that has none.</summary>
    public static string GetRewardedKey(RewardType type) => RewardedRoles.ElementAtOrDefault((int)type) ?? "";

    public void OnCastleSceneEntered() => OnSceneEntry(isCastle: true);

    public void OnGameSceneEntered() => OnSceneEntry(isCastle: false);

    /// <summary>Shows a scene's interstitial if it is loaded, and otherwise prepares it for a later entry.</summary>
    public void ShowInterstitial(bool isCastle)
    {
        var role = isCastle ? CastleInterstitial : GameInterstitial;
        if (lastShowTime.TryGetValue(role, out var last) && Time.Now - last < INTERSTITIAL_COOLDOWN)
            Log.Info($"[Interstitial] Cooldown active for {role}");
        else if (!placements.TryGetValue(role, out var id))
            Log.Error($"[Interstitial] Placement not found: {role}");
        else if (Network.IsLoaded(id))
        {
            Network.Show(id);
            lastShowTime[role] = Time.Now;
        }
        else
        {
            Log.Info($"[Interstitial] Ad not loaded for {role}, preparing...");
            Network.PrepareInterstitial(id);
        }
    }

    public void ShowRewardedAdForSkipLevel(Action? onSuccess, Action? onFailure, string? reason = null) =>
        ShowRewardedAd(GetRewardedKey(RewardType.SkipLevel), onSuccess, onFailure, reason);

    public void ShowRewardedAdForExtraMoves(Action? onSuccess, Action? onFailure) =>
        ShowRewardedAd(GetRewardedKey(RewardType.ExtraMoves), onSuccess, onFailure);

    public void ShowRewardedAdForPiggyBank(Action? onSuccess, Action? onFailure) =>
        ShowRewardedAd(GetRewardedKey(RewardType.PiggyBank), onSuccess, onFailure);

    public void ShowRewardedAdForFreeCoins(Action? onSuccess, Action? onFailure) =>
        ShowRewardedAd(GetRewardedKey(RewardType.FreeCoins), onSuccess, onFailure);

    public void ShowRewardedAdForLife(Action? onSuccess, Action? onFailure) =>
        ShowRewardedAd(GetRewardedKey(RewardType.Life), onSuccess, onFailure);

    /// <summary>
    /// Runs one of the actions when the advertisement closes. With none to show, the failure runs inside this call.
    /// A newer request replaces one that is still waiting.
    /// </summary>
    /// <param name="reason">A text key that tells the player why this advertisement is shown.</param>
    public void ShowRewardedAd(string key, Action? onSuccess, Action? onFailure, string? reason = null)
    {
        (rewardCallback, failureCallback, Reason) = (onSuccess, onFailure, reason);
        if (!placements.TryGetValue(key, out var id))
            Log.Error($"[Rewarded] Placement not found: {key}");
        else if (Network.IsLoaded(id))
        {
            Network.Show(id);
            return;
        }
        else
        {
            Log.Info($"[Rewarded] Ad not loaded for {key}, preparing...");
            Network.PrepareRewarded(id);
        }

        Answer(isRewarded: false);
    }

    public void ClearCallbacks() => (rewardCallback, failureCallback, Reason) = (null, null, null);

    /// <summary>For developers: after a second, answers the waiting request as though it had been watched.</summary>
    public IEnumerable<Wait> SimulateReward()
    {
        yield return Wait.Seconds(1);
        Answer(isRewarded: true);
    }

    void IAdListener.OnError(string placementId, string reason) => Log.Error($"[Adivery] {RoleOf(placementId)} error: {reason}");

    void IAdListener.OnInterstitialLoaded(string placementId) => Log.Info($"[Interstitial] {RoleOf(placementId)} loaded");

    void IAdListener.OnInterstitialShown(string placementId) => Log.Info($"[Interstitial] {RoleOf(placementId)} shown");

    void IAdListener.OnInterstitialClosed(string placementId) => Log.Info($"[Interstitial] {RoleOf(placementId)} closed");

    void IAdListener.OnRewardedLoaded(string placementId) => Log.Info($"[Rewarded] {RoleOf(placementId)} loaded");

    void IAdListener.OnRewardedClosed(string placementId, bool isRewarded)
    {
        Log.Info($"[Rewarded] {RoleOf(placementId)} closed, rewarded: {isRewarded}");
        Answer(isRewarded);
    }

    protected override void SetUpOnce()
    {
        var settings = GameSettings.Current.Ads;
        foreach (var role in (string[])[.. BannerRoles, CastleInterstitial, GameInterstitial, .. RewardedRoles])
        {
            var harmless = Invariant.Format($"00000000-0000-0000-0000-{placements.Count + 1:D12}");
            placements[role] = settings.Placements.GetValueOrDefault(role) ?? harmless;
        }

        Network.Configure(settings.AppId);
        Network.SetLoggingEnabled(true);
        Array.ForEach(BannerRoles, InitBanner);
    }

    protected override void SetUpOnFirstFrame()
    {
        Network.AddListener(this);
        Network.PrepareInterstitial(placements[CastleInterstitial]);
        Network.PrepareInterstitial(placements[GameInterstitial]);
        foreach (var role in RewardedRoles)
            Network.PrepareRewarded(placements[role]);
    }

    // The castle shows one on even entries and the level on odd ones.
    private void OnSceneEntry(bool isCastle)
    {
        var key = isCastle ? "castle" : "game";
        var count = sceneEntryCount[key] = sceneEntryCount.GetValueOrDefault(key) + 1;
        if (int.IsEvenInteger(count) != isCastle)
            return;

        Log.Info($"[Interstitial] Scene {key} entry #{count.ToText()} - Showing ad");
        ShowInterstitial(isCastle);
    }

    // The actions are dropped first, so that one of them may make the next request.
    private void Answer(bool isRewarded)
    {
        var action = isRewarded ? rewardCallback : failureCallback;
        ClearCallbacks();
        action?.Invoke();
    }

    private string RoleOf(string placementId) => placements.FirstOrDefault(pair => pair.Value == placementId).Key ?? "unknown";
}
