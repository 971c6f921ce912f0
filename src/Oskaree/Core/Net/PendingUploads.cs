using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;

namespace Oskaree.Core.Net;

/// <summary>
/// Records whose upload failed. They wait in a file, joined by "|", and the next launch posts it whole. While the file cannot
/// be written (a full disk, a read-only folder) they wait in memory beside it, and go into the file with the next write that
/// works, or are posted from memory.
/// </summary>
public static class PendingUploads
{
    public const string LevelResultsFile = "levelData.txt";
    public const string MoneySpendFile = "MoneySpend.txt";

    /// <summary>Adds a record to a file of waiting ones.</summary>
    public static void Keep(string fileName, string record) =>
        Write(fileName, Read(fileName) is { } waiting ? $"{waiting}|{record}" : record);

    /// <summary>Posts the level results and, only if there were any, the money spent.</summary>
    public static IEnumerable<Wait> SendServerNoSaveData()
    {
        (string File, string Address)[] uploads =
        [
            (LevelResultsFile, NetworkConfig.AnalyticsDataAddress),
            (MoneySpendFile, NetworkConfig.AnalyticsMoneySpendAddress),
        ];
        var allStored = true;
        foreach (var (file, address) in uploads)
        {
            if (Read(file) is not { } sent)
                yield break;

            var request = AnalyticsUpload.Post(address, sent);
            yield return request.Done;
            AnalyticsUpload.LogOutcome(request);
            allStored &= AnalyticsUpload.WasStored(request);

            // A record may have joined the file while the request was under way.
            if (AnalyticsUpload.WasStored(request) && Read(file) is { } now && now.StartsWith(sent, StringComparison.Ordinal))
                Write(file, now[sent.Length..].TrimStart('|'));
        }

        if (allStored)
            DebugUtils.Log(DebugType.Other, "SendServerNoSaveData success.");
    }

    /// <summary>What waits, or null when nothing does: the copy in memory, when the file could not take it.</summary>
    private static string? Read(string fileName)
    {
        if (Unwritten.TryGetValue(fileName, out var held))
            return held is "" ? null : held;

        var path = PersistentData.PathOf(fileName);
        try
        {
            return File.Exists(path) && File.ReadAllText(path) is not ("" or " ") and var text ? text : null;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogWarning(DebugType.IO, $"{fileName} cannot be read, so what it holds waits for a later launch: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes what waits; when the disk refuses, the whole of it is kept in memory instead, and nothing is lost.</summary>
    private static void Write(string fileName, string text)
    {
        try
        {
            AtomicFile.WriteText(PersistentData.PathOf(fileName), text);
            Unwritten.Remove(fileName);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogWarning(DebugType.IO, $"{fileName} cannot be written, so its records wait in memory: {error.Message}");
            Unwritten[fileName] = text;
            UserDataManager.Instance.TellOfFolderFault(error);
        }
    }

    /// <summary>The content of each file that the disk would not take.</summary>
    private static Dictionary<string, string> Unwritten => PerGame.Lazy<Waiting>().Records;

    private sealed class Waiting
    {
        public Dictionary<string, string> Records { get; } = [];
    }
}
