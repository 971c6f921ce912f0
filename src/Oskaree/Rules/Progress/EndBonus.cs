using Oskaree.Boards;
using Oskaree.Boards.Queries;
using Oskaree.Core;
using Oskaree.Core.Bus;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;

namespace Oskaree.Rules.Progress;

/// <summary>
/// What follows the last target: the win is booked, a banner shows, the special pieces on the board fire, and then each move
/// left becomes one more. Every step waits for a still board.
/// </summary>
public static class EndBonus
{
    private const float BannerDelay = 0.5f;
    private const float BannerSeconds = 2;
    private const float ShortPause = 0.1f;
    private const float PauseAfterBlasts = 1;
    private const float FireInterval = 0.07f;

    /// <summary>Far more new pieces than a volley of a shipped level brings, at most six boardfuls.</summary>
    private const int BoardfulsPerVolley = 10;

    private static GameLogic Level => GameLogic.Instance;

    private static ILevelScreen Screen => ILevelScreen.Current;

    public static void Start(Board board)
    {
        Level.isFinishing = true;
        Post.PlayerControl(false);
        AllowCascade(board);

        // The gifts are drawn now because the settlement pays for them in advance, so that leaving early loses nothing.
        List<ElementType> gifts = [];
        for (int move = 0; move < Level.MovesLeft; move++)
            gifts.Add(DrawGift());
        MathTool.ListRandom(gifts);
        Level.SettleAccounts(GetHaveElementAndCellTool.GetBombCellList(board), gifts);
        LevelTime.AfterStill(board, BannerDelay, () => Congratulate(board, gifts));
    }

    /// <summary>Fires the special pieces in the cells one after another.</summary>
    public static void Fire(Board board, List<Cell> cells, Action then)
    {
        Level.BombAutoBomb = true;
        AllowCascade(board);
        var hits = cells.ConvertAll(cell => new ElementRemoveInfo(cell, RemoveFrom: ElementType.ColorBomb));
        Post.Removal(new RemoveElementListMessage(hits, FireInterval, board, action: then));
    }

    /// <summary>Ends the level once the board has been still for a while.</summary>
    public static void Finish(Board board, float stillSeconds) => ProcessTool.GameEndUIDeal(board, EndLevel, stillSeconds);

    /// <summary>
    /// Special pieces made in the bonus fire by themselves, and with three colours they make more as fast as they go, for
    /// minutes. So the matches of each volley make special pieces until some boardfuls of new pieces have come, and then
    /// only vanish.
    /// </summary>
    private static void AllowCascade(Board board) =>
        Level.bonusRefillsLeft = BoardfulsPerVolley * board.WindowCells.Count(cell => !cell.empty);

    private static ElementType DrawGift() => (ElementType)Rng.Game.Range((int)ElementType.FlyBomb, (int)ElementType.ColorBomb);

    private static void Congratulate(Board board, List<ElementType> gifts)
    {
        Level.BombToGold = true;
        DialogManagerTemp.Instance.CloseAllDialogs();
        DialogManagerTemp.Instance.ShowDialog(DialogType.CongratulationDlg);
        LevelTime.AfterStill(board, BannerSeconds, () =>
        {
            Screen.ActiveCoinAndBookGrid(true);
            Screen.SkillRoot.Active = false;
            LevelTime.AfterStill(board, ShortPause, () => FireStandingBombs(board, gifts));
        });
    }

    private static void FireStandingBombs(Board board, List<ElementType> gifts)
    {
        Level.BombAutoBomb = true;
        var bombs = GetHaveElementAndCellTool.GetBombCellList(board);
        if (bombs.Count > 0)
        {
            Fire(board, bombs, () => LevelTime.AfterStill(board, PauseAfterBlasts, () => HandOutGifts(board, gifts)));
        }
        else if (Level.MovesLeft > 0)
        {
            LevelTime.AfterStill(board, ShortPause, () => HandOutGifts(board, gifts));
        }
        else
        {
            Screen.isCanSkipFinish = false;
            Finish(board, 0);
        }
    }

    private static void HandOutGifts(Board board, List<ElementType> gifts)
    {
        Level.BombAutoBomb = false;
        var cells = MathTool.ListRandom(GetHaveElementAndCellTool.GetNormalCellList(board)).Take(gifts.Count).ToList();
        Post.CreateBombWhenFinish(new CreateBombWhenFinish(cells, gifts));
    }

    private static void EndLevel()
    {
        Level.BombAutoBomb = Level.BombToGold = false;
        Post.Bus(BusMessage.GameEnd);
    }
}
