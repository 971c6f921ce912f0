using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Removal;

/// <summary>Swaps, blasts and hits. This file has the hit on one cell, in which every removal ends.</summary>
public static partial class DealElementTool
{
    /// <summary>Hits a cell once. The top layer shields all below it, and an obstacle shields the floor.</summary>
    /// <param name="force">A special piece is removed without firing.</param>
    /// <param name="showAnim">A piece that flies to no counter shrinks away.</param>
    /// <param name="grassFlag">The hit grows grass instead of cracking ice.</param>
    /// <param name="delay">The seconds until a removed piece frees its cell.</param>
    /// <param name="bombInfo">The blast behind the hit, whose own cells take no further hit from their neighbours.</param>
    /// <param name="changeToBomb">The special piece that the piece turns into instead of leaving.</param>
    /// <param name="removeFrom">A special piece made by a <see cref="ColorBomb"/> does not fall on.</param>
    /// <param name="isCollect">The piece counts for its target.</param>
    public static void RemoveElement(
        Board board,
        Cell cell,
        bool force = false,
        bool showAnim = true,
        bool grassFlag = false,
        float delay = 0.2f,
        BombInfo? bombInfo = null,
        ElementType changeToBomb = None,
        ElementType removeFrom = None,
        bool isCollect = false)
    {
        if (cell.empty)
            return;

        var hit = new ElementRemoveInfo(cell, force, showAnim, grassFlag, delay, bombInfo, changeToBomb, removeFrom, isCollect);
        if (cell.HaveBramble())
            ProcessTool.ProcessBramble(board, cell.topElement);
        else if (cell.HaveHoney())
            ProcessTool.ProcessHoney(board, cell.topElement);
        else if (cell.element is not { moving: false } piece)
            HitFloor(board, hit);
        else if (!HitObstacle(board, cell, piece))
            HitPiece(board, piece, hit);
        cell.isBeeFlyToThis = false;
    }

    /// <returns>Whether the piece was an obstacle and took the hit.</returns>
    private static bool HitObstacle(Board board, Cell cell, Element piece)
    {
        switch (piece.Code)
        {
            case Jewel:
                ProcessTool.ProcessJewel(board, cell);
                break;
            case Butterfly:
                break;
            case Cat:
                ProcessTool.ProcessCat(board, cell);
                break;
            case Fish:
                ProcessTool.ProcessFish(board, cell);
                break;
            case var code when code.IsBox():
                ProcessTool.ProcessBox(board, piece);
                break;
            case var code when code.IsButton():
                ProcessTool.ProcessButton(board, piece);
                break;
            case var code when code.IsFullTreasure():
                ProcessTool.ProcessTreasure(board, piece);
                break;
            case var code when code.IsEmptyTreasure():
                ProcessTool.ProcessNullTreasure(board, piece);
                break;
            case Cloud_0 when !piece.removed:
                ProcessTool.ProcessWhiteCloud(board, piece);
                break;
            case Cloud_1 or Cloud_2 when !piece.removed:
                ProcessTool.ProcessBlackCloud(board, piece);
                break;
            case Shell when !piece.removed:
                ProcessTool.ProcessShell(board, piece);
                break;
            default:
                return false;
        }

        return true;
    }

    private static void HitFloor(Board board, ElementRemoveInfo hit)
    {
        if (hit.grassFlag)
            ProcessTool.ProcessGrass(board, hit.cell);
        else
            ProcessTool.ProcessIce(board, hit.cell.bottomElement);
    }

    private static void HitPiece(Board board, Element piece, ElementRemoveInfo hit)
    {
        if (piece.IsLiveBomb && !hit.force)
        {
            piece.Explode(hit.grassFlag);
            return;
        }

        HitFloor(board, hit);
        if (piece.removed)
            return;

        if (!GameLogic.Instance.isFinish)
            ProcessTool.UpdateSkillPower(board, piece.type, hit.cell);
        ProcessTool.ProcessRound(board, hit.cell, hit.bombInfo);
        bool isCollected = hit.isCollect && !ProcessTool.isCollectFinish(piece.color);
        if (isCollected)
            ProcessTool.UpdateTargetState(board, piece.color, 0, piece);

        if (hit.ChangeToBomb != None)
        {
            piece.CreateBomb(hit.ChangeToBomb, isDrop: hit.RemoveFrom != ColorBomb, isAnim: true);
            return;
        }

        piece.removed = piece.isReadyToRemove = true;
        piece.Node.Active = false;
        DebugUtils.Log(DebugType.Battle, $"{piece.color}     **********");
        if (hit.showAnim && !isCollected)
            Post.RemoveElement(new RemoveElement(piece, piece.Node.Position));
        board.HoldFor(hit.delay, () => Clear(hit.cell, piece));
    }

    private static void Clear(Cell cell, Element piece)
    {
        if (cell.element is { } occupant && occupant != piece)
        {
            piece.Node.Active = true;
            DebugUtils.Log(
                DebugType.Other, $"{cell.row} , {cell.col}  处删除时，cell内的element已经不是当初的element，被重复删除多遍！！！！！！！");
            return;
        }

        if (piece.IsStandard())
            GameLogic.Instance.RemoveNum++;
        piece.Discard();
    }
}
