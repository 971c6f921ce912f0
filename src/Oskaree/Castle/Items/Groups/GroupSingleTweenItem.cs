namespace Oskaree.Castle.Items.Groups;

/// <summary>A member whose own pictures come one after another: settling from above, or each with the member's effect.</summary>
public sealed class GroupSingleTweenItem : GroupSingleItem
{
    /// <summary>The seconds between two pictures; 0 means one.</summary>
    public required float perWaitTime { get; init; }

    /// <summary>The pictures play the effect, rather than settling.</summary>
    public bool isPlayAnim { get; init; }

    protected override IEnumerable<Wait> StartPlayEffect(ItemAnim group)
    {
        var motion = isPlayAnim ? effect : AppearanceEffects.Settle;
        var parts = Looks.SpritesOf(selectImage);
        Looks.Show(selectImage);
        parts.ForEach(part => part.Node.Active = false);
        foreach (var part in parts)
        {
            part.Node.Active = true;
            Looks.Play(part.Node, motion);
            yield return Wait.Seconds(perWaitTime == 0 ? 1 : perWaitTime);
        }

        yield return Wait.Seconds(motion.Length);
        ShowImage(selectImage, false);
    }
}
