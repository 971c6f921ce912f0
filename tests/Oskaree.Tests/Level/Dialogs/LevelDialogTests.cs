/*
 * Follows the player through the dialogs around a level: the start dialog with its boosters and
 * lesson, the win, the loss with its offers, and quitting. The tests begin either at the start
 * dialog in the castle, through AtTheStartDialog, or inside a running level, and then press
 * buttons by name or call a dialog's handler directly. The results are read from the player's
 * saved data, the board and the texts on screen. Dialogs open and close over time, so a test waits
 * for a dialog, an animation or a scene before it goes on.
 */
using Oskaree.Boards;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Boosters;
using Oskaree.Level.Screen;
using Oskaree.Level.Tutorials;
using Oskaree.Rules;
using Oskaree.UI.Localization;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Level.Dialogs;

public sealed class LevelDialogTests
{
    private static readonly string Rows = string.Join('\n', Enumerable.Repeat(". . . . . .", 6));

    /// <summary>
    /// Builds a new sketch at each use, so a difficulty or move count added in one test does not
    /// reach another.
    /// </summary>
    private static LevelSketch Field => new LevelSketch(Rows).Colors(6);

    private static DialogManagerTemp Dialogs => DialogManagerTemp.Instance;

    /// <summary>
    /// The rows are a free booster on its lesson's level (two bombs stay two), a paid start (three
    /// lives become two, two bombs become one), and a start on unlimited lives, which spends the
    /// bomb but no life.
    /// </summary>
    [Theory]
    [InlineData(14, 5, false, 4, 2)]
    [InlineData(15, 3, false, 2, 1)]
    [InlineData(15, 3, true, 3, 1)]
    public void StartingTakesALifeAndTheChosenBoosterUnlessTheyAreFree(
        int level, int lives, bool unlimited, int livesLeft, int bombsLeft)
    {
        using var game = AtTheStartDialog(Field, level, player => player.bombNumber = 2);
        // With fewer than five lives the recovery clock has been running for 100 seconds; with
        // five it is set to -1, since nothing is left to recover.
        var clock = game.Player.lifeConsumeTime = lives < 5 ? LocalTime.Seconds - 100 : -1;
        (game.Player.life, game.Player.unlimitedLife) = (lives, unlimited);
        (game.Player.unlimitedLifeStartTM, game.Player.unlimitedLifeTM) = (LocalTime.Seconds, 600);
        // On level 14 the lesson's two steps choose the booster and start the level, so the test
        // presses neither button itself.
        if (level == 14)
        {
            game.FollowTutorial();
            game.FollowTutorial();
            game.WaitForPlay();
        }
        else
        {
            game.Click("AreaBomb");
            game.StartLevel();
        }

        Assert.Equal((livesLeft, bombsLeft), (game.Saved.life, game.Saved.bombNumber));
        Assert.Equal(level == 14, game.Saved.boosterTutorialShow[0]);
        // Taking a life from the full five starts the clock. With three lives it is already
        // running and must keep its start, or the player would lose the 100 seconds waited so far.
        Assert.Equal(lives == 5, game.Saved.lifeConsumeTime != clock);
        Assert.Single(game.Board.WindowCells, cell => cell.element!.type == ElementType.AreaBomb);
        Assert.False(GlobalVariables.Current.ShowingTutorial);
    }

