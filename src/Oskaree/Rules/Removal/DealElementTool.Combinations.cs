/*
 * Picks and fires the effect of two special pieces swapped with each other. Resolve calls
 * CombineExplode once both pieces prove to be bombs; it marks both as exploded, orders them by
 * type and runs one branch for the pair. The branches hand the work to the class's other removal
 * methods, and the wide cross does so in timed stages through board.HoldFor and LevelTime.After.
 */
using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Removal;

// Two special pieces swapped with each other.
public static partial class DealElementTool
{
    /// <summary>How long the two biggest combinations gather before they go off.</summary>
    private const float WindUpSeconds = 1;
    private const float WideCrossSeconds = 1.5f;
    /// <summary>
    /// Keep this below WideCrossSeconds, as both count from the same moment: the columns start at
    /// 0.6 s and have 0.9 s of the 1.5 s hold left.
    /// </summary>
    private const float WideCrossColumnsDelay = 0.6f;

    /// <summary>Fires the combination of two special pieces, centred on <paramref name="elem1"/>.</summary>
    public static void CombineExplode(Board board, Element elem1, Element elem2, bool grassFlag)
    {
        var tuning = PlayGameData.Tuning;
        var (row, col) = (elem1.row, elem1.col);
        // The lower ElementType value counts as weaker, so a mixed pair needs one case whichever
        // piece was moved. Reordering the enum would send pairs to other branches.
        var (weaker, stronger) = elem1.type <= elem2.type ? (elem1, elem2) : (elem2, elem1);
        elem1.exploded = elem2.exploded = true;
        switch (weaker.type, stronger.type)
        {
            case (ColorBomb, ColorBomb):
                RemovePartner(board, elem2);
                RemoveAll(board, row, col, grassFlag);
                break;
            case (_, ColorBomb):
                SpreadThroughColor(board, weaker, stronger.Cell, grassFlag);
                break;
            case (FlyBomb, FlyBomb):
                FlyRemove(board, row, col, grassFlag);
                FlyRemoveOneTarger(board, row, col, tuning.CombineBeeBombNum * GameLogic.Instance.BeeLevel, None, grassFlag);
                break;
            // Stands ahead of the AreaBomb cases, so that a FlyBomb carries an AreaBomb instead of
            // making a wide cross.
            case (FlyBomb, var cargo):
                Post.Removal(board, Consume(elem1.Cell, grassFlag), Consume(elem2.Cell, grassFlag));
                // At BeeLevel 3, flight 0 takes the cargo and flights 1 and 2 take None.
                for (int flight = 0; flight < GameLogic.Instance.BeeLevel; flight++)
                    FlyRemoveOneTarger(board, row, col, tuning.BeeBombNum, flight == 0 ? cargo : None, grassFlag);
                break;
            case (AreaBomb, AreaBomb):
                RemoveArea(board, row, col, tuning.CombineAreaBombNum, grassFlag);
                break;
            case (_, AreaBomb):
                RemovePartner(board, elem2);
                RemoveWideCross(board, elem1.Cell, grassFlag);
                break;
            default:
                AudioManager.Instance.PlayAudioEffect("boosters_rocket_double");
                RemoveRow(board, row, col, grassFlag);
                RemoveCol(board, row, col, grassFlag);
                break;
        }
    }

    /// <summary>
    /// Goes by the partner's own cell; the combination's flag is also true when just the other
    /// piece stood on grass.
    /// </summary>
    private static void RemovePartner(Board board, Element partner) =>
        Post.Removal(board, new ElementRemoveInfo(partner.Cell, grassFlag: partner.Cell.isHavaGrass));

    /// <summary>Every piece of the most frequent colour turns into a special piece like this one, and fires.</summary>
    private static void SpreadThroughColor(Board board, Element special, Cell colorBomb, bool grassFlag)
    {
        // Must be read before type is overwritten below.
        var spread = special.type.IsLineBomb() ? RandomVorHBomb : special.type;

        // The special piece joins that colour, so that a beam reaches it too.
        special.color = GetHaveElementAndCellTool.GetRandomColorInBoard(board);
        special.type = special.Code;
        RemoveColor(board, special.color, colorBomb, grassFlag, spread);
    }

    /// <summary>Three rows, then three columns.</summary>
    private static void RemoveWideCross(Board board, Cell centre, bool grassFlag)
    {
        Post.CombinAreaAndVHExplode(centre);
        var bomb = HideForBlast(centre);
        board.HoldFor(WindUpSeconds, () =>
        {
            // RemoveElement hits just the floor under a moving piece, so the flag is cleared
            // before the rows go off.
            bomb?.moving = false;
            AudioManager.Instance.PlayAudioEffect("boosters_rocket_bomb");
            foreach (var start in board.CellsIn(centre.row - 1, centre.row + 1, centre.col, centre.col).Reverse())
                RemoveRow(board, start.row, start.col, grassFlag, VH3Bomb);

            board.HoldFor(WideCrossSeconds);
            LevelTime.After(WideCrossColumnsDelay, () =>
            {
                foreach (var start in board.CellsIn(centre.row, centre.row, centre.col - 1, centre.col + 1).Reverse())
                    RemoveCol(board, start.row, start.col, grassFlag, VH3Bomb);
            });
        });
    }
}
