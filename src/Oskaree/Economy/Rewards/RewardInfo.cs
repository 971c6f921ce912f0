namespace Oskaree.Economy.Rewards;

public enum RewardType
{
    Life,
    Bomb,
    RainBowBall,
    DoubleBees,
    Mallet,
    MagicMallet,
    Glove,
    Coin,
}

/// <summary>An amount of one reward. For <see cref="RewardType.Life"/> it is minutes of unlimited lives.</summary>
public sealed class RewardInfo
{
    public RewardType rewardType;
    public int rewardNum;
}
