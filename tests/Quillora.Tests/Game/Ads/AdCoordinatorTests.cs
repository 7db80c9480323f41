/*
 * Plays ad requests against two scripted networks, a primary and a backfill one, and checks which
 * of them shows an ad, what the caller is told and when the next request is allowed. A test starts
 * both networks, makes ads ready or filled, asks for one and then raises the network's notices by
 * hand. The list that an Ask method returns stays empty while the request is pending and gains its
 * result when it ends. Steps and waits move the game's clock, which the retry and interval rules
 * depend on.
 */
using static Quillora.Game.AdManager;

namespace Quillora.Tests.Ads;

public sealed class AdCoordinatorTests : IDisposable
{
    readonly AdsStage stage = new();

    ScriptedMediationAds Primary => stage.Primary;
    ScriptedBackfillAds Backfill => stage.Backfill;
    Player Game => stage.Game;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_primary_banner_takes_over_from_the_backfill_one_and_the_backfill_one_never_covers_it()
    {
        stage.StartBoth();
        AdsStage.Ads.ShowBanner();
        AdsStage.Ads.ShowBanner();
        // Two calls leave one log line and one backfill banner, so the repeated call doesn't start
        // a second attempt.
        Assert.Single(Game.LogLines, line => line.Message == "MaxAdManager --> TryShowBanner() --> Not loaded!");

        var backfill = Backfill.Banners.Single();
        backfill.FinishLoad();
        Game.Step();
        Assert.True(backfill.Visible);

        Primary.Banners.RaiseLoaded(AdsStage.MaxBanner, AdsStage.Info(AdsStage.MaxBanner));
        Assert.Equal(1, Primary.CountOf("ShowBanner"));
        Assert.False(backfill.Visible);

        // A banner can report a load again while it is out of sight; with the primary one showing,
        // that must not bring it back.
        backfill.FinishLoad();
        Game.Step();
        Assert.False(backfill.Visible);

        AdsStage.Ads.HideBanner();
        // A load that arrives after the banner was hidden must not show it, so the count stays at
        // 1.
        Primary.Banners.RaiseLoaded(AdsStage.MaxBanner, AdsStage.Info(AdsStage.MaxBanner));
        Assert.Equal(1, Primary.CountOf("ShowBanner"));
        Assert.Equal(1, Primary.CountOf("HideBanner"));
        Assert.False(AdsStage.Ads.ShouldDisplayBannerView);
    }

    [Fact]
    public void After_a_primary_interstitial_closes_none_is_asked_for_until_the_interval_has_passed()
    {
        stage.Interval = 30;
        stage.StartBoth();
        Primary.Ready.Add(AdsStage.MaxInterstitial);
        var first = stage.AskInterstitial();
        // Empty means the ad is still open: the answer comes with the hidden notice below.
        Assert.Empty(first);
        Primary.Interstitials.RaiseHidden(AdsStage.MaxInterstitial, AdsStage.Info(AdsStage.MaxInterstitial));
        Assert.Equal([true], first);
        Assert.Equal([true, false], stage.Mutes);

        // At 29 of the 30 seconds the request is answered with false at once, and the primary
        // network is not asked to show anything.
        Game.Wait(29);
        var early = stage.AskInterstitial();
        Assert.Equal([false], early);
        Assert.Equal(1, Primary.CountOf("ShowInterstitial"));
        // Skipping one call allows for a single load of the backfill interstitial; a second one
        // would mean that the refused request had asked for more.
        Assert.Empty(Backfill.Calls.Where(call => call == $"Load {AdsStage.MobInterstitial}").Skip(1));

        // 29 + 1.1 makes 30.1 seconds, just past the interval, so this request is pending with an
        // ad on show.
        Game.Wait(1.1f);
        Assert.Empty(stage.AskInterstitial());
        Assert.Equal(2, Primary.CountOf("ShowInterstitial"));
    }

