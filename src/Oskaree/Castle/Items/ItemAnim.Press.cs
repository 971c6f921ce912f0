using Oskaree.Castle.Cameras;
using Oskaree.Castle.Chooser;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Story.Plots;
using Oskaree.UI.Dialogs;

namespace Oskaree.Castle.Items;

// Holding a built, choosable item shows a ring that fills, and then opens the design chooser.
public partial class ItemAnim : IPickTarget
{
    /// <summary>The item that the design tutorial points at.</summary>
    public static readonly ItemIndex TutorialItem = new(1, 2);

    /// <summary>A press whose pointer is this many pixels from where it began, along either axis, is a drag.</summary>
    private const float DragPixels = 20;

    private Vector2 mouseStartPosition;
    private bool itemPress;
    private float pressTimer;
    private SelectItemLoading? UpArrow;

    /// <summary>An extra touch area, on only while the design tutorial shows.</summary>
    public Collider? specialBoxCollider { get; set; }

    private static GlobalVariables Flags => GlobalVariables.Current;

    private bool CanBeRedesigned =>
        JudgeIsSelectItem() && SavedLook != Unbuilt
        && PlotManager.Instance.isPlotFinish && DialogManagerTemp.Instance.IsDialogOpening() == 0;

    // The tutorial's veil is UI, and must not keep the player from doing as it says.
    private bool IsPointedAtByTutorial =>
        UserDataManager.Instance.GetService().tutorialProgress == TutorialStage.ChangingDesign
        && new ItemIndex(roomID - 1, itemID - 1) == TutorialItem;

    public void DealSpecialBoxColliderEnable() => specialBoxCollider?.Enabled = true;

    public void DealSpecialBoxColliderDisable() => specialBoxCollider?.Enabled = false;

    public void MouseDownEvent()
    {
        if (!CanBeRedesigned)
            return;

        var overUI = CameraControl.Instance.JudgeClickOnUI();
        if (!Flags.UnderChangeItemControl)
            (mouseStartPosition, itemPress, pressTimer) = (Pointer.Position, !overUI || IsPointedAtByTutorial, 0);
        else if (!overUI)
            CastleSceneUIManager.Instance.ShowChangeItemUI(Node, false);
    }

    public void MouseUp()
    {
        if (pressTimer >= GeneralConfig.ItemPressShowArrowTime && Flags.UnderChangeItemControl)
            CameraControl.Instance.RestortCameraDealyMove();
        if (!CastleSceneUIManager.Instance.IsChoosing)
            Flags.UnderChangeItemControl = false;
        HideRing();
        (itemPress, pressTimer) = (false, 0);
    }

    void IPickTarget.WhenPointerPressed() => MouseDownEvent();

    void IPickTarget.WhenPointerReleased() => MouseUp();

    protected override void Tick(float frameTime)
    {
        if (!itemPress)
            return;

        // A dialog or a cut-scene may begin while the item is held, and the chooser must not open on top of it.
        if (!CanBeRedesigned)
        {
            MouseUp();
            return;
        }

        pressTimer += frameTime;
        var moved = Vector2.Abs(Pointer.Position - mouseStartPosition);
        if (moved.X >= DragPixels || moved.Y >= DragPixels || pressTimer < GeneralConfig.ItemPressShowArrowTime)
        {
            HideRing();
            return;
        }

        Flags.UnderChangeItemControl = true;
        if (pressTimer >= GeneralConfig.ItemPressShowChangeTime)
        {
            OpenChooser();
            return;
        }

        UpArrow ??= SelectItemLoading.ShowAbove(Pointer.Position);
        UpArrow.Enter(Mathx.InverseLerp(GeneralConfig.ItemPressShowArrowTime, GeneralConfig.ItemPressShowChangeTime, pressTimer));
    }

    private void OpenChooser()
    {
        HideRing();
        itemPress = false;
        CastleSceneUIManager.Instance.ShowChangeItemUI(Node, false);
        CastleSceneUIManager.FinishShowingTutorial();
    }

    private void HideRing()
    {
        UpArrow?.Node.DestroyNow();
        UpArrow = null;
    }
}
