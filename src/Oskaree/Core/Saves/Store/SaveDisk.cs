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

    /// <summary>Creates or replaces the file, and returns only once its bytes are on the disk.</summary>
    public void WriteWhole(string path, byte[] bytes)
    {
        using var file = Open(path, FileMode.Create, FileAccess.Write);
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
