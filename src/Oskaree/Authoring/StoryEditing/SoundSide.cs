using Oskaree.Story;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>The music or the effect of a sound part. The file names their attributes alike, but for the kind.</summary>
internal sealed record SoundSide(string Kind, string Name, bool Loop, bool Stop, float MinTime, float MaxTime)
{
    public static IEnumerable<SoundSide> InUse(SoundPart part)
    {
        if (part.isMusicSet)
            yield return new("Music", part.MusicName, part.isMusicLoop, part.isMusicStop, part.musicMinTime, part.musicMaxTime);
        if (part.isEffectSet)
        {
            yield return new(
                "Effect", part.EffectName, part.isEffectLoop, part.isEffectStop, part.effectMinTime, part.effectMaxTime);
        }
    }
}
