using Oskaree.Core.Saves;
using Oskaree.Story.Chapters;
using Oskaree.Story.Tasks;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Rewards;

/// <summary>The bubble on the task tab that shows what the chapter pays. Any press puts it away.</summary>
public sealed class RewardPanel : Component
{
    private const float Margin = 20;

    public required Image background { get; init; }

    public required Node grid { get; init; }

    /// <summary>Makes a node the panel.</summary>
    public static RewardPanel Build(Node node) => node.Add(new RewardPanel
    {
        background = node.AddImage(KitArt.PanelLapis),
        grid = node.AddGrid(0, 2, RewardItem.Width, RewardItem.Height),
    });

    public void ShowAward(string awardString)
    {
        var count = RewardItem.Fill(grid, awardString).Count;
        background.Size = new Vector2(count * RewardItem.Width + 2 * Margin, RewardItem.Height + Margin);
    }

    // The panel outlives a chapter, so it is filled at every showing.
    protected override void WhenEnabled() => ShowAward(StageManage.Instance.GetStageAward(UserDataManager.Instance.GetStage()));

    protected override void Tick(float frameTime)
    {
        if (!Pointer.Pressed)
            return;

        Node.Active = false;
        TaskPanelManager.Instance.RewardPanelHide();
    }
}
