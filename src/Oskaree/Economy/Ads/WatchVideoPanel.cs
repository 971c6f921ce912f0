using Oskaree.Core.Config;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;
using Oskaree.UI;

namespace Oskaree.Economy.Ads;

/// <summary>The entry of the task list that pays coins for a video of the older facade.</summary>
public sealed class WatchVideoPanel : BaseUI
{
    private const float RestSeconds = 1;
    private const float LeaveSeconds = 0.5f;
    private const float LeaveDistance = 1600;

    private Vector3 startPosition;

    public required Button doTaskBtn { get; init; }

    public required Image finishImage { get; init; }

    /// <summary>Adds the entry, as large as a task's card, to its slot in the task list.</summary>
    public static WatchVideoPanel Build(Node slot)
    {
        var card = slot.AddImage(KitArt.CardRaised, 0, 0, 740, 116).Node;
        card.Name = nameof(WatchVideoPanel);
        card.AddIcon(Icons.Video, 305, 2, 84);
        card.AddLabel("WatchVideoPanel_Text", 60, 2, 380, 26);
        card.AddIcon(Icons.Coin, -165, 2, 52);
        var panel = new WatchVideoPanel
        {
            finishImage = card.AddIcon(KitArt.Tick, -280, 2, 60),
            doTaskBtn = card.AddButton("Watch", "AskForLifeDlg_Watch", -280, 0, ButtonColor.Saffron, 160, 72),
        };
        panel.doTaskBtn.Clicked += panel.WatchVideoBtnClicked;
        return card.Add(panel);
    }

    public void WatchVideoBtnClicked()
    {
        var watched = UserDataManager.Instance.GetService().watchVideoTime;
        if (!BrenvaleAdManager.IsRewardVideoLoaded() || watched >= GeneralConfig.WatchVideoTimeLimit)
            return;

        Analytics.Event("ShowVideoType", "ShowVideo", "InTask");
        BrenvaleAdManager.ShowRewardVideo();
    }

    /// <summary>The video has been watched: its coins fly off, and the card slides away.</summary>
    public void Enter()
    {
        doTaskBtn.Node.Active = doTaskBtn.Interactable = false;
        TaskPanelManager.Instance.FlyIcon(doTaskBtn.Node.Position);
        Timer.Schedule(this, RestSeconds, () =>
        {
            Node.TweenLocalMoveX(startPosition.X - LeaveDistance, LeaveSeconds).SetEase(Ease.Linear);
            finishImage.TweenFade(0, LeaveSeconds);
        });
    }

    protected override void WhenEnabled() => startPosition = Node.LocalPosition;
}
