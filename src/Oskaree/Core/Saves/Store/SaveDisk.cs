namespace Oskaree.Core.Saves.Store;

/// <summary>The file operations that the save store is made of. Tests override them to make each one fail.</summary>
public class SaveDisk
{
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns only once the bytes are on the disk.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var file = File.Create(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Renames in one step, replacing whatever bears the new name.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);
}
