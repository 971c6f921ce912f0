using Oskaree.Castle.Chooser;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Choosable;
using Oskaree.Core.Config;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Castle.Screen;

// What cut-scenes, the task panel and the items ask of the screen.
public sealed partial class CastleSceneUIManager
{
    private const float PreviewSeconds = 0.2f;
    private const float RewardFlightSeconds = 1.5f;
    private const float RewardGrowth = 3.6f;
    private const float ScrollGapSeconds = 0.05f;
    private const float ScrollFlightSeconds = 1;
    private const float ScrollSize = 56;

    private static readonly Vector2 RewardFlightMiddle = new(220, 170);

    private readonly List<Node> bubbleList = [];
    private ChoosableItem? currSelectItem;
    private Routine? chooserOpening;

    public required Letterbox Letterbox { get; init; }

    public required SelectItemUIManager SelectItemUI { get; init; }

    /// <summary>The chapter's gift, on its way from the task panel to the reward dialog.</summary>
    public required Image stageRewardImage { get; init; }

    public bool isPlotMaskShow { get; private set; }

    /// <summary>True from the first preview of an item's design until the player confirms or cancels.</summary>
    public bool IsChoosing => currSelectItem is not null;

    /// <summary>Slides the letterbox in, without its skip button.</summary>
    public void ShowMask()
    {
        Letterbox.Show();
        isPlotMaskShow = true;
    }

    public void HideMask()
    {
        Letterbox.Hide();
        isPlotMaskShow = false;
    }

    public void ShowSkipButton() => Letterbox.ShowSkipButton();

    public void SkipBtnClick()
    {
        HideMask();
        PlotManager.Instance.SkipNewStep();
    }

    /// <summary>Adds a story bubble, behind everything else on the screen.</summary>
    public void ShowPlotBubble()
    {
        var bubble = PliotBubbleManager.Create(Node).Node;
        bubble.SiblingIndex = 0;
        bubbleList.Add(bubble);
    }

    public void ShowBubble(Role target, string content)
    {
        var bubble = BubbleManager.Create(Node);
        bubble.Enter(target, content);
        target.SetBubble(bubble);
    }

    /// <summary>Removes the story bubbles. The characters' own stay.</summary>
    public void ClearBubble()
    {
        bubbleList.ForEach(bubble => bubble.DestroyNow());
        bubbleList.Clear();
    }

    /// <summary>Takes a task's cost off the counter. The saved scrolls are paid only when its cut-scene ends.</summary>
    public void DoTaskBtnClick(int plotID, Vector3 targetPosition, int costScrollNum)
    {
        scrollNumText.text = (User.scrollNum - costScrollNum).ToText();
        FinishShowingTutorial();
    }

    /// <summary>Flies a price from the counter to a point, scroll by scroll, then starts a plot of the older table.</summary>
    public IEnumerable<Wait> FlyIcon(int plotID, Vector3 targetPosition, int costScrollNum)
    {
        var start = scrollBtn.Node.LocalPosition;
        for (var flown = 0; flown < costScrollNum; flown++)
        {
            var scroll = Node.AddIcon(Icons.Scroll, start.X, start.Y, ScrollSize).Node;
            scroll.TweenMove(targetPosition, ScrollFlightSeconds).OnComplete(() => scroll.Destroy());
            yield return Wait.Seconds(ScrollGapSeconds);
        }

        yield return Wait.Seconds(ScrollFlightSeconds);
        HideTaskPanel();
        PlotManager.Instance.StartPlot(plotID);
    }

    public void HideTaskPanel() => TaskAndRoleDlg.Instance.HideSelf();

    /// <summary>Opens the chapter's reward dialog, and flies the gift from the task panel to its place in it.</summary>
    public void StageRewardFly()
    {
        var gift = stageRewardImage.Node;
        gift.Active = true;
        gift.Position = TaskPanelManager.Instance.rewardBtn.Node.Position;
        var box = Node.ToLocal(StageRewardDlg.Instance.boxImage.Node.Position);
        Dialogs.ShowDialog(DialogType.StageRewardDlg);
        gift.TweenLocalPath([RewardFlightMiddle.WithZ(), box], RewardFlightSeconds);
        gift.TweenScale(RewardGrowth, RewardFlightSeconds);
        HideAllBtn();
    }

    public void HideStageRewardImage()
    {
        stageRewardImage.Node.KillTweens();
        stageRewardImage.Node.Scaled(1).Active = false;
    }

    /// <summary>
    /// Previews an item's saved design, or a random one if it has none, and a moment later opens the chooser on it.
    /// </summary>
    public void ShowChangeItemUI(Node targetTransform, bool underBuildManager)
    {
        if (targetTransform.Get<ChoosableItem>() is not { } item)
            return;

        currSelectItem?.DealItemUnlock();
        currSelectItem = item;
        HideTaskAndEnterGameBtn();
        BtnDisable();

        item.ReadLooksAhead();
        var design = item.SavedLook == ItemAnim.Unbuilt ? Rng.Game.Range(0, ItemAnim.Designs) : item.SavedLook % ItemAnim.Designs;
        item.SelectShowImage(design, notShowSelectAnim: true);
        chooserOpening?.Stop();
        chooserOpening = CallLater(PreviewSeconds, () => SelectItemUI.Show(item));
        SelectItemUI.WaitForNextItem();
    }

    /// <summary>Closes the chooser. The item keeps whatever look it has by now.</summary>
    public void CloseChooser()
    {
        chooserOpening?.Stop();
        currSelectItem = null;
        SelectItemUI.Node.Active = GlobalVariables.Current.UnderChangeItemControl = false;
    }

    public void SelectItemCancelBtnClick()
    {
        CloseChooser();
        UpdateBtnText();
        ShowAllBtn();
    }

    public bool GetSelectItemUIStatu() => SelectItemUI.Node.ActiveInHierarchy;

    public void ShowTaskPutOff() => Replay(putOffTip);
}
