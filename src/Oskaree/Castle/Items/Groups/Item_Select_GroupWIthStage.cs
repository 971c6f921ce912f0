/*
 * Looks 0 to 2 belong to the first stage and 3 to 5 to the second. ShowImage sets isAtSecondStage
 * from the look, and LookOf reads it. Stage 1 shows its look at once under a sparkle, then waits
 * and reports.
 */
using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Groups;

/// <summary>A choosable grouped item with a second stage, at which design k has the look k + 3.</summary>
public sealed class Item_Select_GroupWIthStage : Item_Select_Group
{
    private const float SecondStageSeconds = 1.2f;

    private bool isAtSecondStage;

    protected override int LookCount => 2 * Designs;

    public override int LookOf(int design) => design + (isAtSecondStage ? Designs : 0);

    public override void ShowImage(int index)
    {
        base.ShowImage(index);
        // Read after the base has clamped the index: look 4 gives true, look 2 false.
        isAtSecondStage = selectImage >= Designs;
    }

    public override void PlayEffect(float roleAnimWaitEffectTime)
    {
        isAtSecondStage = false;
        base.PlayEffect(roleAnimWaitEffectTime);
    }

    public override void PlayStageEffect(int stage, float roleAnimWaitEffectTime)
    {
        if (stage == 0)
            PlayEffect(roleAnimWaitEffectTime);
        else if (stage == 1)
            PlaySecondStage();
        else
            base.PlayStageEffect(stage, roleAnimWaitEffectTime);
    }

    protected override void Preview(int look, bool shake) => Members.Enter(look, isSelect: true);

    private void PlaySecondStage()
    {
        // Comes before ShowImage, since ending a running appearance shows the old selectImage.
        StopAllAni();
        // Design 1 gives look 4; a negative Design counts as 0 and gives look 3.
        ShowImage(Math.Max(Design, 0) + Designs);
        AppearanceEffects.Sparkle.PlaySound();
        AppearanceEffects.Sparkle.Sprinkle(
            [.. Members.groupItems.SelectMany(member => member.Looks.SpritesOf(selectImage))], Node);
        FinishAfter([Wait.Seconds(SecondStageSeconds)]);
    }
}
