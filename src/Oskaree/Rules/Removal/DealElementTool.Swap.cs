using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Loop;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Removal;

// A swap and its outcome.
public static partial class DealElementTool
{
    private const float SwapSeconds = 0.2f;

    /// <summary>Starts a swap, which is judged when both pieces have arrived.</summary>
    /// <param name="elem1">The piece that the player moves.</param>
    /// <param name="checkMatch">False for the swap back, which is neither a move nor undone.</param>
    /// <param name="isUseGlove">The swap holds whatever it makes, fires nothing and is no move.</param>
    /// <returns>False when the swap is refused, and nothing has changed.</returns>
    public static bool SwitchElement(Board board, Element elem1, Element elem2, bool checkMatch, bool isUseGlove)
    {
        if (!CanSwap(elem1, elem2))
            return false;

        var (from, to) = (elem1.Cell, elem2.Cell);
        Post.SwitchElement(new SwitchElement(to.LocalPosition, from.LocalPosition, board.container));
        int underWay = 2;
        Slide(elem1, to);
        Slide(elem2, from);
        return true;

        void Slide(Element piece, Cell cell)
        {
            piece.Node.KillTweens();
            cell.element = piece;
            piece.moving = true;
            piece.Node.Name = $"element{cell.row}_{cell.col}";
            piece.Node.DOGameTweenLocalMove(cell.LocalPosition, SwapSeconds).OnComplete(() =>
            {
                piece.moving = false;
                if (--underWay > 0)
                    return;

                if (isUseGlove)
                    MatchGloveSwap(board, elem1, elem2);
                else
                    DealSwitchElementEvent(board, elem1, elem2, checkMatch);
            });
        }
    }

    /// <summary>Whether the two pieces may change places, whatever comes of it.</summary>
    public static bool CanSwap(Element one, Element other)
    {
        bool areBothObstacles = one.Code > Jewel && other.Code > Jewel;
        return IsFree(one) && IsFree(other) && (!areBothObstacles || (one.IsTreasure() && other.IsTreasure()));

        static bool IsFree(Element piece) => piece.IsAtRest && piece.Cell.element == piece && !piece.Cell.Blocked();
    }

    /// <summary>Judges a finished swap: one that does something is a move, and any other is swapped back.</summary>
    public static void DealSwitchElementEvent(Board board, Element elem1, Element elem2, bool checkMatch)
    {
        bool succeeded = Resolve(board, elem1, elem2);
        if (succeeded && (elem1.IsJewel() || elem2.IsJewel()))
            MatchSwapped(board, elem1.IsJewel() ? elem1 : elem2);

        if (!checkMatch)
        {
            DropAndMoveTool.CheckDrop(board, elem1.Cell);
            DropAndMoveTool.CheckDrop(board, elem2.Cell);
        }
        else if (succeeded)
        {
            board.moveStep++;
            GameLogic.Instance.UseMove();
        }
        else
        {
            AudioManager.Instance.PlayAudioEffect("moving_fail");
            Post.Swap(elem1, elem2, checkMatch: false, GetHaveElementAndCellTool.GetDirToElements(elem1, elem2));
        }
    }

    /// <returns>Whether the swap fired or matched anything.</returns>
    private static bool Resolve(Board board, Element elem1, Element elem2)
    {
        bool onGrass = elem1.Cell.isHavaGrass || elem2.Cell.isHavaGrass;
        if (elem1.IsBomb() && elem2.IsBomb())
        {
            CombineExplode(board, elem1, elem2, onGrass);
            return true;
        }

        bool matched = false;
        foreach (var piece in (ReadOnlySpan<Element>)[elem1, elem2])
            matched |= piece.IsStandard() && MatchSwapped(board, piece);

        var (bomb, other) = elem1.IsBomb() ? (elem1, elem2) : (elem2, elem1);
        if (!bomb.IsBomb())
            return matched;

        bomb.Explode(onGrass, other.IsStandard() ? other.color : Element.AnyColor);
        return true;
    }

    private static void MatchGloveSwap(Board board, Element elem1, Element elem2)
    {
        var (first, second) = elem2.IsJewel() && !elem1.IsJewel() ? (elem2, elem1) : (elem1, elem2);
        MatchSwapped(board, first);
        MatchSwapped(board, second);
    }

    private static bool MatchSwapped(Board board, Element piece)
    {
        var result = GameLogic.Instance.RemoveTrue = RemoveMatchTool.RemoveMatch(board, piece);
        if (result == None)
            ProcessTool.FollowIfJewelAhead(board, piece);
        return result != None;
    }
}
