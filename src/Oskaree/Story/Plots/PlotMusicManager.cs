using Oskaree.Core.Audio;

namespace Oskaree.Story.Plots;

/// <summary>The sound part of a step. Only an effect played once is waited for; music, loops and stops report at once.</summary>
public sealed class PlotMusicManager : StoryComponent<PlotMusicManager>
{
    public List<MusicConfigData> musicConfig = [];
    public List<EffectConfigData> effectConfig = [];
    public MusicConfigData currMusicData = new();
    public EffectConfigData currEffectData = new();
    public int currMusicPlotStep;
    public int currEffectPlotStep;
    public bool isStepFinished = true;
    public bool isEffectFinished = true;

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
        AudioManager.Instance.PlotPlayMusic(currMusicData);
        FinishStep();
    }

    public void DealEffect()
    {
        isEffectFinished = false;
        AudioManager.Instance.PlotPlayEffect(currEffectData);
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

    private static void ReportOnce(ref bool isReported, int step)
    {
        if (isReported)
            return;

        isReported = true;
        PlotManager.Instance.FinishOneCondition(step);
    }
}
