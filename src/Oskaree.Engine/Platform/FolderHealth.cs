using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Oskaree.Engine.Platform;

/// <summary>
/// Finds out, without writing anything, whether a folder can take new files: a read-only disk or a folder that refuses
/// is found at once, not at the next write, and so is a full disk.
/// </summary>
public static class FolderHealth
{
    private const string SystemLibrary = "libc";
    private const int WriteAccess = 2, AccessDenied = 13, NoSpace = 28;

    /// <summary>
    /// The drive of each folder asked about. A folder is watched every few seconds on the game's thread, where a still
    /// frame allocates nothing; its drive reads its free space afresh at each asking. Games side by side watch folders of
    /// their own, so each keeps its drive.
    /// </summary>
    private static readonly ConcurrentDictionary<string, DriveInfo> Drives = new(StringComparer.Ordinal);

    /// <summary>What a write into the folder would meet, as the error the write would raise; null when it can be written.</summary>
    public static Exception? Fault(string folder)
    {
        if (!OperatingSystem.IsWindows() && Access(folder, WriteAccess) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{folder}: {Marshal.GetPInvokeErrorMessage(error)}";
            return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
        }

        try
        {
            return DriveOf(folder).AvailableFreeSpace == 0 ? new IOException($"{folder}: No space left on device", NoSpace) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Not a folder on a disk that tells its free space: the writes themselves will tell.
            return null;
        }
    }

    private static DriveInfo DriveOf(string folder) => Drives.GetOrAdd(folder, static path => new DriveInfo(path));

    [DllImport(SystemLibrary, EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
