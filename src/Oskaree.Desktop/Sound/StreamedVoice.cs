using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>
/// One playing of a long clip, such as a piece of music, decoded a few tenths of a second ahead of the sound card: so it
/// holds some kilobytes where the whole clip would take ten megabytes. A loop runs on from its last sample to its first.
/// </summary>
internal sealed class StreamedVoice(AudioClip clip, bool loop) : CardVoice<DynamicSoundEffectInstance>
{
    private const float ChunkSeconds = 0.1f;

    /// <summary>What the sound card holds: enough to carry the music over a long stall of the game's thread.</summary>
    private const int QueuedChunks = 5;
    private const int DecodedChunks = 3;

    private readonly BlockingCollection<Chunk> decoded = new(DecodedChunks);
    private readonly ConcurrentQueue<byte[]> spare = new();
    private readonly CancellationTokenSource stopping = new();
    private volatile Exception? failure;

    /// <summary>Set by the decoder before its first chunk.</summary>
    private (int Rate, AudioChannels Channels) format;

    public static StreamedVoice Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        var voice = new StreamedVoice(clip, loop) { Volume = volume, Pitch = pitch };
        new Thread(voice.Decode) { IsBackground = true, Name = "Music decoder" }.Start();
        return voice;
    }

    public override void Update()
    {
        if (HasEnded)
            return;

        while ((Instance?.PendingBufferCount ?? 0) < QueuedChunks && decoded.TryTake(out Chunk chunk))
        {
            Instance ??= Begin();
            Instance.SubmitBuffer(chunk.Data, 0, chunk.Bytes);
            spare.Enqueue(chunk.Data);
        }

        if (decoded.IsCompleted && Instance is not { PendingBufferCount: > 0 })
        {
            if (failure is not null)
                Log.Exception(new InvalidDataException($"The sound {clip.File.Path} cannot be decoded.", failure));
            Stop();
        }
    }

    protected override void WhenStopped() => stopping.Cancel();

    private DynamicSoundEffectInstance Begin() => Play(new DynamicSoundEffectInstance(format.Rate, format.Channels));

    private void Decode()
    {
        try
        {
            using var reader = new ClipReader(clip.File.FullPath, loop);
            format = (reader.SampleRate, (AudioChannels)reader.Channels);
            var samples = new float[(int)(reader.SampleRate * ChunkSeconds) * reader.Channels];
            while (!stopping.IsCancellationRequested && reader.Read(samples) is > 0 and var count)
            {
                byte[] data = spare.TryDequeue(out byte[]? used) ? used : new byte[samples.Length * sizeof(short)];
                ClipReader.ToPcm(samples.AsSpan(0, count), MemoryMarshal.Cast<byte, short>(data.AsSpan()));
                decoded.Add(new Chunk(data, count * sizeof(short)), stopping.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }
        catch (Exception error)
        {
            // The log belongs to the game's thread, which reports this when the music runs out.
            failure = error;
        }
        finally
        {
            decoded.CompleteAdding();
        }
    }

    private readonly record struct Chunk(byte[] Data, int Bytes);
}
