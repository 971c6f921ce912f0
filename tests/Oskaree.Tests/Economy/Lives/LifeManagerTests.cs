/*
 * Checks how lives come back with time, on a running game whose clock the tests move. A test sets
 * the life count and the second at which its clock started, lets time pass, and steps the game so
 * that it settles what is due. The expected numbers rest on a period of 1800 seconds, a full count
 * of five, and -1 for a clock that is not running.
 */
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy.Lives;

namespace Oskaree.Tests.Economy.Lives;

public sealed class LifeManagerTests
{
    /// <summary>
    /// In 3000 seconds one whole period fits, so two lives become three; 18,000 seconds would give
    /// ten and stop at five.
    /// </summary>
    [Theory]
    [InlineData(2, 1700, 2)]
    [InlineData(2, 1800, 3)]
    [InlineData(2, 3000, 3)]
    [InlineData(1, 3600, 3)]
    [InlineData(0, 18_000, 5)]
    [InlineData(2, -9000, 2)]
    public void LivesComeBackWhileTheGameIsClosed(int lives, int secondsAway, int expected)
    {
        using var game = GameDriver.AtTitle();
        // A negative secondsAway puts the start that far ahead of now, while the restart itself
        // then takes no time.
        var started = LocalTime.Seconds - Math.Min(secondsAway, 0);
        (game.Player.life, game.Player.lifeConsumeTime) = (lives, started);
        UserDataManager.Instance.Save();

        game.Restart(TimeSpan.FromSeconds(Math.Max(secondsAway, 0)));
        game.Step(2);

        // What is left over of a period is dropped: the clock starts again now. A start that the clock was set back past is
        // taken as now, so that the next life is never more than a period away.
        var clock = expected == lives ? Math.Min(started, LocalTime.Seconds) : expected == 5 ? -1 : LocalTime.Seconds;
        Assert.Equal((expected, clock), (game.Saved.life, game.Saved.lifeConsumeTime));
    }

    [Fact]
    public void NothingComesBackDuringUnlimitedLivesButTheirTimeCounts()
    {
        using var game = GameDriver.AtTitle();
        var player = game.Player;
        (player.life, player.lifeConsumeTime) = (1, LocalTime.Seconds);
        (player.unlimitedLife, player.unlimitedLifeStartTM, player.unlimitedLifeTM) = (true, LocalTime.Seconds, 3600);

        // At 3598 of 3600 seconds nothing may be paid yet. The wait below passes the end, and the
        // whole hour then counts as two periods, taking one life to three.
        game.Clock.Advance(TimeSpan.FromSeconds(3598));
        game.Step();
        Assert.Equal((1, true), (player.life, player.unlimitedLife));

        game.Wait(3);
        Assert.True(game.Saved is { life: 3, unlimitedLife: false, unlimitedLifeTM: -1, unlimitedLifeStartTM: -1 });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3600)]
    [InlineData(86_400)]
    public void NoTimerOutlastsItsLengthWhenTheClockIsSetBack(int secondsBack)
    {
        const int Hour = 3600;
        using var game = GameDriver.AtTitle();
        var player = game.Player;
        // A start ahead of now looks the same as a clock set back by that much. One step must pull
        // it to now, leaving one hour rather than 25 in the largest case.
        var later = LocalTime.Seconds + secondsBack;
        (player.life, player.lifeConsumeTime) = (3, later);
        (player.unlimitedLife, player.unlimitedLifeStartTM, player.unlimitedLifeTM) = (true, later, Hour);
        game.Step();
        Assert.Equal(Hour, LocalTime.Remaining(player.unlimitedLifeStartTM, player.unlimitedLifeTM));

        game.Clock.Advance(TimeSpan.FromSeconds(Hour + 1));
        game.Step(2);
        Assert.False(player.unlimitedLife);

        // The time spent unlimited counts towards the next lives, as it would have without the change of clock.
        Assert.Equal(5, player.life);
    }

    /// <summary>
    /// Two periods have passed in both cases. With four lives the fifth is held back; with three,
    /// both missing lives arrive together.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(3, 5)]
    public void InALevelTheLastMissingLifeWaitsUnlessOthersAreDueWithIt(int lives, int expected)
    {
        using var game = GameDriver.InLevel(1);
        (game.Player.life, game.Player.lifeConsumeTime) = (lives, LocalTime.Seconds - 3600);
        game.Step(2);
        Assert.Equal(expected, game.Player.life);
    }

    [Fact]
    public void AReturnedLifeLeavesTheClockAloneUntilLivesAreFull()
    {
        using var game = GameDriver.AtTitle();
        var (started, announcements) = (LocalTime.Seconds - 5, 0);
        (game.Player.life, game.Player.lifeConsumeTime) = (3, started);
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.LivesFull, (_, _) => announcements++);

        LifeManager.Instance.AddUserLife(1, false);
        Assert.Equal((4, started, 0), (game.Saved.life, game.Saved.lifeConsumeTime, announcements));
        // Four and three more stop at five, which clears the clock and announces full lives once.
        LifeManager.Instance.AddUserLife(3, false);
        Assert.Equal((5, -1L, 1), (game.Saved.life, game.Saved.lifeConsumeTime, announcements));
    }

    [Fact]
    public void MissingLivesWithNoClockRunningAreRefilledAtStart()
    {
        using var game = GameDriver.AtTitle(player => player.life = 2);
        Assert.Equal(5, game.Saved.life);
    }
}