    [Fact]
    public async Task A_backfill_interstitial_does_not_restart_the_interval_nor_does_a_rewarded_ad_with_a_callback_but_an_awaited_one_does()
    {
        stage.Interval = 30;
        stage.StartBoth();
        // The second round follows the first without a wait, so it can succeed only if the
        // backfill ad left the 30 second interval alone.
        for (var round = 0; round < 2; round++)
        {
            var ad = Backfill.Fill(AdsStage.MobInterstitial);
            Game.Step();
            var shown = stage.AskInterstitial();
            Assert.True(ad.Shown);
            ad.Close();
            Game.Step();
            Assert.Equal([true], shown);
        }

        Primary.Ready.Add(AdsStage.MaxRewarded);
        stage.AskRewarded();
        Primary.Rewarded.RaiseReceivedReward(AdsStage.MaxRewarded, new AdReward(1, "coins"), AdsStage.Info(AdsStage.MaxRewarded));
        // Checked straight after the reward: the request with a callback has not restarted the
        // interval. The awaited one below gets the same notice and does.
        Assert.True(AdsStage.Ads.ShouldShowInterstitial());

        Primary.Ready.Add(AdsStage.MaxRewarded);
        var awaited = AdsStage.Ads.ShowRewardedAdAsync();
        Primary.Rewarded.RaiseReceivedReward(AdsStage.MaxRewarded, new AdReward(1, "coins"), AdsStage.Info(AdsStage.MaxRewarded));
        // The task is complete as soon as the reward is reported, without waiting for the ad to be
        // hidden.
        Assert.True(awaited.IsCompletedSuccessfully);
        Assert.Equal(RewardedAdResult.Rewarded, await awaited);
        Assert.False(AdsStage.Ads.ShouldShowInterstitial());
    }

    /// <summary>
    /// What the primary network does in a row of the test below. NotReady raises no notice at all;
    /// FailsToLoad has an ad marked ready but reports a failed load after the request.
    /// </summary>
    public enum PrimaryScript { NotReady, Rewards, ClosesEarly, FailsToDisplay, FailsToLoad }

    /// <summary>
    /// None means that no backfill ad is filled, so the test's ad is null and nothing can stand in
    /// for the primary network.
    /// </summary>
    public enum BackfillScript { None, Rewards, ClosesEarly, FailsToShow }

    [Theory]
    [InlineData(PrimaryScript.Rewards, BackfillScript.None, RewardedAdResult.Rewarded)]
    [InlineData(PrimaryScript.ClosesEarly, BackfillScript.None, RewardedAdResult.Cancelled)]
    [InlineData(PrimaryScript.NotReady, BackfillScript.Rewards, RewardedAdResult.Rewarded)]
    [InlineData(PrimaryScript.NotReady, BackfillScript.ClosesEarly, RewardedAdResult.Cancelled)]
    [InlineData(PrimaryScript.NotReady, BackfillScript.None, RewardedAdResult.NotLoaded)]
    [InlineData(PrimaryScript.FailsToDisplay, BackfillScript.FailsToShow, RewardedAdResult.FailedToDisplay)]
    [InlineData(PrimaryScript.FailsToLoad, BackfillScript.Rewards, RewardedAdResult.Rewarded)]
    public void A_rewarded_request_falls_back_to_the_backfill_network_unless_the_primary_one_rewarded_or_was_closed(
        PrimaryScript primary, BackfillScript backfill, RewardedAdResult expected)
    {
        stage.StartBoth();
        // Filled before the request, since the fallback needs an ad that is already there.
        var ad = backfill == BackfillScript.None ? null : Backfill.Fill(AdsStage.MobRewarded);
        Game.Step();
        if (primary != PrimaryScript.NotReady)
            Primary.Ready.Add(AdsStage.MaxRewarded);

        var results = stage.AskRewarded();
        var info = AdsStage.Info(AdsStage.MaxRewarded);
        switch (primary)
        {
            case PrimaryScript.Rewards:
                // The hidden notice follows the reward and must not add a second result; the last
                // assertion accepts exactly one.
                Primary.Rewarded.RaiseReceivedReward(AdsStage.MaxRewarded, new AdReward(1, "coins"), info);
                Primary.Rewarded.RaiseHidden(AdsStage.MaxRewarded, info);
                break;
            case PrimaryScript.ClosesEarly:
                Primary.Rewarded.RaiseHidden(AdsStage.MaxRewarded, info);
                break;
            case PrimaryScript.FailsToDisplay:
                Primary.Rewarded.RaiseDisplayFailed(AdsStage.MaxRewarded, new AdError(-23, "Failed"), info);
                break;
            case PrimaryScript.FailsToLoad:
                Primary.Rewarded.RaiseLoadFailed(AdsStage.MaxRewarded, new AdError(204, "No fill"));
                break;
        }
        Game.Step();
        // The backfill ad must be shown in just those rows where one exists and the primary
        // network neither rewarded nor was closed. With no ad, the comparison with true gives
        // false rather than null.
        Assert.Equal(primary is PrimaryScript.Rewards or PrimaryScript.ClosesEarly ? false : ad is not null, ad?.Shown == true);
        switch (backfill)
        {
            case BackfillScript.Rewards when ad!.Shown:
                ad.Reward();
                ad.Close();
                break;
            case BackfillScript.ClosesEarly:
                ad!.Close();
                break;
            case BackfillScript.FailsToShow:
                ad!.FailToShow();
                break;
        }
        // Outlasts the second in which a closed backfill ad may still report its reward; before
        // that passes, the ClosesEarly row has no result yet.
        Game.Wait(1.1f);

        Assert.Equal([expected], results);
    }

