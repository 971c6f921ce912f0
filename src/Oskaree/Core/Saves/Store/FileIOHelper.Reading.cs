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
    private readonly Dictionary<string, SaveRecovery> recoveries = [];

    private enum Verdict
    {
        Missing,
        OutOfReach,
        Sound,

        /// <summary>It matches its digest, and some of its values were brought into range.</summary>
        SoundButMended,

        /// <summary>It reads, but does not match its digest or holds values that no play leads to.</summary>
        Doubtful,
        Unreadable,
    }

    private readonly record struct Reading<T>(Verdict Verdict, T? Record);

    /// <summary>
    /// Whether the disk refused to give up the file or its backup at the load. Until the next launch nothing is saved
    /// over either, since both may hold more than what is in play.
    /// </summary>
    public bool IsHeldBack(string path) => heldBack.Contains(path);

    /// <summary>What the last <see cref="Recover{T}"/> of the file made of it and its backup.</summary>
    public SaveRecovery RecoveryOf(string path) => recoveries.GetValueOrDefault(path);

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

    /// <summary>
    /// The file's record, else its backup's, else null. A record that matches its digest is taken as it is; one without a
    /// usable digest must hold only values that play can lead to. When neither file is sound, the one that still reads is
    /// taken with its values brought into range, so that no progress is thrown away.
    /// </summary>
    public T? Recover<T>(string path) where T : class
    {
        var save = TryRead<T>(path, path);
        var backup = save.Verdict is Verdict.Sound or Verdict.SoundButMended ? save : TryRead<T>(path, path + BackupSuffix);
        var (recovery, record) = (save, backup) switch
        {
            ({ Verdict: Verdict.Sound }, _) => (SaveRecovery.Whole, save.Record),
            ({ Verdict: Verdict.SoundButMended }, _) => (SaveRecovery.BroughtIntoRange, save.Record),
            (_, { Verdict: Verdict.SoundButMended }) => (SaveRecovery.Older, backup.Record),
            (_, { Verdict: Verdict.Sound }) => (SaveRecovery.Older, backup.Record),
            ({ Verdict: Verdict.Doubtful }, _) => (SaveRecovery.Repaired, Repaired(path, save.Record!)),
            (_, { Verdict: Verdict.Doubtful }) => (SaveRecovery.Repaired, Repaired(path + BackupSuffix, backup.Record!)),
            ({ Verdict: Verdict.Unreadable }, _) or (_, { Verdict: Verdict.Unreadable }) => (SaveRecovery.Fresh, null),
            _ => (SaveRecovery.Whole, default(T)),
        };

        recoveries[path] = recovery;
        return record;
    }

    private static T Repaired<T>(string path, T record)
    {
        if (record is ICheckedRecord checkedRecord)
            checkedRecord.BringIntoRange();
        DebugUtils.LogError(DebugType.IO, $"{Path.GetFileName(path)} is played with its doubtful values brought into range.");
        return record;
    }

    private Reading<T> TryRead<T>(string savePath, string path) where T : class
    {
        var name = Path.GetFileName(path);
        byte[]? content;
        try
        {
            content = ReadWithRetries(path);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"{name} could not be read from the disk, and is kept as it is: {error.Message}");
            heldBack.Add(savePath);
            return new(Verdict.OutOfReach, null);
        }

        if (content == null)
            return new(Verdict.Missing, null);

        var digest = ReadDigest(path);
        string? mismatch = null;
        T record;
        try
        {
            var plain = Cipher.Decrypt(content);
            mismatch = digest != null && !SaveDigest.Matches(plain, digest) ? "It does not match its digest." : null;
            record = NrbfReader.Read<T>(plain);
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException)
        {
            return SetAside(path, mismatch ?? error.Message, new Reading<T>(Verdict.Unreadable, null));
        }

        var faults = (record as ICheckedRecord)?.Faults().ToList() ?? [];
        if (digest != null && mismatch == null)
        {
            // The game wrote these values itself, however odd: each is named, and kept as near as play allows.
            if (faults.Count == 0)
                return new(Verdict.Sound, record);

            foreach (var fault in faults)
                DebugUtils.LogWarning(DebugType.IO, $"{name} is sound, and this value is brought into range: {fault}");
            ((ICheckedRecord)record).BringIntoRange();
            return new(Verdict.SoundButMended, record);
        }

        if (mismatch == null && faults.Count == 0)
            return new(Verdict.Sound, record);

        foreach (var fault in faults.Skip(mismatch == null ? 1 : 0))
            DebugUtils.LogError(DebugType.IO, $"{name} is damaged, and more: {fault}");
        return SetAside(path, mismatch ?? faults[0], new Reading<T>(Verdict.Doubtful, record));
    }

    private Reading<T> SetAside<T>(string path, string fault, Reading<T> reading)
    {
        DebugUtils.LogError(DebugType.IO, $"{Path.GetFileName(path)} is damaged and is set aside: {fault}");
        toSetAside.Add(path);
        return reading;
    }

    /// <summary>
    /// The digest beside a file, or null when there is none that can be used. The digest only tells damage apart: one that
    /// cannot be read or is no digest at all costs nothing but itself, and the next save writes it anew.
    /// </summary>
    private static byte[]? ReadDigest(string path)
    {
        var name = Path.GetFileName(SaveDigest.PathOf(path));
        try
        {
            var digest = ReadWithRetries(SaveDigest.PathOf(path));
            if (digest == null || SaveDigest.IsWellFormed(digest))
                return digest;

            DebugUtils.LogWarning(DebugType.IO, $"{name} is not a digest, and its save is checked by its values.");
            return null;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogWarning(DebugType.IO, $"{name} cannot be read, and its save is checked by its values: {error.Message}");
            return null;
        }
    }

    /// <summary>The file's content, or null when there is no file.</summary>
    /// <remarks>A read that works only when tried again is logged as a warning: the disk may be failing.</remarks>
    private static byte[]? ReadWithRetries(string path)
    {
        Exception? lastFault = null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var bytes = Disk.ReadIfPresent(path);
                if (lastFault is not null)
                {
                    DebugUtils.LogWarning(
                        DebugType.IO, $"{Path.GetFileName(path)} could be read only at attempt {attempt}: {lastFault.Message}");
                }

                return bytes;
            }
            catch (Exception error) when (FileErrors.Is(error) && attempt < ReadAttempts)
            {
                DebugUtils.Log(DebugType.IO, $"Reading {Path.GetFileName(path)} failed, and is tried again: {error.Message}");
                lastFault = error;
            }
        }
    }
}
