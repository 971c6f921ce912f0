using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Removal;

// Lines, squares, rings and the colour bomb.
public static partial class DealElementTool
{
    private const float BlastDelay = 0.1f;
    private const float LineStartDelay = 0.24f;
    private const float LineCellInterval = 0.02f;
    private const int LargestSingleArea = 5;
    private const float CombinedAreaDelay = 0.05f;
    private const int RingCount = 12;
    private const float RingInterval = 0.07f;
    private const float BeamsLinger = 1;
    private const float BeamLandingMargin = 0.15f;
    private const float ConvertedFireInterval = 0.05f;

    /// <summary>Clears a row outward from a cell. A shell stops its side.</summary>
    public static void RemoveRow(Board board, int row, int col, bool grassFlag, ElementType removeFromType = None)
    {
        Post.HBombExplode(board.cells[row, col]);
        RemoveLine(
            board.cells[row, col], new BombInfo(HorizontalBomb, row), grassFlag, removeFromType,
            distance => col + distance >= board.levelColStart && col + distance <= board.levelColEnd
                ? board.cells[row, col + distance]
                : null);
    }

    /// <summary>Clears a column outward from a cell. A shell stops its side.</summary>
    public static void RemoveCol(Board board, int row, int col, bool grassFlag, ElementType removeFromType = None)
    {
        Post.VBombExplode(board.cells[row, col]);
        RemoveLine(
            board.cells[row, col], new BombInfo(VerticalBomb, col), grassFlag, removeFromType,
            distance => row + distance >= board.levelRowStart && row + distance <= board.levelRowEnd
                ? board.cells[row + distance, col]
                : null);
    }

    /// <summary>Clears the square of <paramref name="size"/> cells a side around a cell.</summary>
    public static void RemoveArea(Board board, int row, int col, int size, bool grassFlag)
    {
        var origin = board.cells[row, col];
        if (size <= LargestSingleArea)
        {
            Post.AreaBombExplode(origin);
            RemoveSquare(origin, size / 2, grassFlag);
            return;
        }

        Post.CombineAreaBombExplode(origin);
        var bomb = origin.element;
        bomb?.moving = true;
        LevelTime.After(CombinedAreaDelay, () =>
        {
            bomb?.moving = false;
            if (origin.element == bomb)
                RemoveSquare(origin, size / 2, grassFlag);
        });
    }

    /// <summary>Clears the whole window in rings that grow from a cell.</summary>
    public static void RemoveAll(Board board, int row, int col, bool grassFlag)
    {
        var origin = board.cells[row, col];
        var window = new BombInfo(
            AreaBomb, new(board.levelRowEnd, board.levelColStart), new(board.levelRowStart, board.levelColEnd));
        var rings = GetHaveElementAndCellTool.GetBombRemoveList(board, row, col, RingCount);
        Post.CombineColorBombExplode(origin);
        var bomb = HideForBlast(origin);
        board.HoldFor(WindUpSeconds, () =>
        {
            bomb?.moving = false;
            if (origin.element == bomb)
                Post.Removal(board, Hit(origin));
            foreach (var (distance, ring) in rings.Where(ring => ring.Value.Count > 0))
                board.HoldFor((distance - 1) * RingInterval, () => Post.Removal(board, ring.Select(Hit)));
        });

        ElementRemoveInfo Hit(Cell cell) => BlastHit(cell, grassFlag, window);
    }

    /// <summary>The colour bomb in <paramref name="colorSelf"/> strikes every piece of a colour.</summary>
    /// <param name="type">What each piece turns into before it fires; none simply removes them.</param>
    public static void RemoveColor(Board board, int color, Cell colorSelf, bool grassFlag, ElementType type)
    {
        var bomb = HideForBlast(colorSelf);
        bomb?.removed = true;
        Post.PlayerControl(false);

        bool converts = type != None;
        var cells = board.WindowCells.Where(cell => IsStruck(cell, color)).ToList();
        var pieces = cells.ConvertAll(cell => cell.element!);
        foreach (var piece in pieces)
        {
            piece.exploded = false;
            piece.moving = piece.removed = true;
        }

        var source = colorSelf.Node.Position;
        var targets = cells.ConvertAll(cell => cell.Node.Position);
        var beams = new ColorBombExplode(source, board, targets, converts ? pieces : [], type);
        Post.ColorBombExplode(beams);

        // A converting beam spends itself on bramble, and leaves the piece under it alone.
        var hits = cells
            .Where(cell => !(converts && cell.HaveBramble()))
            .Select(cell => new ElementRemoveInfo(cell, grassFlag: grassFlag || cell.isHavaGrass, RemoveFrom: ColorBomb))
            .ToList();
        board.HoldFor(BeamSeconds(source, targets), () =>
        {
            bomb?.moving = bomb.removed = false;
            Post.Removal(board, new ElementRemoveInfo(colorSelf, showAnim: false, grassFlag: grassFlag));

            // A beam sets some pieces free, and those may be falling or leaving by now.
            foreach (var piece in pieces.Where(piece => !piece.isReadyToRemove && !piece.isMoveToTargetCell))
            {
                piece.removed = false;
                piece.moving &= hits.Exists(hit => hit.cell == piece.Cell);
            }

            float interval = converts ? ConvertedFireInterval : 0;
            Post.Removal(new RemoveElementListMessage(hits, interval, board, action: () => Post.PlayerControl(true)));
        });
    }

