using Oskaree.Boards;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Matching;

/// <summary>Finds the line or square that a piece completes, chooses the special piece it makes, and posts its removal.</summary>
public static class RemoveMatchTool
{
    /// <summary>The result of a match that makes no special piece. Higher results are better ones.</summary>
    public const ElementType PlainMatch = Standard_0;

    /// <summary>How far a run is followed to each side of the piece.</summary>
    private const int Reach = 4;

    /// <summary>The flash of a forming special piece starts this long before the other pieces arrive.</summary>
    private const float FlashLead = 0.2f;

    private static readonly (int Row, int Col)[] SquareCorners = [(1, -1), (1, 1), (-1, -1), (-1, 1)];

    /// <summary>The column of matching pieces through the piece, from the top down.</summary>
    public static List<Element> CalVertical(Board board, Element elem, bool isAllArea)
    {
        var run = new List<Element>();
        if (!RunsVertically(elem))
            return run;

        Extend(run, board, elem, Direction.Up, isAllArea);
        run.Reverse();
        run.Add(elem);
        Extend(run, board, elem, Direction.Down, isAllArea);
        return run;
    }

    /// <summary>The row of matching pieces through the piece: those to its left, itself, and those to its right.</summary>
    public static List<Element> CalHorizontal(Board board, Element elem, bool isAllArea)
    {
        var run = new List<Element>();
        if (!RunsHorizontally(elem))
            return run;

        Extend(run, board, elem, Direction.Left, isAllArea);
        run.Add(elem);
        Extend(run, board, elem, Direction.Right, isAllArea);
        return run;
    }

    /// <summary>The three other pieces of a matching square of four, or none.</summary>
    public static List<Element> FindFlyBomb(Board board, Element elem, bool isAllArea) =>
        SquareMates(board, elem, isAllArea) is (var inColumn, var inRow, var opposite) ? [inColumn, inRow, opposite] : [];

    /// <summary>
    /// Whether <see cref="RemoveMatchCheck"/> would find a match, found without gathering its pieces: the search for moves
    /// tries every swap on the board after each turn, and most make nothing.
    /// </summary>
    public static bool WouldMatch(Board board, Element elem, bool isAllArea)
    {
        int column = RunsVertically(elem) ? 1 + Extend(null, board, elem, Direction.Up, isAllArea) +
            Extend(null, board, elem, Direction.Down, isAllArea) : 0;
        int row = RunsHorizontally(elem) ? 1 + Extend(null, board, elem, Direction.Left, isAllArea) +
            Extend(null, board, elem, Direction.Right, isAllArea) : 0;
        return column >= MatchShape.ShortestLine || row >= MatchShape.ShortestLine || SquareMates(board, elem, isAllArea) is not null;
    }

    /// <inheritdoc cref="Match"/>
    public static ElementType RemoveMatch(Board board, Element? elem) => Match(board, elem);

    /// <summary>Tests a piece that has come to rest, and posts the removal of its match.</summary>
    /// <returns>
    /// The special piece made, <see cref="PlainMatch"/>, <see cref="Jewel"/> for a jewel at its exit, or <see cref="None"/>,
    /// also when the match has to wait for pieces that move.
    /// </returns>
    public static ElementType Match(Board board, Element? elem)
    {
        if (elem is not { IsAtRest: true, isWaitForMatch: false } || !board.InWindow(elem.row, elem.col))
            return None;
        if (elem.IsJewel())
            return CollectAtExit(board, elem);

        var shape = ShapeAround(board, elem, isAllArea: false);
        var result = shape.Result;
        if (result == None)
            return None;

        // The special piece forms where the best shape is, which need not be where the last piece landed.
        var group = shape.Group;
        if (result != ColorBomb && group.FindLast(IsBetter) is { } better && better != elem)
            return Match(board, better);

        if (group.Exists(piece => piece.moving))
        {
            WaitForLanding(board, elem, group);
            return None;
        }

        GameLogic.Instance.matchNum++;
        if (GameLogic.Instance.IsBonusDyingDown)
            result = PlainMatch;
        if (result == PlainMatch)
            RemoveLine(board, group);
        else
            FormSpecial(board, elem, shape);
        return result;

        bool IsBetter(Element piece) => !piece.moving && RemoveMatchCheck(board, piece, isAllArea: false).type > result;
    }

    /// <summary>What the piece would match, without touching anything.</summary>
    /// <param name="isAllArea">Looks at the whole grid instead of the playing window.</param>
    public static RemoveCheckInfo RemoveMatchCheck(Board board, Element elem, bool isAllArea)
    {
        var (column, row, square) = ShapeAround(board, elem, isAllArea);
        (ElementType Type, List<Element>? Pieces) match = (column.Count, row.Count) switch
        {
            ( >= 5, _) => (ColorBomb, column),
            (_, >= 5) => (ColorBomb, row),
            ( >= 3, 3) or (3, >= 3) => (AreaBomb, [.. row, .. column]),
            (_, 4) => (VerticalBomb, row),
            (4, _) => (HorizontalBomb, column),
            _ when square.Count > 0 => (FlyBomb, [.. square, elem, .. column, .. row]),
            (3, _) => (PlainMatch, column),
            (_, 3) => (PlainMatch, row),
            _ => (None, null),
        };
        return new RemoveCheckInfo(match.Type, match.Pieces, board, elem);
    }

