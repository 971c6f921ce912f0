/*
 * Lays the conveyors and cat paths, which the map lists as arrays of positions. Both kinds walk
 * LinksOfLoop, which joins the last cell to the first, store the links and directions in the
 * cells, and leave it to LayFloor to turn a straight or corner piece to fit. The cells must be
 * filled beforehand: floors skip empty cells, and a cat path turns the pieces on its two ends into
 * the fish and the cat.
 */
using Oskaree.Boards.Levels;
using Oskaree.Core.Logging;
using static Oskaree.Boards.Direction;

namespace Oskaree.Boards;

// Conveyors and cat paths: closed loops of cells with a floor to show them.
public sealed partial class Board
{
    /// <summary>How a floor piece is turned and mirrored, by the ways into and out of its cell. A hairpin has none.</summary>
    private static readonly Dictionary<(Direction In, Direction Out), (float Angle, float X, float Y)> FloorPoses = new()
    {
        [(Left, Left)] = (0, 1, 1),
        [(Left, Up)] = (-90, 1, -1),
        [(Left, Down)] = (90, 1, 1),
        [(Right, Right)] = (180, 1, 1),
        [(Right, Up)] = (-90, 1, 1),
        [(Right, Down)] = (-90, -1, 1),
        [(Up, Left)] = (0, 1, 1),
        [(Up, Right)] = (0, -1, 1),
        [(Up, Up)] = (-90, 1, 1),
        [(Down, Left)] = (0, 1, -1),
        [(Down, Right)] = (0, -1, -1),
        [(Down, Down)] = (90, 1, 1),
    };

    private void CreateConveyors()
    {
        foreach (var (index, path) in (data.transporterPathList ?? []).Index())
        {
            var belt = transporterCellDic[index] = [];
            foreach (var (cell, previous, next, wayIn, wayOut) in LinksOfLoop(path.v))
            {
                belt.Add(cell);
                (cell.TransPreCell, cell.TransNextCell) = (previous, next);
                (cell.transPrePathDirection, cell.transPathDirection) = (wayIn, wayOut);
            }

            // An empty path has no head or tail to mark.
            if (belt.Count == 0)
                continue;

            belt[0].isTransHead = belt[^1].isTransTail = true;

            // The corners cannot run, so a belt with bends stands still throughout.
            bool isStraight = true;
            // The two ends are left out, because one direction of each comes from the step that
            // closes the loop. A belt of four cells tests only 1 and 2.
            for (int i = 1; i < belt.Count - 1; i++)
            {
                if (belt[i].transPathDirection == belt[i].transPrePathDirection)
                    continue;

                DebugUtils.Log(DebugType.Other, $"{belt[i].transPathDirection}   {belt[i].transPrePathDirection} {i}");
                isStraight = false;
            }

            // A separate pass, since a bend found late also stops the cells before it.
            foreach (var cell in belt)
            {
                var floor = cell.transPrePathDirection == cell.transPathDirection
                    ? ElementType.TransporterBian
                    : ElementType.TransporterJiao;
                LayFloor(cell, floor, cell.transPrePathDirection, cell.transPathDirection, isStraight);
            }
        }
    }

    private void CreateCatPaths()
    {
        foreach (var (index, path) in (data.catPathList ?? []).Index())
        {
            var trail = catCellDic[index] = [];
            foreach (var (cell, previous, next, wayIn, wayOut) in LinksOfLoop(path.v))
            {
                trail.Add(cell);
                (cell.CatPreCell, cell.CatNextCell) = (previous, next);
                (cell.catPrePathDirection, cell.catPathDirection) = (wayIn, wayOut);
                // The count already includes this cell, so the last one, where the cat sits, gets
                // no floor: a path of four lays three at most.
                if (trail.Count < path.v.Length)
                    LayFloor(cell, wayIn == wayOut ? ElementType.CatBian : ElementType.CatJiao, wayIn, wayOut, isAnim: true);
            }

            // Needs at least two cells and a piece on both ends. Otherwise the links and floors
            // stay, without a fish or a cat.
            if (trail is not [{ element: { } fish } head, .., { element: { } cat } tail])
                continue;

            head.isCatHead = tail.isCatTail = true;
            // The new types make Cell.Blocked true for both ends, so these pieces neither fall nor
            // get swapped.
            fish.type = fish.Code = ElementType.Fish;
            cat.type = cat.Code = ElementType.Cat;
            FishCellDic[index] = fish;
        }
    }

    private IEnumerable<(Cell Cell, Cell Previous, Cell Next, Direction In, Direction Out)> LinksOfLoop(Pos[] loop) =>
        loop.Select((here, i) =>
        {
            // Adding the length keeps the index from going negative: in a loop of four, cell 0
            // follows (0 + 3) % 4 = 3, and cell 3 leads to 0. An empty loop never gets here, so
            // there is no division by zero.
            var previous = loop[(i + loop.Length - 1) % loop.Length];
            var next = loop[(i + 1) % loop.Length];
            return (CellAt(here), CellAt(previous), CellAt(next), Directions.Along(previous, here), Directions.Along(here, next));
        });

    private void LayFloor(Cell cell, ElementType code, Direction wayIn, Direction wayOut, bool isAnim)
    {
        if (cell.empty || !FloorPoses.TryGetValue((wayIn, wayOut), out var pose))
            return;

        var floor = ElementGenerator.Instance.Create(this, (int)code, cell.row, cell.col, isAnim, true)!;
        floor.Node.Angle = pose.Angle;
        // A scale of -1 mirrors the piece, so that with the turn one corner picture serves all
        // eight bends in the table.
        floor.Node.LocalScale = new Vector3(pose.X, pose.Y, 1);
    }
}