    /// <remarks>None in stock: the gift of the new booster, which its unlock promises, may never have been shown.</remarks>
    [Theory]
    [InlineData(DropType.AreaBomb, 2, ElementType.AreaBomb)]
    [InlineData(DropType.AreaBomb, 0, ElementType.AreaBomb)]
    [InlineData(DropType.ColorBomb, 0, ElementType.ColorBomb)]
    public void ABoosterLessonIsGivenAtEveryOpeningOnItsLevelAndItsBoosterStaysFree(
        DropType booster, int stock, ElementType placed)
    {
        using var game = AtTheStartDialog(Field, booster.UnlockLevel(), player => Stock(player, booster) = stock);
        // The notes stand in the order of the boosters' slots; the third booster has no lesson
        // here, so its note stays false.
        bool[] noted = [booster == DropType.AreaBomb, booster == DropType.ColorBomb, false];
        // The slot offers no purchase even with a stock of zero, since the booster is free on this
        // level.
        Assert.False(EnterGameDlg.Instance.slots[booster.TableIndex()].Buy.Node.Active);
        game.FollowTutorial();
        Assert.False(BuyInGameDlg.Instance.isOpenning);
        // After the first of the lesson's two steps nothing is noted yet. The note is written once
        // the lesson has been followed to its end, so a player who leaves halfway gets it again.
        Assert.Equal([false, false, false], game.Player.boosterTutorialShow);
        game.FollowTutorial();
        game.WaitForPlay();
        Assert.Equal(noted, game.Saved.boosterTutorialShow);

        game.ReturnToCastle();
        Dialogs.ShowDialog(DialogType.EnterGameDlg);
        game.Wait(2);
        Assert.True(GlobalVariables.Current.ShowingTutorial);

        // The booster stays free for every try of its level, and a second finish changes no note.
        Assert.True(game.Shows("Booster_Free"));
        // The stock is read again here, so that the comparison below covers the second try alone,
        // whatever the first one left.
        stock = Stock(game.Player, booster);
        game.FollowTutorial();
        game.FollowTutorial();
        game.WaitForPlay();
        Assert.Equal(booster.UnlockLevel(), game.Level.levelData.level);
        Assert.Equal(stock, Stock(game.Saved, booster));
        Assert.Equal(noted, game.Saved.boosterTutorialShow);
        Assert.Single(game.Board.WindowCells, cell => cell.element!.type == placed);
    }

    /// <summary>
    /// Returns the field itself and not its value, so that a test can set the stock through it as
    /// well as read it. A booster other than AreaBomb falls through to the rainbow balls, so a case
    /// with a third booster needs its own branch.
    /// </summary>
    private static ref int Stock(UserData player, DropType booster)
    {
        if (booster == DropType.AreaBomb)
            return ref player.bombNumber;
        return ref player.rainBowBallNumber;
    }

    [Fact]
    public void TheStartDialogCountsGrassAndCloudsOnTheMapAndWearsTheLevelsDifficulty()
    {
        // Neither target is given an amount, so the dialog has to count them from the map's twelve
        // cells.
        var sketch = new LevelSketch(".g . . .\n. W K #\n. . . .").Target(TargetKind.Grass).Target(TargetKind.Cloud).Hard(2);
        using var game = AtTheStartDialog(sketch, 15);
        AssertSaysALifeWasLost(game, false);

        Assert.Equal(["10", "2"], EnterGameDlg.Instance.targetItems.Select(item => item.Require<Label>().Text));
        Assert.Equal(GeneralConfig.UIPictures[UIType.Hard_DlgBG3], EnterGameDlg.Instance.slots[0].Tile.Sprite);
        Assert.Empty(game.FindTextFaults());
    }

    [Fact]
    public void TheStartDialogShowsTheFirstTwoOfThreeTargetsInKindOrder()
    {
        // The targets are given as kinds 3, 0 and 2 with the amounts 9, 7 and 8. In kind order the
        // amounts read 7, 8, 9, and the dialog has room for the first two.
        using var game = AtTheStartDialog(new LevelSketch(". . . .\n. . . .\n. . . .").Target(3, 9).Target(0, 7).Target(2, 8), 15);

        Assert.Equal(["7", "8"], EnterGameDlg.Instance.targetItems.Where(item => item.Active).Select(item => item.Require<Label>().Text));
    }

