using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>
/// Plays the game's clips through the sound card: the short ones held decoded while they are lately played, music decoded
/// as it plays.
/// </summary>
internal sealed class SoundDevice : IAudioDevice, IDisposable
{
    private const int MaxVoices = 64;
    private const int BudgetBytes = 8 << 20;

    /// <summary>Clips longer than this, which is music, are decoded as they play rather than held whole.</summary>
    private const float LongestHeld = 10;

    // The end bonus stacks a dozen blasts on the music, which at full volume would reach the top of the scale.
    private const float Headroom = 0.7f;

    private readonly Dictionary<AudioClip, DecodedClip> decoded = [];
    private readonly List<ISounding> voices = [];
    private readonly PileUp pileUp = new();

    /// <summary>What a clip that is not to be heard answers.</summary>
    private static IVoice Silent { get; } = new Unheard();

    private SoundDevice()
    {
    }

    /// <summary>Null on a machine without a sound device.</summary>
    public static SoundDevice? TryOpen()
    {
        try
        {
            QuietSoundLibrary.While(SoundEffect.Initialize);
            SoundEffect.MasterVolume = Headroom;
            return new SoundDevice();
        }
        catch (NoAudioHardwareException)
        {
            return null;
        }
    }

    public IVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        // In such a din one more effect would not be heard, and the sound card's voices are few.
        if (!loop && (voices.Count >= MaxVoices || !pileUp.Admit(clip.Name, Time.Frame, clip.Length / pitch)))
            return Silent;

        ISounding voice = clip.Length > LongestHeld
            ? StreamedVoice.Start(clip, loop, volume, pitch)
            : Held(clip, loop, volume, pitch);
        voices.Add(voice);
        voice.Update();
        return voice;
    }

    /// <summary>Starts the voices whose clips have become ready, and frees those that have ended.</summary>
    public void Update()
    {
        bool grown = false;
        foreach (DecodedClip clip in decoded.Values)
            grown |= clip.TryFinish();
        foreach (ISounding voice in voices)
            voice.Update();
        voices.RemoveAll(static voice => voice.HasEnded);
        if (grown)
            KeepWithinBudget();
    }

    public void SetPaused(bool paused)
    {
        foreach (ISounding voice in voices)
            voice.SetPaused(paused);
    }

    public void Dispose()
    {
        foreach (ISounding voice in voices)
            voice.Dispose();
        foreach (DecodedClip clip in decoded.Values)
            clip.Dispose();
    }

    private void KeepWithinBudget()
    {
        int bytes = decoded.Values.Sum(clip => clip.Bytes);
        foreach ((AudioClip clip, DecodedClip samples) in decoded.OrderBy(entry => entry.Value.LastPlayedFrame))
        {
            if (bytes <= BudgetBytes || voices.Exists(voice => voice is Voice held && held.Clip == samples))
                continue;

            bytes -= samples.Bytes;
            samples.Dispose();
            decoded.Remove(clip);
        }
    }

    private Voice Held(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (!decoded.TryGetValue(clip, out DecodedClip? samples))
            decoded[clip] = samples = new DecodedClip(clip);
        samples.LastPlayedFrame = Time.Frame;
        return new Voice(samples, loop) { Volume = volume, Pitch = pitch };
    }

    private sealed class Unheard : IVoice
    {
        public float Volume { set { } }

        public float Pitch { set { } }

        public void Stop()
        {
        }
    }
}
