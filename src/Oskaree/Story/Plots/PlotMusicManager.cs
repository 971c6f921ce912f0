using Oskaree.Core.Audio;
using Oskaree.Story.Chapters;

namespace Oskaree.Story.Plots;

/// <summary>The sound part of a step. Only an effect played once is waited for; music, loops and stops report at once.</summary>
public sealed class PlotMusicManager : StoryComponent<PlotMusicManager>
{
    private const string CastleTheme = nameof(MusicClip.music_castle);

    public List<MusicConfigData> musicConfig = [];
    public List<EffectConfigData> effectConfig = [];
    public MusicConfigData currMusicData = new();
    public EffectConfigData currEffectData = new();
    public int currMusicPlotStep;
    public int currEffectPlotStep;
    public bool isStepFinished = true;
    public bool isEffectFinished = true;

    private string theme = CastleTheme;

    /// <summary>Whether the audio manager will ever report the end of this effect.</summary>
    public static bool PlaysOnce(EffectConfigData effect) => effect is { Stop: 0, Loop: not 1 };

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        musicConfig = StoryTable.Read<MusicConfigData>("Config/Plot/MusicConfig");
        effectConfig = StoryTable.Read<EffectConfigData>("Config/Plot/EffectConfig");
    }

    public void StartMusic(MusicConfigData musicData, int plotStep)
    {
        currMusicPlotStep = plotStep;
        currMusicData = musicData;
        DealMusic();
    }

    public void StartEffect(EffectConfigData effectData, int plotStep)
    {
        currEffectPlotStep = plotStep;
        currEffectData = effectData;
        DealEffect();
    }

    public void DealMusic()
    {
        isStepFinished = false;
        var isTheme = currMusicData.MusicName is CastleTheme or nameof(MusicClip.music_night) or nameof(MusicClip.music_tender);
        if (isTheme && currMusicData.Stop == 0)
            ChangeTheme(currMusicData.MusicName);
        else
            AudioManager.Instance.PlotPlayMusic(currMusicData);
        FinishStep();
    }

    /// <summary>Brings back the castle's own music, if a cut-scene has put another in its place.</summary>
    public void RestoreTheme() => ChangeTheme(CastleTheme);

    public void DealEffect()
    {
        isEffectFinished = false;
        AudioManager.Instance.PlotPlayEffect(currEffectData, static () => PerGame<PlotMusicManager>.Live?.FinishEffectStep());
        if (!PlaysOnce(currEffectData))
            FinishEffectStep();
    }

    public void FinishStep() => ReportOnce(ref isStepFinished, currMusicPlotStep);

    public void FinishEffectStep() => ReportOnce(ref isEffectFinished, currEffectPlotStep);

    public void StopStep()
    {
        isStepFinished = true;
        AudioManager.Instance.StopAudioEffect(currMusicData.MusicName, true);
    }

    public void RestortPlotStep()
    {
        currMusicPlotStep = PlotManager.NoStep;
        currEffectPlotStep = PlotManager.NoStep;
    }

    /// <summary>A theme takes the place of the one playing; other music would sound on top of it.</summary>
    private void ChangeTheme(string name)
    {
        if (name == theme)
            return;

        theme = name;
        AudioManager.Instance.PlayAudioMusic(name);
    }

    private static void ReportOnce(ref bool isReported, int step)
    {
        if (isReported)
            return;

        isReported = true;
        PlotManager.Instance.FinishOneCondition(step);
    }
}