    [Fact]
    public void ADifficultyWithoutALookPlaysTheLevelAndLeavesTheStartDialogAsItWas()
    {
        using var game = AtTheStartDialog(Field.Hard(2), 15);
        game.Click("EnterGameDlg/Window/Close");
        // The level's file is replaced while the dialog is closed, so the next opening meets a
        // difficulty of -1 after having been dressed for 2.
        GameDriver.PutLevel(game.Folder, 15, Field.Hard(-1).Moves(37).ToJson());
        // The error has to be announced before the click that reopens the dialog, as that is when
        // the level is read again.
        game.ExpectError("level_15.txt is played as it stands");

        game.Click(CastleSceneUIManager.Instance.enterGameBtn);
        game.WaitUntil(() => !EnterGameDlg.Instance.isAniming);

        Assert.Equal(GeneralConfig.UIPictures[UIType.Hard_DlgBG3], EnterGameDlg.Instance.slots[0].Tile.Sprite);
        Assert.True(game.Shows("EnterGameDlg_VeryHard"));
        game.StartLevel();
        // The unknown difficulty reaches the level unchanged, along with the 37 moves that show
        // the new file is the one played.
        Assert.Equal((37, -1), (game.Level.levelData.move, game.Level.levelData.hard));
    }

    [Fact]
    public void APackIsBoughtOnceAndTheEarlierChoiceIsKeptButNotAcrossOpenings()
    {
        using var game = AtTheStartDialog(Field, 26, player => (player.bombNumber, player.coin) = (1, 4000));
        game.Click("AreaBomb");
        game.Click("ColorBombSlot/Buy");
        // The handler is called before and after the real click, as hurried taps would do, and the
        // three calls together must sell one pack.
        BuyInGameDlg.Instance.BuyBtnCLick();
        game.Click("BuyInGameDlg/Window/Buy");
        BuyInGameDlg.Instance.BuyBtnCLick();
        game.WaitForDialog(DialogType.EnterGameDlg);

        // One pack takes 1800 of the 4000 coins and brings three pieces; a second sale would leave
        // 400 coins and six.
        Assert.Equal((2200, 3, 3), (game.Saved.coin, game.Saved.rainBowBallNumber, game.Saved.boosterPurchaseData[1]));
        // The bomb chosen before the purchase is still chosen when the start dialog returns, but
        // closing and reopening the dialog drops the choice.
        Assert.True(GameConfig.Current.CreateOneAreaBoom);

        game.Click("EnterGameDlg/Window/Close");
        game.Click(CastleSceneUIManager.Instance.enterGameBtn);
        Assert.False(GameConfig.Current.CreateOneAreaBoom);
    }

    [Fact]
    public void AStartDialogCoveredWhileOpeningComesBackReadyAndWithoutLivesItOffersSome()
    {
        using var game = AtTheStartDialog(Field, 15);
        // The start dialog has just been asked for and is still opening, so the help covers it in
        // the middle of its animation.
        Dialogs.ShowDialog(DialogType.HelpDlg);
        game.WaitForDialog(DialogType.HelpDlg);
        game.ClickAt(Vector2.One);
        (game.Player.life, game.Player.lifeConsumeTime) = (0, LocalTime.Seconds);
        game.Click("Start");

        Assert.True(Dialogs.IsOpen(DialogType.GetLifeDlg));
        // With no life to spend, the press must not have begun a change of scene behind the offer
        // of lives.
        Assert.False(SceneTransManager.Instance.isReadySwitch);
        Assert.Equal(0, game.Player.life);
    }

    [Fact]
    public void AWinIsCollectedToTheLastCoinAndLeadsBackToTheCastle()
    {
        using var game = GameDriver.Playing(Field, player => (player.coin, player.scrollNum) = (100, 7));
        (game.Player.life, game.Player.lifeConsumeTime) = (3, LocalTime.Seconds - 100);
        PlayGameData.Tuning.OneCoinNum = 15;
        game.WinLevel();
        var dialog = GameWinDlg.Instance;
        dialog.StartCollect();
        // At this moment the rewards are still on their way, so the counters must show the amounts
        // from before the win.
        game.Wait(0.9f);

        Assert.Equal(("100", "7"), (dialog.coinNumTipText.text, dialog.scrollNumTipText.text));
        Assert.StartsWith("28:", dialog.LifeTime.text);
        Assert.False(dialog.DoubleReward.Node.Active);
        Assert.Empty(game.FindTextFaults());

        game.CollectWin();
        // The win's coins are held to a range, between 50 and 200 on top of the 100 at the start.
        Assert.InRange(game.Saved.coin, 150, 300);
        Assert.Equal((game.Saved.coin.ToText(), "8"), (dialog.coinNumTipText.text, dialog.scrollNumTipText.text));
        // A win brings one scroll (7 to 8), gives a life back (3 to 4) and moves the player on to
        // the next level.
        Assert.Equal((8, 4, GameDriver.SketchLevel + 1), (game.Saved.scrollNum, game.Saved.life, game.Saved.level));
    }

