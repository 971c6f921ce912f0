using System.Xml;
using Oskaree.Core.Audio;

namespace Oskaree.Story;

/// <summary>The music and sound part of a step, in cut-scenes and idle scripts alike. Music wins when both are set.</summary>
public abstract class SoundPart
{
    /// <summary>The attributes of an "Audio" element.</summary>
    public static IReadOnlyList<string> Attributes { get; } = [.. BlockAttributes("Music"), .. BlockAttributes("Effect")];

    public bool isSet;
    public bool isMusicSet;
    public bool isMusicLoop;
    public bool isMusicStop;

    /// <summary>With <see cref="musicMaxTime"/>, the bounds of the pause between two loops, in seconds.</summary>
    public float musicMinTime;
    public float musicMaxTime;
    public bool isEffectSet;
    public bool isEffectLoop;
    public bool isEffectStop;
    public float effectMinTime;
    public float effectMaxTime;
    public XmlElement? audioElem;

    public abstract string MusicName { get; set; }

    public abstract string EffectName { get; set; }

    public MusicConfigData ToMusic() => new()
    {
        MusicName = MusicName,
        Loop = isMusicLoop ? 1 : 0,
        Stop = isMusicStop ? 1 : 0,
        LoopDelayTime = Rng.Visual.Range(musicMinTime, musicMaxTime),
    };

    public EffectConfigData ToEffect() => new()
    {
        EffectName = EffectName,
        Loop = isEffectLoop ? 1 : 0,
        Stop = isEffectStop ? 1 : 0,
        LoopDelayTime = Rng.Visual.Range(effectMinTime, effectMaxTime),
    };

    /// <summary>Fills the part from the step's "Audio" element, if it has one.</summary>
    public void Read(XmlElement step)
    {
        if (step.Part("Audio") is not { } audio)
            return;

        audioElem = audio;
        if (audio.Has("IsMusicSet"))
        {
            isMusicSet = audio.Flag("IsMusicSet");
            audio.Read("MusicName", name => MusicName = StoryText.Required(name));
            (isMusicLoop, isMusicStop, musicMinTime, musicMaxTime) = ReadBlock(audio, "Music");
        }

        if (audio.Has("IsEffectSet"))
        {
            isEffectSet = audio.Flag("IsEffectSet");
            audio.Read("EffectName", name => EffectName = StoryText.Required(name));
            (isEffectLoop, isEffectStop, effectMinTime, effectMaxTime) = ReadBlock(audio, "Effect");
        }

        isSet = true;
    }

    private static string[] BlockAttributes(string kind) =>
        [$"Is{kind}Set", $"{kind}Name", $"Is{kind}Loop", $"Is{kind}Stop", $"{kind}MinTime", $"{kind}MaxTime"];

    private static (bool Loop, bool Stop, float MinTime, float MaxTime) ReadBlock(XmlElement audio, string kind) =>
        (audio.Flag($"Is{kind}Loop"), audio.Flag($"Is{kind}Stop"),
            audio.Number($"{kind}MinTime"), audio.Number($"{kind}MaxTime"));
}
