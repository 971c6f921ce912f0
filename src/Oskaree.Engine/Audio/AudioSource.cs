namespace Oskaree.Engine.Audio;

/// <summary>Plays one clip. It keeps time by frames, so it behaves the same with and without a sound device.</summary>
public sealed class AudioSource(AudioClip clip) : Component
{
    private readonly List<(IVoice? Voice, double EndsAt)> playing = [];
    private bool isProblemTold;

    public AudioClip Clip { get; } = clip;

    /// <summary>Whether the next <see cref="Play"/> repeats until stopped.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Mathx.Clamp01(value);
            UpdateVoices();
        }
    } = 1;

    /// <summary>Playback speed: 1 as recorded.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            UpdateVoices();
        }
    } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            UpdateVoices();
        }
    }

    public bool IsPlaying
    {
        get
        {
            ForgetEnded();
            return playing.Count > 0;
        }
    }

    private float Loudness => Mute ? 0 : Volume;

    /// <summary>Plays the clip from its start, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        Start(Loop);
    }

    /// <summary>Plays the clip once, on top of whatever this source is playing.</summary>
    public void PlayOneShot()
    {
        ForgetEnded();
        Start(loop: false);
    }

    public void Stop()
    {
        foreach (var (voice, _) in playing)
            voice?.Stop();
        playing.Clear();
    }

    protected override void WhenDisabled() => Stop();

    /// <summary>A clip that cannot be played is logged the first time, and is silent.</summary>
    private void Start(bool loop)
    {
        if (Clip.Problem is { } problem)
        {
            if (!isProblemTold)
                Log.Error($"{Clip.FileName}: {problem}; it plays silent");
            isProblemTold = true;
            return;
        }

        var voice = World.Current.Options.AudioDevice?.Play(Clip, loop, Loudness, Pitch);
        playing.Add((voice, loop ? double.PositiveInfinity : Time.Now + Clip.Length / Pitch));
    }

    private void ForgetEnded() => playing.RemoveAll(static sound => sound.EndsAt <= Time.Now);

    private void UpdateVoices()
    {
        foreach (var (voice, _) in playing)
        {
            voice?.Volume = Loudness;
            voice?.Pitch = Pitch;
        }
    }
}
