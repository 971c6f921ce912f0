namespace Oskaree.Boards.Levels;

/// <summary>
/// Looks for a round trip under gravity. Paths alone have none, but a piece also slides diagonally into any cell that a blocker
/// cuts off from its own path's head, and with portals or opposed flows that can lead back to where it was.
/// </summary>
internal static class GravityLoop
{
    /// <summary>A cell on such a round trip, if the map has one.</summary>
    public static Pos? Find(BoardData map)
    {
        var steps = Steps(map).ToLookup(step => step.From, step => step.To);
        var (entered, cleared) = (new HashSet<Pos>(), new HashSet<Pos>());
        return FirstLoopFrom(steps.Select(step => step.Key));

        Pos? FirstLoopFrom(IEnumerable<Pos> cells) => cells.Select(Walk).FirstOrDefault(found => found is not null);

        Pos? Walk(Pos cell)
        {
            if (cleared.Contains(cell))
                return null;
            if (!entered.Add(cell))
                return cell;

            var found = FirstLoopFrom(steps[cell]);
            cleared.Add(cell);
            return found;
        }
    }

    private static IEnumerable<(Pos From, Pos To)> Steps(BoardData map)
    {
        // Clouds spread anywhere, and belts and fish carry blockers along.
        bool hasClouds = map.map.Any(code => new CellCode(code).Middle.IsCloud());
        var moved = (map.transporterPathList ?? []).Concat(map.catPathList ?? []).SelectMany(path => path.v).ToHashSet();
        var starved = map.pathList
            .SelectMany(path => path.v.SkipWhile(cell => !CanBlock(cell)).Skip(1))
            .Where(IsPlayable)
            .ToHashSet();
        foreach (var path in map.pathList.Select(path => path.v))
        {
            var flow = Direction.Down;
            foreach (var (index, cell) in path.Index())
            {
                if (index + 1 < path.Length)
                {
                    // A portal's entrance keeps the flow that led to it.
                    var next = path[index + 1];
                    if (index == 0 || Math.Abs(next.x - cell.x) + Math.Abs(next.y - cell.y) == 1)
                        flow = Directions.Along(cell, next);
                    if (IsPlayable(next))
                        yield return (cell, next);
                }

                var (rows, columns) = flow.Step();
                var ahead = new Pos(cell.x + columns, cell.y + rows);
                Pos[] sides = [new(ahead.x + rows, ahead.y + columns), new(ahead.x - rows, ahead.y - columns)];
                foreach (var side in sides.Where(starved.Contains))
                    yield return (cell, side);
            }
        }

        bool IsPlayable(Pos cell) => map.CodeAt(cell).IsPlayable;

        bool CanBlock(Pos cell) => hasClouds || moved.Contains(cell) || !IsPlayable(cell) || map.CodeAt(cell) is var code
            && (code.Top != ElementType.None || code.Middle.IsBox() || code.Middle.IsButton() || code.Middle == ElementType.Cat);
    }
}
