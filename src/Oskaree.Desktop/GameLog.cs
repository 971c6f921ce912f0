using Oskaree.Core.Services;

namespace Oskaree.Desktop;

/// <summary>
/// Writes the log to "game.log", and failures to standard error as well. A full file becomes "game.log.old", so the two
/// together never pass twice the limit.
/// </summary>
public sealed class GameLog(string folder, TextWriter standardError, TimeProvider clock, int limit = 1 << 20)
{
    public const string FileName = "game.log";

    /// <summary>How each line begins.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly string path = Path.Combine(folder, FileName);
    private bool hasFailed;

    public GameLog(string folder) : this(folder, Console.Error, TimeProvider.System)
    {
    }

    public void Write(LogEntry entry)
    {
        if (entry.IsFailure)
            standardError.WriteLine(entry);

        try
        {
            Append($"{clock.GetLocalNow().DateTime.ToText(TimeFormat)} {entry}\n");
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            if (!hasFailed)
                standardError.WriteLine($"{path} cannot be written: {error.Message}");
            hasFailed = true;
        }
    }

    private void Append(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line).AsSpan();
        bytes = bytes[..Math.Min(bytes.Length, limit)];
        Directory.CreateDirectory(folder);
        if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > limit)
            file.MoveTo(path + ".old", overwrite: true);
        File.AppendAllBytes(path, bytes);
    }
}
