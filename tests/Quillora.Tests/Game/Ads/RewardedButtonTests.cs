/*
 * Plays to a gift box, claims the doubled reward through an ad and compares the coins with those
 * held just before the claim, once for a full watch and once for an early close.
 */
namespace Quillora.Tests.Ads;

public sealed class RewardedButtonTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_boxs_rewarded_claim_pays_only_for_an_ad_watched_to_the_end(bool watchedToTheEnd)
    {
        using var game = new Player();
        game.WaitForStart();
        // Leaves one level of the chapter step, which is then solved by hand because finishing it
        // opens the box.
        game.PlayLevels(Database.Instance.GetChapterStep(0, 0).levels.Count - 1);
        game.OpenNextLevel();
        game.SolveBoard();
        game.WaitUntil(() => game.GiftBoxIsOpen && LevelRewardMultipleClaim.Instance.doubleClaimButton.ActiveInHierarchy, what: "the gift box");
        game.WaitUntilIdle();
        game.WaitForRewardedAd();
        var coins = PlayerPrefsHelper.Coin;

        game.Tap("DoubleClaim");
        game.WaitUntil(() => game.FullScreenAd is not null, 2, "the rewarded ad");
        Assert.False(game.CanTap(game.Find("DoubleClaim")));
        // The extra 0.1 seconds puts the full watch safely past the reward time; two seconds falls
        // short of it.
        game.Wait(watchedToTheEnd ? HouseFullScreenAd.RewardSeconds + 0.1f : 2);
        game.Tap("FullScreenAd/Close");
        game.Wait(1.5f);
        game.WaitUntilIdle();

        if (watchedToTheEnd)
        {
            Assert.True(PlayerPrefsHelper.Coin > coins, "the doubled coins were not paid");
        }
        else
        {
            Assert.Equal(coins, PlayerPrefsHelper.Coin);
            Assert.True(game.CanTap(game.Find("DoubleClaim")), "the box no longer offers its claims");
        }
    }
}
