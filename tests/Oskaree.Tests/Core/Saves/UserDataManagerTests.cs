/*
 * Checks the rules UserDataManager applies to the player's record when a game starts and when its
 * accessors are called. The lambda given to AtTitle prepares the record that the game then loads,
 * so what a test sees has already been through the load's adjustments. Restart, with a time span
 * where the day matters, brings about the next load.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;

namespace Oskaree.Tests.Core.Saves;

public sealed class UserDataManagerTests
{
    [Fact]
    public void TheFirstStartSavesANewPlayerAndLaterOnesCountAsSessions()
    {
        using var game = GameDriver.AtTitle();
        var saved = game.Saved;
        Assert.Equal((1000, 1, 5, -1L, 0), (saved.coin, saved.level, saved.life, saved.lifeConsumeTime, saved.sessionCount));
        Assert.True(InitGame.Instance.EnterGameFirstGame);
        Assert.Equal(new AnalyticsEvent(AnalyticsKind.PlayerLevel, "1"), Assert.Single(game.Device.Analytics));

        game.Restart();
        game.WaitForLaunch();
        Assert.Equal((1, false), (game.Saved.sessionCount, InitGame.Instance.EnterGameFirstGame));
    }

    /// <summary>
    /// A gap of 365 days usually lands on the same day and month, so a check that left out the year
    /// would wrongly keep the counters.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(365, 0)]
    public void DailyCountersStartAfreshOnANewDay(int daysAway, int expected)
    {
        using var game = GameDriver.AtTitle(player =>
            (player.watchVideoTime, player.watchVideoTimeTodayInGameWin, player.sentGiftFriendIds) = (2, 2, ["a", "b"]));
        game.Restart(TimeSpan.FromDays(daysAway));
        game.WaitForLaunch();

        var player = game.Player;
        Assert.All([player.watchVideoTime, player.watchVideoTimeTodayInGameWin, player.sentGiftFriendIds.Count],
            count => Assert.Equal(expected, count));
    }

    /// <summary>
    /// Stages 4 and 5 go back to 3, while 2 and 6 on either side stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 6)]
    public void ALoadRestartsTheFirstCastleTutorialAndNotesAnUpdate(int stored, int loaded)
    {
        using var game = GameDriver.AtTitle(player => (player.tutorialProgress, player.nowVersion) = (stored, "0.9.1"));
        var saved = game.Saved;
        Assert.Equal((loaded, "0.9.1", AppInfo.Version), (saved.tutorialProgress, saved.lastVersion, saved.nowVersion));
    }

    [Fact]
    public void AccessorsKeepTheirRules()
    {
        using var game = GameDriver.AtTitle(player => player.level = 7);
        var manager = UserDataManager.Instance;

        manager.SetBankNum(12_500);
        Assert.Equal(12_000, manager.GetBankNum());

        // Adding the same room and item again changes the choice from 0 to 2 and makes no second
        // entry. Asking for room 3, item 2 gives -1, which stands for not unlocked.
        manager.AddUnlockItemInfo(2, 3, 0);
        manager.AddUnlockItemInfo(2, 3, 2);
        Assert.Equal((2, -1), (manager.GetItemUnlockInfo(2, 3), manager.GetItemUnlockInfo(3, 2)));
        Assert.Single(game.Player.unlockItemInfo);

        // The answer is true only when the call newly unlocks: the second true finds it done
        // already, and the false in between locks it again, so the last true counts as new.
        bool[] unlocks = [true, true, false, true];
        Assert.Equal([true, false, false, true], unlocks.Select(unlock => manager.UnlockDrop(DropType.Spoon, unlock)));

        (TestConfig.Current.startLevel, TestConfig.Current.levelPlus) = (30, false);
        manager.IncreaseLevel();
        Assert.Equal(8, manager.GetProgress());
        // While the test settings are inactive the real level rises from 7 to 8. Once active,
        // progress reads 30 from startLevel and the saved level stays 8, so test play does not
        // touch the player's record.
        TestConfig.Current.active = true;
        manager.IncreaseLevel();
        Assert.Equal((30, 8), (manager.GetProgress(), game.Saved.level));
    }
}
