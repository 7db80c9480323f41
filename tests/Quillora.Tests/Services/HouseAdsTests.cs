/*
 * Plays the ads demo scene with two house ad networks and checks what a caller of the ad facade
 * gets back. The tests start a game through Started, which returns once the ads have begun, then
 * ask MyAdManager for an ad and step the game until it appears or the request ends. Requests are
 * tasks that finish while the game is being stepped, so a test waits for IsCompleted with the
 * game's own wait before it awaits the result.
 */
namespace Quillora.Tests.Services;

/// <summary>The house networks under the real coordinator, as the settings make them behave.</summary>
public sealed class HouseAdsTests
{
    /// <summary>
    /// A null backfill becomes a network with default settings, so a test names just the network it
    /// wants to misbehave. The consent service is replaced in beforeLoad, before the scene can use
    /// it.
    /// </summary>
    static Player Started(HouseNetworkSettings primary, HouseNetworkSettings? backfill = null)
    {
        var settings = new Settings { Ads = new AdsSettings { Primary = primary, Backfill = backfill ?? new HouseNetworkSettings() } };
        // The ads demo holds what the facade needs and starts the ads as the game does.
        var game = new Player(scene: AdsDemoScene.Demo, settings: settings, beforeLoad: () =>
            Outside.Consent = new LocalConsentService(new ConsentSettings(), Outside.ConsentForms, "US", "device"));
        game.WaitForAds();
        // Both networks have loaded their first ads.
        game.Wait(2);
        return game;
    }

    [Fact]
    public async Task With_no_fill_on_the_primary_network_the_backfill_one_serves_the_banner_and_the_rewarded_ad_off_the_main_thread()
    {
        using var game = Started(new HouseNetworkSettings { NoFill = true });
        var mainThread = Environment.CurrentManagedThreadId;
        var answeredOn = new List<int>();
        // Loads straight from the backfill network, past the facade, because the thread its
        // callback runs on can be seen here.
        Outside.BackfillAds.LoadRewarded("probe", (_, _) => answeredOn.Add(Environment.CurrentManagedThreadId));

        MyAdManager.ShowBanner();
        game.WaitUntil(() => game.BannerShown is not null, 5, "a banner");
        Assert.Equal("House backfill", game.BannerShown!.Network);

        game.WaitForRewardedAd();
        var result = MyAdManager.ShowRewardedAdAsync();
        game.WaitUntil(() => game.FullScreenAd is not null, 2, "the rewarded ad");
        Assert.Equal("House backfill", game.FullScreenAd!.Network);
        // The reward has to be earned before Close is tapped, since the test expects Rewarded.
        game.Wait(HouseFullScreenAd.RewardSeconds);
        game.Tap("FullScreenAd/Close");
        game.WaitUntil(() => result.IsCompleted, 2, "the result");

        Assert.Equal(AdManager.RewardedAdResult.Rewarded, await result);
        // Assert.Single also proves that the probe was answered exactly once.
        Assert.NotEqual(mainThread, Assert.Single(answeredOn));
    }

    [Fact]
    public async Task When_both_networks_fail_to_display_a_rewarded_request_fails_to_display_and_an_interstitial_is_not_shown()
    {
        // Both networks share this failing setting, so falling back from one to the other cannot
        // rescue a request.
        var failing = new HouseNetworkSettings { FailsToDisplay = true };
        using var game = Started(failing, failing);
        game.WaitForRewardedAd();

        // Both requests are made before another frame is played, so they are pending together.
        var rewarded = MyAdManager.ShowRewardedAdAsync();
        var interstitial = MyAdManager.ShowInterstitialAsync();
        game.WaitUntil(() => rewarded.IsCompleted && interstitial.IsCompleted, 2, "both results");

        Assert.Equal(AdManager.RewardedAdResult.FailedToDisplay, await rewarded);
        Assert.False(await interstitial);
        Assert.Null(game.FullScreenAd);
    }

    [Fact]
    public async Task A_primary_interstitial_can_be_closed_at_once_takes_every_tap_and_reports_a_revenue_of_nothing()
    {
        using var game = Started(new HouseNetworkSettings());
        var revenue = new List<double>();
        // Subscribed before the ad is shown, so that its revenue event cannot be missed.
        Outside.MediationAds.Interstitials.OnAdRevenuePaidEvent += (_, info) => revenue.Add(info.Revenue);
        game.WaitUntil(() => AdManager.Instance.IsInterstitialAdReady, 5, "an interstitial");

        var shown = MyAdManager.ShowInterstitialAsync();
        game.WaitUntil(() => game.FullScreenAd is not null, 2, "the interstitial");
        // Checked as soon as the ad is up, with no wait in between, unlike the rewarded ad above.
        Assert.True(game.CanTap(game.Find("FullScreenAd/Close")));
        game.Tap("FullScreenAd/Close");
        game.WaitUntil(() => shown.IsCompleted, 2, "the result");

        Assert.True(await shown);
        // One event carrying 0.0 is expected; an empty list would fail as well.
        Assert.Equal([0.0], revenue);
    }
}