    /// <summary>Coins that arrive while a win settles, such as a purchase granted late, are the player's, not the win's.</summary>
    [Fact]
    public void AWinsCoinsAreBookedOnceAndCoinsFromElsewhereAreNotCountedAsWon()
    {
        const int Start = 100, Late = 500;
        using var game = GameDriver.Playing(Field, player => player.coin = Start);
        var isLateIn = false;
        // The first change of the coins comes from the win itself, so the late coins arrive in the
        // middle of its booking.
        Purse.Instance.Changed += what =>
        {
            if (what != Holding.Coins || isLateIn)
                return;
            // Set before the coins are earned, because earning them can raise Changed again and
            // would otherwise bring the handler back here without end.
            isLateIn = true;
            Purse.Instance.Earn(Holding.Coins, Late);
        };
        game.WinLevel();
        var dialog = GameWinDlg.Instance;
        game.Wait(0.1f);

        // What is left after the 100 at the start and the 500 from elsewhere is the win's own.
        // With 80 won, the player holds 680 now and 760 after the video, which doubles the 80 and
        // leaves the 500 alone.
        var won = game.Player.coin - Start - Late;
        Assert.True(won > 0);
        Assert.Equal(won.ToText(), dialog.coinNumText.text);
        dialog.WatchVideoFinish();
        Assert.Equal(Start + Late + 2 * won, game.Player.coin);
        Assert.Equal((2 * won).ToText(), dialog.coinNumText.text);
    }

    /// <summary>
    /// Minutes alone are compared, as some seconds may pass before the check: 1700 seconds are
    /// 28:20 and 1465 are 24:25. A null wait stands for full lives, where no countdown is shown.
    /// </summary>
    [Theory]
    [InlineData(3, false, 1700, "4", "28:")]
    [InlineData(3, true, 1465, "", "24:")]
    [InlineData(5, true, 1465, "5", null)]
    public void TheWinDialogCountsLivesAsTheCastleDoes(int lives, bool unlimited, int secondsLeft, string shown, string? wait)
    {
        using var game = GameDriver.Playing(Field);
        var (player, now) = (game.Player, LocalTime.Seconds);
        (player.life, player.lifeConsumeTime) = (lives, now + secondsLeft - GeneralConfig.LifeRecoverTime);
        (player.unlimitedLife, player.unlimitedLifeStartTM, player.unlimitedLifeTM) = (unlimited, now, secondsLeft);
        game.WinLevel();
        var dialog = GameWinDlg.Instance;
        game.Wait(0.1f);

        // Full lives win over unlimited ones: with five lives the dialog shows the number and no
        // sign of the unlimited time.
        var isUnlimited = unlimited && lives < 5;
        Assert.Equal((isUnlimited, shown), (dialog.UnLimited.Active, dialog.LiftNum.text));
        if (wait is null)
            Assert.True(game.Shows("UI_Full"));
        else
            Assert.StartsWith(wait, dialog.LifeTime.text);
        game.CollectWin();
        Assert.Equal(isUnlimited, CastleSceneUIManager.Instance.unlimitLifeImage.Enabled);
    }

