namespace Quillora.Game;

/// <summary>
/// The shop of free coins: a sheet whose row pays coins for an ad and, once the sheet is closed, a last
/// offer with an ad of its own. Only closing the offer closes the shop.
/// </summary>
public sealed class ShopPopup : Component, GameCanvasPopup
{
    public const string FreeCoinPlacement = "shop_freecoin";
    public const string ReturnCoinPlacement = "shopclose_coin";
    const float FlightTime = 0.65f;

    public static ShopPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public Node packages = null!;
    public Node freeCoinPopup = null!;
    public Node fullBG = null!;
    public Node header = null!;
    public Label freeCoinShopText = null!;
    public Node freeCoinShopIcon = null!;
    public Label freeCoinCount = null!;
    public Node freeCoinIcon = null!;
    public ActionButton rewardedClaimButton = null!;
    public Action? onCloseFreeCoinPopup;

    public Node Parent => parent;

    public bool IsActive => parent.ActiveInHierarchy;

    public bool HasRewardedCoinPopupActive => freeCoinPopup.ActiveInHierarchy;

    static bool OnHome => GameManager.Instance.GameState == GameState.Initial;

    public void Show()
    {
        if (OnHome)
        {
            fullBG.Active = false;
            header.Active = true;
        }
        else
        {
            fullBG.Active = true;
            fullBG.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
            header.Active = false;
        }
        freeCoinShopText.Text = "Get free " + RemoteConfigManager.Instance.ShopPackageRewardedCoinCount + " coins!";

        parent.Active = true;
        parent.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();

        // Showing the shop again, from its own tab or over its offer, leaves one way back on the list, not two.
        EventManager.Instance.RemoveEventToBackButton(OnClickFreeCoinClose);
        freeCoinPopup.Active = false;
        packages.Active = true;
        packages.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        packages.GetBelow<CanvasPositionAnimation>().Show();

        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        freeCoinCount.Text = "x" + RemoteConfigManager.Instance.ShopReturnRewardedCoinCount;
    }

    public void Hide()
    {
        if (parent.Active)
            parent.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => parent.Active = false);
        if (fullBG.Active)
            fullBG.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => fullBG.Active = false);
    }

    /// <summary>The sheet's close and the back key: the sheet gives way to the last offer.</summary>
    public void OnClickClose()
    {
        if (parent.Active)
        {
            EventManager.Instance.RemoveEventToBackButton(OnClickClose);
            ShowFreeCoinPopup();
            packages.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation();
            packages.GetBelow<CanvasPositionAnimation>().Hide(() => packages.Active = false);
        }
        else if (freeCoinPopup.Active)
        {
            OnClickFreeCoinClose();
        }
    }

    public void ShowFreeCoinPopup()
    {
        EventManager.Instance.AddEventToBackButton(OnClickFreeCoinClose);
        freeCoinPopup.Active = true;
        freeCoinPopup.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        freeCoinPopup.GetBelow<CanvasPositionAnimation>().Show();
        rewardedClaimButton.IsActive = true;
    }

    public void OnClickFreeCoinClose()
    {
        if (freeCoinPopup.Active)
        {
            EventManager.Instance.RemoveEventToBackButton(OnClickFreeCoinClose);
            if (OnHome)
                onCloseFreeCoinPopup?.Invoke();
            freeCoinPopup.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => freeCoinPopup.Active = false);
        }
        Hide();
    }

    public void GiveFreeCoinReward() => OnClickFreeCoinClose();

    /// <summary>The sheet's row: every ad watched to its end pays again.</summary>
    public async void OnClickFreeCoinShop()
    {
        if (await MyAdManager.ShowRewardedAdAsync() != AdManager.RewardedAdResult.Rewarded)
            return;
        AnalyticsManager.OnWatchRewarded(FreeCoinPlacement);
        FlyCoins(RemoteConfigManager.Instance.ShopPackageRewardedCoinCount, freeCoinShopIcon, null);
    }

    /// <summary>The offer's claim: pays once, then closes the offer and the shop when the coins have landed.</summary>
    public async void OnClickFreeCoinReward()
    {
        var amount = RemoteConfigManager.Instance.ShopReturnRewardedCoinCount;
        if (await MyAdManager.ShowRewardedAdAsync() != AdManager.RewardedAdResult.Rewarded)
            return;
        AnalyticsManager.OnWatchRewarded(ReturnCoinPlacement);
        rewardedClaimButton.IsActive = false;
        FlyCoins(amount, freeCoinIcon, OnClickFreeCoinClose);
    }

    protected override void OnCreate() => Instance = this;

    static void FlyCoins(int amount, Node from, Action? onEnd) =>
        CoinAnimationManager.Instance.Grant(RewardType.COIN, amount, SoundType.SFX_UI_APPEAR_SPILL, SoundType.SFX_UI_FILLUP_COIN, from,
            onCompleteAnimation: onEnd, animationTime: FlightTime);
}
