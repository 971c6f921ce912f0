namespace Oskaree.Boards.Levels;

/// <summary>Checks what the game takes on trust in a level. Each fault is a sentence that starts with the key at fault.</summary>
public static partial class LevelCheck
{
    /// <summary>The largest playing window that the level screen can show.</summary>
    public const int MostRows = 9, MostColumns = 11;

    /// <summary>Far more than any level needs; the moves counter has room for two digits.</summary>
    public const int MostMoves = 99;

    /// <summary>The longest side of a map that the editor makes; every cell of a map is built when its level starts.</summary>
    public const int MostSide = 40;

    private const int FewestColors = 3;

    /// <summary>Everything that is wrong with the text of a level file; nothing for a sound one.</summary>
    public static List<string> Faults(string json)
    {
        try
        {
            return Faults(LevelReader.Read(json));
        }
        catch (FormatException error)
        {
            return [error.Message];
        }
    }

    /// <summary>Everything that is wrong with a level, for its author to mend; nothing for a sound one.</summary>
    public static List<string> Faults(LevelData level) => [.. Refusals(level), .. Doubts(level)];

    /// <summary>The faults with which a level cannot be played: no move, no target, no way to win, or a broken structure.</summary>
    public static List<string> Refusals(LevelData level)
    {
        // The other checks walk the grids, so they need a sound structure.
        List<string> faults = [.. StructuralFaults(level)];
        return faults.Count > 0 ? faults : [.. NumberFaults(level), .. EachMap(level, LayoutFaults), .. TargetFaults(level)];
    }

    /// <summary>Values that no editor writes, but with which the level plays all the same.</summary>
    public static IEnumerable<string> Doubts(LevelData level)
    {
        // The look and the help of a difficulty come in three grades; another grade keeps the look that was showing.
        if (level.hard is < 0 or > 2)
            yield return Fault("hard", "is not 0, 1 or 2");

        // Portal groups are what the editor drew; play takes its portals from the paths alone.
        foreach (string fault in EachMap(level, PortalDoubts))
            yield return fault;

        // Play goes on, but no piece passes a hole on its path: those above it stop there.
        foreach (string fault in EachMap(level, PathDoubts))
            yield return fault;

        // The level plays, and is lost at its last move.
        foreach (string fault in ReachDoubts(level))
            yield return fault;
    }

    /// <summary>The faults with which a level cannot even be built.</summary>
    public static IEnumerable<string> StructuralFaults(LevelData level)
    {
        if (level.boardData.Length == 0)
            yield return Fault("boardData", "holds no map");
        if (level.probabilityList.Length > ElementCodes.ColorCount || level.probabilityList.Any(weight => weight < 0))
            yield return Fault("probabilityList", "has more than seven weights, or a negative one");
        if (level.targetList.Length > TargetKind.Count)
            yield return Fault("targetList", $"has more than {TargetKind.Count} entries");
        foreach (string fault in EachMap(level, GridFaults))
            yield return fault;
    }

    private static string Fault(string key, string problem) => $"\"{key}\" {problem}.";

    private static string At(Pos cell) => $"x {cell.x}, y {cell.y}";

    private static IEnumerable<string> EachMap(LevelData level, Func<BoardData, IEnumerable<Finding>> check) =>
        from map in level.boardData.Index()
        from finding in check(map.Item)
        select Fault($"boardData[{map.Index}].{finding.Key}", finding.Problem);

    private static IEnumerable<Pos> CellsOf(BoardData map) =>
        Enumerable.Range(0, map.map.Length).Select(index => new Pos(index % map.width, index / map.width));

    private static IEnumerable<Pos> CellsOf(Path[]? paths) => (paths ?? []).SelectMany(path => path.v);

    private static IEnumerable<Pos> Footprint(BoardData map, Pos anchor)
    {
        var (columns, rows) = map.CodeAt(anchor).Last.Footprint();
        return Enumerable.Range(0, columns * rows).Select(i => new Pos(anchor.x + i % columns, anchor.y - i / columns));
    }

    private static IEnumerable<Pos> Vases(BoardData map) => CellsOf(map).Where(cell => map.CodeAt(cell).Last.IsVase());