    [Fact]
    public void ThePiggyBanksShareStandsOnTheWinDialogsParchmentClearOfItsFrame()
    {
        // The painted frame of the dialog's panel is about this wide.
        const float Frame = 36;
        using var game = GameDriver.Playing(Field);
        (game.Player.isBanking, game.Player.BankSaleStartTM, game.Player.BankSaleTM) = (true, LocalTime.Seconds, 600);
        game.WinLevel();
        game.Wait(1);

        var dialog = GameWinDlg.Instance;
        // The window's first framed image is taken as its panel, so a framed image placed before
        // it among the children would be measured instead.
        var panel = game.ScreenArea(dialog.Frame.Window.Children.Select(part => part.Get<Image>()).First(image => image?.Type == ImageType.Framed)!);
        var parchment = new Rect(panel.X + Frame, panel.Y + Frame, panel.Width - 2 * Frame, panel.Height - 2 * Frame);
        var share = dialog.Cat.Node.GetAllInChildren<Graphic>();
        // Makes sure that the share is really there, since the check of its parts below would pass
        // on an empty list.
        Assert.Contains(share, part => part is LabelBase { Text: ['+', ..] });
        // Two opposite corners inside the parchment are enough to place the whole rectangle inside
        // it.
        Assert.All(share, part => Assert.True(
            parchment.Contains(game.ScreenArea(part).Min) && parchment.Contains(game.ScreenArea(part).Max),
            $"{part.Node.FullName} at {game.ScreenArea(part)} is not on the parchment {parchment}"));
    }

    [Fact]
    public void TheWinDialogsCountersStandInTheCastlesOrder()
    {
        using var game = GameDriver.Playing(Field);
        game.WinLevel();
        var dialog = GameWinDlg.Instance;
        float[] won = [.. new[] { dialog.LifeTime, dialog.coinNumTipText, dialog.scrollNumTipText }.Select(X)];
        game.CollectWin();
        var castle = CastleSceneUIManager.Instance;
        float[] kept = [.. new[] { castle.lifeRecoveTimeText, castle.coinNumText, castle.scrollNumText }.Select(X)];

        // The two screens place their counters at different positions, so their order from left to
        // right is compared and not the positions.
        Assert.Equal(Ranks(kept), Ranks(won));

        static float X(LocalizationText counter) => counter.Node.Position.X;
        // A counter's rank is the number of counters to its left: the places 300, 100 and 200 give
        // 2, 0 and 1.
        static int[] Ranks(float[] places) => [.. places.Select(place => places.Count(other => other < place))];
    }

    /// <summary>
    /// The price and the extra pieces grow with the continues already used, and a count past the
    /// table's end stays at its last row, as the case of nine shows.
    /// </summary>
    [Theory]
    [InlineData(0, 900, 0)]
    [InlineData(2, 1900, 2)]
    [InlineData(9, 2800, 4)]
    public void ExtraMovesAreSoldOncePerOpeningAndPastTheTableAtItsLastRow(int earlierLosses, int price, int pieces)
    {
        using var game = GameDriver.Playing(Field, player => player.coin = 9000);
        game.Level.continueNum = earlierLosses;
        game.LoseLevel();
        // Three presses in a row, two by the handler and one by a click, must lead to one sale.
        GameLoseDlg.Instance.BtnConfirmClicked();
        game.Click("Continue");
        GameLoseDlg.Instance.BtnConfirmClicked();
        game.WaitForTurn();

        // After nine earlier continues, 9000 - 2800 leaves 6200 coins; a second sale would show in
        // the coins, the moves and the purchase count alike.
        Assert.Equal((9000 - price, 5, 1), (game.Saved.coin, game.Level.MovesLeft, game.Saved.boosterPurchaseData[6]));
        Assert.Equal(pieces, game.Board.WindowCells.Count(cell => cell.element!.IsBomb()));
        game.PlayMove();
        Assert.Equal(4, game.Level.MovesLeft);
    }

    [Fact]
    public void ShortOfCoinsNothingIsSoldAndARecoveryCountsAsAContinue()
    {
        using var game = GameDriver.Playing(Field, player => player.coin = 300);
        game.LoseLevel();
        game.Click("Continue");
        Dialogs.ShowDialog(DialogType.HelpDlg);
        game.WaitForDialog(DialogType.HelpDlg);
        game.ClickAt(Vector2.One);

        // The price now reads 1400, where a first continue costs 900 in the test above, although
        // no coins were taken and no moves were given.
        Assert.Equal((300, 0, "1400"), (game.Player.coin, game.Level.MovesLeft, GameLoseDlg.Instance.GlodNum.text));
        Assert.Empty(game.FindTextFaults());
    }

