using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Rules.Messages;

/// <summary>
/// The logic queue: the rules' requests, turned into timed work on the board. The main loop drains it once a frame, after
/// the level's callbacks; its routines belong to the loop, so they stop with the level's.
/// </summary>
public sealed partial class LogicQueue : ILogicPass
{
    private const float GloveSwapSeconds = 0.5f;
    private const float GloveSeconds = 1.2f;
    private const float PathTipFadeSeconds = 0.15f;
    private const float PathTipStepSeconds = 0.09f;

    private readonly List<LogicMessageEvent> logicMessageList = [];
    private readonly List<LogicMessageEvent> currentlogicMessageList = [];

    /// <summary>The running game's queue, which the main loop drains from the first message on.</summary>
    public static LogicQueue Instance => PerGame<LogicQueue>.Live ?? Open();

    private static GameLogic Level => GameLogic.Instance;

    private static UpdateManager Loop => UpdateManager.Instance;

    /// <summary>Queues a message for the next logic pass.</summary>
    internal void Add(LogicMessageEvent message) => logicMessageList.Add(message);

    public void Clear() => logicMessageList.Clear();

    /// <summary>The logic pass. What its handlers post waits for the next; one that fails is logged and passed over.</summary>
    public void Run()
    {
        currentlogicMessageList.AddRange(logicMessageList);
        logicMessageList.Clear();
        foreach (var message in currentlogicMessageList)
            Guard.Run((Queue: this, message), static call => call.Queue.Dispatch(call.message));
        currentlogicMessageList.Clear();
    }

    /// <summary>Flashes the arrows of the window's paths from their heads on, as a wave. Play does not start it.</summary>
    public static IEnumerable<Wait> ShowMoveDirection(Board board)
    {
        var wave = board.HeadCellCollect.FindAll(cell => board.InWindow(cell.row, cell.col));
        while (wave.Count > 0)
        {
            foreach (var arrow in wave.Select(cell => cell.DirTip))
            {
                arrow.SetAlpha(0);
                arrow.Node.Active = true;
                arrow.DOGameTweenFade(1, PathTipFadeSeconds).SetLoops(2, LoopType.Yoyo);
            }

            wave = [.. wave.Select(cell => cell.NextCell).OfType<Cell>()];
            yield return LevelTime.Pass(PathTipStepSeconds);
        }
    }

    private static void Swap(SwitchMessage swap)
    {
        Post.Bus(BusMessage.Swap, swap.board);
        if (Level.dropType != DropType.Glove)
        {
            TrySwap(isUseGlove: false);
            return;
        }

        Post.GloveMove(new GloveMove(swap.element1, swap.element2));
        Level.DropUsed(DropType.Glove, true);
        swap.board.HoldFor(GloveSeconds);
        LevelTime.After(GloveSwapSeconds, () =>
        {
            AudioManager.Instance.PlayAudioEffect("booster6_gloves");
            TrySwap(isUseGlove: true);
        });

        void TrySwap(bool isUseGlove)
        {
            if (!DealElementTool.SwitchElement(swap.board, swap.element1, swap.element2, swap.checkMatch, isUseGlove))
                swap.element1.MoveFail(swap.dir);
        }
    }

    private static void MoveOnIfDone(Board board, uint change, int next)
    {
        if (ProcessTool.targetIsZero(board))
            Post.Bus(change, new MoveAreaInfo(board, next));
        else
            Post.PlayerControl(true);
    }

    private void Dispatch(LogicMessageEvent logic)
    {
        switch (logic.type, logic.message)
        {
            case (LogicMessageType.SwitchElement, SwitchMessage swap):
                Swap(swap);
                break;
            case (LogicMessageType.DoAreaChange, Board { canCheckAreaChange: false } board):
                MoveOnIfDone(board, BusMessage.MoveArea, board.currArea + 1);
                break;
            case (LogicMessageType.DoMapChange, _) when !Level.currentBoard.canCheckMapChange:
                MoveOnIfDone(Level.currentBoard, BusMessage.MoveMap, Level.currMap + 1);
                break;
            case (LogicMessageType.RemoveElementList, RemoveElementListMessage removal):
                StartNextFrame(DealElment(removal));
                break;
            case (LogicMessageType.RemoveElementListToCreateBomb, RemoveElementListToBombMessage merge):
                StartNextFrame(DealElmentToCreateBomb(merge));
                break;
            case (LogicMessageType.CreateBombWhenFinish, CreateBombWhenFinish bonus):
                StartNextFrame(CreateBombWhenFinish(bonus));
                break;
            case (LogicMessageType.GoldFlyToTarget, GoldFlyToTargetMessage coins):
                StartNextFrame(CreateGold(coins));
                break;
            case (LogicMessageType.ButterFlyToTarget, ButterFlyToTargetMessage butterfly):
                FlyButterfly(butterfly);
                break;
            case (LogicMessageType.ShowAllArea, Board board):
                PanOverAreas(board);
                break;
            case (LogicMessageType.ShowAllMap, _):
                var maps = Level.BoardParent;
                var back = Vector3.UnitX * (Level.boardArray.Length - 1) * GameLogic.MapSpacing;
                maps.DOGameTweenLocalMove(maps.LocalPosition + back, GameLogic.MapSlideSeconds);
                break;
            case (LogicMessageType.UnLock, UnLock booster):
                UserDataManager.Instance.UnlockDrop(booster.type, booster.isUnLock);
                break;
            case (LogicMessageType.Match, Cell { element: { } piece } cell):
                if ((Level.RemoveTrue = RemoveMatchTool.RemoveMatch(cell.board, piece)) == ElementType.None)
                    Loop.AddSequenceToList(DropAndMoveTool.Bounce(piece));
                break;
            case (LogicMessageType.ProcessDoubleClick, ProcessDoubleClick tap):
                tap.elem.ProcessDoubleClick();
                break;

            // Dropped on purpose: the path arrows have a routine of their own, a window whose targets are not met stays,
            // and a cell whose piece has gone has nothing to match.
            case (LogicMessageType.TipMoveDirection, _):
            case (LogicMessageType.DoAreaChange, Board):
            case (LogicMessageType.DoMapChange, _):
            case (LogicMessageType.Match, Cell):
                break;
            default:
                throw new InvalidCastException(
                    $"The logic message {logic.type} cannot carry {logic.message?.GetType().Name ?? "nothing"}.");
        }
    }

    private static LogicQueue Open()
    {
        var queue = new LogicQueue();
        PerGame<ILogicPass>.Value = queue;
        return PerGame<LogicQueue>.Value = queue;
    }

    private static void StartNextFrame(IEnumerable<Wait> steps) => LevelTime.NextFrame(() => Loop.StartRoutine(steps));

    private static void PanOverAreas(Board board)
    {
        // The areas are visited from the last back to the first.
        Vector2[] areas = board.AreaAnchors;
        var anchors = new Vector3[areas.Length];
        for (int index = 0; index < areas.Length; index++)
            anchors[index] = areas[^(index + 1)].WithZ();
        Loop.AddTweenToList(board.container.TweenLocalPath(anchors, AreaMoveTool.PanSeconds(anchors.Length)));
    }
}
