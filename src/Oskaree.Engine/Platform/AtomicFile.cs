using System.Text;

namespace Oskaree.Engine.Platform;

/// <summary>
/// Writes files so that a failure or a kill at any step leaves either the old content or the new, never a mixture. The
/// new content goes to a temporary file beside the old, made anew (never opened through a name already there, so a planted
/// link is removed and never followed), is flushed to the disk and then renamed over the old name; a failed write takes its
/// temporary file away again, and the error reaches the caller.
/// </summary>
public static class AtomicFile
{
    /// <summary>What a file's name becomes while its new content is being written.</summary>
    public const string TemporarySuffix = ".tmp";

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <exception cref="IOException">The disk refused a step; the old file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written; the old file is as it was.</exception>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        var temporary = path + TemporarySuffix;
        try
        {
            ClearName(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                DiskSync.Flush(stream);
            }

            // A rename replaces whatever bears the name, a link included, and never writes through it.
            File.Move(temporary, path, overwrite: true);
            DiskSync.FlushFolder(folder);
        }
        catch
        {
            RemoveLeftover(temporary);
            throw;
        }
    }

    /// <summary>Removes a link that bears the name, without touching what it points to.</summary>
    /// <returns>Where the link pointed; null when the name is no link, and then nothing is done.</returns>
    public static string? RemoveLink(string path)
    {
        var target = new FileInfo(path).LinkTarget;
        if (target is not null)
            File.Delete(path);
        return target;
    }

    /// <summary>Removes the file or the link that bears a name; a folder stays, and the making fails on it.</summary>
    private static void ClearName(string path)
    {
        if (RemoveLink(path) is null && File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Takes away the temporary file of a write that failed, while the write's own error goes to the caller.</summary>
    private static void RemoveLeftover(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The write's error says what is wrong; the next write of the file, or the next launch, clears the name.
        }
    }

    /// <summary>
    /// Removes what writes cut short by a kill left behind in a folder and below it. Only the game that holds the folder may
    /// call it, since another's write may be under way.
    /// </summary>
    /// <returns>What could not be removed, and why.</returns>
    public static List<string> RemoveLeftovers(string folder)
    {
        // Links are neither followed nor removed: the next write of their name removes them.
        var walk = new EnumerationOptions
        {
            RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint,
        };
        List<string> stayed = [];
        foreach (var leftover in Directory.EnumerateFiles(folder, "*" + TemporarySuffix + "*", walk))
        {
            try
            {
                if (IsTemporary(Path.GetFileName(leftover)))
                    File.Delete(leftover);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                stayed.Add($"{leftover} stays: {error.Message}");
            }
        }

        return stayed;
    }

    /// <summary>A temporary file's name, or that of a file written beside one, such as its digest.</summary>
    private static bool IsTemporary(string name) =>
        name.EndsWith(TemporarySuffix, StringComparison.Ordinal) || name.Contains(TemporarySuffix + ".", StringComparison.Ordinal);
}