    [Fact]
    public void AnAdvertisementGrantsTheMovesForNothingOnlyIfItIsWatchedToItsEnd()
    {
        using var game = GameDriver.Playing(Field, player => player.coin = 1000);
        game.LoseLevel();
        game.Click("WatchAd");
        // An advertisement closed early brings a message and no moves; the second one is watched
        // through and gives five, with the coins untouched.
        game.CloseAdEarly();
        Assert.True(game.Shows("GameLoseDlg_NoAd"));
        Assert.Equal(0, game.Level.MovesLeft);

        game.Wait(10);
        game.Click("WatchAd");
        game.WatchAd();
        game.WaitForTurn();
        Assert.Equal((1000, 5), (game.Player.coin, game.Level.MovesLeft));
    }

    [Fact]
    public void GivingUpAndRetryingCostsALifeAndOneStreakStepAndLeavesOneScreen()
    {
        using var game = GameDriver.Playing(Field);
        (game.Player.life, game.Player.lifeConsumeTime, game.Player.isComboing) = (4, LocalTime.Seconds - 100, true);
        (game.Player.ComboStartTM, game.Player.ComboTM) = (LocalTime.Seconds, LocalTime.SecondsPerDay);
        GlobalVariables.Current.ComboNum = 3;
        game.LoseLevel();
        game.Click("GameLoseDlg/Window/Close");
        // The clock was set 100 seconds back, so a difference of at most one second shows that
        // giving up has started it anew.
        Assert.InRange(LocalTime.Seconds - game.Saved.lifeConsumeTime, 0, 1);
        AssertSaysALifeWasLost(game, true);

        game.StartLevel();
        // The retry takes one life (4 to 3), the streak falls by one step (3 to 2), and the level
        // begins again with its 20 moves.
        Assert.Equal((3, 2, 20), (game.Saved.life, GlobalVariables.Current.ComboNum, game.Level.MovesLeft));
        // The screen of the lost level must be gone, or two of them would answer to the same play.
        Assert.Single(game.World.Scenes.FindAll<GameSceneUIManager>());
        game.PlayMove();
    }

    [Fact]
    public void QuittingKeepsTheLifeTakenAndReportsTheLastOne()
    {
        using var game = GameDriver.Playing(Field, player => player.coin = 500);
        (game.Player.life, game.Player.lifeConsumeTime) = (0, LocalTime.Seconds);
        game.PlayMove();
        Dialogs.ShowDialog(DialogType.QuitLevelDlg);
        // Staying closes the dialog and gives the board back, which the next move proves.
        game.Click("Stay");
        game.Wait(0.5f);
        game.PlayMove();
        Dialogs.ShowDialog(DialogType.QuitLevelDlg);
        game.Click("QuitLevelDlg/Window/Quit");
        AssertSaysALifeWasLost(game, true);
        game.Click("EnterGameDlg/Window/Close");
        game.WaitForScene(SceneType.CastleScene);

        Assert.Equal((0, 500, true), (game.Saved.life, game.Saved.coin, game.Saved.NoLifeLevelSend));
        // Quitting must lift the pause too, or the castle would stand still.
        Assert.False(UpdateManager.Instance.isPause || Dialogs.IsOpen(DialogType.EnterGameDlg));
    }

