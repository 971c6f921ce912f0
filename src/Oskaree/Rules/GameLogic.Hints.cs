using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Messages;

namespace Oskaree.Rules;

// The search for a move, and what it serves: the reshuffle of a dead board, the hint, and automatic play.
public sealed partial class GameLogic
{
    /// <summary>The idle seconds until a hint is chosen, and from then until it shows.</summary>
    private const float maxRefreshTime = 2, maxWaitTime = 2;
    private const float GatherSeconds = 0.6f;
    private const float DealSeconds = 0.3f;
    private const int MostReshuffles = 12;

    /// <summary>This still period has had its hint.</summary>
    public bool isTiping;
    public bool isTipEnable = true;
    public float currentTipWaitCD;

    private Routine? coroutin;

    /// <summary>The cells of the hint on show.</summary>
    private List<Cell>? hintedCells;

    /// <summary>The strongest special piece that the last search found.</summary>
    public Element? Bomb { get; set; }

    /// <summary>The best swap that the last search found.</summary>
    public RemoveCheckInfo? tipTarget { get; set; }

    /// <summary>Every swap in the playing window that makes a match.</summary>
    public static List<RemoveCheckInfo> FindSwaps(Board board)
    {
        var swaps = new List<RemoveCheckInfo>();
        var sides = new List<Cell>();
        foreach (var cell in board.WindowCellsLeftward.Where(cell => cell.element is not null && !cell.Blocked()))
        {
            foreach (var side in GetHaveElementAndCellTool.GetCellAround4(board, cell.row, cell.col, sides))
            {
                if (side.element is not { } mover || !mover.IsStandard() || !side.isTopElementClear())
                    continue;

                // Most swaps make nothing: they are ruled out before anything is gathered for them.
                (cell.element, side.element) = (side.element, cell.element);
                if (RemoveMatchTool.WouldMatch(board, mover, isAllArea: false))
                {
                    var swap = RemoveMatchTool.RemoveMatchCheck(board, mover, isAllArea: false);
                    swap.otherList.Add(side.element!);
                    swaps.Add(swap);
                }

                (cell.element, side.element) = (side.element, cell.element);
            }
        }

        return swaps;
    }

    /// <summary>Whether there is no move. The best are left in <see cref="tipTarget"/> and <see cref="Bomb"/>.</summary>
    public bool isDie(Board board)
    {
        tipTarget = null;
        FindSwaps(board).ForEach(SetTipTarget);
        Bomb = board.WindowCellsLeftward
            .Where(cell => !cell.Blocked() && cell.element is { IsLiveBomb: true })
            .MaxBy(cell => cell.element!.type)?.element;
        return Bomb is null && tipTarget is null;
    }

    /// <summary>Keeps the swap if it makes a better piece than the one kept, or the same from heavier pieces.</summary>
    public void SetTipTarget(RemoveCheckInfo info)
    {
        if (info.list is not { Count: > 1 } || info.otherList.Count == 0)
            return;
        if (tipTarget is not { } kept || (info.type, info.totalWeight).CompareTo((kept.type, kept.totalWeight)) > 0)
            tipTarget = info;
    }

    /// <summary>Reshuffles a dead board before the player's eyes, and gives control back afterwards.</summary>
    /// <returns>Whether the board was dead.</returns>
    public bool IsRefeshElement(Board board)
    {
        if (!isDie(board))
            return false;

        DebugUtils.Log(DebugType.Other, "死局！");
        Post.PlayerControl(false);
        Post.RefreshElement(board);
        LevelTime.After(GatherSeconds, () =>
        {
            ReshuffleUntilAlive(board);
            LevelTime.After(DealSeconds, () =>
            {
                Post.PlayerControl(true);
                Post.FinishRefreshElement(board);
                SettleLeftovers(board);
            });
        });
        return true;
    }

    /// <summary>Reshuffles a new board at once if it is dead.</summary>
    /// <returns>Whether it was.</returns>
    public bool IsRefeshElementByInit(Board board)
    {
        if (!isDie(board))
            return false;

        DebugUtils.Log(DebugType.Other, "死局！");
        ReshuffleUntilAlive(board);
        return true;
    }

    /// <summary>Ends the hint that is on show or about to be.</summary>
    public void StopTip(uint message, object? argument)
    {
        coroutin?.Stop();
        if (hintedCells is not null)
            Post.StopTip(hintedCells);
        hintedCells = null;
    }

    public void AutoMatch(RemoveCheckInfo info)
    {
        if (!isFinish)
            info.AutoMatch();
    }

    private void ReshuffleUntilAlive(Board board)
    {
        for (int attempt = 0; attempt < MostReshuffles; attempt++)
        {
            board.RefreshBoard();
            if (!isDie(board))
            {
                DebugUtils.Log(DebugType.Other, "刷新成功！");
                return;
            }
        }

        DebugUtils.LogError(DebugType.Other, "刷新次数过多，场景中无法形成可消除组合！");
    }

    /// <summary>Uses up the last search: a swap that makes a special piece, else firing one, else a plain match.</summary>
    private RemoveCheckInfo? TakeBestMove()
    {
        var move = Bomb is null || tipTarget is { type: > RemoveMatchTool.PlainMatch } ? tipTarget : RemoveCheckInfo.Firing(Bomb);
        (tipTarget, Bomb) = (null, null);
        return move;
    }

    private void TickAutoPlay()
    {
        if (TestConfig.Current.isAutoMatch && isGameRunning && isUserCanPlay && !isGuiding && TakeBestMove() is { } move)
            AutoMatch(move);
    }

    private void TickHint(float frameTime)
    {
        if (!isGameRunning || !isTipEnable || isGuiding || isTiping || isFinish)
            return;

        currentTipWaitCD += frameTime;
        if (currentTipWaitCD < maxRefreshTime)
            return;

        isTiping = true;
        if (TakeBestMove() is { } move)
            coroutin = StartRoutine(TipShow(move));
    }

    private IEnumerable<Wait> TipShow(RemoveCheckInfo info)
    {
        yield return LevelTime.Pass(maxWaitTime);
        if (isFinish)
            yield break;

        info.Tip();
        hintedCells = [.. info.Pieces.Select(piece => piece.Cell)];
    }
}
