/*
 * Checks the timed offers and gifts a player meets in the castle: the daily bonus, the sale, bank
 * and streak, unlock gifts and life refills. Most tests start a game at a chosen level, let time
 * pass through ComeBack, which restarts the game and waits for its dialogs, and then compare the
 * dialogs and the saved record. Lengths of offers are read from the game's tuning, so the tests
 * follow a change of those values.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy;
using Oskaree.Economy.DailyBonus;
using Oskaree.Economy.Rewards;
using Oskaree.Level.Boosters;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Economy;

public sealed class OfferTests
{
    private static DialogManagerTemp Dialogs => DialogManagerTemp.Instance;

    [Fact]
    public void SevenDaysInARowPayOneHourHoweverOftenClickedAndAMissedDayStartsOver()
    {
        using var game = AtLevel(20);
        // Pairs of days away and the bonus day then expected. The third return comes after two
        // days, so the count falls back to day 1 and has to climb to 7 from there.
        foreach (var (daysAway, day) in ((int, int)[])[(1, 1), (1, 2), (2, 1), (1, 2), (1, 3), (1, 4), (1, 5), (1, 6), (1, 7)])
        {
            ComeBack(game, TimeSpan.FromDays(daysAway));
            Assert.Equal(day, DailyBonusDlg.Instance.Bounouslevel);
            game.Wait(3);
            game.Click("Claim");
            // A second click on the same bonus must pay nothing; if it did, the stock total of
            // nine below would be exceeded.
            game.Click("Claim");
            game.WaitUntil(() => !Dialogs.IsOpen(DialogType.DailyBonusDlg));
            game.Wait(1);
            // Day 7 is saved as 0, so that the next day in a row begins a new round at 1.
            Assert.Equal(day % 7, game.Saved.DailyBonuseLevel);
        }

        Assert.Equal(3600, game.Saved.unlimitedLifeTM);
        Assert.Equal(9, Enumerable.Range(1, 6).Sum(type => ((DropType)type).Stock()));
        ComeBack(game, TimeSpan.FromHours(1));
        Assert.False(Dialogs.IsOpen(DialogType.DailyBonusDlg));
    }

    [Fact]
    public void ADailyBonusLeftUnclaimedGivesNothingUntilItIsClaimed()
    {
        using var game = AtLevel(20);
        ComeBack(game, TimeSpan.FromDays(1));
        // An unclaimed bonus has to be offered again at each launch, with the stock still at zero.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Assert.True(Dialogs.IsOpen(DialogType.DailyBonusDlg));
            Assert.Equal(0, Stock());
            ComeBack(game, TimeSpan.FromMinutes(10));
        }

        game.Wait(3);
        game.Click("Claim");
        game.WaitUntil(() => !Dialogs.IsOpen(DialogType.DailyBonusDlg));
        ComeBack(game, TimeSpan.FromMinutes(10));

        Assert.False(Dialogs.IsOpen(DialogType.DailyBonusDlg));
        Assert.Equal((1, 1), (Stock(), game.Saved.DailyBonuseLevel));

        static int Stock() => Enumerable.Range(1, 6).Sum(type => ((DropType)type).Stock());
    }

    [Fact]
    public void TheSaleTheBankAndTheStreakRunOutAndComeBack()
    {
        using var game = AtLevel(30);
        game.Wait(2);
        var tuning = PlayGameData.Tuning;
        Assert.Equal((true, true, true), Running());
        // The sale is the shortest of the three. The next step goes on to the end of the longer of
        // the other two, by when the sale must not have returned.
        ComeBack(game, TimeSpan.FromSeconds(tuning.SaleTime));
        Assert.Equal((false, true, true), Running());
        ComeBack(game, TimeSpan.FromSeconds(Math.Max(tuning.BankSaleTime, tuning.ComboTime) - tuning.SaleTime));
        Assert.Equal((false, false, false), Running());
        ComeBack(game, TimeSpan.FromSeconds(tuning.BankSaleCDTime));
        Assert.Equal((true, true, true), Running());
        // The second showing of the sale is counted, and that count steers which pack is drawn
        // next.
        Assert.Equal(2, game.Saved.SaleShowNum);

        (bool, bool, bool) Running() => (game.Player.isSaling, game.Player.isBanking, game.Player.isComboing);
    }

    [Fact]
    public void AnOfferEndsOnTimeAfterTheClockIsSetBack()
    {
        using var game = AtLevel(30);
        game.Wait(2);
        var (player, tuning) = (game.Player, PlayGameData.Tuning);
        Assert.True(player is { isSaling: true, isBanking: true, isComboing: true });

        // As if each had begun a day later by the clock, which was then set back.
        var later = LocalTime.Seconds + LocalTime.SecondsPerDay;
        (player.SaleStartTM, player.BankSaleStartTM, player.ComboStartTM) = (later, later, later);
        // The game gets a frame with starts that lie a day ahead. If it kept them, the offers
        // would run a day past their length and the check below would fail.
        game.Step();
        ComeBack(game, TimeSpan.FromSeconds(Math.Max(tuning.SaleTime, Math.Max(tuning.BankSaleTime, tuning.ComboTime)) + 1));

        Assert.True(game.Player is { isSaling: false, isBanking: false, isComboing: false });
    }

    /// <summary>
    /// The gift tops the stock up to three and does not add three: none becomes 3, while 7 stays 7
    /// and not 10.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 7)]
    public void TheUnlockGiftNeverLowersTheStock(int before, int after)
    {
        using var game = GameDriver.InCastle(player => (player.level, player.malletNumber) = (9, before));
        game.Click("Take");
        Assert.Equal(after, game.Player.malletNumber);
    }

    /// <summary>
    /// An entry is a type and an amount. Type 0 counts minutes, so 90 reads 1:30:00; type 5 gets an
    /// x before its count, and type 7 shows the bare number.
    /// </summary>
    [Theory]
    [InlineData("0,59", "59:00")]
    [InlineData("0,90", "1:30:00")]
    [InlineData("5,2", "x2")]
    [InlineData("7,500", "500")]
    public void ARewardEntryShowsItsAmount(string entry, string text)
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal(text, Assert.Single(RewardItem.Fill(Node.Create("Grid"), entry + ";")).detailText.text);
    }

    /// <summary>
    /// One coin short, nothing is spent and the shop opens; with exactly 900 the coins go to zero
    /// and lives to five.
    /// </summary>
    [Theory]
    [InlineData(899, 899, 0)]
    [InlineData(900, 0, 5)]
    public void ARefillCosts900OrLeadsToTheShop(int coins, int coinsLeft, int lives)
    {
        using var game = GameDriver.InCastle(player => player.coin = coins);
        (game.Player.life, game.Player.lifeConsumeTime) = (0, LocalTime.Seconds - 1674);
        game.Click(CastleSceneUIManager.Instance.lifeBtn);
        // The life clock started 1674 seconds ago, which leaves 126 of 1800, or 02:06. The text
        // waited for is one second on, so this also shows that the countdown moves.
        game.WaitUntil(() => game.Shows("02:05"));
        game.Click("Refill");
        game.Wait(1.5f);
        Assert.Equal((coinsLeft, lives), (game.Player.coin, game.Player.life));
        Assert.Equal(lives == 0, Dialogs.IsOpen(DialogType.ShopDlg));
        Assert.False(Dialogs.IsOpen(DialogType.GetLifeDlg) || GlobalVariables.Current.IsMaskDialog);
    }

    /// <summary>
    /// The unlock flags are set beforehand so that no unlock gift is due, which would get in the
    /// way of the offers and the counted stock.
    /// </summary>
    private static GameDriver AtLevel(int level) => GameDriver.InCastle(player =>
    {
        player.level = level;
        player.UnlockSpoon = player.UnlockAreaBomb = player.UnlockHammar = player.UnlockColorBomb = player.UnlockGlove = true;
    });

    private static void ComeBack(GameDriver game, TimeSpan away)
    {
        game.Restart(away);
        game.WaitForLaunch();
        game.Wait(1.5f);
    }
}
