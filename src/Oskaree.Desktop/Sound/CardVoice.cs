using Microsoft.Xna.Framework.Audio;

namespace Oskaree.Desktop.Sound;

/// <summary>A voice that sounds through one instance of the sound card's, made once there is something to play.</summary>
internal abstract class CardVoice<TInstance> : ISounding
    where TInstance : SoundEffectInstance
{
    private bool isPaused;

    public bool HasEnded { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            Instance?.Volume = value;
        }
    }

    public float Pitch
    {
        get;
        set
        {
            field = value;
            Instance?.Pitch = Octaves(value);
        }
    }

    /// <summary>Null until there is something to play, and again once the voice has ended.</summary>
    protected TInstance? Instance { get; set; }

    public abstract void Update();

    public void SetPaused(bool paused)
    {
        isPaused = paused;
        if (paused && Instance is { State: SoundState.Playing })
            Instance.Pause();
        else if (!paused && Instance is { State: SoundState.Paused })
            Instance.Resume();
    }

    public void Stop()
    {
        if (HasEnded)
            return;

        HasEnded = true;
        WhenStopped();
        Instance?.Stop();
        Instance?.Dispose();
        Instance = null;
    }

    /// <summary>Stops the voice, which frees its instance on the sound card and whatever the voice reads from.</summary>
    public void Dispose() => Stop();

    /// <summary>Gives a new instance the voice's volume and pitch, and starts it unless the game is paused.</summary>
    protected TInstance Play(TInstance made)
    {
        (made.Volume, made.Pitch) = (Volume, Octaves(Pitch));
        made.Play();
        if (isPaused)
            made.Pause();
        return made;
    }

    protected virtual void WhenStopped()
    {
    }

    /// <summary>The sound card's pitch, in octaves, for a playback speed.</summary>
    private static float Octaves(float pitch) => MathF.Log2(Math.Clamp(pitch, 0.25f, 4));
}
