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
    /// <remarks>
    /// A downloaded file may come from anywhere, so it must be playable, and a doubtful value in it is named; the built-in
    /// ones pass every check before they ship, and here need only a structure that can be built.
    /// </remarks>
    public static LevelData? Load(int level)
    {
        if (!TryLoad(level, out var data))
            DebugUtils.LogErrorOnce(
                DebugType.Other, $"Level file not found: {NamePrefix}{level} (no {ResourcePath(level)}.json, nor a downloaded level_{level}.txt)");
        return data;
    }

    /// <summary>
    /// Like <see cref="Load"/>, for a level that may lie past the last one: false, with nothing logged, when it has no file
    /// at all; true with null, the reason logged, when its file cannot be used.
    /// </summary>
    public static bool TryLoad(int level, out LevelData? data)
    {
        DebugUtils.Log(DebugType.Other, ResourcePath(level));
        if (HotFixScript.Instance.LoadLevelData(level) is { } document
            && Parse(document.ToJsonString(), level, Downloaded(level), LevelCheck.Refusals) is { } downloaded)
        {
            foreach (string doubt in LevelCheck.Doubts(downloaded))
                DebugUtils.LogWarning(DebugType.IO, $"{Downloaded(level)} is played as it stands, though {doubt}");
            DebugUtils.Log(DebugType.Other, "levelDataLoadFrom ab");
            data = downloaded;
            return true;
        }

        DebugUtils.Log(DebugType.Other, "levelDataLoadFrom local");
        var text = Assets.FindText(ResourcePath(level));
        data = text is null ? null : Parse(text, level, $"The built-in {ResourcePath(level)}.json", LevelCheck.StructuralFaults);
        return text is not null;
    }

    private static string Downloaded(int level) => $"The downloaded level_{level}.txt";

    private static LevelData? Parse(string text, int level, string origin, Func<LevelData, IEnumerable<string>> check)
    {
        DebugUtils.Log(DebugType.Other, text);
        string? fault;
        try
        {
            var data = LevelReader.Read(text);
            data.level = level;
            fault = check(data).FirstOrDefault();
            if (fault is null)
                return data;
        }
        catch (FormatException error)
        {
            fault = error.Message;
        }

        // A level is read again for each of its showings: its fault is named the first time.
        DebugUtils.LogErrorOnce(DebugType.IO, $"{origin} cannot be used: {fault}");
        return null;
    }
}
