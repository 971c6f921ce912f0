using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.CutScenes;

public sealed class CDAudio(Node sheet, CDActionManager steps) : AudioPanel<CDAudio, CDAction>(sheet, steps)
{
    // A cut-scene keeps its sounds as enumeration values; the rest of the table is for idle scripts.
    protected override IEnumerable<string> MusicNames => base.MusicNames.Intersect(Enum.GetNames<MusicClip>());

    protected override IEnumerable<string> EffectNames => base.EffectNames.Intersect(Enum.GetNames<EffectClip>());

    protected override SoundPart PartOf(CDAction step) => step.audioConfig;
}
