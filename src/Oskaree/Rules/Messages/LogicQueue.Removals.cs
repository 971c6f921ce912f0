/*
 * Carries out the two timed removals that the queue starts a frame after dispatch: a plain list of
 * hits, and a match that merges into a special piece. Both are iterators, so nothing is claimed,
 * struck or counted until the loop steps them. A plain removal claims its pieces, then credits and
 * strikes them in turn while movingCount marks the board as busy. A merge strikes the outer cells,
 * then the centre, and counts towards the target last.
 */
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Loop;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Rules.Messages;

// The routines that carry out the rules' removals.
public sealed partial class LogicQueue
{
    private const string MatchSound = "elements_match";
    private const float AfterRemovalSeconds = 1;

    /// <summary>A special piece forms just before the cells around it are freed.</summary>
    private const float FormingLead = 0.03f;
    private const float MergedCreditInterval = 0.08f;

    private static IEnumerable<Wait> DealElment(RemoveElementListMessage removal)
    {
        var (board, hits, tuning) = (removal.board, ProcessTool.DelReapet(removal.list), PlayGameData.Tuning);
        float dropDelay = removal.removeFromType == ElementType.VH3Bomb ? tuning.BombDropdelayTime : tuning.DropdelayTime;

        // A list may hold no piece that could keep the board busy until its last hit.
        board.movingCount++;
        // Claiming before the start delay holds the pieces through it, and refused hits drop out
        // before the layers are counted.
        hits.RemoveAll(hit => !Claim(hit.cell));
        yield return LevelTime.Pass(removal.delayStartTime);

        AudioManager.Instance.PlayAudioEffect(MatchSound);
        // The layer falls only for credited pieces: 3 hits start it at 5, and the credits get 4, 3
        // and 2.
        int layer = hits.Count + 2;
        foreach (var hit in hits)
        {
            // Credit comes before the strike, because it reads the piece's state as it was before
            // this hit.
            if (hit.cell.element is { } piece && !ProcessTool.isCollectFinish((int)piece.type) && hit.cell.isTopElementClear())
                Credit(board, piece, --layer);
            Strike(board, hit, dropDelay, hit.RemoveFrom);
            // A delay of 0 strikes all the hits in one step. Otherwise a wait follows the last hit
            // too: five hits 0.07 apart release the board 0.35 seconds after the first, and the
            // action comes 1 second later.
            if (removal.delayTime > 0)
                yield return LevelTime.Pass(removal.delayTime);
        }

        hits.Clear();
        board.movingCount--;
        if (removal.action is { } action)
            LevelTime.After(AfterRemovalSeconds, action);
    }

    private static IEnumerable<Wait> DealElmentToCreateBomb(RemoveElementListToBombMessage merge)
    {
        var board = merge.board;
        float seconds = PlayGameData.Tuning.CreateBombSpeed;
        // At least one hit must name a special piece; the last one that does is the centre.
        var centre = merge.list.FindLast(hit => hit.ChangeToBomb != ElementType.None)!;
        // Kept from the start, since the cell may hold another piece by the time the targets are
        // counted.
        var formingPiece = centre.cell.element;
        AudioManager.Instance.PlayAudioEffect(MatchSound);
        foreach (var hit in merge.list.Where(hit => hit != centre))
            Strike(board, hit, seconds, ElementType.None);
        yield return LevelTime.Pass(seconds - FormingLead);

        // While this flag is set, Claim turns away other hits on the piece.
        centre.cell.element?.isReadyToBomb = false;
        Strike(board, centre, centre.delay, ElementType.None);
        // A count of 4 credits layers 4, 3, 2 and 1, 0.08 seconds apart, and stops early once the
        // colour is collected.
        for (int layer = merge.count; layer > 0 && !ProcessTool.isCollectFinish(merge.color); layer--)
        {
            ProcessTool.UpdateTargetState(board, merge.color, layer, formingPiece);
            yield return LevelTime.Pass(MergedCreditInterval);
        }
    }

    /// <summary>Holds the cell's plain piece or chest in place for a hit.</summary>
    /// <returns>False when the piece is spoken for already, and the hit is called off.</returns>
    private static bool Claim(Cell cell)
    {
        // An empty cell, another kind of piece or a covered one is hit without being held.
        if (cell.element is not { } piece || !(piece.IsStandard() || piece.IsTreasure()) || !cell.isTopElementClear())
            return true;

        if (piece.removed || piece.isReadyToBomb)
        {
            cell.isBeeFlyToThis = false;
            if (piece.removed)
                piece.StopForHit();
            return false;
        }

        piece.moving = true;
        return true;
    }

    private static void Credit(Board board, Element piece, int layer)
    {
        // A jewel counts only at rest. A plain piece counts although Claim set it moving, unless
        // it was removed during the waits.
        if (piece.IsJewel() && !piece.moving)
            ProcessTool.ProcessJewel(board, piece.Cell);
        else if (piece.IsStandard() && !piece.removed)
            ProcessTool.UpdateTargetState(board, (int)piece.type, layer, piece);
    }

    private static void Strike(Board board, ElementRemoveInfo hit, float delay, ElementType source)
    {
        hit.cell.element?.StopForHit();
        DealElementTool.RemoveElement(
            board, hit.cell, hit.force, hit.showAnim, hit.grassFlag, delay, hit.bombInfo, hit.ChangeToBomb, source);
    }
}
