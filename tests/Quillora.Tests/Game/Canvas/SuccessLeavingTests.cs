namespace Quillora.Tests;

/// <summary>A player who taps Next as soon as it shows is not followed into the next level by the last one's end.</summary>
public sealed class SuccessLeavingTests
{
    [Fact]
    public void Next_tapped_at_once_leaves_the_new_background_behind()
    {
        // Level 10 unlocks the first new background, which the end of its success screen announces.
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), level: 10, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();

        // Taps Next the moment it can be tapped, and sits through the interstitial that may come first.
        game.OpenLevelPastAd();
        game.Wait(2);

        Assert.False(BackgroundsPopup.Instance.NewBackgroundActive);
    }
}
