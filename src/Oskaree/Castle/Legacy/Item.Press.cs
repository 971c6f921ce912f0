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

    /// <summary>The hop with which a table-driven thing answers a press.</summary>
    public static void Bounce(Node node, Vector3 restPosition, Vector3 restScale)
    {
        const float Seconds = 0.2f, Height = 0.1f;
        new Sequence(node)
            .Append(node.TweenMove(restPosition + Height * Vector3.UnitY, Seconds))
            .Join(node.TweenScale(restScale * new Vector3(0.95f, 1.05f, 1), Seconds))
            .Append(node.TweenMove(restPosition, Seconds))
            .Join(node.TweenScale(restScale, Seconds));
    }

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
            Bounce(Node, startPosition, StartScale);
    }

    private void HideRing()
    {
        UpArrow?.Node.DestroyNow();
        UpArrow = null;
    }
}
