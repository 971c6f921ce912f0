using Oskaree.Core.HotFix;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Boards.Levels;

/// <summary>Finds a level's file: a downloaded one if there is one that can be played, else the built-in one.</summary>
public static class LevelFiles
{
    private const string NamePrefix = "Level_";

    public static string ResourcePath(int level) => $"Levels/{NamePrefix}{level}";

    /// <summary>The highest level with a file, built-in or downloaded; null when the downloads cannot be listed.</summary>
    public static int? LastLevel()
    {
        string[] downloaded;
        try
        {
            downloaded = Directory.Exists(HotFixFolders.Levels) ? Directory.GetFiles(HotFixFolders.Levels, "*.txt") : [];
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"The downloaded levels cannot be listed: {error.Message}");
            return null;
        }

        var names = Assets.Store.FilesIn("Levels").Select(file => file.Name)
            .Concat(downloaded.Select(System.IO.Path.GetFileNameWithoutExtension));
        return names.Select(NumberOf).DefaultIfEmpty(0).Max();
    }

    private static int NumberOf(string? name) =>
        name != null && name.StartsWith(NamePrefix, StringComparison.OrdinalIgnoreCase)
        && Invariant.TryParse(name.AsSpan(NamePrefix.Length), out int level) ? level : 0;

    /// <summary>A fresh record of the level, or null, with the reason logged, when it has no usable file.</summary>
    public static LevelData? Load(int level)
    {
        DebugUtils.Log(DebugType.Other, ResourcePath(level));
        if (HotFixScript.Instance.LoadLevelData(level) is { } document
            && Parse(document.ToJsonString(), level, "The downloaded") is { } downloaded)
        {
            DebugUtils.Log(DebugType.Other, "levelDataLoadFrom ab");
            return downloaded;
        }

        DebugUtils.Log(DebugType.Other, "levelDataLoadFrom local");
        if (Assets.FindText(ResourcePath(level)) is { } text)
            return Parse(text, level, "The built-in");

        DebugUtils.LogError(DebugType.Other, $"Level file not found: Level_{level}");
        return null;
    }

    private static LevelData? Parse(string text, int level, string origin)
    {
        DebugUtils.Log(DebugType.Other, text);
        string? fault;
        try
        {
            var data = LevelReader.Read(text);
            data.level = level;
            fault = LevelCheck.StructuralFaults(data).FirstOrDefault();
            if (fault is null)
                return data;
        }
        catch (FormatException error)
        {
            fault = error.Message;
        }

        DebugUtils.LogError(DebugType.IO, $"{origin} file of level {level} cannot be used: {fault}");
        return null;
    }
}
