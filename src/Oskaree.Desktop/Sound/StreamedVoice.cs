using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>
/// One playing of a long clip, such as a piece of music, decoded a few tenths of a second ahead of the sound card: so it
/// holds some kilobytes where the whole clip would take ten megabytes. A loop runs on from its last sample to its first.
/// </summary>
internal sealed class StreamedVoice(AudioClip clip, bool loop) : ISounding
{
    private const float ChunkSeconds = 0.1f;

    /// <summary>What the sound card holds: enough to carry the music over a long stall of the game's thread.</summary>
    private const int QueuedChunks = 5;
    private const int DecodedChunks = 3;

    private readonly BlockingCollection<Chunk> decoded = new(DecodedChunks);
    private readonly ConcurrentQueue<byte[]> spare = new();
    private readonly CancellationTokenSource stopping = new();
    private DynamicSoundEffectInstance? instance;
    private volatile Exception? failure;
    private bool isPaused;

    /// <summary>Set by the decoder before its first chunk.</summary>
    private (int Rate, AudioChannels Channels) format;

    public bool HasEnded { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            instance?.Volume = value;
        }
    }

    public float Pitch
    {
        get;
        set
        {
            field = value;
            instance?.Pitch = Voice.Octaves(value);
        }
    }

    public static StreamedVoice Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        var voice = new StreamedVoice(clip, loop) { Volume = volume, Pitch = pitch };
        new Thread(voice.Decode) { IsBackground = true, Name = "Music decoder" }.Start();
        return voice;
    }

    public void Update()
    {
        if (HasEnded)
            return;

        while ((instance?.PendingBufferCount ?? 0) < QueuedChunks && decoded.TryTake(out Chunk chunk))
        {
            instance ??= Begin();
            instance.SubmitBuffer(chunk.Data, 0, chunk.Bytes);
            spare.Enqueue(chunk.Data);
        }

        if (decoded.IsCompleted && instance is not { PendingBufferCount: > 0 })
        {
            if (failure is not null)
                Log.Exception(new InvalidDataException($"The sound {clip.File.Path} cannot be decoded.", failure));
            Stop();
        }
    }

    public void SetPaused(bool paused)
    {
        isPaused = paused;
        if (HasEnded || instance is null)
            return;

        if (paused)
            instance.Pause();
        else
            instance.Resume();
    }

    public void Stop()
    {
        if (HasEnded)
            return;

        HasEnded = true;
        stopping.Cancel();
        instance?.Stop();
        instance?.Dispose();
        instance = null;
    }

    private DynamicSoundEffectInstance Begin()
    {
        var started = new DynamicSoundEffectInstance(format.Rate, format.Channels)
        {
            Volume = Volume,
            Pitch = Voice.Octaves(Pitch),
        };
        started.Play();
        if (isPaused)
            started.Pause();
        return started;
    }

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
