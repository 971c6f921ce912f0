namespace Oskaree.Castle.Items.Groups;

/// <summary>A member whose own pictures come one after another, by default settling from above.</summary>
public sealed class GroupSingleTweenItem : GroupSingleItem
{
    /// <summary>The seconds between two pictures; 0 means one.</summary>
    public required float perWaitTime { get; init; }

    protected override IEnumerable<Wait> StartPlayEffect(ItemAnim group)
    {
        var parts = Looks.SpritesOf(selectImage);
        Looks.Show(selectImage);
        parts.ForEach(part => part.Node.Active = false);
        foreach (var part in parts)
        {
            part.Node.Active = true;
            Looks.Play(part.Node, effect);
            yield return Wait.Seconds(perWaitTime == 0 ? 1 : perWaitTime);
        }

        yield return Wait.Seconds(effect.Length);
        ShowImage(selectImage, false);
    }
}