    /// <summary>With unlimited lives no life is taken at the start, so none is said to be lost on leaving or losing.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void LeavingOrLosingSaysALifeIsLostOnlyWhenOneWasTaken(bool unlimited, bool byLeaving)
    {
        using var game = GameDriver.Playing(Field);
        (game.Player.life, game.Player.unlimitedLife) = (4, unlimited);
        (game.Player.unlimitedLifeStartTM, game.Player.unlimitedLifeTM) = (LocalTime.Seconds, 600);
        if (byLeaving)
        {
            game.PlayMove();
            Dialogs.ShowDialog(DialogType.QuitLevelDlg);
            game.WaitUntil(() => !QuitLevelDlg.Instance.isAniming);
            // One text excludes the other: the dialog either warns of the lost life or speaks of
            // the unlimited ones.
            Assert.Equal((!unlimited, unlimited), (game.Shows("QuitLevelDlg_Text"), game.Shows("GetLifeDlg_UnlimitedLives")));
            game.Click("QuitLevelDlg/Window/Quit");
        }
        else
        {
            game.LoseLevel();
            game.Click("GameLoseDlg/Window/Close");
        }

        game.WaitUntil(() => !EnterGameDlg.Instance.isAniming);
        Assert.Equal(!unlimited, game.Shows("EnterGameDlg_LifeLost"));
        // The count is the same in all four cases, because a life is taken at the start of a level
        // and not on leaving it.
        Assert.Equal(4, game.Player.life);
    }

    [Fact]
    public void AWinCoveredWhileItsRewardsFlyStillLeavesForTheCastle()
    {
        using var game = GameDriver.Playing(Field.Hard(2));
        game.WinLevel();
        // The rewards can be collected once the dialog's own animation has reached this point, so
        // an earlier click could be lost.
        game.WaitUntil(() => GameWinDlg.Instance.isCanCollect);
        game.Click("Collect");
        // The help covers the dialog while the rewards are flying, and the way to the castle must
        // not depend on the dialog staying in sight.
        Dialogs.ShowDialog(DialogType.HelpDlg);
        game.WaitForDialog(DialogType.HelpDlg);
        game.ClickAt(Vector2.One);

        game.WaitForScene(SceneType.CastleScene);
        Assert.Equal(2, game.Saved.scrollNum);
    }

    [Fact]
    public void ShortOfCoinsInALevelThePlayerGoesThroughTheShopToThePackAndPlaysOn()
    {
        using var game = GameDriver.Playing(Field, player => (player.coin, player.malletNumber) = (1000, 0));
        // The pack costs 1800 and the player has 1000, so the purchase leads to the shop. The card
        // brings 1000 more, and 2000 - 1800 leaves 200.
        game.Click("SpoonSlot/Buy");
        game.Click("BuyInGameDlg/Window/Buy");
        game.Wait(1);
        game.Click("Card7/Buy");
        game.AnswerStore(buy: true);
        game.Click("Ok");
        game.WaitForDialog(DialogType.BuyInGameDlg);
        Assert.Equal("2000", BuyInGameDlg.Instance.totalGold.text);

        game.Click("BuyInGameDlg/Window/Buy");
        // The dialog has to be gone before the move is made, or it would still cover the board.
        game.WaitUntil(() => !BuyInGameDlg.Instance.Node.Active);
        game.PlayMove();
        Assert.Equal((200, 3, 19), (game.Saved.coin, game.Saved.malletNumber, game.Level.MovesLeft));
        Assert.True(game.Saved.NoGoldLevelSend);
    }

    [Fact]
    public void ARetryWithoutLivesGoesThroughTheRefillAndIntoTheLevel()
    {
        using var game = GameDriver.Playing(Field, player => player.coin = 2000);
        (game.Player.life, game.Player.lifeConsumeTime) = (0, LocalTime.Seconds);
        game.LoseLevel();
        game.Click("GameLoseDlg/Window/Close");
        game.Click("EnterGameDlg/Window/Start");
        game.Click("Refill");
        game.WaitForDialog(DialogType.EnterGameDlg);
        game.StartLevel();
        game.PlayMove();

        // The refill costs 900 of the 2000 coins and fills the lives to five; the start takes one
        // of them and the move one of the 20.
        Assert.Equal((1100, 4, 19), (game.Saved.coin, game.Saved.life, game.Level.MovesLeft));
        Assert.False(game.Saved.NoGoldLevelSend);
    }

