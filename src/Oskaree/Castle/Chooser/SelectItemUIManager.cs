using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Story.Plots;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Castle.Chooser;

/// <summary>
/// The design chooser: three previews, confirm and cancel. It serves both a first build and a later change of mind.
/// </summary>
public sealed class SelectItemUIManager : Component
{
    private const float CardSpacing = 150;
    private const float ChosenScale = 1.1f;
    private const float OtherScale = 0.92f;
    private const float GrowSeconds = 0.15f;
    private const float RiseSeconds = 0.3f;
    private const string DesignSound = "design_change";

    private static readonly AnimationClip Rising =
        new AnimationClip("rise", RiseSeconds).MoveY("", (0, -200), (0.2f, 8), (RiseSeconds, 0));

    private readonly List<Card> cards = [];

    /// <summary>The item being chosen for; null while the chooser is on its way to another.</summary>
    public ChoosableItem? selectItem { get; private set; }

    /// <summary>The design last tapped.</summary>
    public int selectedIndex { get; private set; }

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    public static SelectItemUIManager AddTo(Node screen)
    {
        var root = screen.AddChild("Chooser", 0, -284);
        root.Active = false;
        root.Add(new Animator(Rising));
        var chooser = root.Add<SelectItemUIManager>();
        root.AddPanel(0, -8, 720, 128, KitArt.PanelLapis);
        chooser.AddCard(0).Clicked += chooser.SelectFirstImage;
        chooser.AddCard(1).Clicked += chooser.SelectSecondImage;
        chooser.AddCard(2).Clicked += chooser.SelectThirdImage;
        root.AddPictureButton("Cancel", CastleScreenBuilder.Art + "Cancel", -290, -8, 80).Clicked += chooser.CancelBtnClick;
        root.AddPictureButton("Confirm", CastleScreenBuilder.Art + "Confirm", 290, -8, 80).Clicked += chooser.ConfirmBtnClick;
        return chooser;
    }

    /// <summary>Opens the panel on the design that an item is previewing.</summary>
    public void Show(ChoosableItem item)
    {
        DebugUtils.Log(DebugType.Other, "SelectItemUIManager Show");
        Node.Active = true;
        selectItem = item;
        foreach (var (design, card) in cards.Index())
            card.Picture.Sprite = item.iconImageArray[design];
        ImageClick(Math.Max(item.Design, 0));
    }

    /// <summary>
    /// Ignores the buttons until the next <see cref="Show"/>, so that they cannot act on an item that was left.
    /// </summary>
    public void WaitForNextItem() => selectItem = null;

    public void SelectFirstImage() => ImageClick(0);

    public void SelectSecondImage() => ImageClick(1);

    public void SelectThirdImage() => ImageClick(2);

    public void ImageClick(int index)
    {
        if (selectItem is null)
            return;

        selectedIndex = index;
        selectItem.SelectShowImage(index, notShowSelectAnim: false);
        foreach (var (design, card) in cards.Index())
        {
            (card.Highlight.Active, card.Name.Node.Active) = (design == index, false);
            card.Root.TweenScale(design == index ? ChosenScale : OtherScale, GrowSeconds);
        }
    }

    /// <summary>Keeps the design. A change of mind is saved at once; a first build, by the end of its cut-scene.</summary>
    public void ConfirmBtnClick()
    {
        if (selectItem is not { } item)
            return;

        item.ShowImage(item.LookOf(selectedIndex));
        if (item.SavedLook != ItemAnim.Unbuilt)
        {
            // A first build is heard as it appears; a change of mind has no appearance, and is heard here.
            AudioManager.Instance.PlayAudioEffect(DesignSound);
            UserDataManager.Instance.AddUnlockItemInfo(item.roomID, item.itemID, item.selectImage);
            UserDataManager.Instance.Save();
        }
        else if (Analytics.HasPlausibleCoins)
        {
            var name = Invariant.Format($"Build_{item.roomID - 1}_{item.itemID - 1}_ItemSelectIndex");
            Analytics.Event(name, "SelectIndex", selectedIndex.ToText());
        }

        BuildManager.Instance.SelectFinish();
        Screen.CloseChooser();
        if (PlotManager.Instance.isPlotFinish)
            Screen.ShowAllBtn();
        CastleSceneUIManager.FinishShowingTutorial();
    }

    /// <summary>
    /// Goes back to the saved look. In a cut-scene it drops the whole cut-scene, and so whatever that has built.
    /// </summary>
    public void CancelBtnClick()
    {
        if (selectItem is not { } item)
            return;

        var wasBuilding = !BuildManager.Instance.isStepFinished;
        BuildManager.Instance.CancelBuild();
        PlotManager.Instance.CancelAllStep();
        foreach (var changed in CastleManager.Instance.Items.Where(other => other == item || (wasBuilding && other.HasAppeared)))
        {
            changed.StopAllAni();
            changed.DealItemUnlock();
        }

        CastleSceneUIManager.FinishShowingTutorial();
        Screen.SelectItemCancelBtnClick();

        // The cut-scene is called off with its task, which the player would otherwise think done or lost.
        if (wasBuilding)
            Screen.ShowTaskPutOff();
    }

    /// <summary>Names the designs on their cards, until the next tap.</summary>
    public void ShowAllText()
    {
        if (selectItem is null)
            return;

        var keys = PlotItemAniManager.Instance.GetItemNameWithID(selectItem.roomID - 1, selectItem.itemID - 1).Split(';');
        foreach (var (card, key) in cards.Zip(keys))
        {
            card.Name.SetKeyString(key);
            card.Name.Node.Active = true;
        }
    }

    private Button AddCard(int design)
    {
        var button = Node.AddPictureButton(
            $"Design{design.ToText()}", CastleScreenBuilder.Art + "Card", (design - 1) * CardSpacing, 18, 140);
        cards.Add(new Card(
            button.Node,
            button.Node.AddIcon(null, 0, -11, 102),
            button.Node.AddImage(CastleScreenBuilder.Art + "CardLit", 0, 0, 161).Node,
            button.Node.AddLabel("", 0, -56, 110, 18, TextStyle.Light)));
        return button;
    }

    private sealed record Card(Node Root, Image Picture, Node Highlight, LocalizationText Name);
}
