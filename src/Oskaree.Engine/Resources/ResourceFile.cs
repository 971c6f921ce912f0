using System.Collections.Concurrent;
using System.Threading;

namespace Oskaree.Engine.Resources;

/// <summary>One built-in file.</summary>
public sealed class ResourceFile
{
    // Made at the first reading: most of the game's files are never read as more than bytes, and an empty dictionary that
    // can be written from any thread holds some 600 bytes.
    private ConcurrentDictionary<Type, Lazy<object>>? readings;

    internal ResourceFile(string path, FileInfo file)
    {
        Path = path;
        FullPath = file.FullName;
        Extension = file.Extension;
        Stamp = (file.LastWriteTimeUtc, file.Length);
    }

    /// <summary>The resource path, without extension: "Sound/click".</summary>
    public string Path { get; }

    /// <summary>The last part of the resource path: "click".</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public string Extension { get; }

    public string FullPath { get; }

    internal (DateTime Written, long Length) Stamp { get; }

    public string ReadText() => File.ReadAllText(FullPath);

    /// <summary>
    /// Reads the file as a <typeparamref name="T"/> once. Every game of the process shares the result, so it must not be changed.
    /// A caller that comes while another thread reads it waits for that reading; one that fails is tried again by the next.
    /// </summary>
    public T Cached<T>(Func<ResourceFile, T> read) where T : class
    {
        var byType = LazyInitializer.EnsureInitialized(ref readings);
        var reading = byType.GetOrAdd(
            typeof(T), static (_, call) => new Lazy<object>(() => call.Read(call.File)), (Read: read, File: this));
        try
        {
            return (T)reading.Value;
        }
        catch
        {
            byType.TryRemove(KeyValuePair.Create(typeof(T), reading));
            throw;
        }
    }
}
