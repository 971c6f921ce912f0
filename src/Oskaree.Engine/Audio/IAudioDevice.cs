namespace Oskaree.Engine.Audio;

/// <summary>The host's sound output.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip from its beginning.</summary>
    /// <param name="pitch">Playback speed: 1 as recorded, 2 an octave up.</param>
    IVoice Play(AudioClip clip, bool loop, float volume, float pitch);
}

/// <summary>One sounding clip. It frees itself at its end, after which its members do nothing.</summary>
public interface IVoice
{
    float Volume { set; }

    float Pitch { set; }

    void Stop();
}
