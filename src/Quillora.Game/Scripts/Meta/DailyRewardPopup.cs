using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The daily gift: three closed boxes hold three amounts in a random order; the one picked bursts open, and
/// its amount is claimed as it is or doubled by a watched ad.
/// </summary>
public sealed class DailyRewardPopup : Component, GameCanvasPopup
{
    const int SortingOrder = 11;
    const float BgResizeSeconds = 0.5f;
    const float DoubleClaimDelay = 0.4f;
    const float ClaimDelay = 1;
    const float FlightTime = 0.65f;

    public static DailyRewardPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public int giftCoinCount;
    public List<int> rewards = [];
    public Node hintObject = null!;
    public Node bg = null!;
    public Node BgInitialReference = null!;
    public Node BgRewardReference = null!;
    public Label rewardCountText = null!;
    public Label claimButtonText = null!;
    public Label rewardedClaimButtonText = null!;
    public List<DailyGiftButton> rewardButtons = [];
    public Node rewardedCountParent = null!;
    public Node claimButton = null!;
    public Node doubleClaimButton = null!;
    public DailyRewardCoinAnimation dailyRewardCoinAnimation = null!;
    public Node coinText = null!;
    public bool onRewardSelected;
    public bool hasClickClaim;

    public Node Parent => parent;

    public void Show()
    {
        if (Constants.CanShowDailyBackgroundTutorial || Constants.CanShowDailyQuestTutorial || PlayerPrefsHelper.IsFirstPlay)
            return;
        bg.SizeDelta = BgInitialReference.SizeDelta;
        coinText.Active = false;
        parent.Active = true;
        Fade.PlayFadeInAnimation();
        MyAdManager.HideBanner();
        hintObject.Active = true;
        rewards = Constants.RandomDailyRewards;
        rewardedCountParent.Active = doubleClaimButton.Active = claimButton.Active = false;
        for (var i = 0; i < rewardButtons.Count; i++)
            rewardButtons[i].Init(i, rewards[i], OnSelectReward);
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        onRewardSelected = hasClickClaim = false;
        parent.Get<Canvas>().SortingOrder = SortingOrder;
    }

    public void Hide()
    {
        if (!parent.Active)
            return;
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        Fade.PlayFadeOutAnimation(() => parent.Active = false);
    }

    public void OnClickClose() => Hide();

    public void OnSelectReward(int rewardIndex)
    {
        if (onRewardSelected)
            return;
        onRewardSelected = true;
        StartRoutine(IESelectReward(rewardIndex));
    }

    public void OnClickClaim()
    {
        if (hasClickClaim)
            return;
        hasClickClaim = true;
        TakeReward();
    }

    public void OnClickDoubleClaim()
    {
        if (hasClickClaim)
            return;
        hasClickClaim = true;
        TakeRewardedReward();
    }

    public void OnCompleteSelectionAnimation()
    {
        rewardCountText.Text = "X" + Amount(giftCoinCount);
        claimButtonText.Text = LocalizationManager.GetTranslatedText("Get") + " " + Amount(2 * giftCoinCount);
        rewardedClaimButtonText.Text = LocalizationManager.GetTranslatedText("Claim") + " " + Amount(giftCoinCount);
        dailyRewardCoinAnimation.PlayAnimation(() => StartRoutine(IEShowClaims()));
    }

    public void TakeReward()
    {
        if (ClosedAsPaid())
            return;
        coinText.Active = true;
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
        AnalyticsManager.OnDailyRewardClaim();
        FlyCoins(giftCoinCount);
    }

    public async void TakeRewardedReward()
    {
        coinText.Active = true;
        var result = await MyAdManager.ShowRewardedAdAsync();
        if (result != AdManager.RewardedAdResult.Rewarded)
        {
            hasClickClaim = false;
            return;
        }
        AnalyticsManager.OnWatchRewarded("daily_reward_double");
        if (ClosedAsPaid())
            return;
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
        AnalyticsManager.OnDailyRewardClaim();
        FlyCoins(2 * giftCoinCount);
    }

    protected override void OnCreate() => Instance = this;

    IEnumerator IESelectReward(int rewardIndex)
    {
        if (rewards.Count > 0)
        {
            giftCoinCount = rewards[rewardIndex];
            hintObject.Active = false;
            bg.ResizeTo(BgRewardReference.SizeDelta, BgResizeSeconds);
        }
        for (var i = 0; i < rewardButtons.Count; i++)
        {
            var box = rewardButtons[i];
            // The chosen box stops its own too, so that nothing else scales it while it opens.
            box.Node.Find<ImageScaleAnimation>()?.StopAnimation(true);
            if (i == rewardIndex)
                box.PlaySelectAnimation(OnCompleteSelectionAnimation);
            else
                box.Hide();
        }
        yield return Wait.EndOfFrame;
    }

    IEnumerator IEShowClaims()
    {
        rewardedCountParent.Active = true;
        yield return Wait.Seconds(DoubleClaimDelay);
        doubleClaimButton.Active = true;
        yield return Wait.Seconds(ClaimDelay);
        claimButton.Active = true;
    }

    /// <summary>
    /// A gift that opened when it was due may be claimed after the clock has gone back to a day whose gift
    /// is paid already: then it closes and pays nothing.
    /// </summary>
    bool ClosedAsPaid()
    {
        if (DailyRewardButton.IsDue)
            return false;
        Hide();
        return true;
    }

    /// <summary>
    /// Pays the gift in the same frame as it is marked taken, so the two are saved together; an amount that is
    /// no multiple of five pays the multiple below it.
    /// </summary>
    void FlyCoins(int amount)
    {
        if (amount / 5 == 0)
        {
            Hide();
            return;
        }
        CoinAnimationManager.Instance.Grant(RewardType.COIN, amount, SoundType.SFX_CLAIM_GIFTCOIN, SoundType.SFX_FILLUP_GIFTCOIN,
            rewardedClaimButtonText.Node, onCompleteAnimation: Hide, animationTime: FlightTime);
    }

    static string Amount(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    CanvasGroupFadeAnimation Fade => parent.GetBelow<CanvasGroupFadeAnimation>();
}
