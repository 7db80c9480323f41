namespace Quillora.Game;

/// <summary>The icon that flies for one reward type.</summary>
public sealed class RewardSample
{
    public RewardType rewardType;
    public Node sample = null!;
}
