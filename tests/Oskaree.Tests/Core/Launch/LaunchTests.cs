/*
 * Plays the way from launch to the title and the castle, and checks what the player sees there:
 * the loading bar, the quit question, the day reports and the offers' countdowns. Each test builds
 * its own GameDriver first, because the singletons it then reads and sets, such as
 * InitGame.Instance and GlobalVariables.Current, belong to the running game. State is set directly
 * on the player or those singletons, the driver's steps and waits let game time pass, and the
 * assertions read the screen objects. The `using` ends the game with the test.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.Core.Launch;

public sealed class LaunchTests
{
    [Fact]
    public void LoadingShowsABarAndATipAndThenTheTitleWhoseBackKeyAsksToQuit()
    {
        using var game = new GameDriver();
        // Twenty frames stop the game partway through loading. The bar must then stand between 0.2
        // and 0.8, so a change to the loading's length or pace can call for another step count
        // here.
        game.Step(20);
        var screen = InitGame.Instance.Screen;
        Assert.InRange(screen.loadingBar.Value, 0.2f, 0.8f);
        Assert.StartsWith("MainLoadingText", screen.loadingText.KeyString);
        Assert.Empty(game.FindTextFaults());
        // This press falls while loading still runs. The assertions after the launch show that it
        // does not keep the title from coming up.
        game.PressKey(Key.Escape);

        game.WaitForLaunch();
        Assert.Equal((false, true), (screen.Loading.Active, screen.mainSceneUI.Active));
        // The same key is pressed twice at the title with only this flag changed, so the flag
        // alone decides whether the quit dialog opens.
        GlobalVariables.Current.ShowingTutorial = true;
        game.PressKey(Key.Escape);
        Assert.False(DialogManagerTemp.Instance.IsDialogShowing());

        GlobalVariables.Current.ShowingTutorial = false;
        game.PressKey(Key.Escape);
        Assert.True(QuitGameDlg.Instance.Node.Active);
    }

    [Fact]
    public void AStartSceneThatDoesNotExistLeadsToTheTitle()
    {
        using var game = GameDriver.InScene("Nowhere", start: new GameStart { ExpectedErrors = ["Nowhere"] });
        Assert.True(InitGame.Instance.Screen.mainSceneUI.Active);
    }

    [Fact]
    public void ReturningToTheLaunchSceneBehindTheCurtainLoadsAgainWithTheSameServices()
    {
        using var game = GameDriver.AtTitle();
        // Roots is evaluated at each call, so this holds the names from before the reload. They
        // are sorted because only the set matters, and duplicates are kept: a service created a
        // second time would add a name and fail the comparison.
        var before = Roots();
        var switcher = SceneTransManager.Instance;

        switcher.ChangeSceneWithEffect(() => switcher.TransTo(SceneType.LoadingScene));
        // The change happens behind the curtain, so the test first waits for the new launch to
        // begin. The wait that follows is then for this launch and not for the one already
        // finished.
        game.WaitUntil(() => InitGame.Instance.isStarting);
        game.WaitForLaunch();

        Assert.Equal(before, Roots());
        Assert.False(switcher.BuLian.IsShowing || switcher.isReadySwitch || GlobalVariables.Current.IsMaskDialog);
        Assert.True(InitGame.Instance.Screen.mainSceneUI.ActiveInHierarchy);

        List<string> Roots() => [.. game.World.Scenes.Roots.Select(root => root.Name).Order()];
    }

    [Fact]
    public void EachPassedDayIsReportedOnce()
    {
        using var game = GameDriver.AtTitle(player => player.level = 12);
        for (var launch = 0; launch < 2; launch++)
        {
            // Ten days pass before the first restart and one more before the second. Together the
            // two launches must report days 1 to 7 once each, with nothing for the days after the
            // seventh. The level told is 11 for a player at level 12, one less than player.level.
            game.Restart(TimeSpan.FromDays(launch == 0 ? 10 : 1));
            game.WaitForLaunch();
        }

        var reports = game.Device.Analytics.FindAll(report => report.Name == "DayPassLevel");
        Assert.Equal(
            Enumerable.Range(1, 7).Select(day => $"Day{day}PassLevel=11"),
            reports.Select(r => $"{r.Attribute}={r.Text}"));
        Assert.Contains(game.Device.Analytics, report => report is { Name: "Day7PassLevel", Number: 11 });
    }

    [Fact]
    public void OffersCountDownOnTheCastleScreenAndRunOut()
    {
        using var game = GameDriver.InCastle();
        var (player, castle) = (game.Player, CastleSceneUIManager.Instance);
        (player.isBanking, player.BankSaleStartTM, player.BankSaleTM) = (true, LocalTime.Seconds, 5);
        (player.isComboing, player.ComboStartTM, player.ComboTM) = (true, LocalTime.Seconds, 10);
        // After 6 seconds the 5-second bank sale is over, while the 10-second combo has 4 seconds
        // left and its number must have gone from 7 to 4. After 5 more, 11 in all, the combo is
        // over too and its number is 0.
        GlobalVariables.Current.ComboNum = 7;

        game.Wait(6);
        Assert.Equal((false, -1L), (player.isBanking, player.BankSaleTM));
        Assert.Equal((true, 4), (player.isComboing, GlobalVariables.Current.ComboNum));
        Assert.Equal((false, true), (castle.BankBtn.Node.Active, castle.ComboBtn.Node.Active));
        // The label may show 3 or 4 seconds, depending on the moment it was last written. The
        // zero-width characters in it are removed, as they would break the match.
        Assert.Matches("^00:00:0[34]$", castle.ComboTime.text.Replace("\u200C", ""));
        game.Wait(5);
        Assert.False(castle.ComboBtn.Node.Active);
        Assert.Equal((false, -1L, 0), (player.isComboing, player.ComboTM, GlobalVariables.Current.ComboNum));
    }

    [Theory]
    [InlineData(6999, false)]
    [InlineData(7000, true)]
    public void AWellFilledBankIsShownOnceMoreAsItsOfferEnds(int coins, bool shown)
    {
        using var game = GameDriver.InCastle();
        var player = game.Player;
        // Dialogs that open on arrival are given time to appear and are then closed. Otherwise a
        // bank dialog found at the end need not come from the offer's end.
        game.Wait(5);
        DialogManagerTemp.Instance.CloseAllDialogs();
        game.Wait(2);
        (player.isBanking, player.BankSaleStartTM, player.BankSaleTM, player.BankNum) = (true, LocalTime.Seconds, 2, coins);

        game.WaitUntil(() => !player.isBanking);

        Assert.Equal(shown, DialogManagerTemp.Instance.IsOpen(DialogType.BankDlg));
    }

    /// <summary>
    /// A negative time shows as zero. The clock lasts up to 86,399 seconds, which is 23:59:59, and
    /// from 86,400, a full 24 hours, whole days are shown in the chosen language.
    /// </summary>
    [Theory]
    [InlineData(-3, LanguageConfig.Persian, "00:00:00")]
    [InlineData(86_399, LanguageConfig.Persian, "23:59:59")]
    [InlineData(86_400, LanguageConfig.Persian, "1 روز")]
    [InlineData(3 * 86_400, SystemLanguage.English, "3 days")]
    public void AnOffersTimeShowsAsAClockOrInDays(long seconds, SystemLanguage language, string text)
    {
        using var game = GameDriver.AtTitle();
        LanguageConfig.ChangeLangage(language);

        Assert.Equal(text, OfferCountdown.Format(seconds));
    }
}
