namespace Oskaree.Desktop;

/// <summary>
/// Keeps a data folder to one game at a time: two games on one save would each write over what the other kept. The lock is
/// the system's own on a file in the folder, so it ends with the process however the process ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "in-use.lock";

    // What the system answers for a lock that another process holds: EWOULDBLOCK on Linux and on macOS, and a sharing
    // violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder, or answers null when another game holds it. A folder where the lock cannot even be made, such as a
    /// read-only one, is not held by anybody: the game plays there and says that it cannot save.
    /// </summary>
    public static FolderLock? TryTake(string folder, out bool isHeldElsewhere)
    {
        isHeldElsewhere = false;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            isHeldElsewhere = true;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{folder} cannot be locked, so nothing keeps a second game out of it: {error.Message}");
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
