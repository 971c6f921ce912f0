using Oskaree.Boards;
using Oskaree.Boards.Levels;
using static Oskaree.Boards.ElementType;
using Path = Oskaree.Boards.Levels.Path;

namespace Oskaree.Driver;

/// <summary>
/// A small level drawn as text, top row first, with blanks between the cells. A cell is its piece and then its layers, and a
/// letter written again is one more hit: <c>1ii</c> is a green piece on two layers of ice, <c>XXX</c> a box of three.
/// <code>
/// .  random     :  filler that never matches   1-7  colours   _  filled by gravity   #  hole   +  marker
/// B  bee        H  row bomb     V  column bomb   A  area bomb   C  colour bomb
/// S  shell      J  jewel        Y  butterfly     X  box         N  button
/// W  white cloud   K  black cloud   T  chest (TT is shut)   E  empty chest
/// i  ice        g  grass        b  bramble       h  honey       v  vase of 1 x 2 (vv 2 x 4, and so on)
/// </code>
/// Everywhere else cells are (row, column) from the bottom left, as on a board. Unless told otherwise, pieces fall down the
/// columns, the first four colours spawn, and the target is out of reach.
/// </summary>
public sealed class LevelSketch
{
    private const int OutOfReach = 999;

    private static readonly Dictionary<char, (ElementType First, int Step)> Letters = new()
    {
        ['_'] = (NoInit, 0),
        ['#'] = (None, 0),
        ['+'] = (Row, 0),
        ['B'] = (FlyBomb, 0),
        ['H'] = (HorizontalBomb, 0),
        ['V'] = (VerticalBomb, 0),
        ['A'] = (AreaBomb, 0),
        ['C'] = (ColorBomb, 0),
        ['S'] = (Shell, 0),
        ['J'] = (Jewel, 0),
        ['Y'] = (Butterfly, 0),
        ['X'] = (Box_0, 1),
        ['N'] = (Button_0, 1),
        ['W'] = (Cloud_0, 0),
        ['K'] = (Cloud_1, 1),
        ['T'] = (Treasure_0, 1),
        ['E'] = (NullTreasure_0, 1),
        ['i'] = (Ice_0, 100),
        ['g'] = (Grass, 0),
        ['b'] = (Bramble_0, 1000),
        ['h'] = (Honey_0, 1000),
        ['v'] = (Collect_1_2, 100_000),
    };

    private bool hasTarget;

    public LevelSketch(string rows)
    {
        Level.targetList[0] = OutOfReach;
        NextMap(rows);
    }

    public LevelData Level { get; } = new()
    {
        move = 20,
        probabilityList = [10, 10, 10, 10, 0, 0, 0],
        skillProbabilityList = new int[ElementCodes.ColorCount],
        targetList = new int[TargetKind.Count],
    };

    /// <summary>The map drawn last, which the other calls change.</summary>
    public BoardData Map => Level.boardData[^1];

    /// <summary>The cells from one to another in a row or a column, both included.</summary>
    public static (int Row, int Col)[] Line((int Row, int Col) from, (int Row, int Col) to)
    {
        var (rows, columns) = (to.Row - from.Row, to.Col - from.Col);
        var steps = Enumerable.Range(0, Math.Abs(rows + columns) + 1);
        return [.. steps.Select(step => (from.Row + step * Math.Sign(rows), from.Col + step * Math.Sign(columns)))];
    }

    public LevelSketch NextMap(string rows)
    {
        var grid = rows.Split('\n').Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Reverse().ToList();
        var map = new BoardData
        {
            width = grid[0].Length,
            height = grid.Count,
            map = [.. grid.SelectMany((cells, row) => cells.Select((cell, col) => Code(cell, row, col)))],
        };
        Level.boardData = [.. Level.boardData, map];
        Areas(((map.height - 1, 0), (0, map.width - 1)));
        return Paths([.. Enumerable.Range(0, map.width).SelectMany(col => Runs(Line((map.height - 1, col), (0, col))))]);
    }

    public LevelSketch Target(int kind, int count = 1)
    {
        if (!hasTarget)
            Array.Clear(Level.targetList);
        hasTarget = true;
        return Set(() => Level.targetList[kind] = count);
    }

    public LevelSketch Moves(int moves) => Set(() => Level.move = moves);

