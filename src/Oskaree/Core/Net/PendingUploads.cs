using Oskaree.Core.Logging;

namespace Oskaree.Core.Net;

/// <summary>Records whose upload failed. They wait in a file, joined by "|", and the next launch posts it whole.</summary>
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

    /// <summary>The file's text, or null when nothing waits.</summary>
    private static string? Read(string fileName)
    {
        var path = PersistentData.PathOf(fileName);
        return File.Exists(path) && File.ReadAllText(path) is not ("" or " ") and var text ? text : null;
    }

    private static void Write(string fileName, string text) => AtomicFile.WriteText(PersistentData.PathOf(fileName), text);
}
