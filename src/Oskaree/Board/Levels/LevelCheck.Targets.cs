namespace Oskaree.Boards.Levels;

// Whether the targets and the maps agree.
public static partial class LevelCheck
{
    /// <summary>The things that fly to a counter, and have no other way off the board.</summary>
    private static readonly int[] CounterBoundKinds = [TargetKind.Vase, TargetKind.Butterfly, TargetKind.Jewel, TargetKind.Cat];

    /// <summary>The targets that hold play in a window until its share of them is done.</summary>
    private static readonly int[] GateKinds = [TargetKind.Vase, TargetKind.Grass, TargetKind.Butterfly];

    private static IEnumerable<string> TargetFaults(LevelData level)
    {
        for (int kind = 0; kind < TargetKind.Count; kind++)
        {
            int supply = Supply(level, kind);

            // Play counts the grass and the clouds itself, so there any number only switches the target on.
            int wanted = kind is TargetKind.Grass or TargetKind.Cloud ? Math.Min(Wanted(level, kind), 1) : Wanted(level, kind);
            if (wanted > supply)
                yield return Fault($"targetList[{kind}]", $"asks for {wanted}, and the level offers {supply}");
            if (wanted == 0 && supply > 0 && CounterBoundKinds.Contains(kind))
                yield return Fault($"targetList[{kind}]", "must be a target, since the level has such things");
        }

        foreach (string fault in EachMap(level, map => ReachFaults(level, map)))
            yield return fault;
    }

    /// <summary>
    /// Targets that no play can meet within the level's moves: more than clearing every cell of its largest map at every
    /// move would give; or, for the grass and the clouds, which play counts itself, more than the level has cells.
    /// </summary>
    private static IEnumerable<string> ReachDoubts(LevelData level)
    {
        // A level without a sound count of moves or sound maps is a fault already, and no doubt is worth adding to it.
        if (level.move is < 1 or > MostMoves || level.boardData.Any(map => map.map.Length != map.width * map.height))
            yield break;

        var cells = level.boardData.Select(map => CellsOf(map).Count(cell => map.CodeAt(cell).IsPlayable)).ToList();
        var mostInAMove = cells.DefaultIfEmpty(0).Max();
        for (int kind = 0; kind < Math.Min(level.targetList.Length, TargetKind.Count); kind++)
        {
            var wanted = Wanted(level, kind);
            if (kind is TargetKind.Grass or TargetKind.Cloud)
            {
                if (wanted > cells.Sum())
                    yield return Fault($"targetList[{kind}]", $"asks for {wanted}, more than the {cells.Sum()} cells that play counts itself");
            }
            else if (wanted > (long)level.move * mostInAMove)
            {
                yield return Fault(
                    $"targetList[{kind}]", $"asks for {wanted} in {level.move} moves, more than clearing all {mostInAMove} cells at every move gives");
            }
        }
    }

    private static int Wanted(LevelData level, int kind) => level.targetList.ElementAtOrDefault(kind);

    /// <summary>How many of a kind the level can give.</summary>
    private static int Supply(LevelData level, int kind)
    {
        var generators = level.boardData.SelectMany(map => map.createrList);
        bool isEndless = kind switch
        {
            TargetKind.Jewel => generators.Any(each => each.index == (int)GeneratorKind.Jewel),
            TargetKind.Treasure => generators.Any(each => each is { index: (int)GeneratorKind.Treasure, probability: > 0 }),
            _ => TargetKind.IsColor(kind) && level.probabilityList.ElementAtOrDefault(kind) > 0,
        };
        return isEndless ? int.MaxValue : level.boardData.Sum(map => Holders(map, kind).Count());
    }

    /// <summary>The cells that start with something of a kind.</summary>
    private static IEnumerable<Pos> Holders(BoardData map, int kind) => CellsOf(map)
        .Where(cell => KindsIn(map.CodeAt(cell)).Contains(kind))
        .Concat(kind == TargetKind.Cat ? (map.catPathList ?? []).SelectMany(path => path.v.TakeLast(1)) : []);

    private static IEnumerable<Finding> ReachFaults(LevelData level, BoardData map)
    {
        bool isLastMap = map == level.boardData[^1];
        bool followsJewel = Wanted(level, TargetKind.Jewel) > 0;
        if (!isLastMap && (map.areaList.Length > 1 || followsJewel))
            yield return new("areaList", "is not the last map's, and only that one can have jewels or several areas");

        foreach (var (index, area) in map.areaList.Index())
        {
            bool isLast = isLastMap && index == map.areaList.Length - 1;
            bool isGated = GateKinds.Any(kind => Wanted(level, kind) > 0 && Holders(map, kind).Any(cell => Inside(area, cell)));
            if (!isLast && !isGated && !followsJewel)
                yield return new($"areaList[{index}]", "has no grass, butterfly, vase or jewel target to keep play in it");
            if (Wanted(level, TargetKind.Grass) > 0 && !Holders(map, TargetKind.Grass).Any(cell => Inside(area, cell)))
                yield return new($"areaList[{index}]", "has no grass to spread from");
        }

        var goals = Enumerable.Range(TargetKind.Vase, TargetKind.Count - TargetKind.Vase)
            .Where(kind => Wanted(level, kind) > 0)
            .SelectMany(kind => kind switch
            {
                TargetKind.Grass => CellsOf(map).Where(cell => map.CodeAt(cell).IsPlayable),
                TargetKind.Vase => Vases(map).SelectMany(vase => Footprint(map, vase)),
                TargetKind.Jewel or TargetKind.Treasure => [],
                _ => Holders(map, kind),
            });
        foreach (var cell in goals.Where(cell => !map.areaList.Any(area => Inside(area, cell))))
            yield return new("areaList", $"leaves out the target at {At(cell)}");

        var jewelSources = Holders(map, TargetKind.Jewel)
            .Concat(map.createrList.Where(each => each.index == (int)GeneratorKind.Jewel).Select(generator => generator.p));
        foreach (var source in jewelSources)
        {
            var way = map.pathList.SelectMany(path => path.v.SkipWhile(cell => cell != source)).ToList();
            if (!way.TrueForAll(cell => map.CodeAt(cell).IsPlayable && map.areaList.Any(area => Inside(area, cell))))
                yield return new("pathList", $"does not bring the jewel from {At(source)} to an exit through the areas");
        }
    }

    private static int[] KindsIn(CellCode code) =>
        [TargetKind.Of(code.Middle), TargetKind.Of(code.Bottom), TargetKind.Of(code.Last)];

    private static bool Inside(Area area, Pos cell) => area.Contains(cell.y, cell.x);
}
