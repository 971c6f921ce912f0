using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Oskaree.Engine.Platform;

/// <summary>
/// Waits until written bytes are on the disk, and raises an error when the system says they are not. On Linux and macOS
/// a file stream's own flush to disk returns normally even when the system call failed, so these make the call and read
/// its answer themselves.
/// </summary>
public static class DiskSync
{
    private const string SystemLibrary = "libc";
    private const int ReadOnly = 0, AccessDenied = 13;

    /// <exception cref="IOException">The bytes may not be on the disk.</exception>
    public static void Flush(FileStream file)
    {
        file.Flush();
        if (OperatingSystem.IsWindows())
            file.Flush(flushToDisk: true);
        else
            Check(FileSync(file.SafeFileHandle), file.Name);
    }

    /// <summary>
    /// Makes the names that were made, renamed or removed in the folder last. Windows keeps them without this, and so must a
    /// folder that its user may enter and write but not read, since only a folder opened for reading can be flushed: its
    /// renames are done, and the system writes them out in its own time.
    /// </summary>
    /// <exception cref="IOException">The names may not be on the disk.</exception>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0 && Marshal.GetLastPInvokeError() == AccessDenied)
            return;
        Check(descriptor, folder);
        try
        {
            Check(FileSync(descriptor), folder);
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    private static void Check(int result, string path)
    {
        if (result >= 0)
            return;

        var error = Marshal.GetLastPInvokeError();
        throw new IOException($"{path} did not reach the disk: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [DllImport(SystemLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(SafeFileHandle file);

    [DllImport(SystemLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport(SystemLibrary, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(SystemLibrary, EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
