using Oskaree.Castle.Items;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;

namespace Oskaree.Castle.Legacy;

// The long press. An item has no touch area of its own, so it starts only if somebody calls DealPress.
public sealed partial class Item
{
    private const float ControlReleaseDelay = 0.1f;

    private Vector2 mouseStartPosition;
    private bool itemPress;
    private float pressTimer;
    private SelectItemImage? UpArrow;

    public void DealPress() => (itemPress, pressTimer, mouseStartPosition) = (true, 0, Pointer.Position);

    /// <summary>Opens the design chooser for the choosable item on the same node, if there is one.</summary>
    public void OpenChooser() => CastleSceneUIManager.Instance.ShowChangeItemUI(Node, false);

    protected override void Tick(float frameTime)
    {
        if (!itemPress)
            return;

        pressTimer += frameTime;
        var isStill = Pointer.Position == mouseStartPosition;
        if (!Pointer.Held)
        {
            EndPress(bounces: pressTimer < GeneralConfig.ItemPressShowArrowTime && configData.IsShake);
            CallLater(ControlReleaseDelay, () => GlobalVariables.Current.UnderChangeItemControl = false);
        }
        else if (isStill && pressTimer >= GeneralConfig.ItemPressShowChangeTime)
        {
            EndPress(bounces: true);
            OpenChooser();
        }
        else if (isStill && pressTimer >= GeneralConfig.ItemPressShowArrowTime)
        {
            UpArrow ??= SelectItemImage.ShowAt(Pointer.Position);
            UpArrow.Enter(pressTimer / GeneralConfig.ItemPressShowChangeTime);
        }
        else
        {
            HideRing();
        }
    }

    private void EndPress(bool bounces)
    {
        itemPress = false;
        HideRing();
        if (bounces && IsSprite)
            Hop.Play(Node, startPosition, StartScale);
    }

    private void HideRing()
    {
        UpArrow?.Node.DestroyNow();
        UpArrow = null;
    }
}
