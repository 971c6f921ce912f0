namespace Oskaree.Economy.Ads;

// PENDING
public sealed class AdiveryManager
{
    public static AdiveryManager Instance => PerGame.Lazy<AdiveryManager>();

    public void ShowTopBanner(bool isMain) { }

    public void ShowBottomBanner(bool isMain) { }

    public void HideAllBanners() { }

    public void OnCastleSceneEntered() { }

    public void OnGameSceneEntered() { }

    public void ShowRewardedAdForSkipLevel(Action? success, Action? failure) => failure?.Invoke();

    public void ShowRewardedAdForExtraMoves(Action? success, Action? failure) => failure?.Invoke();

    public void ShowRewardedAdForPiggyBank(Action? success, Action? failure) => failure?.Invoke();

    public void ShowRewardedAdForFreeCoins(Action? success, Action? failure) => failure?.Invoke();
}
