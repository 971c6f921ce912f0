namespace Oskaree.Castle.Items;

/// <summary>Hands the presses on a touch area to the item that it lies under.</summary>
public sealed class ItemChange(ItemAnim parentItem) : Component, IPickTarget
{
    private bool isHeld;

    void IPickTarget.WhenPointerPressed()
    {
        isHeld = true;
        parentItem.MouseDownEvent();
    }

    void IPickTarget.WhenPointerReleased() => Release();

    // A picture that is swapped for another design under the pointer would never hear the release.
    protected override void WhenDisabled()
    {
        if (parentItem.Node.ActiveInHierarchy)
            Release();
    }

    private void Release()
    {
        if (!isHeld)
            return;

        isHeld = false;
        parentItem.MouseUp();
    }
}