    /// <summary>
    /// One language is written from right to left and the other from left to right, so the lesson
    /// is checked in both directions.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.English)]
    public void TheBoosterLessonLeavesTheTitleAndTheBoostersInSight(SystemLanguage language)
    {
        // The arrow bobs towards what it points at.
        const float ArrowBob = 20;
        using var game = AtTheStartDialog(Field, DropType.AreaBomb.UnlockLevel(), player => player.bombNumber = 1, language);
        var dialog = EnterGameDlg.Instance;
        Rect[] boosters = [.. dialog.slots.Select(slot => AreaOf(slot.Tile))];
        (string Lesson, Rect PointedAt)[] lessons = [("4", boosters[0]), ("7", AreaOf(dialog.startGameBtn.Image!))];
        foreach (var (lesson, pointedAt) in lessons)
        {
            // Lesson "4" points at the first booster and lesson "7" at the start button. Following
            // the first brings up the second, so the order of the list matters.
            game.WaitUntil(() => TutorialManager.Instance.currentTutorial?.Name == lesson, what: $"lesson {lesson}");
            game.Wait(1);
            var overlay = TutorialManager.Instance.currentTutorial!;
            // The arrow's area is widened by its bob, so that it stays clear of its target through
            // the whole movement.
            var arrow = AreaOf(overlay.Find("Arrow")!.GetInChildren<Image>()!, ArrowBob);
            var tip = overlay.Find("TipArea")!.GetAllInChildren<Image>().ConvertAll(part => AreaOf(part));

            Assert.DoesNotContain(boosters, arrow.Overlaps);
            Assert.False(arrow.Overlaps(pointedAt), $"Lesson {lesson}'s arrow covers what it points at.");
            Assert.All(tip, part =>
            {
                Assert.False(part.Overlaps(AreaOf(dialog.Frame.Title)), $"Lesson {lesson}'s tip covers the title.");
                Assert.False(part.Overlaps(pointedAt) || part.Overlaps(arrow), $"Lesson {lesson}'s tip covers the arrow's way.");
                Assert.DoesNotContain(boosters, part.Overlaps);
            });
            game.FollowTutorial();
        }

        // Measures a part on screen from its two opposite corners, which lie around its pivot: a
        // size of 100 by 40 with the pivot in the middle runs from (-50, -20) to (50, 20) before
        // the conversion. The margin is added on both sides, so 20 makes the area 40 wider and 40
        // higher.
        static Rect AreaOf(Graphic part, float margin = 0)
        {
            var low = part.Node.LocalToScreen(-part.Pivot * part.Size);
            var area = Rect.FromCorners(low, part.Node.LocalToScreen((Vector2.One - part.Pivot) * part.Size));
            return Rect.Around(area.Center, area.Size + new Vector2(2 * margin));
        }
    }

    /// <summary>
    /// Starts a game in the castle with the given level as the player's next one and asks for its
    /// start dialog. The level's file is supplied with the game's start, and the player is changed
    /// before the dialog is shown, so that it opens on the final state. The dialog may still be
    /// opening on return, so a test that reads its finished look has to wait. The caller disposes
    /// of the game.
    /// </summary>
    private static GameDriver AtTheStartDialog(
        LevelSketch sketch, int level, Action<UserData>? player = null, SystemLanguage language = LanguageConfig.Persian)
    {
        var start = new GameStart { Files = folder => GameDriver.PutLevel(folder, level, sketch.ToJson()), Language = language };
        var game = GameDriver.InChapter(1, start);
        game.Player.level = level;
        player?.Invoke(game.Player);
        CastleSceneUIManager.Instance.UpdateBtnText();
        Dialogs.ShowDialog(DialogType.EnterGameDlg);
        return game;
    }

    /// <summary>A retry says that the life played for is gone, with a sorry face; the start of a level is glad.</summary>
    private static void AssertSaysALifeWasLost(GameDriver game, bool isLost)
    {
        // The text and the face are read once the opening animation has ended.
        game.WaitUntil(() => !EnterGameDlg.Instance.isAniming);
        Assert.Equal(isLost, game.Shows("EnterGameDlg_LifeLost"));
        Assert.Equal(isLost ? "Deza_Sad" : "Deza_Happy", EnterGameDlg.Instance.onlooker.Sprite!.Name);
    }
}
