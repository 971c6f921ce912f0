namespace Oskaree.Desktop;

/// <summary>Makes the folder that keeps a player's files, or finds out why it cannot be made.</summary>
public static class DataFolder
{
    private const int NotPermitted = 1, AccessDenied = 13, ReadOnlyFileSystem = 30;

    /// <summary>Why a folder cannot be made; each has its text for the player.</summary>
    public enum Cause
    {
        /// <summary>A file bears the name of the folder, or of one above it.</summary>
        FileInTheWay,

        /// <summary>The folder above it refuses new names: read-only, or another user's.</summary>
        NotWritable,

        /// <summary>Whatever else the system says.</summary>
        Other,
    }

    /// <param name="Kind">Why.</param>
    /// <param name="Detail">The path that is in the way or refuses, or the system's own words.</param>
    /// <param name="InEnglish">The whole of it, for standard error.</param>
    public readonly record struct Problem(Cause Kind, string Detail, string InEnglish);

    /// <summary>Makes the folder and the ones above it; null when that worked or it was there, else why it cannot be.</summary>
    public static Problem? Make(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Diagnose(Path.GetFullPath(folder), error);
        }
    }

    /// <summary>The nearest part of the path that is there tells why: a file where a folder should be, or a folder that refuses.</summary>
    private static Problem Diagnose(string folder, Exception error)
    {
        var opening = $"Oskaree cannot make the folder that keeps the player's progress, {folder}";
        for (var above = folder; above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return new Problem(Cause.FileInTheWay, above, $"{opening}: {above} is a file.");
            if (Directory.Exists(above))
            {
                return error is UnauthorizedAccessException || IsReadOnly(error)
                    ? new Problem(Cause.NotWritable, above, $"{opening}: {above} cannot be written to ({error.Message}).")
                    : new Problem(Cause.Other, error.Message, $"{opening}: {error.Message}");
            }
        }

        return new Problem(Cause.Other, error.Message, $"{opening}: {error.Message}");
    }

    /// <summary>The system's answer for a read-only file system, or for a folder that refuses: the same on Linux and on macOS.</summary>
    private static bool IsReadOnly(Exception error) => error.HResult is ReadOnlyFileSystem or AccessDenied or NotPermitted;
}
