using NVorbis;

namespace Oskaree.Desktop.Sound;

/// <summary>Decodes a clip piece by piece: once through, or over and over without a seam for a loop.</summary>
internal sealed class ClipReader(string file, bool loop) : IDisposable
{
    private readonly VorbisReader reader = new(file);

    public int SampleRate => reader.SampleRate;

    public int Channels => reader.Channels;

    /// <summary>Per channel, in one pass.</summary>
    public long TotalSamples => reader.TotalSamples;

    /// <summary>Turns samples into the sound card's 16-bit ones.</summary>
    public static void ToPcm(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = ToPcm(samples[i]);
    }

    /// <summary>A decoded sample as 16-bit PCM. The decoder may overshoot full scale, which must not wrap round into a click.</summary>
    internal static short ToPcm(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);

    /// <summary>Fills <paramref name="samples"/>, interleaved, and answers how many it put in: fewer only at the end.</summary>
    public int Read(float[] samples)
    {
        int count = 0;
        while (count < samples.Length)
        {
            int read = reader.ReadSamples(samples, count, samples.Length - count);
            count += read;
            if (read > 0)
                continue;

            // A loop starts again, unless the clip is empty.
            if (!loop || reader.SamplePosition == 0)
                break;
            reader.SamplePosition = 0;
        }

        return count;
    }

    public void Dispose() => reader.Dispose();
}
