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
    /// The drive of each folder asked about, or null for one whose disk would not tell its free space (a sandbox may refuse
    /// the call): that one is not asked again. A folder is watched every few seconds on the game's thread, where a still
    /// frame allocates nothing; its drive reads its free space afresh at each asking. Games side by side watch folders of
    /// their own, so each keeps its drive.
    /// </summary>
    private static readonly ConcurrentDictionary<string, DriveInfo?> Drives = new(StringComparer.Ordinal);

    /// <summary>What a write into the folder would meet, as the error the write would raise; null when it can be written.</summary>
    public static Exception? Fault(string folder) => Fault(folder, static drive => drive.AvailableFreeSpace);

    /// <summary>As <see cref="Fault(string)"/>, with the free space read from the drive by <paramref name="freeSpace"/>.</summary>
    internal static Exception? Fault(string folder, Func<DriveInfo, long> freeSpace)
    {
        if (!OperatingSystem.IsWindows() && Access(folder, WriteAccess) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{folder}: {Marshal.GetPInvokeErrorMessage(error)}";
            return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
        }

        if (Drives.GetOrAdd(folder, static path => DriveOf(path)) is not { } drive)
            return null;

        try
        {
            return freeSpace(drive) == 0 ? new IOException($"{folder}: No space left on device", NoSpace) : null;
        }
        catch (Exception error) when (IsSilence(error))
        {
            // The disk keeps its free space to itself: the writes themselves will tell.
            Drives[folder] = null;
            return null;
        }
    }

    private static DriveInfo? DriveOf(string folder)
    {
        try
        {
            return new DriveInfo(folder);
        }
        catch (Exception error) when (IsSilence(error))
        {
            return null;
        }
    }

    /// <summary>Whether the error says that the folder is not on a disk that tells its free space.</summary>
    private static bool IsSilence(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    [DllImport(SystemLibrary, EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