    private static MatchShape ShapeAround(Board board, Element elem, bool isAllArea) =>
        new(CalVertical(board, elem, isAllArea), CalHorizontal(board, elem, isAllArea), FindFlyBomb(board, elem, isAllArea));

    private static bool RunsVertically(Element elem) => elem.Code.IsPlain() && !elem.removed && !elem.isWaitForMatch;

    private static bool RunsHorizontally(Element elem) => elem.Code.IsPlain() && !elem.isWaitForMatch;

    /// <summary>Follows the run from the piece one way, adding each mate to <paramref name="run"/> if there is one.</summary>
    /// <returns>How many mates it found.</returns>
    private static int Extend(List<Element>? run, Board board, Element elem, Direction direction, bool isAllArea)
    {
        var (row, col) = direction.Step();
        int found = 0;
        while (found < Reach &&
            MateAt(board, elem, row * (found + 1), col * (found + 1), isAllArea) is { } mate && !mate.Cell.HaveHoney())
        {
            run?.Add(mate);
            found++;
        }

        return found;
    }

    /// <summary>The three other pieces of the first matching square of four found around the piece.</summary>
    private static (Element InColumn, Element InRow, Element Opposite)? SquareMates(Board board, Element elem, bool isAllArea)
    {
        if (!elem.Code.IsPlain())
            return null;

        foreach (var (row, col) in SquareCorners)
        {
            if (Mate(row, 0) is { } inColumn && Mate(0, col) is { } inRow && Mate(row, col) is { } opposite)
                return (inColumn, inRow, opposite);
        }

        return null;

        Element? Mate(int row, int col) =>
            MateAt(board, elem, row, col, isAllArea) is { } mate && mate.Cell.IsOpenOrBrambled() ? mate : null;
    }

    /// <summary>The piece so many rows and columns away, if it has the same colour and is free to match.</summary>
    private static Element? MateAt(Board board, Element elem, int rows, int columns, bool isAllArea)
    {
        var (row, col) = (elem.row + rows, elem.col + columns);
        var cell = isAllArea ? board.CellAt(row, col) : board.WindowCellAt(row, col);
        return cell?.element is { removed: false, isWaitForMatch: false } piece && piece.color == elem.color ? piece : null;
    }

    private static ElementType CollectAtExit(Board board, Element jewel)
    {
        if (!jewel.Cell.isTail || jewel.Cell.Blocked())
            return None;

        if (!jewel.isReadyToRemove)
            Post.Removal(board, new ElementRemoveInfo(jewel.Cell, showAnim: false));
        jewel.isReadyToRemove = true;
        GameLogic.Instance.canDropJewel = false;
        return Jewel;
    }

    private static void WaitForLanding(Board board, Element elem, List<Element> group)
    {
        int color = elem.color;
        var cells = group.ConvertAll(piece => piece.Cell);
        group.ForEach(piece => piece.isWaitForMatch = true);
        LevelTime.When(
            () => cells.Exists(cell => cell.GetColor() != color) || !cells.Exists(cell => cell.element!.moving),
            () =>
            {
                group.ForEach(piece => piece.isWaitForMatch = false);

                // The piece may have fallen on, and left the others a match of their own.
                foreach (var piece in group.Prepend(elem).Where(piece => piece.Cell.IsOpenOrBrambled()))
                    Match(board, piece);
            });
    }

    private static void RemoveLine(Board board, List<Element> line)
    {
        bool onGrass = MatchShape.TouchesGrass(line);
        line.ForEach(piece => piece.moving = true);
        Post.Removal(board, line.Select(piece => new ElementRemoveInfo(piece.Cell, grassFlag: onGrass)));
    }

    private static void FormSpecial(Board board, Element elem, MatchShape shape)
    {
        float seconds = PlayGameData.Tuning.CreateBombSpeed;
        var special = shape.Result;
        var delay = special == FlyBomb ? 0.2f : 0.1f;
        List<ElementRemoveInfo> hits =
            [new(elem.Cell, showAnim: false, grassFlag: shape.GrowsGrassAtCentre, delay: delay, ChangeToBomb: special)];
        int count = 1;
        foreach (var (piece, growsGrass) in shape.MergingPieces().Where(merging => merging.Piece != elem))
        {
            var hit = new ElementRemoveInfo(piece.Cell, showAnim: false, grassFlag: growsGrass);
            hits.Add(hit);
            piece.moving = true;
            if (piece.Cell.Blocked())
                continue;

            count++;
            piece.Sprite.SortingOrder = BoardOrder.Piece - 1;
            Post.CreateOneMoveToBomb(new CreateOneMoveToBomb(board, elem.color, hit, elem.Node.Position, seconds));
        }

        elem.moving = true;
        elem.isReadyToBomb = special != FlyBomb;
        elem.Node.LocalScale = Vector3.One;
        Post.RemovalToBomb(new RemoveElementListToBombMessage(hits, 0, board, elem.color, count));
        LevelTime.After(seconds - FlashLead, () =>
        {
            if (elem.Exists())
                Post.MixElement(new MixElement(elem.Node));
        });
    }
}
