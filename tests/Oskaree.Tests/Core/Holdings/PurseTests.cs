/*
 * Checks the one purse that holds coins, scrolls, lives and boosters: what it refuses, what it
 * caps, whom it tells, and how the screens follow. Tests of the counts first spend whatever the
 * new player has, so that they begin from a known number. The screen tests read the labels
 * straight after a change, without a step in between, because the counters must follow at once.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Economy.Lives;
using Oskaree.Level.Screen;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Core.Holdings;

public sealed class PurseTests
{
    [Theory]
    [InlineData(Holding.Coins)]
    [InlineData(Holding.Scrolls)]
    [InlineData(Holding.Lives)]
    [InlineData((Holding)DropType.Glove)]
    public void ASpendBeyondWhatIsHeldTakesNothingAndEveryChangeIsTold(Holding what)
    {
        using var game = GameDriver.AtTitle();
        var purse = Purse.Instance;
        purse.TrySpend(what, purse.Of(what));
        purse.Earn(what, 2);
        var told = new List<Holding>();
        // The listener is added after the count has been set to 2, so the setup is not among the
        // changes told.
        purse.Changed += told.Add;

        Assert.False(purse.TrySpend(what, 3));
        Assert.Equal(2, purse.Of(what));
        Assert.True(purse.TrySpend(what, 2));
        Assert.False(purse.TrySpend(what, 1));
        Assert.Equal(0, purse.Of(what));
        purse.Earn(what, 4);
        Assert.Equal(4, purse.Of(what));
        // Two notices for four attempts: the spend of 2 and the gift of 4. The two refused spends
        // change nothing and tell nobody.
        Assert.Equal([what, what], told);
        Assert.Throws<ArgumentOutOfRangeException>(() => purse.TrySpend(what, -1));
    }

    [Fact]
    public void ABoosterUsedWithNoneInStockLeavesTheStockAtNothing()
    {
        using var game = GameDriver.Playing(new LevelSketch(". . .\n. . .\n. . .").Colors(4), player => player.malletNumber = 0);

        GameSceneUIManager.Instance.DropUsed(DropType.Spoon, isSuccessful: true);

        // The spoon is counted in malletNumber, and using one with none in stock must leave 0 and
        // not -1.
        Assert.Equal(0, game.Player.malletNumber);
    }

    [Fact]
    public void TheCastleCountersShowWhatIsSpentTheMomentItIsSpent()
    {
        using var game = GameDriver.InCastle(player => (player.coin, player.scrollNum) = (500, 3));
        var screen = CastleSceneUIManager.Instance;

        Purse.Instance.TrySpend(Holding.Coins, 120);
        Purse.Instance.Earn(Holding.Scrolls, 2);

        // 500 less 120 is 380, and 3 plus 2 is 5.
        Assert.Equal(("380", "5"), (screen.coinNumText.text, screen.scrollNumText.text));
    }

    /// <summary>The most that each count holds, as the saved record allows it: a gift past it is cut there, and said.</summary>
    [Theory]
    [InlineData(Holding.Coins, 99_999_999)]
    [InlineData(Holding.Scrolls, 999_999)]
    [InlineData(Holding.Lives, 5)]
    [InlineData((Holding)DropType.AreaBomb, 9_999)]
    [InlineData((Holding)DropType.Glove, 9_999)]
    public void AGiftPastTheMostACountHoldsStopsThereAndThePlayerIsTold(Holding what, int most)
    {
        using var game = GameDriver.AtTitle();
        game.ExpectError("not added");
        var purse = Purse.Instance;
        purse.TrySpend(what, purse.Of(what));
        purse.Earn(what, most - 1);
        // Filling the purse may leave notices of its own, so they are cleared to let the list
        // below show only what the excess gift adds.
        UserDataManager.Instance.Notices.Clear();

        // Earn returns what was really added: with room for one, a gift of 3 gives 1 and the other
        // 2 are lost.
        Assert.Equal(1, purse.Earn(what, 3));
        Assert.Equal(most, purse.Of(what));
        Assert.Equal([SaveNotice.HoldingFull], UserDataManager.Instance.Notices);
        Assert.Equal(0, purse.Earn(what, 0));

        game.Step();
        // The notice is only noted when the gift is cut, and its dialog is open after the next
        // step.
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        UserDataManager.Instance.Save();
        game.Restart();
        game.WaitForLaunch();
        // A full count must also come back unchanged from the saved record, so the limits used
        // when loading must not be lower than the purse's own.
        Assert.Equal(most, Purse.Instance.Of(what));
    }

    /// <summary>Whatever changes the lives, every counter that shows them follows at once.</summary>
    [Fact]
    public void EveryLivesCounterFollowsALifeTakenOrGiven()
    {
        using var game = GameDriver.InCastle();
        (game.Player.life, game.Player.lifeConsumeTime) = (3, LocalTime.Seconds);
        game.Click(CastleSceneUIManager.Instance.lifeBtn);
        game.WaitUntil(() => DialogManagerTemp.Instance.IsOpen(DialogType.GetLifeDlg));
        var (castle, dialog) = (CastleSceneUIManager.Instance, GetLifeDlg.Instance);

        Purse.Instance.TrySpend(Holding.Lives, 1);
        Assert.Equal(("2", "2"), (castle.lifeText.text, dialog.HeartNum.text));
        // This life is given through the life manager and not through the purse, and both counters
        // must still follow: 2 and 2 make 4.
        LifeManager.Instance.AddUserLife(2, false);
        Assert.Equal(("4", "4"), (castle.lifeText.text, dialog.HeartNum.text));
    }
}