    private static IEnumerable<string> NumberFaults(LevelData level)
    {
        if (level.move is < 1 or > MostMoves)
            yield return Fault("move", $"gives no move, or more than {MostMoves}");
        if (level.probabilityList.Length != ElementCodes.ColorCount || level.probabilityList.Count(w => w > 0) < FewestColors)
            yield return Fault("probabilityList", "needs seven weights, at least three of them above 0");
        if (level.skillProbabilityList.Length is not (0 or ElementCodes.ColorCount))
            yield return Fault("skillProbabilityList", "needs seven entries or none");
        if (level.targetList.Length < TargetKind.Cat || level.targetList.Any(count => count < 0))
            yield return Fault("targetList", "needs 13 or 14 entries, none of them negative");
        // Each target has a counter of its own on the level screen; the banner and the start dialog show the first two.
        if (!level.targetList.Any(count => count > 0))
            yield return Fault("targetList", "needs at least one target");
    }

    private static IEnumerable<Finding> GridFaults(BoardData map)
    {
        if (map.width < 1 || map.height < 1 || map.map.Length != map.width * map.height)
        {
            yield return new("map", "does not hold width x height cells");
            yield break;
        }

        if (map.width > MostSide || map.height > MostSide)
        {
            yield return new("map", $"is {map.width} x {map.height} cells, larger than the {MostSide} x {MostSide} of any level");
            yield break;
        }

        foreach (var cell in CellsOf(map).Where(cell => !IsKnown(map.CodeAt(cell))))
            yield return new("map", $"has the unknown code {map.CodeAt(cell).Value} at {At(cell)}");

        (string Key, IEnumerable<Pos> Cells)[] positions =
        [
            ("areaList", map.areaList.SelectMany(area => new[] { area.start, area.end })),
            ("pathList", CellsOf(map.pathList)),
            ("transporterPathList", CellsOf(map.transporterPathList)),
            ("catPathList", CellsOf(map.catPathList)),
            ("createrList", map.createrList.Select(generator => generator.p)),
        ];
        foreach (var (key, cells) in positions)
        {
            foreach (var cell in cells.Where(cell => !map.Contains(cell)))
                yield return new(key, $"names {At(cell)}, outside the grid");
        }

        // Two paths through one cell can tie gravity into a loop.
        foreach (var (cell, count) in CellsOf(map.pathList).CountBy(cell => cell).Where(visits => visits.Value > 1))
            yield return new("pathList", $"passes {At(cell)} {count} times");
    }

    private static IEnumerable<Finding> PortalDoubts(BoardData map) =>
        from cell in map.transList.SelectMany(portals => portals.v)
        where !map.Contains(cell)
        select new Finding("transList", $"names {At(cell)}, outside the grid");

    private static IEnumerable<Finding> PathDoubts(BoardData map) =>
        from cell in CellsOf(map.pathList).Distinct()
        where map.map.Length == map.width * map.height && map.Contains(cell) && !map.CodeAt(cell).IsPlayable
        select new Finding("pathList", $"runs onto a hole at {At(cell)}, where the pieces that fall along it stop");

    private static bool IsKnown(CellCode code)
    {
        if (!code.IsPlayable)
            return code.IsHole || ((ElementType)code.Value).IsMarker();

        var (piece, bottom, top, last) = (code.Middle, code.Bottom, code.Top, code.Last);
        bool isPiece = piece.IsTouchable() || piece.IsBox() || piece.IsButton() || piece.IsCloud()
            || piece is ElementType.None or ElementType.NoInit or ElementType.Butterfly or ElementType.Cat;
        return isPiece
            && (bottom is ElementType.None or ElementType.Grass || bottom.IsIce())
            && (top is ElementType.None || top.IsBramble() || top.IsHoney())
            && (last is ElementType.None || last.IsVase());
    }

    private static IEnumerable<Finding> LayoutFaults(BoardData map) =>
        [.. AreaFaults(map), .. GravityFaults(map), .. LayerFaults(map), .. LoopFaults(map)];

