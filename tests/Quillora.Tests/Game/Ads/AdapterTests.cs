/*
 * Checks how AdManager's two network adapters behave when banners and loads go wrong or are
 * repeated. Apart from the settings test, each test builds an AdsStage, starts both networks,
 * makes requests through AdManager and reads what the scripted networks recorded. Backfill answers
 * arrive on another thread, so a frame is stepped before their effect is checked.
 */
namespace Quillora.Tests.Ads;

public sealed class AdapterTests
{
    [Fact]
    public void A_destroyed_primary_banner_comes_back_new_and_reports_its_revenue_once()
    {
        using var stage = new AdsStage();
        var revenue = 0;
        Ads.Node.Get<MaxAdManager>().AdRevenuePaid += (_, _) => revenue++;
        stage.StartBoth();

        Ads.ShowBanner();
        Ads.DestroyBanner();
        Ads.ShowBanner();
        // The event source outlives the banner. If making the second banner subscribed the
        // handlers again, this one payment would be counted twice.
        stage.Primary.Banners.RaiseRevenuePaid(AdsStage.MaxBanner, AdsStage.Info(AdsStage.MaxBanner));

        Assert.Equal(2, stage.Primary.CountOf("CreateBanner BottomCenter"));
        Assert.Equal(1, revenue);
    }

    [Fact]
    public void A_backfill_banner_that_fails_on_screen_is_made_anew_after_the_wait_and_shown_again_once_it_loads()
    {
        using var stage = new AdsStage();
        stage.StartBoth();
        Ads.ShowBanner();
        var first = stage.Backfill.Banners.Single();
        first.FinishLoad();
        stage.Game.Step();
        Assert.True(first.Visible);

        // The banner had already loaded and was visible, so this is a later failure. The
        // replacement must exist within 2.1 seconds.
        first.FailLoad();
        stage.Game.Wait(2.1f);
        var second = stage.Backfill.Banners.Last();
        Assert.True(first.Destroyed);
        Assert.NotSame(first, second);

        second.FinishLoad();
        stage.Game.Step();
        Assert.True(second.Visible);
    }

    [Fact]
    public void With_the_second_unit_in_use_a_loaded_second_unit_is_shown_when_the_first_has_no_ad()
    {
        using var stage = new AdsStage(secondRewarded: true);
        stage.StartBoth();
        // The primary unit is not ready and the first backfill unit's load stays unanswered, which
        // leaves this ad as the only one to show. The results stay empty because the ad has opened
        // but not closed.
        var second = stage.Backfill.Fill(AdsStage.MobRewardedSecond);
        stage.Game.Step();

        var results = stage.AskRewarded();

        Assert.True(second.Shown);
        Assert.Empty(results);
    }

    [Theory]
    [InlineData(AdsStage.MobInterstitial, "RequestInterstitialAd")]
    [InlineData(AdsStage.MobRewarded, "RequestRewardedAd")]
    public void A_backfill_request_that_fails_to_start_is_made_again_at_the_next_show_request(string unit, string request)
    {
        using var stage = new AdsStage();
        // Set before the start, because that is when the first loads are requested.
        stage.Backfill.Refused.Add(unit);
        stage.StartBoth();
        Assert.Contains(stage.Game.LogLines, line => line.Message == $"{request}() --> The network refused the request.");

        stage.Backfill.Refused.Clear();
        if (unit == AdsStage.MobInterstitial)
            Assert.Equal([false], stage.AskInterstitial());
        else
            stage.AskRewarded();

        // A refused load throws before it is listed, so the one pending load can only come from
        // the show request.
        Assert.Equal(1, stage.Backfill.PendingLoads(unit));
    }

    [Fact]
    public void Test_mode_gives_the_networks_published_test_units_and_one_rewarded_unit_for_both()
    {
        var settings = new AdManagerSettings { _isAdMobTestModeActive = true, _adMobAndroidRewardedAdUnitId = "own", _adMobAndroidRewardedAdUnitIdSecond = "own-2" };

        Assert.Equal(AdManagerSettings.AdMobBannerAdTestID, settings.AdMobBannerAdUnitId);
        Assert.Equal(AdManagerSettings.AdMobInterstitialAdTestID, settings.AdMobInterstitialAdUnitId);
        Assert.Equal(AdManagerSettings.AdMobRewardedAdTestID, settings.AdMobRewardedAdUnitId);
        Assert.Equal(AdManagerSettings.AdMobRewardedAdTestID, settings.AdMobRewardedAdUnitIdSecond);
    }

    static AdManager Ads => AdsStage.Ads;
}
