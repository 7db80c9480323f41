/*
 * Plays to the first banner, waits until nothing moves, then lists each button outside the
 * banner's strip whose bounds overlap it; the list must be empty, and names the offenders
 * otherwise.
 */
namespace Quillora.Tests.Ads;

public sealed class BannerPlacementTests
{
    [Fact]
    public void The_banner_comes_up_with_a_level_in_a_strip_of_its_own_and_covers_no_control()
    {
        using var game = new Player();
        game.PlayToTheFirstBanner();
        game.WaitUntilIdle();

        var strip = game.Find("HouseAds/Banner");
        Assert.True(strip.ActiveInHierarchy);
        var covered = game.FindAll<Button>()
            .Where(button => !button.Node.IsWithin(strip) && button.Node.WorldBounds.Overlaps(strip.WorldBounds))
            .Select(button => button.Node.ToString());
        Assert.Empty(covered);
    }
}
