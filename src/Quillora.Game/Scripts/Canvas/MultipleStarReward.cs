/*
 * Offers the rescue if the remote settings allow it, and clears the wrong answers of LevelCanvas
 * once the ad has been rewarded.
 */
namespace Quillora.Game;

/// <summary>The zero-star rescue: three stars for a rewarded ad, offered before a starless level is recorded.</summary>
public sealed class MultipleStarReward : Component
{
    public Node parent = null!;

    public bool IsActive => parent.ActiveInHierarchy;

    public void Show()
    {
        if (RemoteConfigManager.Instance.CanShowStarRewarded)
        {
            EventManager.Instance.AddEventToBackButton(OnClickClose);
            parent.Active = true;
        }
        else
        {
            // With the offer switched off no back-key entry is added, and IsActive reads false
            // right after Show.
            parent.Active = false;
        }
    }

    public async void OnClickRewardedClaim()
    {
        var result = await MyAdManager.ShowRewardedAdAsync();
        if (result == AdManager.RewardedAdResult.Rewarded)
        {
            AnalyticsManager.OnWatchRewarded("3star");
            LevelCanvas.Instance.WrongAnswerCount = 0;
        }
        // Reached whatever the ad's result, so an ad without a reward also ends the offer and
        // leaves the wrong answers as they were.
        Hide();
    }

    public void OnClickClose() => Hide();

    public void Hide()
    {
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        parent.Active = false;
    }
}
