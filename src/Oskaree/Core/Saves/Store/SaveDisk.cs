using Oskaree.Core.Logging;

namespace Oskaree.Core.Saves.Store;

/// <summary>The file operations that the save store is made of. Tests override them to make each one fail.</summary>
public class SaveDisk
{
    /// <summary>The whole content of a file, or null when there is no such file.</summary>
    public byte[]? ReadIfPresent(string path)
    {
        FileStream file;
        try
        {
            file = Open(path, FileMode.Open, FileAccess.Read);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        using (file)
            return Read(file);
    }

    /// <summary>
    /// Creates the file anew, never through a name that is already there, and returns only once its bytes are on the disk.
    /// Whatever bore the name is removed first; a link is removed without being followed, so its target stays as it was.
    /// </summary>
    public void WriteNew(string path, byte[] bytes)
    {
        var old = new FileInfo(path);
        if (old.LinkTarget is { } target)
            DebugUtils.LogError(DebugType.IO, $"{old.Name} is a link to {target}, which is left alone; the link is removed.");
        if (old.Exists || old.LinkTarget != null)
            Delete(path);

        using var file = Open(path, FileMode.CreateNew, FileAccess.Write);
        Write(file, bytes);
        Flush(file);
    }

    /// <summary>Renames in one step, replacing whatever bears the new name.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Returns only once the folder's names, as renames and deletions left them, are on the disk.</summary>
    public virtual void FlushFolder(string folder) => DiskSync.FlushFolder(folder);

    protected virtual FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.Read);

    protected virtual byte[] Read(FileStream file)
    {
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    protected virtual void Write(FileStream file, byte[] bytes) => file.Write(bytes);

    protected virtual void Flush(FileStream file) => DiskSync.Flush(file);
}
