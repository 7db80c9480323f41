namespace Quillora.Tests;

/// <summary>Where the level's end asks for an interstitial: before Next, on Next's tap, on the way home, or not yet at all.</summary>
public sealed class LevelEndAdsTests
{
    static readonly LevelContent Plain = Player.Normal("Cats chase mice.", "dogs");

    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, true, true, false)]
    [InlineData(0, false, false, true)]
    [InlineData(1, false, true, true)]
    public void The_interstitial_comes_before_next_or_with_the_tap_that_leaves_as_the_setting_says(
        int interstitialType, bool leaveByNext, bool adBeforeNext, bool adOnLeaving)
    {
        using var game = AtLevelWithAds(Player.PlainLevel, interstitialType);
        game.SolveBoard();

        game.WaitUntil(() => game.AdIsShown || game.NextIsOffered, what: "an ad or Next");
        Assert.Equal(adBeforeNext, game.AdIsShown);
        if (game.AdIsShown)
            game.WatchAd();
        game.TakeLevelEnd();

        // With one ready, an interstitial asked for now would show.
        game.WaitUntil(() => AdManager.Instance.IsInterstitialAdReady, what: "another interstitial");
        game.Tap(leaveByNext ? game.Success.nextButton.Node : game.Success.mainMenuButton.Node);
        var arrived = leaveByNext ? GameState.Playing : GameState.Initial;
        game.WaitUntil(() => game.AdIsShown || game.State == arrived, what: "an ad or the way out");
        Assert.Equal(adOnLeaving, game.AdIsShown);
        if (game.AdIsShown)
            game.WatchAd();
        game.WaitUntil(() => game.State == arrived, what: "the way out");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Below_the_level_that_starts_interstitials_the_level_end_asks_for_none(int interstitialType)
    {
        // Solved, level 4 makes the current-level index 4, one below the shipped start of interstitials.
        using var game = AtLevelWithAds(4, interstitialType);
        game.SolveBoard();
        game.WaitUntil(() => game.AdIsShown || game.NextIsOffered, what: "an ad or Next");
        Assert.False(game.AdIsShown);

        game.Tap(game.Success.nextButton.Node);
        game.WaitUntil(() => game.AdIsShown || game.State == GameState.Playing, what: "an ad or the next level");
        Assert.False(game.AdIsShown);
    }

    static Player AtLevelWithAds(int level, int interstitialType)
    {
        var game = Player.AtLevel(Plain, level, setUp: Player.LeaveHomeInPeace);
        game.Online = true;
        RemoteConfigManager.Instance.InterstitialType = interstitialType;
        // No pause between interstitials, so that a second one asked for would show too.
        RemoteConfigManager.Instance.IntersitialTimeThreshold = 0;
        game.WaitUntil(() => AdManager.Instance.IsInterstitialAdReady, what: "an interstitial");
        return game;
    }
}
