/*
 * Switches between three tabs, or a character's detail page in place of the roles list, and plays
 * the payment for a task. Show resets the dialog to the task tab and brings the castle's upper
 * buttons to the front; Close puts them behind again and sends the PlayerControl message.
 * StartFlyIcon leads out by another path: it launches the scrolls one after another, waits until
 * they have landed, hands the cut-scene to PlotManager and then closes.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Gallery;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Tasks;

/// <summary>
/// The dialog behind the castle's task button: the chapter's tasks, the characters and the friends, each on a tab.
/// </summary>
public sealed partial class TaskAndRoleDlg : BaseDialog<TaskAndRoleDlg>
{
    /// <summary>
    /// The gap is a quarter of the flight, so up to four scrolls are in the air at once.
    /// </summary>
    public const float ScrollGapSeconds = 0.2f;
    public const float ScrollFlightSeconds = 0.8f;

    private const float LingerSeconds = 1.5f;
    private const float PlotDelaySeconds = 0.2f;

    public required Node taskPanel;
    public required Node rolePanel;
    public required Node friendListPanel;
    public required RoleDetailPanelManager roleDetailPanel;
    public required Button[] buttonArray;

    /// <summary>Where the scrolls set out from; they are its children while they fly.</summary>
    public required Node flyScrollStartPos;
    public required Node flyScrollMidPos;

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    protected override void WhenDisabled()
    {
        // Removes scrolls still in flight when the dialog is disabled. All children of the start
        // node go, so nothing lasting may be hung there.
        foreach (var scroll in flyScrollStartPos.Children)
            scroll.Destroy();
    }

    public override void Show(object? obj)
    {
        base.Show(obj);
        GalleryRules.ShowHeadsSoon();
        TaskBtnClick();
        Screen.ChangeUpButtonFrontSortingLayer();
        if (UserDataManager.Instance.GetService().tutorialProgress == TutorialStage.FirstLevelWon)
            Timer.Schedule(this, hidingAnimation!.Length, TutorialManager.Instance.ShowTutorial);
    }

    public override void Close(bool isAnim)
    {
        CloseThroughManager();
        MessageDispatcher.Instance.SendMessage(BusMessage.PlayerControl, true);
        Screen.ChangeUpButtonBehindSortingLayer();
    }

    public void CloseTaskPanel() => Close(false);

    public void HideSelf() => Close(false);

    public void TaskBtnClick() => ShowTab(0);

    public void RoleBtnClick() => ShowTab(1);

    public void FriendListBtnClick() => ShowTab(2);

    public void ShowRoleDetail(RoleConfigData roleData)
    {
        // The tab pictures are left alone, so the roles tab still looks chosen. ReturnBtnClick
        // goes through ShowTab, which hides the detail page again.
        rolePanel.Active = false;
        roleDetailPanel.Node.Active = true;
        roleDetailPanel.Enter(roleData);
    }

    public void ReturnBtnClick() => RoleBtnClick();

    /// <summary>Flies the price to a task's card, scroll by scroll; then closes and starts the task's cut-scene.</summary>
    public void StartFlyIcon(int taskID, int taskStep, Vector3 targetPosition, int costScrollNum)
    {
        StartRoutine(Pay());

        IEnumerable<Wait> Pay()
        {
            for (var i = 0; i < costScrollNum; i++)
            {
                FlyScroll(targetPosition);
                yield return Wait.Seconds(ScrollGapSeconds);
            }

            // With a price of 3 the scrolls leave at 0, 0.2 and 0.4 seconds and the loop ends at
            // 0.6. The last one lands at 1.2 and the dialog stays until 2.1. A longer flight needs
            // a longer linger, or closing would cut off the last scroll.
            yield return Wait.Seconds(LingerSeconds);

            // The cut-scene counts as running before the dialog closes, so that the castle's buttons stay away.
            PlotManager.Instance.DelayStartPlot(taskID, taskStep, PlotDelaySeconds, isHideBtn: false);
            Close(true);
        }
    }

    /// <summary>Marks the landing of a scroll with a flash of light, and removes it.</summary>
    public IEnumerable<Wait> CreatScrollEffect(Vector3 position, Node scroll)
    {
        yield return Wait.Seconds(ScrollFlightSeconds);
        var effect = Node.AddChild("ScrollEffect");
        effect.Add(new Image { Sprite = Sprite.Glow });
        effect.Position = position;
        yield return Wait.Seconds(0.1f);
        effect.Destroy();
        scroll.Destroy();
    }

    private void ShowTab(int index)
    {
        roleDetailPanel.Node.Active = false;
        // Must keep the order of buttonArray, since one index picks both the page and the button's
        // picture. The detail page has no button, so it is switched off separately above.
        Node[] panels = [taskPanel, rolePanel, friendListPanel];
        for (var i = 0; i < panels.Length; i++)
        {
            panels[i].Active = i == index;
            buttonArray[i].Image!.Sprite = Sprite.Load(i == index ? StoryArt.TabOn : StoryArt.TabOff);
        }
    }

    private void FlyScroll(Vector3 target)
    {
        AudioManager.Instance.PlayAudioEffect("scroll_fly");
        var scroll = flyScrollStartPos.AddIcon(Icons.Scroll, 0, 0, 56).Node.Scaled(4 / 3f);
        var (start, bend) = (flyScrollStartPos.Position, flyScrollMidPos.Position);
        scroll.TweenScale(1, ScrollFlightSeconds);
        // Moves the scroll from the start node to the target along a curve shaped by the middle
        // node. The shrinking above takes the same time, so the scroll reaches its plain size just
        // as it lands.
        Tween.Progress(scroll, ScrollFlightSeconds, t => scroll.Position = Mathx.OnCurve(start, bend, target, t))
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                AudioManager.Instance.PlayAudioEffect("scroll_collect");
                scroll.Destroy();
            });
    }
}
