using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Oskaree.Desktop;

/// <summary>
/// Keeps a data folder to one game at a time: two games on one save would each write over what the other kept. The lock is
/// the system's own, so it ends with the process however the process ends. On Linux and macOS it is held on the folder
/// itself, so that nothing that lies in the folder (a file or a folder in the way, another user's, a link) can switch it
/// off or be written through; on Windows, on a file of the folder that no other process may open meanwhile.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file that carries the lock where a folder cannot be locked itself.</summary>
    public const string FileName = "in-use.lock";

    private const string SystemLibrary = "libc";
    private const int ReadOnly = 0, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2, NoWait = 4;

    // What the system answers for a lock that another process holds: EWOULDBLOCK on Linux and on macOS, and a sharing
    // violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly IDisposable held;

    private FolderLock(IDisposable held) => this.held = held;

    /// <summary>What taking the lock came to.</summary>
    /// <param name="Lock">The lock, which the game holds until it ends; null when it was not taken.</param>
    /// <param name="IsHeldElsewhere">Another game plays on the folder.</param>
    /// <param name="Problem">Why the lock cannot be had at all, though nobody holds it: the player must be told.</param>
    public readonly record struct Taking(FolderLock? Lock, bool IsHeldElsewhere, string? Problem);

    /// <summary>Takes the lock on a folder that is there.</summary>
    public static Taking Take(string folder)
    {
        try
        {
            return new Taking(OperatingSystem.IsWindows() ? LockFile(folder) : LockFolder(folder), false, null);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            return new Taking(null, true, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Taking(null, false, $"{folder} cannot be locked, so nothing keeps a second game out of it: {error.Message}");
        }
    }

    public void Dispose() => held.Dispose();

    private static FolderLock LockFile(string folder) =>
        new(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));

    private static FolderLock LockFolder(string folder)
    {
        // Nothing that the game starts, such as a browser, may carry the lock on after the game has gone.
        var closeOnExec = OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec;
        var handle = new SafeFileHandle(Open(folder, ReadOnly | closeOnExec), ownsHandle: true);
        try
        {
            Check(!handle.IsInvalid, folder);
            Check(Lock(handle, Exclusive | NoWait) == 0, folder);
            return new FolderLock(handle);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Check(bool succeeded, string folder)
    {
        if (succeeded)
            return;

        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"{folder}: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [DllImport(SystemLibrary, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(SystemLibrary, EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(SafeFileHandle file, int operation);
}
