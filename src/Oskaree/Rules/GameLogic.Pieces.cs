/*
 * Answers what pieces ask through IBoardRules: whether play is open, a swap posted with its match
 * check on, and a drop check above an emptied cell after PullSeconds.
 */
using Oskaree.Boards;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Messages;

namespace Oskaree.Rules;

// What the board's pieces ask of the rules.
public sealed partial class GameLogic : IBoardRules
{
    private const float PullSeconds = 0.02f;

    bool IBoardRules.isUserCanPlay => isUserCanPlay;

    void IBoardRules.Swap(Element moved, Element other, Direction direction) =>
        Post.Swap(moved, other, checkMatch: true, direction);

    void IBoardRules.CellEmptied(Cell cell) =>
        LevelTime.After(PullSeconds, () => DropAndMoveTool.CheckUpDrop(cell.board, cell));
}