    private static bool IsStruck(Cell cell, int color) =>
        cell.element is { IsAtRest: true, isReadyToBomb: false } piece && piece.color == color && cell.IsOpenOrBrambled();

    /// <summary>How long the struck pieces wait for their removal, which must not overtake a beam across a large board.</summary>
    private static float BeamSeconds(Vector3 source, List<Vector3> targets)
    {
        // A plain loop: a query over a list of vectors is compiled in the move that first asks it.
        float longest = targets.Count * ColorBombExplode.BeamInterval + BeamsLinger;
        for (int index = 0; index < targets.Count; index++)
        {
            float landing = (index + 1) * ColorBombExplode.BeamInterval
                + Vector3.Distance(source, targets[index]) / ColorBombExplode.BeamSpeed
                + BeamLandingMargin;
            longest = Math.Max(longest, landing);
        }

        return longest;
    }

    /// <summary>Holds the piece at the heart of a blast in its cell, unseen, while the blast's effect stands in for it.</summary>
    private static Element? HideForBlast(Cell cell)
    {
        cell.element?.moving = true;
        cell.element?.Node.LocalScale = Vector3.Zero;
        return cell.element;
    }

    private static ElementRemoveInfo BlastHit(Cell cell, bool grassFlag, BombInfo blast) =>
        new(cell, grassFlag: grassFlag, delay: BlastDelay, bombInfo: blast);

    /// <summary>Takes a special piece away without firing it.</summary>
    private static ElementRemoveInfo Consume(Cell cell, bool grassFlag) =>
        new(cell, force: true, grassFlag: grassFlag, delay: BlastDelay);

    private static void RemoveSquare(Cell centre, int reach, bool grassFlag)
    {
        var (board, row, col) = (centre.board, centre.row, centre.col);
        var blast = new BombInfo(AreaBomb, new(row + reach, col - reach), new(row - reach, col + reach));
        var cells = board.WindowCells.Where(blast.Reaches).OrderBy(cell => cell.col).ThenByDescending(cell => cell.row);

        // A fired piece must go even when the window has moved on.
        if (!board.InWindow(row, col))
            Post.Removal(board, BlastHit(centre, grassFlag, blast));
        Post.Removal(board, cells.Select(cell => BlastHit(cell, grassFlag, blast)));
    }

    /// <param name="cellAt">The line's cell at a signed distance from the origin; none outside the window.</param>
    private static void RemoveLine(Cell origin, BombInfo blast, bool grassFlag, ElementType source, Func<int, Cell?> cellAt)
    {
        var board = origin.board;
        bool startsOnGrass = grassFlag && !CoversGrass(origin);
        var hits = new List<ElementRemoveInfo>();
        origin.isBeeFlyToThis = false;
        if (origin.element is null or { IsAtRest: true })
        {
            origin.element?.moving = origin.element.IsBomb();
            hits.Add(BlastHit(origin, startsOnGrass, blast));
        }

        // The two sides take turns, from the inside out.
        List<ElementRemoveInfo> behind = [.. Side(-1)], ahead = [.. Side(1)];
        for (int distance = 0; distance < Math.Max(behind.Count, ahead.Count); distance++)
        {
            if (distance < behind.Count)
                hits.Add(behind[distance]);
            if (distance < ahead.Count)
                hits.Add(ahead[distance]);
        }

        Post.Removal(new RemoveElementListMessage(hits, LineCellInterval, board, LineStartDelay, removeFromType: source));

        IEnumerable<ElementRemoveInfo> Side(int step)
        {
            // The blast picks up grass from the first lawn it crosses, and carries it on.
            bool carriesGrass = startsOnGrass;
            for (int distance = step; cellAt(distance) is { } cell; distance += step)
            {
                carriesGrass |= cell.isHavaGrass && !CoversGrass(cell);
                yield return BlastHit(cell, carriesGrass, blast);
                if (cell.HaveShell() && cell.isTopElementClear() && !cell.element!.isReadyToRemove)
                {
                    cell.element.isReadyToRemove = true;
                    yield break;
                }
            }
        }
    }

    private static bool CoversGrass(Cell cell) => cell.HaveHoney() || cell.HaveBox() || cell.HaveButton() || cell.HaveTreasure();
}
