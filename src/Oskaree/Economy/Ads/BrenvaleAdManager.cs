using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;
using Oskaree.Story.Tasks;

namespace Oskaree.Economy.Ads;

/// <summary>
/// The older advertisement facade. No network stands behind it, so the offers that ask it for a video stay closed.
/// Its operations are static, as no scene has to carry one.
/// </summary>
public sealed class BrenvaleAdManager : Component
{
    public const int BannerHeight = 100;

    public static BrenvaleAdManager? Instance => PerGame<BrenvaleAdManager>.Live;

    public static bool IsShowInterstitial() => false;

    public static void ShowInterstitial(int adShowType) =>
        DebugUtils.Log(DebugType.Other, $"show interstitial type: {adShowType.ToText()}");

    public static bool IsShowBanner() => false;

    public static void RequestBanner()
    {
    }

    public static bool IsShowRewardVideo() => true;

    public static bool IsRewardVideoLoaded() => false;

    public static void ShowRewardVideo()
    {
        Analytics.Event("ShowVideo", "ShowVideo", "ShowVideo");
        DebugUtils.Log(DebugType.NetWork, "ShowVideo");
        GlobalVariables.Current.ResumeFromDesktop = false;
    }

    public static void RewardVideoCloseCallback() => TaskPanelManager.Instance.WatchVideoFinish();

    protected override void SetUpOnCreate() => PerGame<BrenvaleAdManager>.Value = this;
}
