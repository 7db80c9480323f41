namespace Quillora.Tests;

public sealed class PlayTests
{
    [Fact]
    public void A_returning_player_follows_each_tutorial_home_shows_and_then_plays_on()
    {
        using var game = Player.AtHome(solved: 25);
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now.AddDays(-1);
        PlayerPrefsHelper.DailyChallangeOpen = false;
        PlayerPrefsHelper.BackgroundTutorialHasPlay = false;
        game.Restart();
        game.WaitForHome();

        // Home points at one unlocked feature at a time: the second waits for the next return home.
        game.PlayLevels(1);
        Assert.NotEqual(PlayerPrefsHelper.DailyChallangeOpen, PlayerPrefsHelper.BackgroundTutorialHasPlay);
        game.LeaveForHome();
        game.PlayLevels(1);

        Assert.True(PlayerPrefsHelper.DailyChallangeOpen && PlayerPrefsHelper.BackgroundTutorialHasPlay);
        Assert.Equal(27, Constants.LastLevelChapterIndex);
    }
}
