using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>
/// One playing of a long clip, such as a piece of music, decoded a few tenths of a second ahead of the sound card: so it
/// holds some kilobytes where the whole clip would take ten megabytes. A loop runs on from its last sample to its first.
/// The decoding is done on the thread pool, a few chunks at a time, by one errand at a time, which alone touches the file.
/// </summary>
internal sealed class StreamedVoice : CardVoice<DynamicSoundEffectInstance>
{
    private const float ChunkSeconds = 0.1f;

    /// <summary>What the sound card holds: enough to carry the music over a long stall of the game's thread.</summary>
    private const int QueuedChunks = 5;
    private const int DecodedChunks = 3;

    private readonly AudioClip clip;
    private readonly bool loop;
    private readonly ConcurrentQueue<Chunk> decoded = new();
    private readonly ConcurrentQueue<byte[]> spare = new();

    /// <summary>Opened by the first errand; closed by whoever holds <see cref="busy"/> once the voice stops or runs out.</summary>
    private ClipReader? reader;

    /// <summary>1 while an errand is queued or running, or once the file is closed for good.</summary>
    private int busy;

    private volatile bool isStopped;
    private volatile bool isDrained;
    private volatile Exception? failure;

    /// <summary>Set by the first errand before its first chunk.</summary>
    private (int Rate, AudioChannels Channels) format;

    private StreamedVoice(AudioClip clip, bool loop) => (this.clip, this.loop) = (clip, loop);

    public static StreamedVoice Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        var voice = new StreamedVoice(clip, loop) { Volume = volume, Pitch = pitch };
        voice.DecodeAhead();
        return voice;
    }

    public override void Update()
    {
        if (HasEnded)
            return;

        while ((Instance?.PendingBufferCount ?? 0) < QueuedChunks && decoded.TryDequeue(out Chunk chunk))
        {
            Instance ??= Begin();
            Instance.SubmitBuffer(chunk.Data, 0, chunk.Bytes);
            spare.Enqueue(chunk.Data);
        }

        if (isDrained && decoded.IsEmpty && Instance is not { PendingBufferCount: > 0 })
        {
            if (failure is not null)
                Log.Exception(new InvalidDataException($"{clip.FileName}: cannot be decoded; it plays silent", failure));
            Stop();
            return;
        }

        DecodeAhead();
    }

    protected override void WhenStopped()
    {
        isStopped = true;
        CloseIfIdle();
    }

    private DynamicSoundEffectInstance Begin() => Play(new DynamicSoundEffectInstance(format.Rate, format.Channels));

    private void DecodeAhead()
    {
        if (!isDrained && decoded.Count < DecodedChunks && Interlocked.Exchange(ref busy, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static voice => voice.Decode(), this, preferLocal: false);
    }

    /// <summary>Fills the queue of decoded chunks, on a thread of the pool, and closes the file once it is no longer needed.</summary>
    private void Decode()
    {
        try
        {
            if (reader is null)
            {
                reader = new ClipReader(clip.File.FullPath, loop);
                format = (reader.SampleRate, (AudioChannels)reader.Channels);
            }

            var samples = new float[(int)(reader.SampleRate * ChunkSeconds) * reader.Channels];
            while (!isStopped && decoded.Count < DecodedChunks)
            {
                int count = reader.Read(samples);
                if (count == 0)
                {
                    isDrained = true;
                    break;
                }

                byte[] data = spare.TryDequeue(out byte[]? used) ? used : new byte[samples.Length * sizeof(short)];
                ClipReader.ToPcm(samples.AsSpan(0, count), MemoryMarshal.Cast<byte, short>(data.AsSpan()));
                decoded.Enqueue(new Chunk(data, count * sizeof(short)));
            }
        }
        catch (Exception error)
        {
            // The log belongs to the game's thread, which reports this when the music runs out.
            failure = error;
        }

        if (isStopped || isDrained || failure is not null)
            Close();
        else
            Volatile.Write(ref busy, 0);

        // The voice may have stopped while the errand was finishing.
        if (isStopped)
            CloseIfIdle();
    }

    private void CloseIfIdle()
    {
        if (Interlocked.Exchange(ref busy, 1) == 0)
            Close();
    }

    /// <summary>Closes the file, and keeps <see cref="busy"/> held so that no errand opens it again.</summary>
    private void Close()
    {
        reader?.Dispose();
        reader = null;
        isDrained = true;
    }

    private readonly record struct Chunk(byte[] Data, int Bytes);
}
