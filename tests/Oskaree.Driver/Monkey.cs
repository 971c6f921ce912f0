/*
 * Plays the game at random from a seed and fails when the game logs an unexpected error, a balance
 * drops below zero or the autopilot finds no way on. Run picks a starting level, opens the game at
 * its title and hands it to Play, which alternates one random act, a random number of frames and a
 * check of the balances. The clock of play spans restarts, because Restart banks the elapsed time
 * first. Failures come out of Run with the seed and level in the message, so that the same run can
 * be repeated.
 */
using Oskaree.Castle.Layout;
using Oskaree.Core.Saves;
using Oskaree.Economy.Billing;

namespace Oskaree.Driver;

/// <summary>A seeded player who clicks, drags, presses keys, leaves, restarts and moves the clock at random.</summary>
public sealed class Monkey
{
    /// <summary>
    /// Indexed by seed % 12, so seed 14 starts at level 6. Level 1 stands twice, which gives new
    /// players two seeds in twelve.
    /// </summary>
    private static readonly int[] StartLevels = [1, 1, 6, 9, 14, 20, 28, 35, 60, 130, 190, 229];

    /// <summary>Error lines by which the game only remarks on what the monkey has done.</summary>
    private static readonly string[] Complaints = ["User Changed System time", $"Purchase failed: {ISellingStoreListener.UserCanceled}"];

    private readonly GameDriver game;
    private readonly Autopilot autopilot;
    private readonly Rng dice;
    /// <summary>
    /// Seconds played before the latest restart; Time.Now adds those since.
    /// </summary>
    private double played;

    private Monkey(GameDriver game, int seed) => (this.game, autopilot, dice) = (game, new Autopilot(game, seed), new Rng(seed));

    /// <summary>Runs one monkey, on a new player or on one who is somewhere along the way.</summary>
    /// <exception cref="InvalidOperationException">
    /// An error, a negative balance or a screen without a way on; it names the seed.
    /// </exception>
    public static void Run(int seed, float minutes)
    {
        var level = StartLevels[seed % StartLevels.Length];
        try
        {
            var start = new GameStart { Seed = seed, ExpectedErrors = Complaints };
            using var game = GameDriver.AtTitle(level == 1 ? null : player => Advance(player, level), start);
            new Monkey(game, seed).Play(minutes * 60);
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            throw new InvalidOperationException(Invariant.Format($"Monkey {seed}, from level {level}: {error.Message}"), error);
        }
    }

    /// <summary>
    /// Makes the save agree with the level: level 60 gets preLevel 59, a finished tutorial, 6000
    /// coins and 60 scrolls.
    /// </summary>
    private static void Advance(UserData player, int level)
    {
        (player.level, player.preLevel, player.tutorialProgress) = (level, level - 1, TutorialStage.Done);
        (player.coin, player.scrollNum) = (level * 100, level);
        player.cameraSavePositioin = PositionInfo.From(CastleGeometry.CameraStart);
        player.roleSavePosition[0] = PositionInfo.From(new Vector3(-2.5f, 0, -22));
    }

    private void Play(float seconds)
    {
        while (played + Time.Now < seconds)
        {
            Act();
            // The upper bound is excluded: one time in four 20 to 89 frames pass, otherwise 0 to
            // 11, so that some acts land on top of unfinished ones.
            game.Step(dice.Range(0, 4) == 0 ? dice.Range(20, 90) : dice.Range(0, 12));
            CheckBalances();
        }

        ProveAWayOn();
    }

    private void Act()
    {
        var point = new Vector2(dice.Range(0f, View.Width), dice.Range(0f, View.Height));
        switch (dice.Range(0, 400))
        {
            // The limits are cumulative and out of 400, so the order of the cases matters. With no
            // control in reach, a roll below 170 falls through to the next case and clicks a
            // random point.
            case < 170 when game.ReachableControls() is [_, ..] controls:
                game.ClickAt(game.ScreenPointOf(dice.Pick(controls).Node));
                break;
            case < 230:
                game.ClickAt(point);
                break;
            case < 350:
                game.Drag(point, point + new Vector2(dice.Range(-160f, 160), dice.Range(-160f, 160)), dice.Range(1, 8));
                break;
            case < 360:
                game.Press(point);
                game.Wait(1.5f);
                game.Release(point);
                break;
            case < 370:
                game.TurnWheel(dice.Range(-3, 4));
                break;
            case < 388:
                game.World.Input.TypeText("پ{0}#a");
                game.PressKey(dice.Range(0, 2) == 0 ? Key.Escape : dice.Pick(Enum.GetValues<Key>()));
                break;
            case < 394:
                game.World.SetApplicationPaused(true);
                game.Clock.Advance(TimeAway());
                game.World.SetApplicationPaused(false);
                break;
            case < 398:
                // The factor is -1, 0 or 1, so the clock goes back, stays or jumps ahead while the
                // game is running.
                game.Clock.AdjustTime(game.Clock.GetUtcNow() + TimeAway() * dice.Range(-1, 2));
                break;
            default:
                Restart();
                break;
        }
    }

    /// <summary>
    /// The exponent is drawn evenly, so short and long absences are equally likely: 0 gives a
    /// minute, 2 gives 100 minutes, and near 4 it is almost a week.
    /// </summary>
    private TimeSpan TimeAway() => TimeSpan.FromMinutes(MathF.Pow(10, dice.Range(0f, 4)));

    // A restart would get out of any dead end, so half of them first show that there was none.
    private void Restart()
    {
        // Must come before the restart, after which Time.Now no longer holds this stretch.
        played += Time.Now;
        if (dice.Range(0, 2) == 0)
            ProveAWayOn();
        game.Restart(TimeAway(), crash: dice.Range(0, 2) == 0);
        game.WaitForLaunch();
    }

    private void ProveAWayOn() => autopilot.PlayUntil(() => autopilot.IsAtLeisure);

    private void CheckBalances()
    {
        var p = game.Player;
        int[] balances =
        [
            p.coin, p.scrollNum, p.life, p.BankNum, p.bombNumber, p.rainBowBallNumber, p.doubleBeesNumber, p.malletNumber,
            p.magicMalletNumber, p.gloveNumber,
        ];
        // Zero is allowed; the message lists the balances in the order above.
        if (balances.Min() < 0)
            throw new InvalidOperationException($"A balance is negative: {string.Join(", ", balances)}.");
    }
}
