namespace Quillora.Game;

public sealed class Reward
{
    public RewardType rewardType = RewardType.COIN;

    /// <summary>-1 where a position holds no reward.</summary>
    public int count;

    /// <summary>Claimed.</summary>
    public bool hasTake;
}
