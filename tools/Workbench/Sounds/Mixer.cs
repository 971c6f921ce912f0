/*
 * Renders one channel for a sound and two for looping music. Render places the notes, adds echo,
 * folds a loop's tail onto its start and scales to the score's peak; a sound is then trimmed. The
 * order matters: the echo must exist before it is folded, and the peak is measured on the finished
 * mix. One Random with a fixed seed runs through the notes in order, so adding or moving a note
 * can change those after it.
 */
namespace Oskaree.Workbench.Sounds;

/// <summary>Plays a score into channels of samples. The same score always gives the same samples.</summary>
internal static class Mixer
{
    private const int Rate = Instruments.SampleRate;
    /// <summary>
    /// The longest comb delay goes round about 39 times in 2 s, and at 0.8 a round about 0.0002 of
    /// the signal is left.
    /// </summary>
    private const float EchoSeconds = 2;
    private const float Silence = 0.002f;

    private static readonly int[] CombDelays = [1687, 1601, 2053, 2251, 1373, 1867];
    private static readonly int[] DiffuserDelays = [347, 113, 541];

    public static float[][] Render(Score score)
    {
        // The score needs at least one note, as Max throws on an empty list. The echo's 2 s also
        // cover the few milliseconds by which Place may start a note late.
        var length = (int)((MathF.Max(score.Length, score.Notes.Max(note => note.Start + note.Length)) + EchoSeconds) * Rate);
        float[][] channels = score.Loops ? [new float[length], new float[length]] : [new float[length]];
        var random = new Random(1);
        foreach (var note in score.Notes)
            Place(note, channels, random, humanise: score.Loops);

        for (var side = 0; side < channels.Length; side++)
        {
            // The second channel's delays are 29 samples longer, so the two sides echo
            // differently.
            AddEcho(channels[side], score.Room, spread: side * 29);
            if (score.Loops)
                channels[side] = WrapAround(channels[side], (int)MathF.Round(score.Length * Rate));
        }

        // One gain for both channels keeps the balance between them.
        var gain = score.Peak / channels.Max(channel => channel.Max(MathF.Abs));
        channels = [.. channels.Select(channel => channel.Select(sample => sample * gain).ToArray())];
        return score.Loops ? channels : [TrimTail(channels[0])];
    }

    private static void Place(Note note, float[][] channels, Random random, bool humanise)
    {
        var samples = Instruments.Play(note, random);
        var start = (int)((note.Start + (humanise ? random.NextSingle() * 0.008f : 0)) * Rate);
        var gain = note.Gain * (humanise ? 0.82f + 0.18f * random.NextSingle() : 1);
        for (var side = 0; side < channels.Length; side++)
        {
            // Pan runs from -1 to 1 and the squares of the two factors add up to 1: pan 0 gives
            // 0.71 on each side, pan 1 gives 0 left and 1 right.
            var level = gain * MathF.Sqrt((1 + note.Pan * (2 * side - 1)) / 2);
            for (var i = 0; i < samples.Length; i++)
                channels[side][start + i] += samples[i] * level;
        }
    }

    /// <summary>A tiled hall: damped feedback delays side by side, smeared by all-pass filters.</summary>
    private static void AddEcho(float[] samples, float amount, int spread)
    {
        var echo = new float[samples.Length];
        foreach (var delay in CombDelays)
        {
            var line = new float[delay + spread];
            var damped = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                // The slot is read before it is overwritten, so it holds what went in one line
                // length ago.
                ref var slot = ref line[i % line.Length];
                echo[i] += slot / CombDelays.Length;
                damped = float.Lerp(damped, slot, 0.55f);
                slot = samples[i] + damped * 0.8f;
            }
        }

        foreach (var delay in DiffuserDelays)
        {
            var line = new float[delay + spread];
            for (var i = 0; i < echo.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                var fed = echo[i] + slot / 2;
                (echo[i], slot) = (slot - fed / 2, fed);
            }
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] += echo[i] * amount * 2;
    }

    private static float[] WrapAround(float[] samples, int loopLength)
    {
        // A 10 s loop with 2 s of echo gets its last 2 s added onto its first 2.
        var loop = new float[loopLength];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loopLength] += samples[i];
        return loop;
    }

    private static float[] TrimTail(float[] samples)
    {
        // When no sample is above Silence the index is -1, and the result is empty.
        var kept = samples[..(Array.FindLastIndex(samples, sample => MathF.Abs(sample) > Silence) + 1)];
        // The last 10 ms, or all of a shorter sound, fade in a straight line to a final sample of
        // exactly zero.
        var fade = Math.Min(Rate / 100, kept.Length);
        for (var i = 0; i < fade; i++)
            kept[^(i + 1)] *= i / (float)fade;
        return kept;
    }
}
