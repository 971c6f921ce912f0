/*
 * Keeps one banner per role and decides when it is visible. InitBanner, run for each role during
 * set-up, creates the banner, wires its events and starts the first load. Showing and hiding
 * record the wish in bannerShowRequested and act at once where they can. The Loaded handler reads
 * that set later, so a hide during loading still holds.
 */
using Oskaree.Core.Loop;

namespace Oskaree.Economy.Ads;

// "Main" banners are the castle's, the others the level's. One that is asked for before it has loaded shows when it has.
public sealed partial class AdiveryManager
{
    private const float RETRY_DELAY = 3;

    private readonly Dictionary<string, IBanner> banners = [];
    private readonly HashSet<string> bannerShowRequested = [];

    public void ShowTopBanner(bool isMain) => ShowBanner(BannerRole(isTop: true, isMain));

    public void ShowBottomBanner(bool isMain) => ShowBanner(BannerRole(isTop: false, isMain));

    public void HideTopBanner(bool isMain) => HideBanner(BannerRole(isTop: true, isMain));

    public void HideBottomBanner(bool isMain) => HideBanner(BannerRole(isTop: false, isMain));

    public void HideAllBanners() => Array.ForEach(BannerRoles, HideBanner);

    private static string BannerRole(bool isTop, bool isMain) =>
        $"banner_{(isTop ? "top" : "bottom")}_{(isMain ? "main" : "game")}";

    private void InitBanner(string role)
    {
        try
        {
            // The role's name gives the side: "banner_bottom_main" does not contain "top", so it
            // goes to the bottom.
            var banner = Network.CreateBanner(placements[role], isTop: role.Contains("top", StringComparison.Ordinal));
            banner.Loaded += () =>
            {
                if (bannerShowRequested.Contains(role))
                    banner.Show();
                else
                    Log.Info($"[Banner] {role} loaded but not requested to show");
            };
            banner.Failed += reason =>
            {
                Log.Error($"[Banner] {role} error: {reason}");
                Timer.Schedule(this, RETRY_DELAY, banner.Load);
            };
            banners[role] = banner;
            // Loading starts after the handlers are attached and the banner is stored, so an early
            // event finds both in place.
            banner.Load();
        }
        catch (Exception error)
        {
            // A failure here is logged and goes no further, so the remaining roles still get their
            // banners.
            Log.Exception(new InvalidOperationException($"[Banner] Init {role} error", error));
        }
    }

    private void ShowBanner(string role)
    {
        bannerShowRequested.Add(role);
        if (!banners.TryGetValue(role, out var banner))
            Log.Warning($"[Banner] {role} not found in banners dictionary");
        else if (banner.IsLoaded)
            banner.Show();
        else
            banner.Load();
    }

    private void HideBanner(string role)
    {
        bannerShowRequested.Remove(role);
        banners.GetValueOrDefault(role)?.Hide();
    }
}
