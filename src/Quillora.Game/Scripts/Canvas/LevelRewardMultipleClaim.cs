/*
 * Runs the gift box from its drop to the payment of its coins. OnEnable resets the box and reads
 * its amounts, PlayAnimation starts the timed routine, and the coin animation at the routine's end
 * brings up the claim buttons. Either claim leads to FlyCoins, which grants the coins and has Hide
 * called when their flight ends. The flag hasClickClaim lets one claim through at a time, while
 * paid records that the coins were granted, which OnQuit checks.
 */
namespace Quillora.Game;

/// <summary>
/// The step's gift box: it drops in, bounces, shakes and bursts, and the player claims the step's coins,
/// or, for a rewarded ad, several times as many.
/// </summary>
public sealed class LevelRewardMultipleClaim : Component
{
    const float CoinFlightTime = 0.65f;
    const float BackgroundFadeTime = 0.1f;

    static readonly Vector2 Squashed = new(2.42f, 1.76f);
    static readonly Vector2 Stretched = new(1.98f, 2.42f);

    public static LevelRewardMultipleClaim Instance { get; private set; } = null!;

    public Node giftPackReference = null!;
    public Image bgImage = null!;
    public Image giftPackageImage = null!;
    public Color bgImageColor;
    public Particles smashParticle = null!;
    public DailyRewardCoinAnimation dailyRewardCoinAnimation = null!;
    public Node claimButton = null!;
    public Node doubleClaimButton = null!;
    public Node rewardCountTextParent = null!;
    public Label rewardCountText = null!;
    public Label claimText = null!;
    public Label doubleClaimText = null!;
    public bool IsActive;
    public int coinCount;
    public bool hasClickClaim;

    Routine? sequence;
    bool paid;

    /// <summary>
    /// The routine is kept so that Hide can stop it if the back key claims the box before the
    /// animation ends.
    /// </summary>
    public void PlayAnimation() => sequence = StartRoutine(IEPlayAnimation());

    public void ActiveClaimButtons()
    {
        claimButton.Active = true;
        doubleClaimButton.Active = true;
        rewardCountTextParent.Active = true;
    }

    public void OnClickClaim()
    {
        if (hasClickClaim)
            return;
        // Set before paying, because the button and the back key both lead here and the box stays
        // up while the coins fly.
        hasClickClaim = true;
        TakeReward();
    }

    public async void OnClickDoubleClaim()
    {
        if (hasClickClaim)
            return;
        // Taken before the ad is awaited, so neither a second tap nor the back key can claim while
        // it runs. Since paid is still false, quitting during the ad pays the plain amount.
        hasClickClaim = true;
        var result = await MyAdManager.ShowRewardedAdAsync();
        if (result != AdManager.RewardedAdResult.Rewarded)
        {
            // Without a reward from the ad the claim is given back, and the player can try again
            // or take the plain amount.
            hasClickClaim = false;
            return;
        }
        AnalyticsManager.OnWatchRewarded("level_end_multiple");
        TakeRewardedReward();
    }

    public void TakeReward() => FlyCoins(claimText.Node, coinCount);

    public void TakeRewardedReward()
    {
        AnalyticsManager.OnWatchRewarded("levelenddouble");
        FlyCoins(doubleClaimText.Node, coinCount * RemoteConfigManager.Instance.LevelProgressRewardMultiplierFactor);
    }

