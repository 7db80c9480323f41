/*
 * Plays the shop from the home tab and from inside a level. Its first sheet has a row that pays
 * coins for a rewarded ad; closing that sheet brings a last offer with its own claim, and closing
 * the offer closes the shop. Tests that watch an ad wait for one to be loaded first. Payment is
 * checked on the saved coins, and the way out on the back actions, the tabs and the game state.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The shop played by taps: its row of free coins, the last offer that closing it brings, and where it opens from.</summary>
public sealed class ShopTests
{
    [Fact]
    public void The_row_pays_for_every_ad_watched_to_its_end()
    {
        using var game = Player.AtMenuHome();
        game.WaitForRewardedAd();
        game.OpenShop();
        Assert.True(game.Shop.header.Active);
        Assert.False(game.Shop.fullBG.Active);
        Assert.Contains("Get free 100 coins!", game.Texts);
        var coins = PlayerPrefsHelper.Coin;

        // The total is compared with the start, so the first ad must give +100 and the second
        // +200.
        for (var ad = 1; ad <= 2; ad++)
        {
            game.Tap("FreeCoins");
            game.WatchAd();
            game.WaitUntilIdle();
            Assert.Equal(coins + ad * 100, PlayerPrefsHelper.Coin);
            Assert.True(game.ShopSheetIsOpen);
            // The next tap needs a newly loaded ad, since the last one has been used up.
            game.WaitForRewardedAd();
        }
        Assert.Contains("c_ad_rewarded_" + ShopPopup.FreeCoinPlacement, EventsFile.Names(game.ProfileFolder));
    }

    [Fact]
    public void A_row_amount_that_is_no_multiple_of_five_pays_whole_coins_only()
    {
        using var game = Player.AtMenuHome();
        // Set before the shop opens. 42 is paid as 40, the next multiple of five below it.
        RemoteConfigManager.Instance.ShopPackageRewardedCoinCount = 42;
        game.WaitForRewardedAd();
        game.OpenShop();
        var coins = PlayerPrefsHelper.Coin;
        game.Tap("FreeCoins");
        game.WatchAd();
        game.WaitUntilIdle();
        Assert.Equal(coins + 40, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void Closing_the_sheet_brings_the_offer_whose_claim_pays_once_and_closes_the_shop()
    {
        using var game = Player.AtMenuHome();
        game.WaitForRewardedAd();
        game.OpenShop();
        // Back on the sheet does not leave the shop; it swaps the sheet for the offer.
        game.Back();
        game.WaitUntilIdle();
        Assert.True(game.Shop.HasRewardedCoinPopupActive);
        Assert.Contains("x100", game.Texts);
        // Exactly one handler is left, the offer's, so the sheet has taken its own away and one
        // more back key closes the shop.
        Assert.Equal([game.Shop.OnClickFreeCoinClose], game.BackActions);

        var coins = PlayerPrefsHelper.Coin;
        game.Tap("Claim");
        game.WatchAd();
        game.WaitUntilIdle();
        Assert.Equal(coins + 100, PlayerPrefsHelper.Coin);
        Assert.False(game.Shop.IsActive);
        Assert.Empty(game.BackActions);
        // Closed on home, the shop hands back to the home tab.
        Assert.True(game.Tabs.homeButton.IsSelected);
        Assert.False(game.Tabs.shopButton.IsSelected);
        Assert.Contains("c_ad_rewarded_" + ShopPopup.ReturnCoinPlacement, EventsFile.Names(game.ProfileFolder));
    }

    [Fact]
    public void An_ad_closed_before_its_reward_leaves_the_offer_open_and_its_claim_ready()
    {
        using var game = Player.AtMenuHome();
        game.WaitForRewardedAd();
        game.OpenShop();
        game.Back();
        game.WaitUntilIdle();
        var coins = PlayerPrefsHelper.Coin;

        game.Tap("Claim");
        game.WaitUntil(() => game.AdIsShown, what: "the ad");
        // Closes the ad before its reward is earned, which WatchAd does not do. Both waits are
        // needed because the ad comes and goes over several frames.
        game.Tap(game.Find("FullScreenAd/Close"));
        game.WaitUntil(() => !game.AdIsShown, what: "the ad to close");
        game.WaitUntilIdle();
        Assert.Equal(coins, PlayerPrefsHelper.Coin);
        Assert.True(game.Shop.HasRewardedCoinPopupActive);
        // The claim must be usable again after the failed try, or the player could only leave.
        Assert.True(game.Shop.rewardedClaimButton.IsActive);

        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.Shop.IsActive);
        Assert.Empty(game.BackActions);
    }

    [Fact]
    public void A_hint_without_coins_opens_the_shop_over_the_level_and_its_way_out_stays_in_the_level()
    {
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: () => PlayerPrefsHelper.LastDailyRewardDate = Time.Now);
        // With no clue in stock and 50 coins, which do not cover one, the tap leads to the shop
        // and the coins stay untouched.
        PlayerPrefsHelper.Hint_1 = 0;
        PlayerPrefsHelper.Coin = 50;
        game.TapHint(HintType.CLUE);
        game.WaitUntilIdle();
        Assert.True(game.ShopSheetIsOpen);
        Assert.Equal(50, PlayerPrefsHelper.Coin);
        Assert.True(game.Shop.fullBG.Active);
        Assert.False(game.Shop.header.Active);
        var homeSwitches = 0;
        // This callback is how the shop hands back to the home tab. The assignment replaces the
        // handler, and the count must stay 0 through both steps of closing, as there is no home to
        // return to during a level.
        game.Shop.onCloseFreeCoinPopup = () => homeSwitches++;

        game.Back();
        game.WaitUntilIdle();
        Assert.True(game.Shop.HasRewardedCoinPopupActive);
        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.Shop.IsActive);
        Assert.False(game.Shop.fullBG.Active);
        Assert.Equal(0, homeSwitches);
        Assert.Equal(GameState.Playing, game.State);
    }

    [Fact]
    public void Offline_the_shop_tab_shows_the_no_connection_popup_and_stays_on_home()
    {
        using var game = Player.AtMenuHome();
        // The connection goes only after home has loaded, so it is the tap on the tab that runs
        // into it.
        game.Online = false;
        game.TapTab("Shop");
        Assert.True(ConnectionPopup.Instance.parent.ActiveInHierarchy);
        Assert.False(game.Shop.IsActive);
        Assert.True(game.Tabs.homeButton.IsSelected);
    }
}
