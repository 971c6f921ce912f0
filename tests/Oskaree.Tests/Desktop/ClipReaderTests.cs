/*
 * Reads a real clip through ClipReader in chunks of awkward size and compares the joined samples.
 * One plain reading serves as the measure: its length must match the reader's own total, and a
 * looped reading must repeat it exactly.
 */
using Oskaree.Desktop;
using Oskaree.Desktop.Sound;

namespace Oskaree.Tests.Desktop;

public sealed class ClipReaderTests
{
    // Chunks that fit the clip neither evenly nor in step with its pages.
    private const int ChunkSamples = 4410 * 2 + 6;

    private static readonly string Clip = Path.Combine(GameSession.DataFolder, "Sound", "DoorOpen.ogg");

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void ChunksJoinUpIntoTheClipPlayedThroughOnceOrOverAndOverWithNothingLostOrRepeated(bool loop, int times)
    {
        float[] once = ReadAll(loop: false, limit: int.MaxValue);
        float[] played = ReadAll(loop, limit: once.Length * times);
        using (var reader = new ClipReader(Clip, loop: false))
            Assert.Equal(reader.TotalSamples * reader.Channels, once.Length);

        Assert.Equal(once.Length * times, played.Length);
        for (int time = 0; time < times; time++)
            Assert.Equal(once, played[(time * once.Length)..((time + 1) * once.Length)]);
    }

    private static float[] ReadAll(bool loop, int limit)
    {
        using var reader = new ClipReader(Clip, loop);
        var chunk = new float[ChunkSamples];
        List<float> all = [];
        // A reader that does not loop ends by returning 0. A looping one has no end, so only the
        // limit stops it, and the last chunk may run past that, hence the Take below.
        while (all.Count < limit && reader.Read(chunk) is > 0 and var count)
            all.AddRange(chunk.AsSpan(0, count));
        return [.. all.Take(limit)];
    }
}
