/*
 * Plays the castle's main screen and checks its buttons, counters, arrows, offers and dialogs.
 * Nearly every test enters a settled castle through CastlePlay.Enter, writes the state it needs
 * straight into the player or the plot manager, then calls the screen's own update or lets game
 * time pass, and looks at what is shown. Elapsed time is often made by moving a stored start time
 * back from LocalTime.Seconds instead of waiting. The waits that remain are tuned to the length of
 * the animations, so a change to those can call for new numbers here.
 */
using Oskaree.Castle;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Rules;
using Oskaree.Story.Plots;
using Oskaree.UI.Dialogs;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class CastleScreenTests
{
    /// <summary>
    /// Looked up at each use, because the instance belongs to the running game.
    /// </summary>
    private static DialogManagerTemp Dialogs => DialogManagerTemp.Instance;

    /// <summary>
    /// Play stands here twice: with lives left it leads to the level, with none to the dialog that
    /// gives lives.
    /// </summary>
    [Theory]
    [InlineData("Tasks", 5, DialogType.TaskAndRoleDlg)]
    [InlineData("Play", 5, DialogType.EnterGameDlg)]
    [InlineData("Play", 0, DialogType.GetLifeDlg)]
    [InlineData("Life", 5, DialogType.GetLifeDlg)]
    [InlineData("Coins", 5, DialogType.ShopDlg)]
    [InlineData("Scrolls", 5, DialogType.HelpDlg)]
    [InlineData("Settings", 5, DialogType.SettingDlg)]
    [InlineData("Inbox", 5, DialogType.InboxDlg)]
    public void AButtonOpensItsDialog(string button, int lives, DialogType dialog)
    {
        // The recovery of lives is counted from now, so that no life grows back before the click.
        using var game = Enter();
        (game.Player.life, game.Player.lifeConsumeTime) = (lives, LocalTime.Seconds);

        game.Click(button);

        game.WaitForDialog(dialog);
    }

    /// <summary>
    /// The pass without a cut-scene has to come first, because the other one leaves the buttons off
    /// the screen.
    /// </summary>
    [Fact]
    public void TheButtonsMakeWayForADialogAndComeBackUnlessACutSceneRuns()
    {
        using var game = Enter();
        foreach (var inCutScene in new[] { false, true })
        {
            game.PressKey(Key.Escape);
            game.Wait(1);
            // The buttons leave over the upper edge, so a height above the view's means that they
            // are gone.
            Assert.True(game.ScreenPointOf(Screen.glodBtn.Node).Y > View.Height);

            // Set while the dialog is open, as it is the closing that decides whether the buttons
            // return.
            PlotManager.Instance.isPlotFinish = !inCutScene;
            game.Click("Stay");
            game.Wait(1);
            Assert.Equal(!inCutScene, game.CanClick(Screen.glodBtn.Node));
        }
    }

    /// <summary>
    /// Below an hour the text is minutes and seconds, so 1799 is 29:59; the unlimited 7500 seconds
    /// are 2 hours and 5 minutes, shown as 02:05. Full lives win over both.
    /// </summary>
    [Theory]
    [InlineData(2, false, 59, "00:59")]
    [InlineData(2, false, 1799, "29:59")]
    [InlineData(2, true, 7500, "02:05")]
    [InlineData(5, true, 7500, "UI_Full")]
    public void TheLifeCounterCountsDown(int lives, bool unlimited, int secondsLeft, string text)
    {
        using var game = Enter();
        // A life is due LifeRecoverTime after lifeConsumeTime, so with 59 seconds left that moment
        // is put at now + 59 - LifeRecoverTime.
        var (player, now) = (game.Player, LocalTime.Seconds);
        (player.life, player.lifeConsumeTime) = (lives, now + secondsLeft - GeneralConfig.LifeRecoverTime);
        (player.unlimitedLife, player.unlimitedLifeStartTM, player.unlimitedLifeTM) = (unlimited, now, secondsLeft);

        Screen.UpdateTimeText();

        Assert.True(game.Shows(text));
        Assert.Equal(unlimited && lives < 5, Screen.unlimitLifeImage.Enabled);
    }

    [Fact]
    public void PastTheLastLevelThePlayButtonSaysSo()
    {
        using var game = Enter();
        game.Player.level = 9999;
        // The level was changed directly, so the button is told to look at it again before the
        // click.
        Screen.UpdateBtnSprite();

        game.Click("Play");

        Assert.True(game.Shows("UI_CastleComingSoon"));
        Assert.False(Dialogs.IsDialogShowing());
    }

    /// <summary>
    /// Without an override the built-in difficulty counts, and 3 is one that the button cannot
    /// show. An override of 30 moves wins with its own difficulty 2 over the built-in 0, while one
    /// of 0 moves is reported as an error and the built-in level stays in force.
    /// </summary>
    [Theory]
    [InlineData(2, null, UIType.Hard_buttonRuZhan)]
    [InlineData(3, null, UIType.Normal_buttonRuZhan)]
    [InlineData(0, 30, UIType.Hard_buttonRuZhan)]
    [InlineData(0, 0, UIType.Easy_buttonRuZhan)]
    public void ThePlayButtonShowsTheDifficultyOfTheLevelThatIsPlayed(int builtInHard, int? overrideMoves, UIType look)
    {
        // The button first takes the look of a normal level, which a difficulty it cannot show leaves in place.
        const int Normal = 900, Next = 901;
        var sketch = new LevelSketch(". . . . .\n. . . . .\n. . . . .\n. . . . .");
        var start = new GameStart
        {
            Files = folder =>
            {
                GameDriver.PutBuiltInLevel(folder, Normal, sketch.Hard(1).ToJson());
                GameDriver.PutBuiltInLevel(folder, Next, sketch.Hard(builtInHard).ToJson());
                // Null writes no override at all; 0 does write one, which the game then turns
                // down.
                if (overrideMoves is { } moves)
                    GameDriver.PutLevel(folder, Next, sketch.Hard(2).Moves(moves).ToJson());
            },
            ExpectedErrors = overrideMoves is 0 ? [$"level_{Next}.txt"] : [],
        };
        using var game = Enter(start: start);

        foreach (var level in (int[])[Normal, Next])
        {
            game.Player.level = level;
            Screen.UpdateBtnSprite();
        }

        Assert.Same(GeneralConfig.UIPictures[look], Screen.enterGameBtn.Image!.Sprite);
    }

    /// <summary>
    /// The first and last rows differ only in the level: at 5 a scroll in hand brings up the arrow
    /// at the tasks, at 6 no arrow is left.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true, false)]
    [InlineData(5, 0, false, true)]
    [InlineData(6, 1, false, false)]
    public void InTheFirstLevelsAnArrowPointsAtWhatToDoNext(int level, int scrolls, bool atTasks, bool atPlay)
    {
        // Level and scrolls are set before the castle is entered, since nothing here refreshes the
        // screen afterwards.
        using var game = Enter(player => (player.level, player.scrollNum) = (level, scrolls));

        Assert.Equal((atTasks, atPlay), (Screen.taskArrow.Active, Screen.transArrow.Active));
    }

    [Fact]
    public void TheDeveloperKeysGiveLivesFreeTheCameraAndLightARoomWithoutSavingIt()
    {
        using var game = Enter();
        game.World.Input.DeveloperKeys = true;
        // Pretends that a cut-scene runs, so that the finished plot found below must be the work
        // of the keys.
        PlotManager.Instance.isPlotFinish = false;

        Array.ForEach([Key.Q, Key.U, Key.O], game.PressKey);
        game.Wait(1);

        Assert.Equal((true, 60), (game.Player.unlimitedLife, game.Player.unlimitedLifeTM));
        Assert.True(PlotManager.Instance.isPlotFinish);
        // A room is lit when its cover is wholly transparent; the next line makes sure that the
        // player's list of unlocked rooms was not touched.
        Assert.Equal(0, CastleManager.Instance.GetRoom(CastleManager.LateRoom)!.Cover.Require<SpriteRenderer>().Color.A);
        Assert.DoesNotContain(CastleManager.LateRoom, game.Player.UnlockRoomIDList);
    }

    [Fact]
    public void ScrollsFlownForAnOlderPlotLandBeforeItStarts()
    {
        using var game = Enter();
        // Remembered so that the flying scrolls can be told from the images that the screen
        // already had.
        var before = Screen.Node.Children.ToList();

        Screen.StartRoutine(Screen.FlyIcon(7, Vector3.Zero, 3));
        game.Wait(0.9f);
        var scrolls = Screen.Node.Children.Except(before).Where(node => node.Get<Image>() is not null).ToList();
        Assert.Equal(3, scrolls.Count);
        Assert.NotEqual(7, PlotManager.Instance.currPlotID);
        // The scrolls are still flying after 0.9 seconds and have landed by 1.3; by then plot 7
        // runs and their nodes are gone.
        game.Wait(0.4f);

        Assert.Equal(7, PlotManager.Instance.currPlotID);
        Assert.DoesNotContain(scrolls, scroll => scroll.Exists());
    }

    [Fact]
    public void ASaleShowsItsButtonUntilItsTimeIsUp()
    {
        using var game = Enter();
        (game.Player.isSaling, game.Player.SaleStartTM, game.Player.SaleTM) = (true, LocalTime.Seconds, 3);
        game.Step(2);
        Assert.True(game.CanClick(Screen.SaleBtn.Node));

        // With the two frames above, this takes the clock past the sale's 3 seconds.
        game.Wait(3);

        Assert.False(Screen.SaleBtn.Node.Active || game.Player.isSaling);
    }

    /// <summary>
    /// An offer is due from its level on if it was not shown before. Afterwards the cooldown must
    /// be exceeded, not just reached: shown exactly the cooldown ago it is still held back, one
    /// second more and it is due.
    /// </summary>
    [Fact]
    public void EachOfferComesAtItsLevelAndAgainOnlyAfterItsCooldown()
    {
        using var game = Enter();
        var (player, tuning) = (game.Player, PlayGameData.Tuning);
        game.ExpectError("User Changed System time");
        (Func<bool> Check, int Level, long Cooldown, Action<long> LastShown)[] offers =
        [
            (Screen.CheckBankActive, tuning.BankSaleActiveLevel, tuning.BankSaleCDTime, time => player.BankSaleStartTM = time),
            (Screen.CheckShowCombo, tuning.ComboActiveLevel, tuning.ComboCDTime, time => player.ComboStartTM = time),
            (Screen.CheckShowSaleDlg, tuning.SaleActiveLevel, tuning.SaleCDTime, CountSale),
        ];

        foreach (var (check, level, cooldown, lastShown) in offers)
        {
            player.level = level - 1;
            Assert.False(check());
            player.level = level;
            Assert.True(check());
            // The -10 puts the last showing ten seconds into the future, as if the clock had been
            // set back.
            foreach (var (ago, due) in new[] { (-10, false), (cooldown, false), (cooldown + 1, true) })
            {
                lastShown(LocalTime.Seconds - ago);
                Assert.Equal(due, check());
            }
        }

        (player.moneySpend, player.LastBuyTime) = (21, LocalTime.Seconds - tuning.HighUserCheckTime + 1);
        // The sale comes last in the loop, which leaves it due; so it is the money spent, with a
        // purchase one second short of HighUserCheckTime ago, that holds it back.
        Assert.False(Screen.CheckShowSaleDlg());

        // A clock set back only delays the offer, and is logged as an error.
        var clockLines = game.Logged.Where(entry => entry.Message.Contains("User Changed System time")).ToList();
        Assert.NotEmpty(clockLines);
        Assert.All(clockLines, entry => Assert.Equal(LogKind.Error, entry.Kind));

        // A sale is remembered by a count as well as a time, the other two offers by a time alone.
        void CountSale(long time) => (player.SaleShowNum, player.SaleShowTime_L) = (1, time);
    }

    /// <summary>
    /// The driver's day must be that of the first row. The other rows lie one and three days before
    /// it: a bonus collected the day before keeps the streak, an older one sets it to 0.
    /// </summary>
    [Theory]
    [InlineData("2026:03:21", false, 3)]
    [InlineData("2026:03:20", true, 3)]
    [InlineData("2026:03:18", true, 0)]
    public void TheDailyBonusComesOnceADayAndASkippedDayEndsTheStreak(string collected, bool offered, int streak)
    {
        using var game = Enter();
        (game.Player.level, game.Player.PreGetDailyBonusTime2, game.Player.DailyBonuseLevel) = (20, collected, 3);

        // The tuple is worked out from left to right, so the streak is read after ShowDailyBonus
        // has had its effect on it.
        Assert.Equal((offered, streak), (CastleSceneManager.Instance.ShowDailyBonus(), game.Player.DailyBonuseLevel));
    }

    [Fact]
    public void AnEntryGivesOneNewBoosterAndAsksForARatingOnlyAfterAWin()
    {
        using var game = Enter();
        game.Player.level = 11;
        GlobalVariables.Current.LevelFirstPass = true;
        // The first call uses up the win, so the second has nothing left to ask about.
        Assert.Equal((true, false), (Screen.ShowLevelDialog(), Screen.ShowLevelDialog()));

        game.Player.level = 25;
        // One call unlocks the area bomb and leaves the colour bomb locked, even at this level.
        Assert.True(Screen.ShowUnLockDrop());
        Assert.Equal((true, false), (game.Player.UnlockAreaBomb, game.Player.UnlockColorBomb));
    }

    [Fact]
    public void NewCoinsFlyIntoTheBankBehindTheMaskAndAThresholdOpensIt()
    {
        using var game = Enter();
        var player = game.Player;
        (player.isBanking, player.BankSaleStartTM, player.BankSaleTM, player.BankNum) = (true, LocalTime.Seconds, 1000, 6990);
        // Gives the bank's button 6990 as the number shown last; the 20 coins up to 7010 are what
        // flies in afterwards.
        Screen.ShowUI();
        game.Wait(3);

        player.BankNum = 7010;
        Screen.ShowUI();
        // In mid-flight the old number still stands, and the mask holds back both clicks and the
        // Escape key.
        game.Wait(1.2f);
        Assert.True(game.Shows("6990"));
        Assert.False(game.CanClick(Screen.taskBtn.Node));
        game.PressKey(Key.Escape);
        Assert.False(Dialogs.IsDialogShowing());
        game.Wait(0.6f);
        Assert.True(game.Shows("7010") && game.Shows("+20"));
        game.Wait(0.5f);
        Assert.True(Dialogs.IsOpen(DialogType.BankDlg));
        Assert.False(GlobalVariables.Current.IsMaskCastleUI);
    }

    [Fact]
    public void TheRenovationDialogWaitsThenClosesAndEndsOneStep()
    {
        using var game = Enter();
        // Cleared first, so that a finished step can only come from the dialog.
        PlotManager.Instance.isStepFinished = false;
        var dialog = EntranceRenovatedDlg.Instance;
        game.Player.stage = 3;

        dialog.Enter();
        // After 2 seconds the button is still locked, after 3.1 it can be clicked.
        game.Wait(2);
        Assert.False(game.CanClick(dialog.continueBtn.Node));
        Assert.Equal("Name3", dialog.roomNameImage.Sprite!.Name);
        game.Wait(1.1f);
        game.Click(dialog.continueBtn);
        Assert.True(PlotManager.Instance.isStepFinished);

        // Closes the dialog a second time, as a double click would. A step reported twice would
        // end the cut-scene's next step too.
        PlotManager.Instance.isStepFinished = false;
        dialog.BtnCloseClick();
        game.Wait(1);
        Assert.False(PlotManager.Instance.isStepFinished || dialog.Node.Active);
    }
}
