/*
 * Plays the rating popup through a whole game, one fresh Player per test. ReachRating brings the
 * popup up, then taps, the back key or plain waiting drive it. The outcome is read from the saved
 * star count, the opened links and the events file in the profile folder.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The rating after the first level that asks for one, played by taps: each rating, the way out, the later button.</summary>
public sealed class RateUsTests
{
    /// <summary>A button's handlers run once its punch has played.</summary>
    const float ButtonPunchSeconds = 0.2f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_rating_is_stored_and_four_or_five_stars_open_the_store_page_and_five_celebrate(int stars)
    {
        using var game = new Player();
        game.ReachRating();
        Assert.False(game.RateUs.submitButton.IsActive);
        // With no star chosen, Submit is inactive and a tap on it must leave the popup open.
        game.Tap("Submit");
        game.WaitUntilIdle();
        Assert.True(game.RateUsIsOpen);

        game.Tap("RateStar" + stars);
        game.WaitUntilIdle();
        Assert.Equal(stars, game.RateUs.rateUsButtons.Count(star => star.onSelectedObjects.Active));
        game.Tap("Submit");
        // Waits for the punch alone: the star particle has to be checked while it still plays,
        // before the popup closes.
        game.Wait(ButtonPunchSeconds);
        Assert.Equal(stars, PlayerPrefsHelper.LastStarCount);
        Assert.Equal(stars >= 4, game.OpenedLinks.Any(link => link.ToString() == Settings.Current.MenuLinks.StorePage));
        Assert.Equal(stars == 5, game.RateUs.starsParticle.IsPlaying);
        game.WaitUntilIdle();
        Assert.False(game.RateUsIsOpen);
        Assert.DoesNotContain((Action)game.RateUs.OnClickClose, game.BackActions);
        // The star count indexes the array, so 4 gives c_rateusfourstar. Slots 0 and 2 are empty
        // because no case uses them.
        Assert.Contains("c_rateus" + new[] { "", "onestar", "", "threestar", "fourstar", "fivestar" }[stars], EventsFile.Names(game.ProfileFolder));
    }

    [Fact]
    public void The_back_key_closes_without_a_rating_and_the_later_button_comes_after_three_seconds()
    {
        using var game = new Player();
        game.ReachRating();
        Assert.False(game.RateUs.laterButton.Node.ActiveInHierarchy);
        game.Wait(3);
        Assert.True(game.RateUs.laterButton.Node.ActiveInHierarchy);

        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.RateUsIsOpen);
        Assert.Equal(0, PlayerPrefsHelper.LastStarCount);
        Assert.Contains("c_rateusclose", EventsFile.Names(game.ProfileFolder));
        Assert.Empty(game.OpenedLinks);
    }

}
