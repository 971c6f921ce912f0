using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>A clip that is decoded off the game's thread and then held whole by the sound card, so a loop has no seam.</summary>
internal sealed class DecodedClip(AudioClip clip) : IDisposable
{
    private Task<Samples>? decoding = Task.Run(() => Decode(clip.File.FullPath));

    /// <summary>Null while decoding, and for good if that failed.</summary>
    public SoundEffect? Effect { get; private set; }

    public bool IsDecoding => decoding is not null;

    public int Bytes { get; private set; }

    public long LastPlayedFrame { get; set; }

    /// <summary>Hands the samples to the sound card if they have just become ready, and answers whether they had.</summary>
    public bool TryFinish()
    {
        if (decoding is not { IsCompleted: true } done)
            return false;

        decoding = null;
        if (done.Exception is { } failure)
        {
            Log.Exception(new InvalidDataException($"{clip.FileName}: cannot be decoded; it plays silent", failure.InnerException));
            return true;
        }

        // A clip cut short may decode to nothing at all, which the sound card refuses.
        var samples = done.ResultOnceDone();
        if (samples.Data.Length == 0)
        {
            Log.Error($"{clip.FileName}: holds no sound; it plays silent");
            return true;
        }

        Effect = new SoundEffect(samples.Data, samples.Rate, samples.Channels);
        Bytes = samples.Data.Length;
        return true;
    }

    public void Dispose() => Effect?.Dispose();

    private static Samples Decode(string file)
    {
        using var reader = new ClipReader(file, loop: false);
        var data = new byte[reader.TotalSamples * reader.Channels * sizeof(short)];
        Span<short> rest = MemoryMarshal.Cast<byte, short>(data.AsSpan());
        var chunk = new float[8192];
        while (reader.Read(chunk) is > 0 and var count)
        {
            count = Math.Min(count, rest.Length);
            ClipReader.ToPcm(chunk.AsSpan(0, count), rest);
            rest = rest[count..];
        }

        return new Samples(data, reader.SampleRate, (AudioChannels)reader.Channels);
    }

    private sealed record Samples(byte[] Data, int Rate, AudioChannels Channels);
}
