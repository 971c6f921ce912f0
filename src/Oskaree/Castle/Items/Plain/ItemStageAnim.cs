using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Plain;

/// <summary>An item that is renovated over several cut-scenes. What is saved as its design is the stage reached.</summary>
public sealed class ItemStageAnim : ItemAnim
{
    /// <summary>An effect per stage. Stages beyond the list use the item's own.</summary>
    public IReadOnlyList<AppearanceEffect> effectObjArray { get; init; } = [];

    protected override int LookCount => Looks.imageArray.Count;

    public override void PlayStageEffect(int stage, float roleAnimWaitEffectTime)
    {
        if (stage < 0 || stage >= LookCount)
        {
            base.PlayStageEffect(stage, roleAnimWaitEffectTime);
            return;
        }

        StopAllAni();
        selectImage = stage;
        Appear(roleAnimWaitEffectTime);
    }

    protected override IEnumerable<Wait> StartPlayEffect()
    {
        var effect = effectObjArray.ElementAtOrDefault(selectImage) ?? effectObj;
        if (!effect.CoversOldLook)
            Looks.HideAll();
        return PlayCopies(Looks.SpritesOf(selectImage).Chunk(1), effect);
    }
}