    public LevelSketch Hard(int difficulty) => Set(() => Level.hard = difficulty);

    /// <summary>The first so many colours spawn, equally often.</summary>
    public LevelSketch Colors(int count) =>
        Set(() => Level.probabilityList = [.. Level.probabilityList.Select((_, index) => index < count ? 10 : 0)]);

    public LevelSketch Skill(int color, int piecesPerFill) => Set(() => Level.skillProbabilityList[color - 1] = piecesPerFill);

    /// <summary>Replaces every gravity path.</summary>
    public LevelSketch Paths(params (int Row, int Col)[][] paths) => Set(() => Map.pathList = [.. paths.Select(ToPath)]);

    /// <summary>Nothing falls: each cell refills itself, so every piece that is not hit stays where it was drawn.</summary>
    public LevelSketch WithoutFalls() =>
        Paths([.. Map.pathList.SelectMany(path => path.v).Select(cell => new[] { (cell.y, cell.x) })]);

    /// <summary>Joins the path that ends in one cell to the path that starts in another.</summary>
    public LevelSketch Portal((int Row, int Col) entrance, (int Row, int Col) exit)
    {
        var before = Map.pathList.Single(path => path.v[^1] == ToPos(entrance));
        var after = Map.pathList.Single(path => path.v[0] == ToPos(exit));
        before.v = [.. before.v, .. after.v];
        return Set(() => Map.pathList = [.. Map.pathList.Where(path => path != after)]);
    }

    /// <summary>A group of portals as the editor draws them, which play leaves to the paths.</summary>
    public LevelSketch PortalGroup(params (int Row, int Col)[] cells) =>
        Set(() => Map.transList = [.. Map.transList, new Trans { v = [.. cells.Select(ToPos)] }]);

    public LevelSketch Belt(params (int Row, int Col)[] cells) =>
        Set(() => Map.transporterPathList = [.. Map.transporterPathList ?? [], ToPath(cells)]);

    /// <summary>A path from a fish to its cat.</summary>
    public LevelSketch CatPath(params (int Row, int Col)[] cells) =>
        Set(() => Map.catPathList = [.. Map.catPathList ?? [], ToPath(cells)]);

    public LevelSketch Generator(GeneratorKind kind, int percent, (int Row, int Col) head) =>
        Set(() => Map.createrList = [.. Map.createrList, new() { index = (int)kind, probability = percent, p = ToPos(head) }]);

    /// <summary>Replaces the areas; each runs from its top-left cell to its bottom-right one.</summary>
    public LevelSketch Areas(params ((int Row, int Col) First, (int Row, int Col) Last)[] areas) =>
        Set(() => Map.areaList =
            [.. areas.Select((area, i) => new Area { index = i + 1, start = ToPos(area.First), end = ToPos(area.Last) })]);

    public string ToJson()
    {
        // Out of reach in play: as many reds as clearing the largest map at every move would give, which the level check
        // still believes.
        if (!hasTarget)
            Level.targetList[0] = Level.move * Level.boardData.Max(map => map.map.Count(code => new CellCode(code).IsPlayable));
        Level.targetListByCollect = Level.targetList;
        return Json.Write(Level);
    }

    private static Pos ToPos((int Row, int Col) cell) => new(cell.Col, cell.Row);

    private static Path ToPath((int Row, int Col)[] cells) => new() { v = [.. cells.Select(ToPos)] };

    private static int Code(string cell, int row, int col) => cell.CountBy(letter => letter).Sum(letter => letter.Key switch
    {
        '.' => 0,
        ':' => (int)Standard_4 + (row + col) % 3,
        >= '1' and <= '7' => letter.Key - '0',
        _ => (int)Letters[letter.Key].First + (letter.Value - 1) * Letters[letter.Key].Step,
    });

    /// <summary>The stretches of playable cells in a column.</summary>
    private IEnumerable<(int Row, int Col)[]> Runs((int Row, int Col)[] column) => column
        .Where(IsPlayable)
        .GroupBy(cell => column.Count(above => above.Row > cell.Row && !IsPlayable(above)))
        .Select(run => run.ToArray());

    private bool IsPlayable((int Row, int Col) cell) => Map.CodeAt(cell.Row, cell.Col).IsPlayable;

    private LevelSketch Set(Action change)
    {
        change();
        return this;
    }
}