    /// <summary>Ends the box: it stops its sequence too, so that a claim made early leaves nothing running.</summary>
    public void Hide()
    {
        sequence?.Stop();
        // The routine and the tweens run separately, so stopping the routine would leave a jump or
        // scaling of the box still moving it.
        giftPackageImage.Node.KillTweens();
        // The nodes go off only once the fade is over. Until then IsActive stays true, and it is
        // paid that keeps OnQuit from granting again.
        bgImage.TintTo(new Color(1, 1, 1, 0), BackgroundFadeTime).Eased(Ease.Linear).OnComplete(() =>
        {
            claimButton.Active = false;
            doubleClaimButton.Active = false;
            rewardCountTextParent.Active = false;
            bgImage.Node.Active = false;
            giftPackageImage.Node.Active = false;
            dailyRewardCoinAnimation.Node.Active = false;
            IsActive = false;
            EventManager.Instance.RemoveEventToBackButton(OnClickClaim);
        });
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        // After a paid claim nothing else in this class clears these flags, so the component must
        // be enabled anew before another box can be claimed.
        hasClickClaim = paid = false;
        bgImage.Node.Active = false;
        giftPackageImage.Node.Active = false;
        claimButton.Active = false;
        doubleClaimButton.Active = false;
        rewardCountTextParent.Active = false;
        coinCount = RemoteConfigManager.Instance.LevelProgressCompleteReward;
        rewardCountText.Text = "X" + coinCount;
        // With a reward of 20 and a factor of 3 this button offers 60 and the plain one 20.
        // TakeRewardedReward works out the same product again when it pays.
        doubleClaimText.Text = LocalizationManager.GetTranslatedText("Get") + " " + coinCount * RemoteConfigManager.Instance.LevelProgressRewardMultiplierFactor;
        claimText.Text = LocalizationManager.GetTranslatedText("Claim") + " " + coinCount;
        dailyRewardCoinAnimation.Node.Active = true;
    }

    // The box is never offered again, so one still up when the game closes pays its plain amount.
    protected override void OnQuit()
    {
        if (IsActive && !paid)
            CoinAnimationManager.Instance.Grant(RewardType.COIN, coinCount, SoundType.SFX_LEVELEND_COIN_APPEAR, SoundType.SFX_UI_FILLUP_COIN, claimText.Node);
    }

    void FlyCoins(Node from, int coins)
    {
        // Marked before the grant, so that a quit during the coin flight does not pay a second
        // time.
        paid = true;
        CoinAnimationManager.Instance.Grant(RewardType.COIN, coins, SoundType.SFX_LEVELEND_COIN_APPEAR, SoundType.SFX_UI_FILLUP_COIN, from,
            onCompleteAnimation: Hide, animationTime: CoinFlightTime);
    }

    IEnumerator IEPlayAnimation()
    {
        var box = giftPackageImage.Node;
        // The back key claims the plain amount from the first frame of the drop, long before the
        // buttons appear. Hide takes the entry off again.
        EventManager.Instance.AddEventToBackButton(OnClickClaim);
        IsActive = true;
        bgImage.Node.Active = true;
        bgImage.TintTo(bgImageColor, BackgroundFadeTime).Eased(Ease.Linear);
        box.Active = true;
        // The burst below switches the picture off while its node stays active, so a new run has
        // to switch it on again.
        giftPackageImage.Enabled = true;
        box.Scale = Vector2.One;
        box.Rotation = 0;
        box.Position = giftPackReference.Position;
        box.SizeDelta = giftPackReference.Size;
        yield return Wait.EndOfFrame;

        // Both landing points are measured from this node's height: at 1000 the box lands first at
        // -550 and then at -750.
        var height = Node.SizeDelta.Y;
        box.ScaleTo(Squashed, 0.14f).Eased(Ease.Linear);
        // Several waits are shorter than the tween before them, so the next movement starts before
        // the last one has ended: here 0.1 of 0.14 seconds. A tween's length and its wait should
        // be changed together. The waits add up to 1.966 seconds before the burst.
        yield return Wait.Seconds(0.1f);
        box.ScaleTo(Stretched, 0.07f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.025f);
        box.JumpLocalTo(new Vector2(0, -0.5f * height - 50), Screen.Height / 10, 0.56f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.49f);

        SoundManager.Instance.PlaySFX(SoundType.SFX_BOX_JUMP_LAND);
        box.ScaleTo(Squashed, 0.126f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.126f);
        box.ScaleTo(Stretched, 0.07f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.035f);
        box.JumpLocalTo(new Vector2(0, -0.75f * height), Screen.Height / 30, 0.35f).Eased(Ease.Linear);
        box.ScaleTo(3.3f, 0.35f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.35f);

        SoundManager.Instance.PlaySFX(SoundType.SFX_BOX_JUMP_LAND);
        box.ShakeRotation(0.84f, 3, 15, 5);
        yield return Wait.Seconds(0.84f);

        SoundManager.Instance.PlaySFX(SoundType.SFX_BOX_OPEN);
        smashParticle.Play();
        giftPackageImage.Enabled = false;
        // The buttons are handed over as a callback, so they appear when the coin animation calls
        // it and not when this routine ends.
        dailyRewardCoinAnimation.PlayAnimation(ActiveClaimButtons);
    }
}
