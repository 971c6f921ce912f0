using Oskaree.Story.Tasks;

namespace Oskaree.Economy.Rewards;

// PENDING
public sealed class RewardPanel : Component
{
    /// <summary>Makes a node of the task tab, under the reward button, the panel. It outlives a chapter.</summary>
    public static RewardPanel Build(Node node) => node.Add<RewardPanel>();

    protected override void Tick(float frameTime)
    {
        if (!Pointer.Pressed)
            return;

        Node.Active = false;
        TaskPanelManager.Instance.RewardPanelHide();
    }
}
