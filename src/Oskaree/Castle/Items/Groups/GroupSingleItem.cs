using Oskaree.Castle.Effects;

namespace Oskaree.Castle.Items.Groups;

/// <summary>
/// One member of a grouped item. This kind comes into view by one effect on the whole of it, and then lets the story go on.
/// </summary>
public class GroupSingleItem : Component
{
    public required ItemLooks Looks { get; init; }

    public required AppearanceEffect effect { get; init; }

    public int selectImage { get; private set; } = ItemAnim.Unbuilt;

    /// <summary>Shows a look at once, ending any appearance.</summary>
    /// <param name="isSelect">Whether it is being previewed, and so blinks.</param>
    public void Enter(int index, bool isSelect)
    {
        StopAllRoutines();
        ShowImage(index, isSelect);
    }

    /// <summary>Starts the appearance of the group's design.</summary>
    public Routine PlayEffect(ItemAnim group)
    {
        selectImage = group.selectImage;
        effect.PlaySound();
        return StartRoutine(StartPlayEffect(group));
    }

    protected void ShowImage(int index, bool isSelect)
    {
        selectImage = index;
        if (isSelect)
            Looks.Preview(index, shake: true);
        else
            Looks.Show(index);
    }

    protected virtual IEnumerable<Wait> StartPlayEffect(ItemAnim group)
    {
        yield return Wait.For(Looks.Animate(selectImage, effect));
        ShowImage(selectImage, false);
        group.Report();
    }

    protected void PlayCopy(IEnumerable<SpriteRenderer> models) =>
        new SingleChangeTexture().Play(effect, Looks.Effects, models.Select(StandIn.For));
}
