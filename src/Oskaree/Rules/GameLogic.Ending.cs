using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Lives;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using Oskaree.UI.Dialogs;

namespace Oskaree.Rules;

// The moves, and the two ways in which a level ends.
public sealed partial class GameLogic
{
    private const float LoseAfterStillSeconds = 1.5f;
    private const float PieceFadeSeconds = 0.5f;
    private const float EffectFadeSeconds = 0.3f;
    private const float WinDialogDelay = 0.35f;

    /// <summary>Every target has been reached.</summary>
    public bool isFinish;

    /// <summary>The end bonus has begun.</summary>
    public bool isFinishing;

    /// <summary>Special pieces pay coins when they fire.</summary>
    public bool BombToGold;

    /// <summary>How many more new pieces the end bonus deals before its matches stop making special pieces.</summary>
    public int bonusRefillsLeft;

    /// <summary>
    /// The end bonus has dealt its share of new pieces, so that its matches make no more special pieces, which would fire
    /// by themselves and, with few colours, breed for minutes.
    /// </summary>
    public bool IsBonusDyingDown => isFinishing && bonusRefillsLeft <= 0;

    /// <summary>The moves used. Play goes through <see cref="TotleMoveCount"/>.</summary>
    public int totleMoveCount;

    /// <summary>How often the lose dialog has opened in this level.</summary>
    public int continueNum;

    /// <summary>The coins, scrolls and piggy-bank coins from before the settlement.</summary>
    public int initCoinsNum, initScrollNum, initBankNum;

    /// <summary>The coins that the last win has booked so far: the settlement's, and whatever its bonus and dialog added.</summary>
    public int wonCoins { get; private set; }

    /// <summary>What the first four targets still needed at the first loss.</summary>
    public readonly int[] target = new int[4];

    /// <summary>The moves left at a win that no loss came before.</summary>
    public int stepCount;

    /// <summary>Special pieces fire by themselves, as they do in the end bonus.</summary>
    public bool BombAutoBomb { get; set; }

    public int MovesLeft => levelData.move - totleMoveCount;

    /// <summary>The moves used. Using up the last one loses the level, unless the turn still reaches the targets.</summary>
    public int TotleMoveCount
    {
        get => totleMoveCount;
        set
        {
            totleMoveCount = value;
            ILevelScreen.Current.SetMoveText(MovesLeft);
            coroutin?.Stop();
            if (MovesLeft > 0)
            {
                isDestroyAnyThing = true;
            }
            else if (!isFinish)
            {
                // The turn stays open while a fish or a skill has yet to act, and either may still win the level.
                Post.PlayerControl(false);
                LevelTime.AfterStill(currentBoard, LoseAfterStillSeconds, () => LevelTime.When(() => IsTurnClosed, Lose));
            }
        }
    }

    /// <summary>The player has made a move.</summary>
    public void UseMove()
    {
        TotleMoveCount++;
        isMoveCountReduce = true;
    }

    /// <summary>Books a won level, with the coins that the end bonus is going to show.</summary>
    /// <param name="cellList">The cells with a special piece.</param>
    /// <param name="typeList">The special pieces that the moves left will become.</param>
    public void SettleAccounts(List<Cell>? cellList = null, List<ElementType>? typeList = null)
    {
        var (saves, tuning, shared) = (UserDataManager.Instance, PlayGameData.Tuning, GlobalVariables.Current);
        if (continueNum == 0)
            stepCount = MovesLeft;
        (initCoinsNum, initScrollNum, initBankNum) = (saves.GetCoin(), saves.GetScrollNum(), saves.GetBankNum());
        DebugUtils.Log(DebugType.Other, $"Game Win Level {saves.GetProgress()}");

        int coins = tuning.CoinsFor(levelData.hard)
            + ProcessTool.GetAllCoin(typeList ?? []) + ProcessTool.GetAllCoin(cellList ?? []);
        wonCoins = 0;
        BookWinCoins(coins);
        Purse.Instance.Earn(Holding.Scrolls, tuning.ScrollsFor(levelData.hard));

        if (!shared.UseAddStep)
            StartAnalyticsIEnumerator((int)LevelResult.Win);
        if (saves.GetIsComboing())
            shared.ComboNum++;
        saves.IncreaseLevel();
        ReturnEntryLife();
        if (Lessons.Instance.Stage == TutorialStage.FirstLevelPending)
            Lessons.Instance.Reach(TutorialStage.FirstLevelWon);
        saves.Save();
        shared.LevelFirstPass = true;

        // The player may leave during the bonus, and never see the level's end.
        ForgetAttempts();
    }

