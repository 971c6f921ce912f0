namespace Oskaree.Boards.Levels;

/// <summary>Whether an area can offer a move at all. Colours do not matter, since a board without a move is reshuffled.</summary>
internal static class FirstMove
{
    private static readonly Pos[] Sides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    /// <summary>A row of three, a column of three and a square.</summary>
    private static readonly Pos[][] Shapes =
    [
        [new(0, 0), new(1, 0), new(2, 0)],
        [new(0, 0), new(0, 1), new(0, 2)],
        [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
    ];

    public static bool IsPossible(BoardData map, Area area)
    {
        var animals = (map.catPathList ?? []).SelectMany(path => path.v.Take(1).Concat(path.v.TakeLast(1))).ToHashSet();
        var cells =
            from x in Enumerable.Range(area.start.x, area.end.x - area.start.x + 1)
            from y in Enumerable.Range(area.end.y, area.start.y - area.end.y + 1)
            select new Pos(x, y);
        return cells.Any(cell =>
            (IsFree(cell) && map.CodeAt(cell).Middle.IsBomb()) || Shapes.Any(shape => CanComplete(Shift(shape, cell))));

        bool IsFree(Pos cell) =>
            area.Contains(cell.y, cell.x) && map.CodeAt(cell).Top == ElementType.None && !animals.Contains(cell);

        bool CanMatch(Pos cell) =>
            area.Contains(cell.y, cell.x) && !animals.Contains(cell) && map.CodeAt(cell) is var code && !code.Top.IsHoney()
            && (code.HasRandomPiece || code.Middle.IsPlain() || code.Middle == ElementType.NoInit);

        // One place of the shape takes its piece from a neighbour outside the shape.
        bool CanComplete(Pos[] shape) => shape.All(CanMatch)
            && shape.Where(IsFree).Any(gap => Shift(Sides, gap).Except(shape).Any(mover => CanMatch(mover) && IsFree(mover)));
    }

    private static Pos[] Shift(Pos[] cells, Pos by) => Array.ConvertAll(cells, cell => new Pos(cell.x + by.x, cell.y + by.y));
}
