using System.Threading;

namespace Oskaree.Engine.Resources;

/// <summary>One built-in file.</summary>
public sealed class ResourceFile
{
    // A file is nearly always read as one type, if at all: a small array, replaced whole under the file's lock as a reading
    // is added, holds them in some 40 bytes, where a dictionary that can be written from any thread took a kilobyte.
    private KeyValuePair<Type, object>[] readings = [];

    // The folder's name is shared by all of its files, and the few extensions by all the files that have one, so that a file
    // holds no long name of its own beyond its resource path: there are some 1500 of them for the life of the game.
    private readonly string folder;

    internal ResourceFile(string folder, string path, FileInfo file)
    {
        this.folder = folder;
        Path = path;
        Extension = string.Intern(file.Extension);
        Stamp = (file.LastWriteTimeUtc, file.Length);
    }

    /// <summary>The resource path, without extension: "Sound/click".</summary>
    public string Path { get; }

    /// <summary>The last part of the resource path: "click".</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public string Extension { get; }

    public string FullPath => System.IO.Path.Join(folder, Path + Extension);

    internal (DateTime Written, long Length) Stamp { get; }

    public string ReadText() => File.ReadAllText(FullPath);

    /// <summary>
    /// Reads the file as a <typeparamref name="T"/> once. Every game of the process shares the result, so it must not be changed.
    /// A caller that comes while another thread reads it waits for that reading; one that fails is tried again by the next.
    /// </summary>
    public T Cached<T>(Func<ResourceFile, T> read) where T : class
    {
        if (Kept<T>(Volatile.Read(ref readings)) is { } kept)
            return kept;

        // Locked on the file itself, so that readings of two files never wait for each other; the lock is the runtime's
        // own and costs nothing until two threads meet at one file. A reading that throws leaves nothing behind.
        lock (this)
        {
            if (Kept<T>(readings) is { } keptMeanwhile)
                return keptMeanwhile;

            T value = read(this);
            Volatile.Write(ref readings, [.. readings, KeyValuePair.Create(typeof(T), (object)value)]);
            return value;
        }
    }

    private static T? Kept<T>(KeyValuePair<Type, object>[] readings) where T : class
    {
        foreach (var (type, value) in readings)
        {
            if (type == typeof(T))
                return (T)value;
        }

        return null;
    }
}
