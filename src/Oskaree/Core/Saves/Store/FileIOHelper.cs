using System.Security.Cryptography;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Core.Saves.Store;

/// <summary>
/// Reads and writes the enciphered save files. Wherever a save is cut short, the old record or the new one is left, and
/// a file that cannot be read is kept under another name instead of being overwritten.
/// </summary>
public sealed class FileIOHelper
{
    public const string BackupSuffix = ".bak";
    public const string SetAsideSuffix = ".unreadable";
    private const string TemporarySuffix = ".tmp";

    private readonly HashSet<string> toSetAside = [];
    private DesEncryption? desEncrypt;

    public static FileIOHelper Instance => PerGame.Lazy<FileIOHelper>();

    private static SaveDisk Disk => DeviceServices.Current.SaveDisk;

    private DesEncryption Cipher => desEncrypt ?? throw new InvalidOperationException("The save key has not been set.");

    public void InitDesEnc(string keyText) => desEncrypt = new DesEncryption(keyText);

    /// <summary>Replaces the file's record; the one before it becomes the backup. File system errors reach the caller.</summary>
    public void SaveFile(string path, object record)
    {
        DebugUtils.Log(DebugType.IO, "Save encrypted user data to file: " + path);
        var bytes = Cipher.Encrypt(NrbfWriter.Write(record));

        SetAsideIfUnreadable(path);
        SetAsideIfUnreadable(path + BackupSuffix);
        Disk.Write(path + TemporarySuffix, bytes);
        if (File.Exists(path))
            Disk.Move(path, path + BackupSuffix);
        Disk.Move(path + TemporarySuffix, path);
        DebugUtils.Log(DebugType.IO, $"Save complete size: {bytes.Length}");
    }

    /// <summary>Reads one file, and raises whatever goes wrong.</summary>
    public T ReadFile<T>(string path) where T : class => NrbfReader.Read<T>(Cipher.Decrypt(Disk.Read(path)));

    /// <summary>The file's record, else its backup's, else null.</summary>
    public T? Recover<T>(string path) where T : class => TryRead<T>(path) ?? TryRead<T>(path + BackupSuffix);

    private T? TryRead<T>(string path) where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return ReadFile<T>(path);
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException || FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"{Path.GetFileName(path)} cannot be read and is set aside: {error.Message}");
            toSetAside.Add(path);
            return null;
        }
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
