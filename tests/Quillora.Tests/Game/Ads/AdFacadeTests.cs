/*
 * Drives MyAdManager in the demo scene while the test plays the outside world: consent and both ad
 * networks answer only when told to. The constructor puts the scripts into Outside before the
 * scene loads, and StartAds then takes the scene through consent and both network starts. The
 * tests raise network events by hand and read the outcome from the mixer, the recorded calls or
 * AdManager.
 */
using Quillora.Tests.Consent;

namespace Quillora.Tests.Ads;

/// <summary>The facade in the ads demo's scene, which holds what it needs, over the scripted networks.</summary>
public sealed class AdFacadeTests : IDisposable
{
    readonly ScriptedConsent consent = new();
    readonly ScriptedMediationAds primary = new();
    readonly ScriptedBackfillAds backfill = new();
    readonly Player game;

    public AdFacadeTests() => game = new Player(scene: AdsDemoScene.Demo, beforeLoad: () =>
        (Outside.Consent, Outside.MediationAds, Outside.BackfillAds) = (consent, primary, backfill));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The order matters: the backfill script can finish its start only once Initialize has given
    /// it a callback, so consent must be answered and a frame stepped first. The last step lets the
    /// main thread take up both answers.
    /// </summary>
    void StartAds()
    {
        game.Step();
        consent.CanRequestAds = true;
        consent.FinishUpdate();
        game.Step();
        primary.FinishStart();
        backfill.FinishStart();
        game.Step();
    }

    [Fact]
    public async Task Before_the_ads_start_every_request_answers_at_once_and_a_banner_asked_for_is_not_remembered()
    {
        game.Step();
        var interstitial = new List<bool>();
        MyAdManager.ShowInterstitial(interstitial.Add);
        Assert.Equal([false], interstitial);
        var called = false;
        Assert.Equal(AdManager.RewardedAdResult.FailedToDisplay, await MyAdManager.ShowRewardedAdAsync(_ => called = true));
        Assert.False(called);
        Assert.False(MyAdManager.IsRewardedAdReady || MyAdManager.IsInterstitialAdReady);
        Assert.NotNull(game.TryFind("AdManager"));

        MyAdManager.ShowBanner();
        StartAds();
        // Loaded is the moment at which a remembered request would put the banner up, so it is
        // raised before looking for a ShowBanner call.
        primary.Banners.RaiseLoaded(AdsStage.MaxBanner, AdsStage.Info(AdsStage.MaxBanner));
        Assert.DoesNotContain("ShowBanner", primary.Calls);
    }

    [Fact]
    public void The_game_is_silent_while_a_full_screen_ad_plays_and_afterwards_follows_its_sound_setting()
    {
        StartAds();
        PlayerPrefsHelper.Sound = false;
        var unit = AdManager.ADManagerSettings!.MaxRewardedAdUnitId;
        primary.Ready.Add(unit);

        MyAdManager.ShowRewardedAd(null);
        primary.Rewarded.RaiseDisplayed(unit, AdsStage.Info(unit));
        Assert.Equal(0, game.Stage.Mixer.ListenerVolume);
        // With sound off, closing the ad must leave the volume at 0; the second round, with sound
        // on, must bring it back to 1.
        primary.Rewarded.RaiseHidden(unit, AdsStage.Info(unit));
        Assert.Equal(0, game.Stage.Mixer.ListenerVolume);

        PlayerPrefsHelper.Sound = true;
        primary.Ready.Add(unit);
        MyAdManager.ShowRewardedAd(null);
        primary.Rewarded.RaiseDisplayed(unit, AdsStage.Info(unit));
        primary.Rewarded.RaiseHidden(unit, AdsStage.Info(unit));
        Assert.Equal(1, game.Stage.Mixer.ListenerVolume);
    }

    [Fact]
    public void A_change_of_the_remote_interstitial_interval_applies_to_the_next_request()
    {
        StartAds();
        var unit = AdManager.ADManagerSettings!.MaxInterstitialAdUnitId;
        primary.Ready.Add(unit);
        MyAdManager.ShowInterstitial(null);
        primary.Interstitials.RaiseHidden(unit, AdsStage.Info(unit));
        game.Wait(10);

        // Ten seconds have passed, which is under 30 but over 5. No frame runs between the two
        // checks, so the threshold has to be read at the request itself.
        RemoteConfigManager.Instance.IntersitialTimeThreshold = 30;
        Assert.False(AdManager.Instance.ShouldShowInterstitial());
        RemoteConfigManager.Instance.IntersitialTimeThreshold = 5;
        Assert.True(AdManager.Instance.ShouldShowInterstitial());
    }
}
