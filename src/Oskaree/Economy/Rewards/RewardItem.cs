namespace Oskaree.Economy.Rewards;

// PENDING
public sealed class RewardItem : Component
{
    public RewardInfo rewardInfos { get; } = new();

    public void Enter(string awardString) { }
}
