namespace Oskaree.Castle.Items.Groups;

/// <summary>A member whose pictures each get an effect copy, one after another.</summary>
public sealed class GroupSIngleAnim : GroupSingleItem
{
    public required float perWaitTime { get; init; }

    protected override IEnumerable<Wait> StartPlayEffect(ItemAnim group)
    {
        Looks.HideAll();
        foreach (var sprite in Looks.SpritesOf(selectImage))
        {
            PlayCopy([sprite]);
            yield return Wait.Seconds(perWaitTime);
        }

        yield return Wait.Seconds(effect.Length - perWaitTime);
        ShowImage(selectImage, false);
    }
}

/// <summary>A member of cloth, which a stand-in unfurls. Like the plain kind, it then lets the story go on.</summary>
public sealed class GroupSingleSelectAnimation : GroupSingleItem
{
    protected override IEnumerable<Wait> StartPlayEffect(ItemAnim group)
    {
        Looks.HideAll();
        PlayCopy(Looks.SpritesOf(selectImage));
        yield return Wait.Seconds(effect.Length);
        ShowImage(selectImage, false);
        group.Report();
    }
}

/// <summary>A member whose one effect copy stays as its picture until it is next given a look.</summary>
public sealed class Item_Single_Diff_Effect : GroupSingleItem
{
    protected override IEnumerable<Wait> StartPlayEffect(ItemAnim group)
    {
        Looks.HideAll();
        PlayCopy(Looks.SpritesOf(selectImage));
        yield return Wait.Seconds(effect.Length);
    }
}