    /// <summary>
    /// Brings the coins of the last win up to a total, with the piggy bank's share of them. Only what the win has not yet
    /// booked is added, so that the settlement, the bonus and the win dialog pay each coin once, and coins earned or spent
    /// meanwhile stay as they are. A total below what is booked changes nothing.
    /// </summary>
    public void BookWinCoins(int total)
    {
        var more = total - wonCoins;
        if (more <= 0)
            return;

        wonCoins = total;
        Purse.Instance.Earn(Holding.Coins, more);
        var saves = UserDataManager.Instance;
        saves.SetBankNum((int)Math.Min(int.MaxValue, saves.GetBankNum() + (long)more * PlayGameData.Tuning.BankSaleMultiple));
    }

    /// <summary>Ends a won level: the board fades, and the win dialog opens.</summary>
    public void GameEnd(uint message, object? argument)
    {
        UpdateManager.Instance.PauseGame();
        ILevelScreen.Current.isCanSkipFinish = false;
        Post.PlayerControl(false);
        ForgetAttempts();
        if (Analytics.HasPlausibleWealth)
        {
            Analytics.FinishLevel(PlayedLevel);
            Analytics.SetPlayerLevel(Player.level);
        }

        var restoreColors = FadeOut(currentBoard.Node);
        UpdateManager.Instance.AddNormalUpdateToManager(ActionUpdate.After(WinDialogDelay, () =>
        {
            restoreColors();
            if (!this.Exists())
                return;

            Array.ForEach(boardArray, board => board.Node.Active = false);
            DialogManagerTemp.Instance.CloseAllDialogs();
            DialogManagerTemp.Instance.ShowDialog(DialogType.GameWinDlg);
        }));
    }

    /// <returns>What undoes the fade. The board's pooled effects will be used again.</returns>
    private static Action FadeOut(Node board)
    {
        var fades = board.GetAllInChildren<Renderer>().ConvertAll(renderer =>
            (renderer, renderer.Color, renderer.TweenFade(0, renderer is SpriteRenderer ? PieceFadeSeconds : EffectFadeSeconds)));
        return () =>
        {
            foreach (var (renderer, color, fade) in fades)
            {
                fade.Kill();
                renderer.Color = color;
            }
        };
    }

    private static void ForgetAttempts()
    {
        GlobalVariables.Current.ChallenageNum = -1;
        GlobalVariables.Current.probabilityList = null;
    }

    private static void ReturnEntryLife()
    {
        if (!Player.unlimitedLife)
            LifeManager.Instance.AddUserLife(1, false);
    }

    private void Lose()
    {
        if (isFinish)
            return;

        DebugUtils.Log(DebugType.Other, $"Game Lose Level {UserDataManager.Instance.GetProgress()}");
        if (continueNum == 0)
        {
            foreach (var (index, kind) in tarIDArray.Skip(1).Take(target.Length).Index())
                target[index] = levelData.targetList[kind];
        }

        StartAnalyticsIEnumerator((int)LevelResult.Lose);
        if (Analytics.HasPlausibleWealth)
            ReportLoss();
        continueNum++;
        DialogManagerTemp.Instance.ShowDialog(DialogType.GameLoseDlg);
    }

    /// <summary>Reports, once for each player, the level at which the last life was lost.</summary>
    public static void ReportLastLife()
    {
        if (Player is { life: <= 0, NoLifeLevelSend: false })
        {
            Analytics.Event("NoLifeLevel", "NoLifeLevel", Player.level.ToText());
            Analytics.Event("NoLifeLevelCalculate", "NoLifeLevel", Player.level.ToText(), Player.level);
            UserDataManager.Instance.MarkNoLivesReported();
            UserDataManager.Instance.Save();
        }
    }

    private void ReportLoss()
    {
        ReportLastLife();
        if (continueNum == 0)
            Analytics.FailLevel(Player.level);
    }
}
