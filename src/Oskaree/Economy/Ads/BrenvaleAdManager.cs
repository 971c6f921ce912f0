namespace Oskaree.Economy.Ads;

// PENDING
public static class BrenvaleAdManager
{
    public static bool IsRewardVideoLoaded() => false;

    public static void ShowRewardVideo() { }
}
