namespace Oskaree.Castle.Items.Plain;

/// <summary>An item that comes into view by one effect on the whole of it.</summary>
public sealed class ItemSingleAnim : ItemAnim
{
    protected override IEnumerable<Wait> StartPlayEffect() => PlayInPlace();
}
