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

    private const int Unbuffered = 0;

    private readonly string path = Path.Combine(folder, FileName);
    private bool hasFailed;

    public GameLog(string folder) : this(folder, Console.Error, TimeProvider.System)
    {
    }

    /// <summary>Hears the first error that keeps the log off the disk, which may keep the saves off it too.</summary>
    public Action<Exception>? Refused { get; init; }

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
            if (hasFailed)
                return;

            // Marked first: whoever hears of the refusal may log again.
            hasFailed = true;
            standardError.WriteLine($"{path} cannot be written: {error.Message}");
            Refused?.Invoke(error);
        }
    }

    /// <summary>
    /// Adds a line whole or not at all: a write that fails part way is cut back to where the file ended. A link in the log's
    /// place is removed rather than written through, and the file is made anew, never through a name already there.
    /// </summary>
    private void Append(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line).AsSpan();
        bytes = bytes[..Math.Min(bytes.Length, limit)];
        Directory.CreateDirectory(folder);
        if (AtomicFile.RemoveLink(path) is { } target)
            standardError.WriteLine($"{path} was a link to {target}, which is left alone; the log starts anew.");
        if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > limit)
            file.MoveTo(path + ".old", overwrite: true);

        // Unbuffered, so that the line goes to the system in the write itself: a buffered stream would try to write its
        // remainder again before cutting back, fail once more on a full disk, and leave half the line behind.
        using var log = new FileStream(
            path, File.Exists(path) ? FileMode.Open : FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, Unbuffered);
        var end = log.Seek(0, SeekOrigin.End);
        try
        {
            log.Write(bytes);
            log.Flush();
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            log.SetLength(end);
            throw;
        }
    }
}
