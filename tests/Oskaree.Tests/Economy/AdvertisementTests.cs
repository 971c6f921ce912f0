using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Desktop.StandIns.Ads;
using Oskaree.Economy.Ads;
using Oskaree.Story.Plots;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Tests.Economy;

public sealed class AdvertisementTests
{
    /// <summary>
    /// Looked up afresh at each use, because every test runs a game of its own with its own castle
    /// screen.
    /// </summary>
    private static Button FreeCoins => CastleSceneUIManager.Instance.RewardedAdButton;

    [Fact]
    public void FreeCoinsArePaidForEachWholeAdvertisementWhichSwallowsTheBackKey()
    {
        using var game = GameDriver.InCastle(player => player.coin = 0);
        game.Wait(1);
        game.Click(FreeCoins);
        game.PressKey(Key.Escape);
        Assert.False(DialogManagerTemp.Instance.IsDialogShowing());
        game.CloseAdEarly();
        Assert.Equal(0, game.Player.coin);
        // Counts the coin pictures that are on the screen anyway, so that flying coins show up as
        // a surplus over this number.
        var resting = Coins();
        foreach (var coins in (int[])[200, 400])
        {
            game.Click(FreeCoins);
            game.WatchAd();
            Assert.Equal(coins, game.Saved.coin);

            // The coins are seen to reach their counter, which counts them only then.
            var counter = CastleSceneUIManager.Instance.coinNumText;
            // The save already holds the whole reward while the counter is still 200 behind: in
            // the first round 200 is saved and 0 is shown.
            Assert.Equal((coins - 200).ToText(), counter.text);
            Assert.True(Coins() > resting);
            // Within two seconds' worth of frames the counter must catch up and the flying coins
            // must be gone, which also readies the screen for the next round.
            game.WaitUntil(() => counter.text == coins.ToText() && Coins() == resting, 2 * Time.FramesPerSecond);
        }

        static int Coins() =>
            CastleSceneUIManager.Instance.Node.GetAllInChildren<Image>().Count(image => image.Sprite?.Path == Icons.Coin);
    }

    [Fact]
    public void LivesAreRefilledTwiceInARowButNotForAnAdvertisementClosedEarly()
    {
        using var game = GameDriver.InCastle();
        for (var round = 0; round < 2; round++)
        {
            (game.Player.life, game.Player.lifeConsumeTime) = (1, LocalTime.Seconds);
            game.Click(CastleSceneUIManager.Instance.lifeBtn);
            game.Click("Ask");
            game.Click("Watch");
            game.CloseAdEarly();
            Assert.Equal(1, game.Player.life);
            // The dialog is still open after the early close, so the same button can be clicked
            // again at once.
            game.Click("Watch");
            game.WatchAd();
            Assert.Equal(5, game.Saved.life);
            game.Click("GetLifeDlg/Window/Close");
        }
    }

    [Fact]
    public void ATaskStartsWithoutScrollsForEachWholeAdvertisement()
    {
        using var game = GameDriver.InChapter(1);
        game.Player.scrollNum = 0;
        game.OpenTasks();
        ClickFirstTask();
        game.CloseAdEarly();
        // No cut-scene has begun, so the task was not started by an advertisement closed early.
        Assert.True(PlotManager.Instance.isPlotFinish);
        Assert.True(game.Shows("LackOfScrollDlg_Text") && !game.Shows("LackOfScrollDlg_AdText"));
        for (var round = 0; round < 2; round++)
        {
            DialogManagerTemp.Instance.CloseAllDialogs();
            game.OpenTasks();
            ClickFirstTask();
            game.WatchAd();
            // The cut-scene starting is the sign that the task was granted. The scrolls are still
            // at zero afterwards, so nothing was charged.
            game.WaitUntil(() => !PlotManager.Instance.isPlotFinish);
            game.FinishCutScene();
            Assert.Equal(0, game.Player.scrollNum);
        }

        // The advertisement plays at once, and its card says why.
        void ClickFirstTask()
        {
            game.Click(TaskPanelManager.Instance.taskSonPanelList[0].doTaskBtn);
            game.Step(2);
            Assert.False(game.Shows("LackOfScrollDlg_Title"));
            Assert.True(game.Shows("AdCard_Title") && game.Shows("LackOfScrollDlg_AdText"));

            // On the card itself, not on the dimmed screen around it.
            var reason = game.ScreenArea(game.VisibleLabels.Single(label => label.Node.Name == "LackOfScrollDlg_AdText"));
            // The panel picture alone does not identify the card, so the image must also have an
            // AdCard above it.
            var card = game.ScreenArea(game.World.Scenes.FindAll<Image>()
                .Single(image => image.Sprite?.Path == KitArt.PanelLapis && image.Node.GetInParents<AdCard>() is not null));
            // With both opposite corners inside the card, the whole label is inside.
            Assert.True(card.Contains(reason.Min) && card.Contains(reason.Max), $"{reason} lies off the card {card}");
        }
    }

