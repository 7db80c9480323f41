/*
 * Shows one milestone in its current status and passes a claim on to its listener. Init sets the
 * look and enables the button for an Open milestone alone; OnClickTake checks the status again,
 * marks the data Completed and raises onTakeReward. The payment itself is the listener's work.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>One milestone on the month's bar: locked until enough days are solved, then claimable once.</summary>
public sealed class DailyRewardSample : Component
{
    public Action<DailyRewardSample, DailyRewardData, int, RewardType>? onTakeReward;
    public Label coinCountText = null!;
    public Label dayIndexText = null!;
    public Node onOpenObjects = null!;
    public Node onCompletedObjects = null!;
    public Node onLockedObjects = null!;
    public ActionButton actionButton = null!;
    public DailyRewardData dailyRewardData = new();
    public int coinCount;
    public List<Node> rewardIcons = [];
    public ImageScaleAnimation haveRewardScaleAnimation = null!;
    public RewardType rewardType;

    /// <summary>
    /// The first icon is the starting point even when Init has shown another, so the list must not
    /// be empty.
    /// </summary>
    public Node RewardSpawnPosition => rewardIcons[0];

    public void Init(int coinCount, DailyRewardData dailyRewardData, int rewardIndex, RewardType rewardType)
    {
        this.coinCount = coinCount;
        this.dailyRewardData = dailyRewardData;
        this.rewardType = rewardType;
        dayIndexText.Text = dailyRewardData.levelCount.ToString(CultureInfo.InvariantCulture);
        coinCountText.Text = coinCount.ToString(CultureInfo.InvariantCulture);
        onOpenObjects.Active = onCompletedObjects.Active = onLockedObjects.Active = false;
        rewardIcons.SetActiveAll(false);
        // The marker's position among those built picks its icon, so rewardIcons needs an entry
        // for each index passed in.
        rewardIcons[rewardIndex].Active = true;
        actionButton.IsActive = false;
        switch (dailyRewardData.status)
        {
            case SelectableStatus.Locked:
                onLockedObjects.Active = true;
                break;
            case SelectableStatus.Completed:
                onCompletedObjects.Active = true;
                break;
            case SelectableStatus.Open:
                onOpenObjects.Active = true;
                actionButton.IsActive = true;
                haveRewardScaleAnimation.PlayAnimation();
                break;
        }
        actionButton.onClickActionButton = [OnClickTake];
        // An amount of 0 adds the completed look to the one chosen above: a Locked milestone worth
        // 0 has both nodes on.
        if (coinCount == 0)
            onCompletedObjects.Active = true;
    }

    public void OnClickTake()
    {
        if (dailyRewardData.status != SelectableStatus.Open)
            return;
        // Marked before the listener runs, so a second tap on this marker stops at the check
        // above.
        dailyRewardData.status = SelectableStatus.Completed;
        if (coinCount <= 0)
            return;
        onTakeReward?.Invoke(this, dailyRewardData, coinCount, rewardType);
    }

    protected override void OnCopied() => onTakeReward = null;
}
