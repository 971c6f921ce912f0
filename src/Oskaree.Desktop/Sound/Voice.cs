using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>One playing of a clip. It begins as soon as the clip is decoded, which for a clip heard before is at once.</summary>
internal sealed class Voice(DecodedClip clip, bool loop) : ISounding
{
    private SoundEffectInstance? instance;

    public DecodedClip Clip => clip;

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
            instance?.Pitch = Octaves(value);
        }
    }

    /// <summary>The sound card's pitch, in octaves, for a playback speed.</summary>
    public static float Octaves(float pitch) => MathF.Log2(Math.Clamp(pitch, 0.25f, 4));

    public void Update()
    {
        if (HasEnded || clip.IsDecoding)
            return;

        if (clip.Effect is null || instance is { State: SoundState.Stopped })
            Stop();
        else
            instance ??= Start(clip.Effect);
    }

    public void SetPaused(bool paused)
    {
        if (paused && instance is { State: SoundState.Playing })
            instance.Pause();
        else if (!paused && instance is { State: SoundState.Paused })
            instance.Resume();
    }

    public void Stop()
    {
        HasEnded = true;
        instance?.Stop();
        instance?.Dispose();
        instance = null;
    }

    private SoundEffectInstance Start(SoundEffect effect)
    {
        SoundEffectInstance started = effect.CreateInstance();
        (started.IsLooped, started.Volume, started.Pitch) = (loop, Volume, Octaves(Pitch));
        started.Play();
        return started;
    }
}
