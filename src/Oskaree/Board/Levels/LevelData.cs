namespace Oskaree.Boards.Levels;

/// <summary>One level, as its file holds it. The fields' names and order are the file's keys.</summary>
public sealed class LevelData
{
    public int level;
    public int move;

    /// <summary>The difficulty: 0 easy, 1 normal, 2 hard.</summary>
    public int hard;

    /// <summary>The spawn weight of each colour; 0 keeps it out of the level.</summary>
    public int[] probabilityList = [];

    /// <summary>The pieces of each colour that fill the skill meter once; 0 where the colour charges nothing.</summary>
    public int[] skillProbabilityList = [];

    /// <summary>What each <see cref="TargetKind"/> still needs, as the level screen shows it.</summary>
    public int[] targetList = [];

    /// <summary>The same counts as the rules see them: lowered at once, not when the collected thing has flown.</summary>
    public int[] targetListByCollect = [];

    /// <summary>The level's maps, in the order of play.</summary>
    public BoardData[] boardData = [];
}

/// <summary>One map of a level.</summary>
public sealed class BoardData
{
    public int width;
    public int height;

    /// <summary>The windows in which the map is played, one after another.</summary>
    public Area[] areaList = [];

    /// <summary>The gravity paths, each from its head to its tail. A step between cells that do not touch is a portal.</summary>
    public Path[] pathList = [];

    /// <summary>The conveyor loops; the last cell leads back to the first.</summary>
    public Path[]? transporterPathList;

    /// <summary>The cat paths, each from the fish to the cat.</summary>
    public Path[]? catPathList;

    /// <summary>The portals as the editor drew them. Play finds its portals in <see cref="pathList"/>.</summary>
    public Trans[] transList = [];

    public Creater[] createrList = [];

    /// <summary>The cells' codes, row by row from the bottom.</summary>
    public int[] map = [];

    public CellCode CodeAt(int row, int col) => new(map[col + row * width]);

    public CellCode CodeAt(Pos cell) => CodeAt(cell.y, cell.x);

    public bool Contains(Pos cell) => cell.x >= 0 && cell.x < width && cell.y >= 0 && cell.y < height;
}

/// <summary>A playing window, from its top-left cell to its bottom-right one.</summary>
public sealed class Area
{
    public int index;
    public Pos start;
    public Pos end;

    public bool Contains(int row, int col) => row >= end.y && row <= start.y && col >= start.x && col <= end.x;
}

/// <summary>The cells of a gravity path, a conveyor or a cat path, in the order of travel.</summary>
public sealed class Path
{
    public Pos[] v = [];
}

/// <summary>The cells of a portal group.</summary>
public sealed class Trans
{
    public Pos[] v = [];
}

/// <summary>A generator: a path head that sometimes makes something other than a plain piece.</summary>
public sealed class Creater
{
    /// <summary>The <see cref="GeneratorKind"/>.</summary>
    public int index;

    /// <summary>The chance in percent that a new piece is of the generator's kind.</summary>
    public int probability;

    public Pos p;
}

/// <summary>A cell: column <c>x</c> from the left, row <c>y</c> from the bottom.</summary>
public record struct Pos(int x, int y);