    [Fact]
    public void A_backfill_reward_notice_that_comes_within_a_second_after_the_close_still_counts()
    {
        stage.StartBoth();
        var ad = Backfill.Fill(AdsStage.MobRewarded);
        Game.Step();
        var results = stage.AskRewarded();

        ad.Close();
        // The reward comes 0.5 seconds after the close, inside the second of grace. The further
        // wait goes on to 1.5 seconds, so a cancellation that came as well would show up as a
        // second result.
        Game.Wait(0.5f);
        ad.Reward();
        Game.Wait(1);

        Assert.Equal([RewardedAdResult.Rewarded], results);
    }

    [Fact]
    public void A_backfill_ad_closed_without_reward_is_cancelled_a_second_of_real_time_later_when_a_new_one_is_requested()
    {
        // Makes game time run faster than real time, to tell the two apart: a second of game time
        // would last 1 / 1.1, about 0.91 real seconds, which is below the range accepted at the
        // end.
        Time.Scale = 1.1f;
        stage.StartBoth();
        var ad = Backfill.Fill(AdsStage.MobRewarded);
        Game.Step();
        var results = stage.AskRewarded();

        ad.Close();
        Game.Step();
        var closedAt = Time.RealSinceStart;
        Game.WaitUntil(() => results.Count > 0, 2);

        Assert.Equal([RewardedAdResult.Cancelled], results);
        Assert.InRange(Time.RealSinceStart - closedAt, 0.98f, 1.05f);
        // One load is waiting again, so the used ad is being replaced.
        Assert.Equal(1, Backfill.PendingLoads(AdsStage.MobRewarded));
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_16_32_64_and_64_seconds_of_real_time_and_a_load_resets_the_count()
    {
        // With game time the longer gaps would come out too short: 64 / 1.1 is about 58 seconds.
        // The gaps of 2 and 4 would still round to the same numbers, so the later ones prove the
        // point.
        Time.Scale = 1.1f;
        stage.StartBoth();
        var gaps = new List<float>();
        // Eight failures in a row reach the ceiling three times, which shows that the doubling
        // stops at 64.
        for (var failure = 0; failure < 8; failure++)
            gaps.Add(FailAndTimeRetry());

        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], gaps.Select(gap => MathF.Round(gap)));
        // Without the reset by this load the next gap would be 64 seconds again, not 2.
        Primary.Interstitials.RaiseLoaded(AdsStage.MaxInterstitial, AdsStage.Info(AdsStage.MaxInterstitial));
        Assert.Equal(2, MathF.Round(FailAndTimeRetry()));
    }

    /// <summary>
    /// Reports a failed load and returns the real seconds until the next load call. Each use adds
    /// one more failure to the row, so the order of calls decides the gap.
    /// </summary>
    float FailAndTimeRetry()
    {
        // Counted before the failure is raised, so a retry made during the notice would be
        // measured as a gap of nearly zero and not missed.
        var loads = Primary.CountOf("LoadInterstitial");
        Primary.Interstitials.RaiseLoadFailed(AdsStage.MaxInterstitial, new AdError(204, "No fill"));
        var failedAt = Time.RealSinceStart;
        // The limit of 70 seconds leaves room for the longest gap of 64.
        Game.WaitUntil(() => Primary.CountOf("LoadInterstitial") > loads, 70);
        return Time.RealSinceStart - failedAt;
    }

    [Fact]
    public void A_second_request_while_one_is_pending_fails_at_once_and_leaves_the_first_as_it_was()
    {
        stage.StartBoth();
        Primary.Ready.UnionWith([AdsStage.MaxRewarded, AdsStage.MaxInterstitial]);

        var first = stage.AskRewarded();
        var second = stage.AskRewarded();
        // The refusal is there without any step of the game, and the first request still gets its
        // own reward below.
        Assert.Equal([RewardedAdResult.FailedToDisplay], second);
        Primary.Rewarded.RaiseReceivedReward(AdsStage.MaxRewarded, new AdReward(1, "coins"), AdsStage.Info(AdsStage.MaxRewarded));
        Primary.Rewarded.RaiseHidden(AdsStage.MaxRewarded, AdsStage.Info(AdsStage.MaxRewarded));
        Assert.Equal([RewardedAdResult.Rewarded], first);
        Assert.Equal(1, Primary.CountOf("ShowRewardedAd"));

        var interstitial = stage.AskInterstitial();
        // Interstitials keep the same rule, with false as the refusal, while the first one stays
        // pending until it is hidden.
        Assert.Equal([false], stage.AskInterstitial());
        Primary.Interstitials.RaiseHidden(AdsStage.MaxInterstitial, AdsStage.Info(AdsStage.MaxInterstitial));
        Assert.Equal([true], interstitial);
        Assert.Equal(1, Primary.CountOf("ShowInterstitial"));
    }

    [Fact]
    public void During_the_backfill_networks_second_of_waiting_a_second_request_fails_at_once()
    {
        stage.StartBoth();
        var ad = Backfill.Fill(AdsStage.MobRewarded);
        Game.Step();
        var first = stage.AskRewarded();
        ad.Close();
        // The ad is closed, but its request stays open for the rest of the second, in case a
        // reward still comes.
        Game.Wait(0.5f);

        Assert.Equal([RewardedAdResult.FailedToDisplay], stage.AskRewarded());
        // Brings the time since the close to 1.5 seconds, so the first request has ended,
        // untouched by the refused one.
        Game.Wait(1);
        Assert.Equal([RewardedAdResult.Cancelled], first);
    }

    [Fact]
    public async Task Header_bidding_ends_false_without_an_app_id_and_fails_with_one_while_the_primary_network_serves_on()
    {
        stage.StartBoth();
        var bidding = AdsStage.Ads.Node.Get<AmazonAdManager>();

        Assert.False(await bidding.Init(true, true));
        stage.Settings._amazonAndroidAppId = "bidding-app";
        await Assert.ThrowsAsync<NotImplementedException>(() => bidding.Init(true, true));

        // A rewarded request still runs to its end after both outcomes of the bidding start, so
        // the primary network doesn't depend on it.
        Primary.Ready.Add(AdsStage.MaxRewarded);
        var results = stage.AskRewarded();
        Primary.Rewarded.RaiseReceivedReward(AdsStage.MaxRewarded, new AdReward(1, "coins"), AdsStage.Info(AdsStage.MaxRewarded));
        Assert.Equal([RewardedAdResult.Rewarded], results);
    }

    [Fact]
    public void Every_revenue_report_of_the_primary_network_becomes_an_ad_impression_event()
    {
        var analytics = new RecordingAnalytics();
        // Put in place before the networks start, so that what reads the analytics from then on
        // finds the recorder.
        Outside.Analytics = analytics;
        stage.StartBoth();

        Primary.Rewarded.RaiseRevenuePaid(AdsStage.MaxRewarded, AdsStage.Info(AdsStage.MaxRewarded));

        var (name, parameters) = Assert.Single(analytics.Events);
        Assert.Equal("ad_impression", name);
        // Checks the names in their order; the values below leave out the first, ad_platform.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], parameters.Select(parameter => parameter.Name));
        Assert.Equal(["Scripted", AdsStage.MaxRewarded, "TEST", 0.25, "USD"], parameters.Skip(1).Select(parameter => parameter.Value));
    }

    /// <summary>
    /// Keeps each event for the test to read, and reports its dependencies as available at once so
    /// that nothing has to wait for them.
    /// </summary>
    sealed class RecordingAnalytics : IAnalytics
    {
        public List<(string Name, (string Name, object Value)[] Parameters)> Events { get; } = [];

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
        public void LogEvent(string name, params (string Name, object Value)[] parameters) => Events.Add((name, parameters));
    }
}
