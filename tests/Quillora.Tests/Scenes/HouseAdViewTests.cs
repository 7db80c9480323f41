/*
 * Both tests drive the real game to the place where an ad appears and then inspect the nodes it
 * built. The first puts each tip in turn into the banner's label; the second compares sprites
 * between the home backdrop and the ad's landscape.
 */
namespace Quillora.Tests;

/// <summary>What the house ads look like on the game's screen: their tips in full, over the player's own landscape.</summary>
public sealed class HouseAdViewTests
{
    const int Chosen = 1;
    /// <summary>
    /// Unlike Chosen, which a plain tap applies, this background is reached through a "Watch"
    /// button that leads to an ad.
    /// </summary>
    const int Special = 3;

    [Fact]
    public void Every_tip_fits_the_banner_whole()
    {
        using var game = new Player();
        game.PlayToTheFirstBanner();
        var tip = game.Find("HouseAds/Banner/Body").Get<Label>();

        foreach (var text in HouseAdTips.All)
        {
            tip.Text = text;
            // A frame passes after each change, so that the overflow is read for the new text.
            game.Step();
            Assert.False(tip.Overflows, $"\"{text}\" does not fit the banner.");
        }
    }

    [Fact]
    public void A_full_screen_ad_stands_on_the_background_the_player_chose()
    {
        using var game = Player.AtHome(10);
        game.OpenBackgrounds();
        game.TapBackground(Chosen);
        var chosen = ResourcesManager.Instance.GetBackgroundImage(Chosen).bigSizeImage;
        Assert.Equal(chosen, game.Backdrop.Sprite);

        game.Online = true;
        game.WaitForRewardedAd();
        game.TapBackground(Special, "Watch");
        game.WaitUntil(() => game.AdIsShown, what: "the ad");
        Assert.Equal(chosen, game.Find("FullScreenAd/Landscape").Get<Image>().Sprite);
        game.WatchAd();
    }
}
