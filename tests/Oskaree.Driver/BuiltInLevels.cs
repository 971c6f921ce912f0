using Oskaree.Boards.Levels;

namespace Oskaree.Driver;

/// <summary>The levels that come with the game.</summary>
public static class BuiltInLevels
{
    /// <summary>Every level by its number. It starts a game of its own to read them, so none may be running.</summary>
    public static SortedDictionary<int, LevelData> Read()
    {
        using var game = new GameDriver();
        var files = Assets.Store.FilesIn("Levels").Select(file => file.Path);
        var numbers = files.Select(name => Invariant.ParseInt(name.Split('_')[^1]));
        return new(numbers.ToDictionary(number => number, ReadOne));
    }

    private static LevelData ReadOne(int number)
    {
        var level = LevelReader.Read(Assets.FindText(LevelFiles.ResourcePath(number))!);
        level.level = number;
        return level;
    }
}
