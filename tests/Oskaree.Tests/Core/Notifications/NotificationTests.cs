/*
 * Checks which reminders are scheduled when the player leaves the game and that returning cancels
 * them. ProcessApplicationPause(true) stands for leaving and (false) for returning, and the
 * device's Notifications hold what is pending, by id. The announcements of returning lives are
 * tested directly through NotificationManager.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Notifications;

namespace Oskaree.Tests.Core.Notifications;

public sealed class NotificationTests
{
    [Fact]
    public void LeavingSavesAndSchedulesTheRemindersAndReturningCancelsThem()
    {
        using var game = GameDriver.AtTitle();
        game.Player.coin = 42;
        ApplicationController.ProcessApplicationPause(true);

        var pending = game.Device.Notifications;
        Assert.Equal(42, game.Saved.coin);
        Assert.Equal([10002, 40004, 40006, 40008, 40011, 40014, 40024], pending.Keys);
        Assert.Equal(new DateTime(2026, 3, 23, 7, 30, 0), Due(10002), TimeSpan.FromSeconds(1));
        Assert.Equal(new DateTime(2026, 4, 14, 18, 30, 0), Due(40024), TimeSpan.FromSeconds(1));

        ApplicationController.ProcessApplicationPause(false);
        Assert.Empty(pending);

        // Delays count from the moment of leaving, so the game's clock must not be advanced before
        // this turns them back into times.
        DateTime Due(int id) => Clock.Now.AddMilliseconds(pending[id].DelayMs);
    }

    [Fact]
    public void ATripToAnAdvertisementSchedulesNothing()
    {
        using var game = GameDriver.AtTitle();
        // False marks the departure as a trip within the game. Returning sets it to true again, so
        // the next real departure schedules reminders.
        GlobalVariables.Current.ResumeFromDesktop = false;
        ApplicationController.ProcessApplicationPause(true);
        Assert.Empty(game.Device.Notifications);
        ApplicationController.ProcessApplicationPause(false);
        Assert.True(GlobalVariables.Current.ResumeFromDesktop);
    }

    /// <summary>
    /// A life takes 1,800 seconds and the last count began 600 seconds ago, so the next is due in
    /// 1,200 and the one after in 3,000. Three lives lack two of the full five, four lack one.
    /// Disabled notifications or unlimited life give none.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, new[] { 1200, 3000 })]
    [InlineData(4, true, false, new[] { 1200 })]
    [InlineData(5, true, false, new int[0])]
    [InlineData(3, false, false, new int[0])]
    [InlineData(3, true, true, new int[0])]
    public void LivesAreAnnouncedForWhenTheyReturn(int lives, bool enabled, bool unlimited, int[] delays)
    {
        using var game = GameDriver.AtTitle();
        var player = game.Player;
        (player.life, player.lifeConsumeTime) = (lives, LocalTime.Seconds - 600);
        (player.notificationEnabled, player.unlimitedLife) = (enabled, unlimited);

        NotificationManager.RegisterLifeRecoverNotifications();

        Assert.Equal(delays, game.Device.Notifications.Values.Select(pending => (int)(pending.DelayMs / 1000)));
    }
}
