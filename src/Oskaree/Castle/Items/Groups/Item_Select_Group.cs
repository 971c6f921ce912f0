/*
 * Sends each look shown at rest to the item's own pictures and then to its members, and leaves the
 * appearance to Members.Play.
 */
using Oskaree.Castle.Items.Choosable;

namespace Oskaree.Castle.Items.Groups;

/// <summary>A choosable grouped item. Every member takes the chosen design.</summary>
public class Item_Select_Group : ChoosableItem
{
    public required GroupMembers Members { get; init; }

    protected override void ShowLook(int index)
    {
        base.ShowLook(index);
        Members.Enter(index, false);
    }

    protected override void Preview(int look, bool shake) => Members.Enter(look, isSelect: shake);

    /// <summary>
    /// Calls ShowLook, not ShowImage, so selectImage is kept.
    /// </summary>
    protected override void HideAllImage() => ShowLook(Unbuilt);

    protected override IEnumerable<Wait> StartPlayEffect() => Members.Play(this);
}
