/*
 * Keeps one shared instance, set on creation, through which other code looks up pictures: reward
 * icons by type, backgrounds by their position in the list.
 */
namespace Quillora.Game;

/// <summary>Hands out the reward icons and the backgrounds that the scene gives it.</summary>
public sealed class ResourcesManager : Component
{
    public static ResourcesManager Instance { get; private set; } = null!;

    public List<ResourcesRewardIcon> rewardIcons = [];
    public List<ResourcesBackgroundImage> backgroundImages = [];

    public List<ResourcesBackgroundImage> AllBackgrounds => backgroundImages;

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Throws when no entry has the type; of two entries with the same type, the earlier one wins.
    /// </summary>
    public Sprite GetHintIcon(RewardType rewardType) => rewardIcons.First(entry => entry.rewardType == rewardType).icon;

    public ResourcesBackgroundImage GetBackgroundImage(int index) => backgroundImages[index];
}
