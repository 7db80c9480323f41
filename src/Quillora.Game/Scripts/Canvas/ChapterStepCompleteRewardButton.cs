/*
 * Shows one of three looks for the step's gift by switching all of them off and then one on. A
 * request for Open does not rest there: Init goes on through OnClickTakeButton, which starts the
 * claim and calls Init again with Completed.
 */
namespace Quillora.Game;

/// <summary>The step's gift marker on the success screen; opening it starts the step's gift box.</summary>
public sealed class ChapterStepCompleteRewardButton : Component
{
    public Node onOpenObjects = null!;
    public Node onLockedObjects = null!;
    public Node onCompletedObjects = null!;
    public Label rewardCount = null!;
    public ActionButton? takeButton;
    public SelectableStatus selectableStatus;
    public Node coinStartPosition = null!;

    public void Init(SelectableStatus status)
    {
        selectableStatus = status;
        onOpenObjects.Active = false;
        onLockedObjects.Active = false;
        onCompletedObjects.Active = false;
        switch (status)
        {
            case SelectableStatus.Locked:
                onLockedObjects.Active = true;
                break;
            case SelectableStatus.Completed:
                onCompletedObjects.Active = true;
                break;
            case SelectableStatus.Open:
                onOpenObjects.Active = true;
                // The nested Init finishes before this call returns, so Init(Open) leaves
                // selectableStatus at Completed with only the completed look on; the outer call
                // then just writes the same count again.
                OnClickTakeButton();
                break;
        }
        rewardCount.Text = RemoteConfigManager.Instance.LevelProgressCompleteReward.ToString();
    }

    public void OnClickTakeButton()
    {
        LevelRewardMultipleClaim.Instance.PlayAnimation();
        Init(SelectableStatus.Completed);
    }

    public void OnTakeReward() => Init(SelectableStatus.Completed);
}
