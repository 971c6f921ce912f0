using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.CutScenes;

public sealed class CDAudio(Node sheet, CDActionManager steps) : AudioPanel<CDAudio, CDAction>(sheet, steps)
{
    protected override SoundPart PartOf(CDAction step) => step.audioConfig;

    // A cut-scene keeps its sounds as enumeration values; the rest of the table is for idle scripts.
    protected override bool CanPlay(string name) =>
        Enum.TryParse(name, out MusicClip _) && Enum.TryParse(name, out EffectClip _);
}
