using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Progress;
using static Oskaree.Boards.Queries.GetHaveElementAndCellTool;

namespace Oskaree.Rules.Falling;

/// <summary>
/// Gravity. There is no pass over the board: an emptied cell pulls a piece, a piece that arrives pushes on, and one that comes
/// to rest is tested for a match, so cascades overlap freely. A cell that its own path cannot fill is filled diagonally.
/// </summary>
public static class DropAndMoveTool
{
    private const float BounceDepth = -0.06f;
    private const float BounceSeconds = 0.3f;
    private const float SquashDepth = 0.08f;
    private const float SquashSeconds = 0.12f;

    private static readonly Vector3 SquashScale = new(1.12f, 0.88f, 1);

    /// <summary>An emptied cell pulls a piece. If none can come yet, one that arrives above will push on by itself.</summary>
    public static void CheckUpDrop(Board board, Cell cell)
    {
        if (!cell.IsVacant)
            return;

        if (cell.PreCell is null || CanRelease(cell.PreCell))
        {
            DoDropMove(board, cell, null);
        }
        else if (getHaveObjInThisCol(board, cell))
        {
            var source = Either(AsSource(GetUpLeftCell(board, cell)), AsSource(GetUpRightCell(board, cell)));
            if (source is not null)
                DoDropMove(board, cell, source);
        }

        Cell? AsSource(Cell above) =>
            CanRelease(above) && (GetDownLeftCell(board, above) == cell || GetDownRightCell(board, above) == cell) ? above : null;
    }

    /// <summary>The cell's piece moves on if it can: straight on, else down-left, else down-right.</summary>
    /// <returns>Whether it started to move.</returns>
    public static bool CheckDrop(Board board, Cell cell)
    {
        if (cell.NextCell is null && cell.HaveJewel())
            RemoveMatchTool.RemoveMatch(board, cell.element);
        if (!CanRelease(cell))
            return false;

        var straight = VacantNext(board, cell);
        var target = straight ?? StarvedLeft(board, cell) ?? StarvedRight(board, cell);
        if (target is not null)
            MoveOneElement(board, cell, target, isNextCell: target == straight);
        return target is not null;
    }

    /// <summary>Fills a path head with a new piece, or moves the piece of the cell that feeds this one by a step.</summary>
    /// <param name="previousCell">The feeding cell, when it is not the one before on the path.</param>
    public static void DoDropMove(Board board, Cell currentCell, Cell? previousCell)
    {
        var source = previousCell ?? currentCell.PreCell;
        if (source is null && currentCell.IsVacant)
            Refill(board, currentCell);
        if (source is null || !CanRelease(source))
            return;

        if (!HaveSpaceToMove(board, source))
            Squash(source.element!);
        else if (VacantNext(board, source) is { } next)
            MoveOneElement(board, source, next, isNextCell: true);
        else if (Either(StarvedLeft(board, source), StarvedRight(board, source)) is { } side)
            MoveOneElement(board, source, side, isNextCell: false);
        else
            GameLogic.Instance.RemoveTrue = RemoveMatchTool.RemoveMatch(board, source.element);
    }

    /// <summary>Hands a piece to the next cell at once, and lets its picture follow.</summary>
    /// <param name="isNextCell">The step is along the path, and not a diagonal.</param>
    public static Cell MoveOneElement(Board board, Cell currentCell, Cell nextCell, bool isNextCell)
    {
        var piece = currentCell.element!;
        piece.Node.KillTweens();
        Enter(nextCell, piece);
        if (isNextCell && !CellsIsNeighbor(currentCell, nextCell))
            PassPortal(board, piece, currentCell, nextCell);
        else
            Fall(piece, nextCell.LocalPosition, () => Arrive(board, piece, nextCell));
        currentCell.element = null;
        return nextCell;
    }

