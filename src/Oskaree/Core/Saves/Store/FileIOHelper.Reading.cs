using System.Security.Cryptography;
using Oskaree.Core.Logging;
using Oskaree.Core.Services;

namespace Oskaree.Core.Saves.Store;

public sealed partial class FileIOHelper
{
    /// <summary>How often a read that the disk refuses is tried, before the file counts as out of reach.</summary>
    public const int ReadAttempts = 3;

    private readonly HashSet<string> toSetAside = [];
    private readonly HashSet<string> heldBack = [];

    /// <summary>
    /// Whether the disk refused to give up the file or its backup at the load. Until the next launch nothing is saved
    /// over either, since both may hold more than what is in play.
    /// </summary>
    public bool IsHeldBack(string path) => heldBack.Contains(path);

    /// <summary>Reads one file, and raises whatever goes wrong.</summary>
    public T ReadFile<T>(string path) where T : class
    {
        var content = Disk.ReadIfPresent(path) ?? throw new FileNotFoundException(null, path);
        return Decode<T>(content, Disk.ReadIfPresent(SaveDigest.PathOf(path)));
    }

    /// <summary>
    /// The record in a file's bytes. It must match the digest, when there is one, and pass the check, which names what
    /// is wrong with a record or answers null.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are damaged.</exception>
    /// <exception cref="CryptographicException">The bytes are damaged, or were written under another key.</exception>
    public T Decode<T>(byte[] content, byte[]? digest, Func<T, string?>? check = null) where T : class
    {
        var plain = Cipher.Decrypt(content);
        if (digest != null && !SaveDigest.Matches(plain, digest))
            throw new InvalidDataException("It does not match its digest.");

        var record = NrbfReader.Read<T>(plain);
        return check?.Invoke(record) is { } fault ? throw new InvalidDataException(fault) : record;
    }

    /// <summary>The file's record, else its backup's, else null. A damaged record is one that fails the check too.</summary>
    public T? Recover<T>(string path, Func<T, string?>? check = null) where T : class =>
        TryRead(path, path, check) ?? TryRead(path, path + BackupSuffix, check);

    private T? TryRead<T>(string savePath, string path, Func<T, string?>? check) where T : class
    {
        var name = Path.GetFileName(path);
        (byte[] Content, byte[]? Digest)? stored;
        try
        {
            stored = ReadWithRetries(path);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"{name} could not be read from the disk, and is kept as it is: {error.Message}");
            heldBack.Add(savePath);
            return null;
        }

        if (stored is not var (content, digest))
            return null;

        try
        {
            return Decode(content, digest, check);
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException)
        {
            DebugUtils.LogError(DebugType.IO, $"{name} is damaged and is set aside: {error.Message}");
            toSetAside.Add(path);
            return null;
        }
    }

    /// <summary>The file with its digest, or null when there is no file.</summary>
    private static (byte[] Content, byte[]? Digest)? ReadWithRetries(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Disk.ReadIfPresent(path) is { } content ? (content, Disk.ReadIfPresent(SaveDigest.PathOf(path))) : null;
            }
            catch (Exception error) when (FileErrors.Is(error) && attempt < ReadAttempts)
            {
                DebugUtils.Log(DebugType.IO, $"Reading {Path.GetFileName(path)} failed, and is tried again: {error.Message}");
            }
        }
    }
}
