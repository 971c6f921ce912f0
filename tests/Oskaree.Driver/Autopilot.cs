/*
 * Plays the game by repeated small acts until a caller's condition holds. PlayUntil alternates one
 * Act with a few steps of the game and watches for progress. Act looks at the screen afresh each
 * time and answers the most pressing thing on it: store sheet, advertisement, design choice,
 * tutorial, dialog, and only then the castle, the level or the title screen. Clicks go through
 * GameDriver, and the seeded choice makes the few random decisions.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Skills;
using Oskaree.Rules;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;

namespace Oskaree.Driver;

/// <summary>
/// A patient player who looks at the screen and does the obvious thing, through real input: answers whatever is asked, buys
/// every task that the scrolls allow, and otherwise plays the next level. It is given coins for extra moves and time for lives.
/// </summary>
public sealed class Autopilot(GameDriver game, int seed)
{
    /// <summary>
    /// Counts acts in a row, not time; a change of level, chapter or finished tasks sets the count
    /// back to 0.
    /// </summary>
    private const int MostActsWithoutProgress = 3000;
    private const int CoinsForMoves = 20_000;

    /// <summary>The buttons that lead on, best first. A dialog without any of them wants a tap, or only patience.</summary>
    private static readonly string[] WaysOn = ["Collect", "Claim", "Take", "Done", "Stay", "Close", "Cancel"];

    /// <summary>
    /// One generator serves all choices, so an extra draw anywhere shifts those that follow for the
    /// same seed.
    /// </summary>
    private readonly Rng choice = new(seed);

    /// <summary>Whether the castle is on show with nothing asked of the player.</summary>
    public bool IsAtLeisure => game.Scene == nameof(SceneType.CastleScene) && !IsInTransit && !game.IsPlayingCutScene
        && !GlobalVariables.Current.ShowingTutorial && FrontDialog is null && game.CanClick(Castle.enterGameBtn.Node);

    private static CastleSceneUIManager Castle => CastleSceneUIManager.Instance;

    /// <summary>
    /// A missing InitGame counts as in transit too, because null does not match the pattern.
    /// </summary>
    private static bool IsInTransit =>
        PerGame<InitGame>.Live is not { isStarting: false } || GlobalVariables.Current.IsMaskDialog;

    /// <summary>
    /// Where several dialogs are open, the last one found is taken as the front.
    /// </summary>
    private BaseDialog? FrontDialog => game.World.Scenes.FindAll<BaseDialog>().FindLast(dialog => dialog.isOpenning);

    /// <summary>
    /// The first listed task that the scrolls pay for, not the cheapest; null if there is none.
    /// </summary>
    private TaskConfigData? AffordableTask =>
        TaskManager.Instance.showTaskList.Find(task => task.CostScrollNum <= game.Player.scrollNum);

    /// <summary>
    /// A finished chapter is also business for the task button, even with no scrolls to spend, as
    /// long as the stage is not past MaxStage.
    /// </summary>
    private bool HasTaskBusiness =>
        AffordableTask is not null || (TaskManager.Instance.JudgeStageFinish() && game.Player.stage <= GeneralConfig.MaxStage);

    /// <summary>Plays until a condition holds; fails if neither a level nor a task is finished for too long.</summary>
    public void PlayUntil(Func<bool> done)
    {
        var (progress, acts) = (Progress(), 0);
        while (!done())
        {
            Act();
            game.Step(6);
            (progress, acts) = Progress() == progress ? (progress, acts + 1) : (Progress(), 0);
            if (acts > MostActsWithoutProgress)
                throw new TimeoutException(
                    $"No way on at {progress} in {game.Scene}, dialog {FrontDialog?.type}, with {Reachable()}.");
        }

        string Progress() =>
            Invariant.Format($"level {game.Player.level}, chapter {game.Player.stage} after {game.Player.finishTaskString}");

        string Reachable() => $"[{string.Join(", ", game.ReachableControls().Select(control => control.Node.Name))}] in reach";
    }

    private void Act()
    {
        // The purchase is declined, and this comes first because nothing below handles the store
        // sheet.
        if (game.Shows("StoreSheet_Cancel"))
        {
            game.AnswerStore(buy: false);
            return;
        }

        // The click is tried before the transit check, so an advertisement is closed even during a
        // transit. Either way this act is over.
        if (TryClick("AdCard/Done", "AdCard/Close") || IsInTransit)
            return;

        var inCastle = game.Scene == nameof(SceneType.CastleScene);
        if (inCastle && game.IsChoosingDesign && FrontDialog is null)
            ChooseDesign();
        else if (GlobalVariables.Current.ShowingTutorial)
            game.FollowTutorial();
        else if (FrontDialog is { } dialog)
            Answer(dialog);
        else if (inCastle)
            ActInCastle();
        else if (game.Scene == nameof(SceneType.GameScene))
            ActInLevel();
        else
            TryClick("Play");
    }

    private void ChooseDesign()
    {
        // Confirm is tried only after a design was clicked. If the design is out of reach, a later
        // act draws again.
        if (TryClick($"Design{choice.Range(0, 3).ToText()}"))
            TryClick("Confirm");
    }

    private void ActInCastle()
    {
        if (game.IsPlayingCutScene)
        {
            // A line is skipped only on a draw of 0 and with Skip in reach; otherwise a tap in the
            // middle of the screen answers it. Between lines nothing is clicked.
            if (game.IsLineShown && !(choice.Range(0, 8) == 0 && TryClick("Skip")))
                game.ClickAt(View.ScreenSize / 2);
        }
        else if ((HasTaskBusiness ? Castle.taskBtn : Castle.enterGameBtn) is var button && game.CanClick(button.Node))
        {
            game.Click(button);
        }
    }

    private void Answer(BaseDialog dialog)
    {
        // A dialog still in motion is left for a later act.
        if (dialog.isAniming)
            return;

        switch (dialog)
        {
            // Without an affordable task this case does not match, and the dialog is handled by
            // the default one.
            case TaskAndRoleDlg when AffordableTask is { } task:
                var card = TaskPanelManager.Instance.taskSonPanelList.Find(card => card.currTaskData.ID == task.ID);
                // The card may be missing or out of reach; then the dialog is closed, or tapped if
                // it has no Close in reach.
                if (card is not null && game.CanClick(card.doTaskBtn.Node))
                    game.Click(card.doTaskBtn);
                else if (!TryClick("Close"))
                    game.ClickAt(View.ScreenSize / 2);
                break;
            case EnterGameDlg:
                WaitForALife();
                TryClick("Start");
                break;
            case GameLoseDlg:
                // Raises the coins to the floor but never lowers them: 500 becomes 20,000, while
                // 25,000 stays.
                game.Player.coin = Math.Max(game.Player.coin, CoinsForMoves);
                TryClick("Continue");
                break;
            default:
                // Buttons outside this dialog do not count here. With none inside, a tap is the
                // answer; with some, but none of WaysOn in reach, the first is clicked.
                var controls = game.ReachableControls()
                    .FindAll(control => control is Button && control.Node.IsWithin(dialog.Node));
                if (controls.Count == 0)
                    game.ClickAt(View.ScreenSize / 2);
                else if (!TryClick(WaysOn))
                    game.Click(controls[0]);
                break;
        }
    }

    private void WaitForALife()
    {
        if (game.Player.life == 0)
        {
            // Moves the game's clock on by an hour, then lets the game run so that it can take
            // notice before Start is tried.
            game.Clock.Advance(TimeSpan.FromHours(1));
            game.Wait(1.5f);
        }
    }

    private void ActInLevel()
    {
        // The settings panel, while it is unfolded, keeps the board from being played.
        if (TryClick("Fold") || PerGame<GameLogic>.Live is not { isFinish: false } level)
            return;

        // A guide goes before free play, as it prescribes the move.
        if (level.isGuiding)
        {
            game.FollowGuide();
        }
        else if (level.dropType != DropType.None)
        {
            // Puts back the booster that somebody left in hand.
            TryClick(level.dropType.ToString());
        }
        else if (level is { isGameRunning: true, isUserCanPlay: true, IsTurnClosed: true, MovesLeft: > 0 }
            && !SkillManager.Instance.isSkilling)
        {
            // The conditions above see to it that the board is between turns, with no skill under
            // way, when the move is chosen.
            var move = AimingBot.Choose(game.Board);
            // The owner's kind tells a shot from a swap; only a swap uses otherList.
            if (move.owner.IsBomb())
                game.Fire((move.owner.row, move.owner.col));
            else
                game.Swap((move.owner.row, move.owner.col), (move.otherList[0].row, move.otherList[0].col));
            game.Wait(0.6f);
        }
        else
        {
            game.Wait(0.3f);
        }
    }

    /// <summary>
    /// Clicks the first of the names that is in reach, in the order given, and tells whether it
    /// clicked, not whether the click had an effect. A name must match whole parts at the end of
    /// the node's path: Done fits AdCard/Done beneath some root, but not a node called Undone.
    /// </summary>
    private bool TryClick(params string[] names)
    {
        var controls = game.ReachableControls();
        var found = names
            .Select(name => controls.Find(control => control.Node.FullName.EndsWith("/" + name, StringComparison.Ordinal)))
            .FirstOrDefault(control => control is not null);
        if (found is not null)
            game.ClickAt(game.ScreenPointOf(found.Node));
        return found is not null;
    }
}
