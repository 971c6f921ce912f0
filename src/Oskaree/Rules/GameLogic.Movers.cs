using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Loop;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Rules;

// What moves by itself at the end of a turn: the fish, then the belts. Both keep the board busy while they do.
public sealed partial class GameLogic
{
    private const float FishStepSeconds = 0.2f;
    private const float FishButtSeconds = 0.1f;
    private const float BeltSeconds = 0.36f;
    private const float BeltRestSeconds = 0.41f;

    /// <summary>The cells that the fish have left in this turn; true where no piece took the fish's place.</summary>
    private readonly Dictionary<Cell, bool> MovedFishCell = [];

    /// <summary>Sets every fish that has been hit swimming towards its cat.</summary>
    public void StartFindFish(Board board)
    {
        foreach (var fish in board.FishCellDic.Values.Where(fish => fish.FindFishCount > 0))
        {
            board.movingCount++;
            fish.Node.DOGameTweenScale(1, FishStepSeconds);
            MoveFinsh(board, fish);
        }
    }

    /// <summary>Carries every piece and top layer one cell along its belt, passing under gaps.</summary>
    public void StartTransporter(Board board)
    {
        AudioManager.Instance.PlayAudioEffect("CarpetMove", 0.1f);
        var cells = board.transporterCellDic.Values.SelectMany(belt => belt).Where(cell => !cell.empty).ToList();
        cells.ForEach(Carry);
        UpdateManager.Instance.AddTweenToList(
            Tween.Progress(board, BeltSeconds, travelled => board.transMatList.ForEach(strip => strip.Offset = travelled)));
        board.HoldFor(BeltRestSeconds, () => cells.ForEach(cell => MatchOrDrop(board, cell)));
    }

    private static void Carry(Cell from)
    {
        var (piece, cover) = (from.element, from.topElement);
        var lastBefore = from;
        while (lastBefore.TransNextCell!.empty)
            lastBefore = lastBefore.TransNextCell;
        var to = lastBefore.TransNextCell;

        piece?.moving = true;
        foreach (var load in new[] { piece, cover }.OfType<Element>())
        {
            // At a gap a copy dives in on this side while the thing itself comes out on the other.
            if (lastBefore != from)
            {
                var copy = ElementGenerator.Instance.DeepClone(load).Node;
                copy.DOGameTweenLocalMove(from.TransNextCell!.LocalPosition, BeltSeconds).OnComplete(copy.Destroy);
                load.Node.LocalPosition = lastBefore.LocalPosition;
            }

            load.Node.DOGameTweenLocalMove(to.LocalPosition, BeltSeconds);
        }

        LevelTime.After(BeltSeconds, () =>
        {
            (to.element, to.topElement) = (piece, cover);
            cover?.StandIn(to);
            piece?.moving = false;
        });
    }

    private static void MatchOrDrop(Board board, Cell cell)
    {
        if (!cell.Blocked() && RemoveMatchTool.RemoveMatch(board, cell.element) == ElementType.None)
            DropAndMoveTool.CheckDrop(board, cell);
    }

    /// <summary>A fish's step: it breaks the cover ahead, changes places with the piece there, or meets its cat.</summary>
    private void MoveFinsh(Board board, Element fish)
    {
        var ahead = fish.Cell.CatNextCell!;
        bool isCoverLeaving = ahead.topElement is not null && ahead.isTopElementClear();
        if (isCoverLeaving || ahead.element is { IsAtRest: false })
        {
            LevelTime.NextFrame(() => MoveFinsh(board, fish));
            return;
        }

        fish.FindFishCount--;
        if (ahead.topElement is not null)
        {
            DealElementTool.RemoveElement(board, ahead);
            LevelTime.After(FishButtSeconds, () => SwimOn(board, fish));
            return;
        }

        bool meetsCat = ahead.isCat();
        if (!meetsCat)
            PushBehind(fish, ahead);
        fish.Node.DOGameTweenLocalMove(ahead.LocalPosition, FishStepSeconds).OnComplete(() =>
        {
            if (meetsCat)
            {
                Deliver(board, fish, ahead);
                return;
            }

            ahead.bottomElement?.Node.Destroy();
            ahead.bottomElement = null;
            SwimOn(board, fish);
        });
    }

    /// <summary>A cell that gets no piece keeps the fish on record, so that nothing falls in during the swim.</summary>
    private void PushBehind(Element fish, Cell ahead)
    {
        var (behind, pushed) = (fish.Cell, ahead.element);
        ahead.element = fish;
        MovedFishCell.TryAdd(behind, pushed is null);
        if (pushed is null || pushed == fish)
            return;

        behind.element = pushed;
        pushed.moving = true;
        pushed.Node.KillTweens();
        pushed.Node.DOGameTweenLocalMove(behind.LocalPosition, FishStepSeconds).OnComplete(() => pushed.moving = false);
    }

    private void SwimOn(Board board, Element fish)
    {
        if (fish.FindFishCount > 0)
            MoveFinsh(board, fish);
        else
            EndSwim(board);
    }

    private void Deliver(Board board, Element fish, Cell catCell)
    {
        ProcessTool.ProcessCat(board, catCell);
        board.FishCellDic.Remove(board.FishCellDic.First(entry => entry.Value == fish).Key);
        fish.Discard();
        EndSwim(board);
    }

    private void EndSwim(Board board)
    {
        foreach (var cell in MovedFishCell.Keys)
        {
            if (cell.isFish() && cell.element!.Cell != cell)
                cell.element = null;
            else
                MatchOrDrop(board, cell);
        }

        MovedFishCell.Clear();
        board.movingCount--;
    }
}