    /// <summary>The little dip of a piece that has landed.</summary>
    public static Sequence Bounce(Element piece) =>
        piece.Node.TweenLocalJump(piece.Cell.LocalPosition, BounceDepth, 1, BounceSeconds);

    /// <summary>A piece that moves already, or that a removal has claimed, stays where it is.</summary>
    private static bool CanRelease(Cell cell) =>
        cell.element is { IsAtRest: true, exploded: false, isReadyToBomb: false } piece
        && !(piece.IsJewel() && piece.isReadyToRemove)
        && !cell.Blocked();

    private static Cell? VacantNext(Board board, Cell cell) =>
        HaveNextCell(board, cell) && cell.NextCell!.IsVacant ? cell.NextCell : null;

    private static Cell? StarvedLeft(Board board, Cell above) => Starved(board, GetDownLeftCell(board, above));

    private static Cell? StarvedRight(Board board, Cell above) => Starved(board, GetDownRightCell(board, above));

    private static Cell? Starved(Board board, Cell cell) => cell.IsVacant && getHaveObjInThisCol(board, cell) ? cell : null;

    private static Cell? Either(Cell? one, Cell? other) =>
        one is not null && other is not null && Rng.Game.Range(0, 2) == 0 ? other : one ?? other;

    private static void Refill(Board board, Cell head)
    {
        var piece = ElementGenerator.Instance.Create(board, RandomCreateElement(board, head), head.row, head.col, true, true)!;
        piece.Node.LocalPosition = ProcessTool.GetPositionByDirection(board, head.row, head.col, head.pathDirection);
        Enter(head, piece);
        Fall(piece, head.LocalPosition, () => Arrive(board, piece, head));
    }

    private static void Enter(Cell cell, Element piece)
    {
        piece.moving = piece.isMoveToTargetCell = true;
        piece.Node.Name = $"elem_{cell.row}_{cell.col}";
        piece.SpeedUp();
        cell.element = piece;
    }

    private static void Fall(Element piece, Vector3 to, Action arrive) =>
        piece.Node.DOGameTweenLocalMove(to, piece.moveSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(arrive);

    private static void PassPortal(Board board, Element piece, Cell entrance, Cell exit)
    {
        piece.removed = piece.isInPortal = true;
        var beyondEntrance = ProcessTool.GetPositionByDirection(board, entrance.row, entrance.col, entrance.previousDirection);
        Fall(piece, beyondEntrance, () =>
        {
            piece.SpeedUp();
            piece.Node.LocalPosition = ProcessTool.GetPositionByDirection(board, exit.row, exit.col, exit.pathDirection);
            Fall(piece, exit.LocalPosition, () =>
            {
                piece.removed = piece.isInPortal = false;
                Arrive(board, piece, exit);
            });
        });
    }

    private static void Arrive(Board board, Element piece, Cell cell)
    {
        piece.moving = piece.isMoveToTargetCell = false;
        if (piece.removed)
            return;
        if (cell.element != piece)
        {
            DebugUtils.LogError(DebugType.Other, " Element is Null, May Change MovingCount!");
            return;
        }

        if (CheckDrop(board, cell))
            return;

        piece.ResetSpeed();
        if (piece.FireInBonus() || RemoveMatchTool.RemoveMatch(board, piece) != ElementType.None)
            return;

        ProcessTool.FollowIfJewelAhead(board, piece);
        Bounce(piece);
    }

    private static void Squash(Element piece)
    {
        var node = piece.Node;
        float height = node.LocalPosition.Y;
        UpdateManager.Instance.GetSequence()
            .Append(node.TweenScale(SquashScale, SquashSeconds).SetEase(Ease.Linear))
            .Join(node.TweenLocalMoveY(height - SquashDepth, SquashSeconds).SetEase(Ease.Linear))
            .Append(node.TweenScale(1, SquashSeconds).SetEase(Ease.Linear))
            .Join(node.TweenLocalMoveY(height, SquashSeconds).SetEase(Ease.Linear));
    }
}
