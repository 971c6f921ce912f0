using System.Buffers.Binary;
using NVorbis;

namespace Oskaree.Engine.Audio;

/// <summary>
/// An Ogg Vorbis resource. The engine knows its length from its first and last pages, and whether those say that it can
/// be played; decoding it for play is the <see cref="IAudioDevice"/>'s business.
/// </summary>
public sealed class AudioClip
{
    private const string Extension = ".ogg";
    private const int MaxPageBytes = 65307;
    private const int HeaderTypeOffset = 5;
    private const int GranuleOffset = 6;
    private const int SegmentCountOffset = 26;
    private const int PageHeaderBytes = 27;
    private const int SampleRateOffset = 11;
    private const byte EndOfStream = 4;
    private const int DecodedChunk = 8192;

    private (float Length, string? Problem)? header;

    private AudioClip(ResourceFile file) => File = file;

    public ResourceFile File { get; }

    public string Name => File.Name;

    /// <summary>In seconds; 0 for a clip that cannot be played.</summary>
    public float Length => Header.Length;

    /// <summary>
    /// What its first and last pages say keeps the clip from being played, such as "is cut short"; null when they say
    /// nothing does.
    /// </summary>
    public string? Problem => Header.Problem;

    /// <summary>The file as a log line or a check names it: "Sound/click.ogg".</summary>
    public string FileName => File.Path + File.Extension;

    private (float Length, string? Problem) Header => header ??= ReadHeader();

    public static AudioClip? Find(string path) => Assets.Store.Find(path, Extension) is { } file ? Of(file) : null;

    /// <summary>The clips of a resource folder, ordered by name.</summary>
    public static List<AudioClip> LoadAll(string folder) =>
        [.. Assets.Store.FilesIn(folder).Where(file => file.Extension == Extension).Select(Of)];

    /// <summary>
    /// What keeps the clip from being heard whole, found by decoding all of it as the sound card's would; null when
    /// nothing does.
    /// </summary>
    public string? DecodingProblem()
    {
        if (Problem is { } problem)
            return problem;

        try
        {
            using var reader = new VorbisReader(File.FullPath);
            var (samples, decoded) = (new float[DecodedChunk * reader.Channels], 0L);
            while (reader.ReadSamples(samples, 0, samples.Length) is > 0 and var count)
                decoded += count / reader.Channels;
            return decoded == 0 ? "holds no sound"
                : decoded < Length * reader.SampleRate - 1 ? "is cut short"
                : null;
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or IOException)
        {
            return $"cannot be decoded: {error.Message.TrimEnd('.')}";
        }
    }

    private static AudioClip Of(ResourceFile file) => file.Cached(static found => new AudioClip(found));

    // The first page names the sample rate, and the last one counts the samples up to its end.
    private (float Length, string? Problem) ReadHeader()
    {
        using var stream = System.IO.File.OpenRead(File.FullPath);
        if (stream.Length == 0)
            return (0, "is empty");

        var bytes = new byte[Math.Min(stream.Length, MaxPageBytes)].AsSpan();
        stream.ReadExactly(bytes);
        // The identification header is packet type 1 and the codec's name, which the sample rate follows.
        var identification = bytes.IndexOf("\x01vorbis"u8) + 1;
        if (!bytes.StartsWith("OggS"u8) || identification == 0 || identification + SampleRateOffset + sizeof(int) > bytes.Length)
            return (0, "is not an Ogg Vorbis sound");
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(identification + SampleRateOffset)..]);

        stream.Seek(-bytes.Length, SeekOrigin.End);
        stream.ReadExactly(bytes);
        var last = bytes.LastIndexOf("OggS\0"u8);
        if (last < 0 || !IsWholeLastPage(bytes[last..]))
            return (0, "is cut short");

        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes[(last + GranuleOffset)..]);
        return sampleRate > 0 && samples > 0 ? ((float)samples / sampleRate, null) : (0, "holds no sound");
    }

    /// <summary>Whether a page runs to the end of the file, and is marked as the stream's last.</summary>
    private static bool IsWholeLastPage(ReadOnlySpan<byte> page)
    {
        if (page.Length < PageHeaderBytes || page.Length < PageHeaderBytes + page[SegmentCountOffset])
            return false;

        var segments = page.Slice(PageHeaderBytes, page[SegmentCountOffset]);
        var body = 0;
        foreach (var segment in segments)
            body += segment;
        return (page[HeaderTypeOffset] & EndOfStream) != 0 && PageHeaderBytes + segments.Length + body == page.Length;
    }
}
