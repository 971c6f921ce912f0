using Oskaree.Boards.Levels;
using Path = Oskaree.Boards.Levels.Path;

namespace Oskaree.Authoring.Levels;

public enum EditorTool
{
    Code,
    Path,
    Portal,
    Area,
    Generator,
    Conveyor,
    CatPath,
}

/// <summary>One board under edit. Every change goes straight into its <see cref="BoardData"/>.</summary>
public sealed class EditorPage
{
    /// <summary>Stands for a corner that an area lacks, so that the level check finds it.</summary>
    private static readonly Pos NoCorner = new(-1, -1);

    /// <summary>Where each layer's digits begin in a cell's code, from the middle layer up to the first.</summary>
    private static readonly int[] LayerUnits = [1, 100, 1_000, 100_000, 10_000_000, 100_000_000];

    public EditorPage(BoardData board)
    {
        Board = board;
        pathList = new CellGroups(board.pathList.Select(path => path.v));
        transList = new CellGroups(board.transList.Select(group => group.v));
        transporterPathList = new CellGroups(board.transporterPathList?.Select(path => path.v) ?? []);
        catPathList = new CellGroups(board.catPathList?.Select(path => path.v) ?? []);
        foreach (var (index, area) in board.areaList.Index())
            area.index = index + 1;
        WriteRuns();
    }

    public BoardData Board { get; }
    public CellGroups pathList { get; }
    public CellGroups transList { get; }
    public CellGroups transporterPathList { get; }
    public CellGroups catPathList { get; }

    public static BoardData EmptyBoard(int width, int height) =>
        new() { width = width, height = height, map = new int[width * height], transporterPathList = [], catPathList = [] };

    /// <summary>An empty board on which every column falls straight down, the rightmost listed first.</summary>
    public static BoardData BoardWithColumns(int width, int height)
    {
        var board = EmptyBoard(width, height);
        board.pathList = [.. Enumerable.Range(0, width).Reverse().Select(Column)];
        return board;

        Path Column(int col) => new() { v = [.. Enumerable.Range(0, height).Reverse().Select(row => new Pos(col, row))] };
    }

    /// <summary>The codes of a cell's layers. A negative base code stands alone.</summary>
    public static IEnumerable<int> LayersOf(int code) =>
        code < 0
            ? [code]
            : Enumerable.Range(0, LayerUnits.Length - 1).Select(layer => Part(code, layer)).Where(part => part != 0);

    public int CodeAt(Pos cell) => Board.CodeAt(cell).Value;

    public Creater? GeneratorAt(Pos cell) => Array.Find(Board.createrList, generator => generator.p == cell);

    /// <summary>Puts a code into its layer of a cell, or takes it out if it is there already.</summary>
    public void PlaceCode(Pos cell, int code)
    {
        ref var held = ref Board.map[cell.x + cell.y * Board.width];
        if (code < 0)
        {
            held = held == code ? 0 : code;
        }
        else if (code < LayerUnits[^1])
        {
            held = Math.Max(held, 0);
            var present = Part(held, Array.FindLastIndex(LayerUnits, unit => unit <= code));
            held += (present == code ? 0 : code) - present;
        }
    }

    public void ApplyRun(EditorTool tool, int number, Pos cell)
    {
        var runs = tool switch
        {
            EditorTool.Path => pathList,
            EditorTool.Portal => transList,
            EditorTool.Conveyor => transporterPathList,
            _ => catPathList,
        };
        runs.Apply(number, cell);
        WriteRuns();
    }

    /// <summary>
    /// Sets or clears a corner of an area. Two areas may share a cell, as the end of one and the start of the other.
    /// </summary>
    public void ApplyArea(int number, Pos cell)
    {
        var startsOne = Array.Exists(Board.areaList, other => other.start == cell);
        var endsOne = Array.Exists(Board.areaList, other => other.end == cell);
        var area = Array.Find(Board.areaList, other => other.index == number);
        if (area?.start == cell)
        {
            area.start = NoCorner;
        }
        else if (area?.end == cell)
        {
            area.end = NoCorner;
        }
        else if (!(startsOne && endsOne))
        {
            if (area is null)
                Board.areaList = [.. Board.areaList, area = new Area { index = number, start = NoCorner, end = NoCorner }];
            if (startsOne || (!endsOne && area.start != NoCorner))
                area.end = cell;
            else
                area.start = cell;
        }
    }

    /// <summary>Puts a generator on a cell, or removes the one that is there.</summary>
    public void ApplyGenerator(int kind, int probability, Pos cell)
    {
        Board.createrList = GeneratorAt(cell) is { } present
            ? [.. Board.createrList.Except([present])]
            : [.. Board.createrList, new Creater { index = kind, probability = probability, p = cell }];

        Editor.Trace($"SetBoardCreaterData {cell.x} {cell.y} {kind} {probability}");
        Editor.Trace($"SetBoardCreaterData count {Board.createrList.Length}");
        foreach (var generator in Board.createrList)
            Editor.Trace($"SetBoardCreaterData KeyValuePair {generator.index}");
    }

    private static int Part(int code, int layer) => code % LayerUnits[layer + 1] / LayerUnits[layer] * LayerUnits[layer];

    private static Path[] AsPaths(CellGroups groups) => [.. groups.Runs.Select(run => new Path { v = run })];

    private void WriteRuns()
    {
        Board.pathList = AsPaths(pathList);
        Board.transList = [.. transList.Runs.Select(run => new Trans { v = run })];
        Board.transporterPathList = AsPaths(transporterPathList);
        Board.catPathList = AsPaths(catPathList);
    }
}
