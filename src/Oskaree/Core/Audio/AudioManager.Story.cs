using Oskaree.Core.Loop;

namespace Oskaree.Core.Audio;

// The sound parts of cut-scene and idle steps. Each of the four kinds remembers only the routine it started last.
public sealed partial class AudioManager
{
    private Routine? musicCoroutine;
    private Routine? effectCoroutine;
    private Routine? idleEffectCoroutine;
    private Routine? idleMusicCoroutine;

    /// <summary>Starts or stops a step's music. No step waits for music, so nothing is reported.</summary>
    public void PlotPlayMusic(MusicConfigData part) => RunMusic(ref musicCoroutine, part);

    public void IdlePlayMusic(MusicConfigData part) => RunMusic(ref idleMusicCoroutine, part);

    /// <summary>Starts or stops a step's effect.</summary>
    /// <param name="finished">Is told when an effect that neither fades nor repeats has played, for the step that waits.</param>
    public void PlotPlayEffect(EffectConfigData part, Action? finished = null) => RunEffect(ref effectCoroutine, part, finished);

    /// <inheritdoc cref="PlotPlayEffect"/>
    public void IdlePlayEffect(EffectConfigData part, Action finished) => RunEffect(ref idleEffectCoroutine, part, finished);

    private void RunMusic(ref Routine? slot, MusicConfigData part)
    {
        // A step may also name a story sound, such as the horn, as its music.
        var source = soundDictionary.GetValueOrDefault(part.MusicName) ?? Music(part.MusicName);
        RunPart(ref slot, part, source, () =>
        {
            StopAllBackgroundMusic();
            source?.Stop();
        });
    }

    private void RunEffect(ref Routine? slot, EffectConfigData part, Action? report)
    {
        var source = Effect(part.EffectName);
        RunPart(ref slot, part, source, () => source?.Stop(), report);
    }

    private void RunPart(ref Routine? slot, SoundConfigData part, AudioSource? source, Action silence, Action? report = null)
    {
        if (part.Stop == 0 && source != null)
            slot = StartRoutine(Play(source, part, silence, report));
        else if (part.Stop == 0 && report != null)
            Timer.Schedule(this, 0, report);
        else if (part.Stop == 1)
        {
            slot?.Stop();
            if (part.Fade == 1 && source != null)
                StartRoutine(FadeOut(source, part.FadeOutTime, silence));
            else
                silence();
        }
    }

    private static IEnumerable<Wait> Play(AudioSource source, SoundConfigData part, Action silence, Action? report)
    {
        var fades = part.Fade == 1;
        Start(source, volume: fades ? 0 : 1, loop: false);
        yield return Wait.For(Fade(source, 1, part.FadeInTime));
        yield return Wait.Seconds(source.Clip.Length - (fades ? part.FadeInTime : 0));

        while (part.Loop == 1)
        {
            silence();
            yield return Wait.Seconds(part.LoopDelayTime);
            source.Play();
            yield return Wait.Seconds(source.Clip.Length);
        }

        if (!fades)
            report?.Invoke();
    }

    private static IEnumerable<Wait> FadeOut(AudioSource source, float seconds, Action silence)
    {
        source.Volume = 1;
        yield return Wait.For(Fade(source, 0, seconds));
        silence();
        source.Volume = 1;
    }
}
