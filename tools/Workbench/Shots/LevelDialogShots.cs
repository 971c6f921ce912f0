/*
 * Photographs the dialogs around a level, a win, three dialogs of the castle, and the tutorials
 * that a new player meets. The scripts play through GameDriver, on boards sketched from Field
 * where a level is needed, and write to the player's data to reach a state quickly. A click often
 * needs the dialog opened by the step before, so the order of calls matters. Pictures go through
 * Shoot, which lets the screen settle for 0.75 seconds first.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Boosters;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Plots;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;

namespace Oskaree.Workbench.Shots;

/// <summary>The dialogs around a level in their three looks, the booster bar, and the castle's small dialogs.</summary>
internal sealed class LevelDialogShots : ShotScript
{
    /// <summary>
    /// Nine rows of nine dots, each dot a piece left to chance.
    /// </summary>
    private static readonly string Field = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));

    public void AroundALevel()
    {
        // The index is also the value for Hard and part of the file names: level 19 is played at
        // 0, level 26 at 1 and level 500 at 2.
        foreach (var (hard, level) in ((int[])[19, 26, 500]).Index())
        {
            var sketch = new LevelSketch(Field).Colors(6).Target(4, 30).Target(1, 25).Hard(hard);
            using var game = GameDriver.Playing(sketch, Equip, level: level, start: Start);
            // At level 19 the glove's slot still has a lock to click. The colour bomb further down
            // differs in the same way: Lock in the first round, Buy in the others.
            if (hard == 0)
                game.Click("GloveSlot/Lock");
            game.Click("Spoon");
            Shoot(game, $"bar-{hard}");
            // The combo is off in the first round, although its time and count are set there too.
            game.Player.isComboing = hard > 0;
            (game.Player.ComboStartTM, game.Player.ComboTM) = (LocalTime.Seconds, LocalTime.SecondsPerDay);
            GlobalVariables.Current.ComboNum = 4;
            DialogManagerTemp.Instance.ShowDialog(DialogType.QuitLevelDlg);
            Shoot(game, $"quit-{hard}");
            game.Click("Stay");
            // Gives 0, 2 and 4 continues, so that the lose dialog is seen at different counts.
            game.Level.continueNum = hard * 2;
            game.LoseLevel();
            Shoot(game, $"lose-{hard}");
            game.Click("GameLoseDlg/Window/Close");
            // Closing the lose dialog leads to the start dialog, where this booster is chosen.
            game.Click("AreaBomb");
            Shoot(game, $"start-{hard}");
            game.Click("EnterGameDlg/Window/Boosters/" + (hard > 0 ? "ColorBombSlot/Buy" : "ColorBombSlot/Lock"));
            Shoot(game, $"buy-{hard}");
        }
    }

    public void Win()
    {
        using var game = GameDriver.Playing(new LevelSketch(Field).Hard(2), player => player.life = 2, start: Start);
        (game.Player.isBanking, game.Player.BankSaleStartTM, game.Player.BankSaleTM) = (true, LocalTime.Seconds, 9000);
        game.WinLevel();
        // Shoot adds its own 0.75 seconds, so the picture comes 3.55 seconds after the win.
        game.Wait(2.8f);
        Shoot(game, "win");
        game.Click("Collect");
        Shoot(game, "win-collect");
    }

    public void InTheCastle()
    {
        using var game = GameDriver.InChapter(1, start: Start);
        GlobalVariables.Current.ComboNum = 2;
        foreach (var type in (DialogType[])[DialogType.ComboDlg, DialogType.LackOfScrollDlg, DialogType.StageRewardDlg])
        {
            DialogManagerTemp.Instance.ShowDialogAndPopAll(type);
            game.Wait(1.2f);
            Shoot(game, $"castle-{type}");
        }

        // The stage reward is last in the list and so still open, and a click in the middle opens
        // its gift. The two pictures fall 1.05 and 1.8 seconds after the click.
        game.ClickAt(View.ScreenSize / 2);
        game.Wait(0.3f);
        Shoot(game, "gift-opening");
        Shoot(game, "gift-open");
    }

    public void Tutorials()
    {
        using var game = GameDriver.InCastle(player => player.tutorialProgress = TutorialStage.New, start: Start);
        game.WaitUntil(() => game.IsPlayingCutScene);
        game.FinishCutScene(skip: true);
        game.WaitForScene(SceneType.GameScene);
        game.WinLevel();
        game.CollectWin();
        Follow(game);
        Follow(game);
        game.WaitUntil(() => PlotManager.Instance.currStep > 0);
        game.FinishCutScene(skip: true);
        game.Player.scrollNum = 50;
        // Plays tasks until the tutorial reaches ChangingDesign. The list must not run empty
        // before that, as its first entry is read without a check.
        while (game.Player.tutorialProgress < TutorialStage.ChangingDesign)
        {
            game.StartTask(TaskManager.Instance.showTaskList[0].ID);
            game.FinishCutScene(skip: true);
        }

        Follow(game);
        game.ChooseDesign(0);
        (game.Player.level, game.Player.bombNumber) = (DropType.AreaBomb.UnlockLevel(), 3);
        // The level file has to be in place before the enter button is clicked. Its number is the
        // one at which the area bomb unlocks, and the player already holds three.
        GameDriver.PutLevel(game.Folder, game.Player.level, new LevelSketch(Field).Colors(5).Target(4, 30).ToJson());
        game.Click(CastleSceneUIManager.Instance.enterGameBtn);
        Follow(game);
        Follow(game);
    }

    /// <summary>
    /// Waits for the next tutorial, saves it under its own name and plays it through, so each call
    /// covers one tutorial. The name is read before FollowTutorial, while that tutorial is still
    /// the current one.
    /// </summary>
    private void Follow(GameDriver game)
    {
        game.WaitUntil(() => GlobalVariables.Current.ShowingTutorial);
        game.Wait(1.6f);
        Shoot(game, "tutorial-" + TutorialManager.Instance.currentTutorial!.Name);
        game.FollowTutorial();
    }

    private static void Equip(UserData player) => (player.bombNumber, player.malletNumber, player.doubleBeesNumber) = (3, 12, 1);

    private void Shoot(GameDriver game, string name)
    {
        game.Wait(0.75f);
        Save("dialogs/" + name);
    }
}
