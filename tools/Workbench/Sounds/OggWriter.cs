/*
 * Turns channels of samples into interleaved 16-bit PCM and pipes it to an oggenc process, which
 * writes the file.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Oskaree.Workbench.Sounds;

/// <summary>Encodes samples with oggenc, from Debian's vorbis-tools.</summary>
internal static class OggWriter
{
    public static void Write(string file, float[][] channels)
    {
        // In stereo, i = 5 is sample 2 of channel 1. The channels must be equally long, and their
        // samples within -1 to 1 to fit a short.
        var pcm = new short[channels.Length * channels[0].Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(channels[i % channels.Length][i / channels.Length] * short.MaxValue);

        // A fixed stream number keeps an unchanged score's file unchanged.
        string[] arguments =
        [
            "--quiet", "--raw", "--raw-chan", channels.Length.ToText(), "--raw-rate", Instruments.SampleRate.ToText(),
            "--quality", "3", "--serial", "1", "--output", file, "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        // Closing the stream tells the encoder that its input has ended; without that, WaitForExit
        // would not return.
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(MemoryMarshal.AsBytes(pcm.AsSpan()));

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {file}.");
    }
}
