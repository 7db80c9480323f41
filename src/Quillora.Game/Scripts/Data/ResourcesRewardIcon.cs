/*
 * Pairs a reward type with its icon, for ResourcesManager.GetHintIcon to search by type.
 */
namespace Quillora.Game;

public sealed class ResourcesRewardIcon
{
    public RewardType rewardType;
    public Sprite icon = null!;
}
