using NVorbis;
using Oskaree.Desktop;

namespace Oskaree.Tests.Desktop;

public sealed class ShippedSoundTests
{
    /// <summary>One decibel below full scale: room for the sound card's resampling, and for a few effects at once.</summary>
    private const float Ceiling = 0.891f;

    private const float ShortestLoopSeconds = 40;
    private const float LongestLoopSeconds = 80;

    [Fact]
    public void NoClipComesNearTheTopOfTheScaleAndEveryMusicLoopsForAboutAMinuteWithoutASeam()
    {
        var faults = new List<string>();
        foreach (var file in new[] { "Sound", "PlotSound", "Music" }.SelectMany(Clips))
        {
            var (samples, channels, seconds) = Decode(file);
            var name = Path.GetRelativePath(GameSession.DataFolder, file);
            if (samples.Max(MathF.Abs) is var peak && peak >= Ceiling)
                faults.Add(Invariant.Format($"{name} peaks at {peak:F2}"));
            if (!name.StartsWith("Music", StringComparison.Ordinal))
                continue;

            if (seconds is < ShortestLoopSeconds or > LongestLoopSeconds)
                faults.Add(Invariant.Format($"{name} loops after {seconds:F0} s"));

            // Across the join the wave moves on no more than it does from one sample to the next anywhere inside.
            var largestStep = Enumerable.Range(channels, samples.Length - channels)
                .Max(i => MathF.Abs(samples[i] - samples[i - channels]));
            var join = Enumerable.Range(0, channels).Max(side => MathF.Abs(samples[side] - samples[^(channels - side)]));
            if (join > largestStep)
                faults.Add(Invariant.Format($"{name} jumps by {join:F3} where it starts again"));
        }

        Assert.Empty(faults);
    }

    /// <summary>The game times cut-scenes by a clip's length, which it reads from the file's pages without decoding it.</summary>
    [Fact]
    public void EveryClipsLengthIsWhatDecodingItGives()
    {
        using var game = GameDriver.AtTitle();
        foreach (var file in new[] { "Sound", "PlotSound", "Music" }.SelectMany(Clips))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(GameSession.DataFolder, file), null);
            Assert.Equal(Decode(file).Seconds, AudioClip.Find(path)!.Length, 0.001f);
        }
    }

    private static string[] Clips(string folder) => Directory.GetFiles(Path.Combine(GameSession.DataFolder, folder), "*.ogg");

    private static (float[] Samples, int Channels, float Seconds) Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        while (read < samples.Length && reader.ReadSamples(samples, read, samples.Length - read) is > 0 and var count)
            read += count;
        return (samples, reader.Channels, (float)reader.TotalSamples / reader.SampleRate);
    }
}
