using Oskaree.Castle.Screen;
using Oskaree.Core.Holdings;
using Oskaree.Core.Saves;
using Oskaree.Level.Screen;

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
        purse.Changed += told.Add;

        Assert.False(purse.TrySpend(what, 3));
        Assert.Equal(2, purse.Of(what));
        Assert.True(purse.TrySpend(what, 2));
        Assert.False(purse.TrySpend(what, 1));
        Assert.Equal(0, purse.Of(what));
        purse.Earn(what, 4);
        Assert.Equal(4, purse.Of(what));
        Assert.Equal([what, what], told);
        Assert.Throws<ArgumentOutOfRangeException>(() => purse.TrySpend(what, -1));
    }

    [Fact]
    public void ABoosterUsedWithNoneInStockLeavesTheStockAtNothing()
    {
        using var game = GameDriver.Playing(new LevelSketch(". . .\n. . .\n. . .").Colors(4), player => player.malletNumber = 0);

        GameSceneUIManager.Instance.DropUsed(DropType.Spoon, isSuccessful: true);

        Assert.Equal(0, game.Player.malletNumber);
    }

    [Fact]
    public void TheCastleCountersShowWhatIsSpentTheMomentItIsSpent()
    {
        using var game = GameDriver.InCastle(player => (player.coin, player.scrollNum) = (500, 3));
        var screen = CastleSceneUIManager.Instance;

        Purse.Instance.TrySpend(Holding.Coins, 120);
        Purse.Instance.Earn(Holding.Scrolls, 2);

        Assert.Equal(("380", "5"), (screen.coinNumText.text, screen.scrollNumText.text));
    }
}
