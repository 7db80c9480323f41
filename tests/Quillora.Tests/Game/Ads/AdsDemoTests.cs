/*
 * Taps through the ads demo as a user would, entering by its loader scene, and reads the outcome
 * from the log, the texts on screen and the mixer. Only consent is scripted here; the networks are
 * left as Player provides them. Until a test answers consent no ad can start, which is what the
 * failure test relies on.
 */
using Quillora.Tests.Consent;

namespace Quillora.Tests.Ads;

public sealed class AdsDemoTests : IDisposable
{
    readonly ScriptedConsent consent = new();
    readonly Player game;

    public AdsDemoTests()
    {
        game = new Player(scene: AdsDemoScene.Loader, beforeLoad: () => Outside.Consent = consent);
        game.WaitUntil(() => game.TryFind("RewardedAsync") is { ActiveInHierarchy: true }, 5, "the demo scene");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read afresh at each use, so it covers all messages since the game began, not just those
    /// after the last tap.
    /// </summary>
    IEnumerable<string> Log => game.LogLines.Select(line => line.Message);

    [Fact]
    public void Before_the_ads_have_started_each_button_answers_at_once_with_its_failure()
    {
        Assert.Contains("Demo scene is loaded!", Log);
        Assert.Equal(60, game.Stage.TargetFrameRate);

        game.Tap("Interstitial");
        game.Tap("InterstitialAsync");
        game.WaitUntilIdle();
        Assert.Contains("OnShowInterstitialButtonTapped --> False", Log);
        Assert.Contains("OnShowInterstitialAsyncButtonTapped --> False", Log);
        Assert.True(game.Find("Interstitial").Get<ActionButton>().IsActive);

        foreach (var button in (string[])["Rewarded", "RewardedAsync"])
        {
            game.Tap(button);
            game.WaitUntilIdle();
            Assert.Contains($"OnShow{button}ButtonTapped --> FailedToDisplay", Log);
            Assert.Contains("FailedToDisplay", game.Texts);
            Assert.Contains("Ok", game.Texts);
            game.Tap("Ok");
            game.WaitUntilIdle();
            // The first result must be gone before the next button is tapped, or its text would
            // satisfy the second round's check as well.
            Assert.DoesNotContain("FailedToDisplay", game.Texts);
        }
    }

    [Fact]
    public void Once_started_a_rewarded_ad_watched_to_the_end_rewards_and_one_closed_early_is_cancelled()
    {
        consent.CanRequestAds = true;
        consent.FinishUpdate();
        game.WaitForAds();
        game.WaitForRewardedAd();

        game.Tap("Rewarded");
        game.WaitUntil(() => game.FullScreenAd is not null, 2, "the rewarded ad");
        // The ad must block the buttons beneath it, so a second request cannot be tapped while it
        // plays.
        Assert.False(game.CanTap(game.Find("RewardedAsync")));
        game.Step(2);
        Assert.Equal(0, game.Stage.Mixer.ListenerVolume);
        // Together with the two frames already stepped, this passes the moment at which the reward
        // is due.
        game.Wait(HouseFullScreenAd.RewardSeconds);
        Assert.Contains("Reward earned", game.Texts);
        game.Tap("FullScreenAd/Close");
        game.WaitUntilIdle();
        Assert.Contains("Rewarded", game.Texts);
        Assert.Equal(1, game.Stage.Mixer.ListenerVolume);
        game.Tap("Ok");
        game.WaitUntilIdle();

        game.WaitForRewardedAd();
        game.Tap("RewardedAsync");
        game.WaitUntil(() => game.FullScreenAd is not null, 2, "the rewarded ad");
        // Two seconds is short of the reward time, and leaving with Back instead of the close
        // button must also count as a cancel.
        game.Wait(2);
        game.Back();
        game.WaitUntil(() => game.Texts.Contains("Cancelled"), 3, "the result");
        Assert.Contains("OnShowRewardedAsyncButtonTapped --> Cancelled", Log);
    }

    [Fact]
    public void An_interval_toggle_says_its_interval_when_switched_on_and_nothing_when_switched_off()
    {
        // The first tap switches the toggle on and the second switches it off. A single log line
        // shows that the second said nothing, and the stored interval stays 20 after it.
        game.Tap("Interval20");
        game.Tap("Interval20");

        Assert.Single(Log, line => line.StartsWith("InterstitialShowIntervalToggleSelected: ", StringComparison.Ordinal));
        Assert.Contains("InterstitialShowIntervalToggleSelected: 20", Log);
        Assert.Equal(20, DummyDataContainer.InterstitialShowInterval);
    }
}
