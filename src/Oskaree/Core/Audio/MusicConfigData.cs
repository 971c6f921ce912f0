namespace Oskaree.Core.Audio;

/// <summary>What the music and the effect part of a cut-scene or idle step have in common. Times are in seconds.</summary>
public abstract class SoundConfigData
{
    public string Key = "";

    /// <summary>1 repeats the clip, with <see cref="LoopDelayTime"/> between the plays.</summary>
    public int Loop;
    public float LoopDelayTime;

    /// <summary>0 starts the sound and 1 stops it.</summary>
    public int Stop;

    /// <summary>1 fades the sound in when it starts, or out when it stops.</summary>
    public int Fade;
    public float FadeInTime;
    public float FadeOutTime;
}

public sealed class MusicConfigData : SoundConfigData
{
    public string MusicName = "";
}

public sealed class EffectConfigData : SoundConfigData
{
    public string EffectName = "";
}

/// <summary>The root of the table "Config/Plot/MusicConfig".</summary>
public sealed class MusicConfigDataList
{
    public List<MusicConfigData> data = [];
}
