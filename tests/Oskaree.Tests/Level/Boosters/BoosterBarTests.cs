/*
 * Plays levels through the game driver and checks the booster slots of the level screen: what a
 * use costs, how a slot behaves when it is locked or empty, and how one booster gives way to
 * another. The tests set the player's stock before play, press the slots by name and compare the
 * player's data, the level and the screen.
 */
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Level.Screen;
using Oskaree.Rules.Messages;

namespace Oskaree.Tests.Level.Boosters;

public sealed class BoosterBarTests
{
    private static LevelSketch Field => new LevelSketch(string.Join('\n', Enumerable.Repeat(". . . . . .", 6))).Colors(6);

    private static GameSceneUIManager Screen => GameSceneUIManager.Instance;

    [Fact]
    public void OnItsUnlockLevelTheFirstUseIsFreeAndTheNextComesFromTheStock()
    {
        using var game = GameDriver.Playing(Field, player => player.malletNumber = 1, level: 9);
        foreach (var stockLeft in (int[])[1, 0])
        {
            game.Click("Spoon");
            game.Tap((2, 2));
            game.WaitForTurn();
            // The stock of one outlasts the first use and falls to zero with the second.
            Assert.Equal(stockLeft, game.Player.malletNumber);
        }

        Assert.True(Screen.BoosterSlots[0].Buy.Node.Active);
        Assert.Equal((2, 20), (game.Level.DropUseNum, game.Level.MovesLeft));
        // Two uses leave a single report, so the free one is not reported as used.
        Assert.Equal(600, Assert.Single(game.Device.Analytics, report => report.Kind == AnalyticsKind.ItemUsed).Price);
    }

    [Fact]
    public void LockedAndEmptySlotsNeverArmAndALockExplainsItself()
    {
        using var game = GameDriver.Playing(Field, player => player.magicMalletNumber = 5, level: 10);
        Post.PlayerControl(true);
        Assert.DoesNotContain(Screen.itemToggleArray, toggle => toggle.Interactable);

        game.Click("HammerSlot/Lock");
        game.Click("GloveSlot/Lock");
        game.Wait(1);
        // The glove's tip has taken the place of the hammer's.
        Assert.Equal([false, false, true], Screen.BoosterSlots.Select(slot => slot.Tip.Active));
        game.Wait(2);
        Assert.False(Screen.BoosterSlots[2].Tip.Active);
    }

    [Fact]
    public void AnEmptySlotSellsAPackAndOnlyOneBoosterIsInHand()
    {
        using var game = GameDriver.Playing(Field, player => (player.coin, player.gloveNumber) = (4000, 1));
        game.Click("HammerSlot/Buy");
        game.Click("BuyInGameDlg/Window/Buy");
        game.Click("Glove");
        game.Click("Hammer");

        // The pack costs 3600 of the 4000 coins and holds three hammers.
        Assert.Equal((400, 3, true), (game.Saved.coin, game.Saved.magicMalletNumber, game.Saved.NoGoldLevelSend));
        Assert.Equal(DropType.Hammer, game.Level.dropType);
        Assert.Equal([false, true, false], Screen.itemToggleArray.Select(toggle => toggle.IsOn));

        // A second press on the booster in hand puts it down.
        game.Click("Hammer");
        Assert.Equal(DropType.None, game.Level.dropType);
    }
}