    [Fact]
    public void WithNoFillARequestFailsAtOnceAndBannersKeepTrying()
    {
        // The failures are expected here and must be declared, since the driver fails a test over
        // errors it was not told of.
        using var game = GameDriver.InCastle(start: With(AdFill.None) with { ExpectedErrors = ["No fill"] });
        game.Wait(7);
        game.Click(FreeCoins);
        Assert.True(game.CanClick(FreeCoins.Node));
        // Three failures of the same banner within the wait show that it was requested again after
        // failing.
        Assert.Equal(3, game.Logged.Count(entry => entry.Message == "[Banner] banner_top_game error: No fill"));
    }

    [Fact]
    public void TheCastleShowsAnInterstitialOnEvenEntriesAndTheLevelOnOddOnes()
    {
        using var game = GameDriver.InCastle(start: With(AdFill.All));
        var ads = AdiveryManager.Instance;
        // Two castle entries are followed by two level entries. The advertisement is due at
        // indexes 0 and 2, the first of each pair.
        Action[] entries = [ads.OnCastleSceneEntered, ads.OnCastleSceneEntered, ads.OnGameSceneEntered, ads.OnGameSceneEntered];
        foreach (var (index, enter) in entries.Index())
        {
            game.Wait(4);
            enter();
            Assert.Equal(index % 2 == 0, game.Shows("AdCard_Title"));
            // Closing the card keeps it from being mistaken for a new one at the next entry.
            if (index % 2 == 0)
                game.CloseAdEarly();
        }
    }

    [Theory]
    [InlineData(nameof(SceneType.CastleScene))]
    [InlineData(nameof(SceneType.GameScene))]
    public void BannersCoverNoButton(string scene)
    {
        using var game = GameDriver.InScene(scene, start: With(AdFill.All));
        game.Wait(5);
        var strips = game.World.Scenes.FindAll<BannerStandIn>().Select(banner => banner.Strip!).Where(strip => strip.Node.Active);
        // Without this count the overlap check would also pass if no banner were on the screen.
        Assert.Equal(2, strips.Count());
        // On each axis the gap is the distance between centres less half the two sizes. Centres 50
        // apart with widths of 80 and 40 give 50 - 60 = -10. Only a negative gap on both axes is
        // an overlap, so touching edges are allowed.
        Assert.Empty(
            from strip in strips
            from button in game.World.Scenes.FindAll<Button>()
            where button.Image is not null
            let gap = Vector2.Abs(strip.ScreenCenter - button.Image!.ScreenCenter) - (strip.Size + button.Image.Size) / 2
            where gap is { X: < 0, Y: < 0 }
            select $"{button.Node.FullName} by {gap}");
    }

    [Fact]
    public void ABannerThatTheNetworkCannotMakeIsLoggedWithWhereItFailed()
    {
        using var game = GameDriver.InCastle();
        game.ExpectError("[Banner] Init");
        // The order matters: the network is replaced first, then the old manager is destroyed and
        // a step lets that take effect. Reading Instance afterwards creates a manager that sets up
        // its banners on the new network.
        PerGame<IAdNetwork>.Value = new BannerlessNetwork();
        AdiveryManager.Instance.Node.Destroy();
        game.Step();
        _ = AdiveryManager.Instance;

        var failure = Assert.Single(game.Logged, entry => entry.Message.Contains("[Banner] Init banner_top_main")).Exception;
        // The exception's text includes its stack trace, so finding the method's name there shows
        // that the log kept the exception itself and not only its message.
        Assert.Contains(nameof(BannerlessNetwork.CreateBanner), failure?.ToString(), StringComparison.Ordinal);
    }

    private static GameStart With(AdFill fill) => new() { Settings = new() { Ads = new() { Fill = fill } } };

    /// <summary>
    /// Accepts every call quietly and has nothing loaded, so creating a banner is the one thing
    /// that fails.
    /// </summary>
    private sealed class BannerlessNetwork : IAdNetwork
    {
        public void Configure(string applicationId)
        {
        }

        public void SetLoggingEnabled(bool enabled)
        {
        }

        public void AddListener(IAdListener listener)
        {
        }

        public void PrepareInterstitial(string placementId)
        {
        }

        public void PrepareRewarded(string placementId)
        {
        }

        public bool IsLoaded(string placementId) => false;

        public void Show(string placementId)
        {
        }

        public IBanner CreateBanner(string placementId, bool isTop) => throw new InvalidOperationException("No connection.");
    }
}
