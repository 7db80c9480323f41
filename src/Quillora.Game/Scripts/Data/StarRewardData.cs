/*
 * Ties a number of required stars to the type and amount of a reward.
 */
namespace Quillora.Game;

public sealed class StarRewardData
{
    public int requiredStarCount;
    public int rewardCount;
    public RewardType rewardType;
}
