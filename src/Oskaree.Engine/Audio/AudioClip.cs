using System.Buffers.Binary;

namespace Oskaree.Engine.Audio;

/// <summary>An Ogg Vorbis resource. The engine knows its length; decoding is the <see cref="IAudioDevice"/>'s business.</summary>
public sealed class AudioClip
{
    private const string Extension = ".ogg";
    private const int MaxPageBytes = 65307;
    private const int GranuleOffset = 6;
    private const int SampleRateOffset = 11;

    private float? length;

    private AudioClip(ResourceFile file) => File = file;

    public ResourceFile File { get; }

    public string Name => File.Name;

    /// <summary>In seconds.</summary>
    public float Length => length ??= ReadLength();

    public static AudioClip? Find(string path) => Assets.Store.Find(path, Extension) is { } file ? Of(file) : null;

    /// <summary>The clips of a resource folder, ordered by name.</summary>
    public static List<AudioClip> LoadAll(string folder) =>
        [.. Assets.Store.FilesIn(folder).Where(file => file.Extension == Extension).Select(Of)];

    private static AudioClip Of(ResourceFile file) => file.Cached(static found => new AudioClip(found));

    // The first page names the sample rate, and the last one counts the samples up to its end.
    private float ReadLength()
    {
        using var stream = System.IO.File.OpenRead(File.FullPath);
        var bytes = new byte[Math.Min(stream.Length, MaxPageBytes)].AsSpan();
        stream.ReadExactly(bytes);
        var header = bytes.IndexOf("vorbis"u8);
        if (header < 0)
            throw new InvalidDataException($"{File.FullPath} is not an Ogg Vorbis file.");
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(header + SampleRateOffset)..]);

        stream.Seek(-bytes.Length, SeekOrigin.End);
        stream.ReadExactly(bytes);
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes[(bytes.LastIndexOf("OggS\0"u8) + GranuleOffset)..]);
        return (float)samples / sampleRate;
    }
}
