using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>Plays the game's clips through the sound card, keeping the lately played ones decoded.</summary>
internal sealed class SoundDevice : IAudioDevice, IDisposable
{
    private const int MaxVoices = 64;
    private const int BudgetBytes = 40 << 20;

    // The end bonus stacks a dozen blasts on the music, which at full volume would reach the top of the scale.
    private const float Headroom = 0.7f;

    private readonly Dictionary<AudioClip, DecodedClip> decoded = [];
    private readonly List<Voice> voices = [];
    private readonly PileUp pileUp = new();

    private SoundDevice()
    {
    }

    /// <summary>Null on a machine without a sound device.</summary>
    public static SoundDevice? TryOpen()
    {
        try
        {
            SoundEffect.Initialize();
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
        if (!decoded.TryGetValue(clip, out DecodedClip? samples))
            decoded[clip] = samples = new DecodedClip(clip);
        samples.LastPlayedFrame = Time.Frame;

        // In such a din one more effect would not be heard, and the sound card's voices are few.
        var voice = new Voice(samples, loop) { Volume = volume, Pitch = pitch };
        if (!loop && (voices.Count >= MaxVoices || !pileUp.Admit(clip.Name, Time.Frame, clip.Length / pitch)))
            voice.Stop();
        else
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
        foreach (Voice voice in voices)
            voice.Update();
        voices.RemoveAll(static voice => voice.HasEnded);
        if (grown)
            KeepWithinBudget();
    }

    public void SetPaused(bool paused)
    {
        foreach (Voice voice in voices)
            voice.SetPaused(paused);
    }

    public void Dispose()
    {
        foreach (Voice voice in voices)
            voice.Stop();
        foreach (DecodedClip clip in decoded.Values)
            clip.Dispose();
    }

    private void KeepWithinBudget()
    {
        int bytes = decoded.Values.Sum(clip => clip.Bytes);
        foreach ((AudioClip clip, DecodedClip samples) in decoded.OrderBy(entry => entry.Value.LastPlayedFrame))
        {
            if (bytes <= BudgetBytes || voices.Exists(voice => voice.Clip == samples))
                continue;

            bytes -= samples.Bytes;
            samples.Dispose();
            decoded.Remove(clip);
        }
    }
}
