using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Core.Saves.Store;

/// <summary>
/// Reads and writes the enciphered save files, each with its digest beside it. Wherever a save is cut short, the old
/// record or the new one is left; a damaged file is kept under another name instead of being overwritten, and a file
/// that the disk would not give up is left alone.
/// </summary>
public sealed partial class FileIOHelper
{
    public const string BackupSuffix = ".bak";
    public const string SetAsideSuffix = ".unreadable";
    private const string TemporarySuffix = AtomicFile.TemporarySuffix;

    private DesEncryption? desEncrypt;

    public static FileIOHelper Instance => PerGame.Lazy<FileIOHelper>();

    private static SaveDisk Disk => DeviceServices.Current.SaveDisk;

    private DesEncryption Cipher => desEncrypt ?? throw new InvalidOperationException("The save key has not been set.");

    public void InitDesEnc(string keyText) => desEncrypt = new DesEncryption(keyText);

    /// <summary>Replaces the file's record; the one before it becomes the backup. File system errors reach the caller.</summary>
    public void SaveFile(string path, object record)
    {
        DebugUtils.Log(DebugType.IO, "Save encrypted user data to file: " + path);
        if (heldBack.Contains(path))
            throw new IOException($"{Path.GetFileName(path)} could not be read at the launch, so it is kept until the next.");

        var plain = NrbfWriter.Write(record);
        var bytes = Cipher.Encrypt(plain);
        var (backup, temporary) = (path + BackupSuffix, path + TemporarySuffix);
        SetAsideIfUnreadable(path);
        SetAsideIfUnreadable(backup);
        try
        {
            Replace(path, bytes, plain);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            // A full disk keeps nothing of a failed save: the next one starts from the files in place.
            RemoveQuietly(temporary);
            RemoveQuietly(SaveDigest.PathOf(temporary));
            throw;
        }

        DebugUtils.Log(DebugType.IO, $"Save complete size: {bytes.Length}");
    }

    private static void Replace(string path, byte[] bytes, byte[] plain)
    {
        var (backup, temporary) = (path + BackupSuffix, path + TemporarySuffix);
        Disk.WriteNew(temporary, bytes);
        Disk.WriteNew(SaveDigest.PathOf(temporary), SaveDigest.Of(plain));

        // A digest lies only beside the content that it describes: it goes before that content changes, and comes after.
        if (File.Exists(path))
        {
            DeleteIfPresent(SaveDigest.PathOf(backup));
            Disk.Move(path, backup);
            MoveIfPresent(SaveDigest.PathOf(path), SaveDigest.PathOf(backup));
        }
        else
        {
            // Left by a save that was cut short after its file had become the backup.
            DeleteIfPresent(SaveDigest.PathOf(path));
        }

        Disk.Move(temporary, path);
        Disk.Move(SaveDigest.PathOf(temporary), SaveDigest.PathOf(path));
        Disk.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void RemoveQuietly(string path)
    {
        try
        {
            DeleteIfPresent(path);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.Log(DebugType.IO, $"{Path.GetFileName(path)} stays behind: {error.Message}");
        }
    }

    private static void DeleteIfPresent(string path)
    {
        if (File.Exists(path))
            Disk.Delete(path);
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
            Disk.Move(from, to);
    }

    // Done by the next save rather than by the read, so that no save can go through while the rename fails.
    private void SetAsideIfUnreadable(string path)
    {
        if (toSetAside.Contains(path) && File.Exists(path))
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}{SetAsideSuffix}{number}");
            Disk.Move(path, names.First(name => !File.Exists(name)));
        }

        toSetAside.Remove(path);
    }
}