    private static IEnumerable<Finding> AreaFaults(BoardData map)
    {
        if (map.areaList.Length == 0)
            yield return new("areaList", "holds no area");

        foreach (var (index, area) in map.areaList.Index())
        {
            var (columns, rows) = (area.end.x - area.start.x + 1, area.start.y - area.end.y + 1);
            if (columns is < 1 or > MostColumns || rows is < 1 or > MostRows)
                yield return new($"areaList[{index}]", $"is upside down, or larger than {MostColumns} x {MostRows}");
            else if (!FirstMove.IsPossible(map, area))
                yield return new($"areaList[{index}]", "leaves no room for a first move");
        }
    }

    private static IEnumerable<Finding> GravityFaults(BoardData map)
    {
        var onPaths = CellsOf(map.pathList).ToHashSet();
        foreach (var cell in CellsOf(map).Where(cell => map.CodeAt(cell).IsPlayable && !onPaths.Contains(cell)))
            yield return new("pathList", $"misses the cell at {At(cell)}");

        if (GravityLoop.Find(map) is { } looped)
            yield return new("pathList", $"lets a piece fall for ever, by slides that lead back to {At(looped)}");

        foreach (var (index, generator) in map.createrList.Index())
        {
            if (!map.pathList.Any(path => path.v is [var head, ..] && head == generator.p) || !map.CodeAt(generator.p).IsPlayable)
                yield return new($"createrList[{index}]", "is not on the head of a path");
            if (!Enum.IsDefined((GeneratorKind)generator.index) || generator.probability is < 0 or > 100)
                yield return new($"createrList[{index}]", "needs a kind from 1 to 13 and a probability from 0 to 100");
        }
    }

    private static IEnumerable<Finding> LayerFaults(BoardData map)
    {
        foreach (var vase in Vases(map))
        {
            var footprint = Footprint(map, vase).ToList();
            if (!footprint.TrueForAll(map.Contains))
                yield return new("map", $"has a vase at {At(vase)} that reaches outside the grid");
            else if (!footprint.Exists(cell => map.CodeAt(cell).Bottom.IsIce()))
                yield return new("map", $"has a vase at {At(vase)} with no ice to break");
        }

        foreach (var cell in CellsOf(map))
        {
            if (map.CodeAt(cell) is { Middle: ElementType.Butterfly } code && !code.Top.IsHoney())
                yield return new("map", $"has a butterfly at {At(cell)} with no honey to free it from");
        }

        // Grass takes the place of ice, and never gives it up.
        if (Vases(map).Any() && CellsOf(map).Any(cell => map.CodeAt(cell).Bottom == ElementType.Grass))
            yield return new("map", "has grass, which could bury a vase for good");
    }

    private static IEnumerable<Finding> LoopFaults(BoardData map)
    {
        var taken = new HashSet<Pos>();
        foreach (var (key, loops) in new[] { ("transporterPathList", map.transporterPathList), ("catPathList", map.catPathList) })
        {
            if (loops?.Any(loop => loop.v.Length < 2) == true)
                yield return new(key, "has a path of fewer than two cells");

            foreach (var cell in CellsOf(loops))
            {
                if (map.CodeAt(cell).Bottom != ElementType.None)
                    yield return new(key, $"runs over ice or grass at {At(cell)}");
                if (!taken.Add(cell))
                    yield return new(key, $"crosses a belt or a cat path at {At(cell)}");
            }
        }

        foreach (var cell in CellsOf(map.catPathList).Where(cell => !map.CodeAt(cell).IsPlayable))
            yield return new("catPathList", $"runs over a hole at {At(cell)}");

        foreach (var end in (map.catPathList ?? []).SelectMany(path => path.v.Take(1).Concat(path.v.TakeLast(1))))
        {
            if (map.CodeAt(end) is var code && !code.HasRandomPiece && !code.Middle.IsPlain())
                yield return new("catPathList", $"needs a plain piece at {At(end)} to turn into the fish or the cat");
        }
    }

    /// <summary>A fault of one map, under a key of that map.</summary>
    private readonly record struct Finding(string Key, string Problem);
}
