/*
 * Shows each look on its own pictures and then on its members, and leaves the appearance to
 * Members.Play.
 */
namespace Oskaree.Castle.Items.Groups;

/// <summary>A grouped item with one design.</summary>
public sealed class Item_group : ItemAnim
{
    public required GroupMembers Members { get; init; }

    protected override void ShowLook(int index)
    {
        base.ShowLook(index);
        Members.Enter(index, false);
    }

    protected override IEnumerable<Wait> StartPlayEffect() => Members.Play(this);
}
