namespace Quillora.Tests;

/// <summary>
/// A player who taps Next as soon as it shows is not followed into the next level by the last one's end, and
/// one whose connection goes while Next leads on is not left without a screen.
/// </summary>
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

    [Fact]
    public void The_back_key_after_the_sentence_is_solved_does_not_cut_the_way_to_the_success_screen()
    {
        // A mixed level waits on its smiley before the success screen: long enough to press back and play again.
        using var game = Player.AtLevel(Player.Mixed("If you play a wrong note,", "call it jazz.", "calls"), setUp: Player.LeaveHomeInPeace);
        game.TapWords("call", "it");
        game.TapWord("jazz.");
        game.WaitUntil(() => game.Board.hasComplete, what: "the sentence to be solved");

        // Back, and straight into the level again if home came up, before the smiley is over.
        game.Back();
        game.Wait(0.4f);
        if (GameManager.Instance.GameState == GameState.Initial)
            game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success, timeoutSeconds: 10, what: "the success screen");

        Assert.Equal(0, PlayerPrefsHelper.WrongAnswerCount);
    }

    [Fact]
    public void A_connection_lost_while_next_leads_on_ends_at_home_under_the_no_connection_popup_when_levels_need_it()
    {
        using var game = Player.AtLevel(Player.Normal("Cats chase mice.", "dogs"), level: 3, setUp: Player.LeaveHomeInPeace);
        game.Online = true;
        RemoteConfigManager.Instance.CanPlayOffline = 0;
        game.SolveBoard();
        game.TakeLevelEnd();

        game.Tap(game.Success.nextButton.Node);
        game.WaitUntil(() => BlackScreenLoading.Instance.fadeIn.ActiveInHierarchy, what: "the wipe");
        game.Online = false;
        game.WaitForHome();
        Assert.True(ConnectionPopup.Instance.parent.ActiveInHierarchy);

        game.WaitUntilIdle();
        game.ClosePopups();
        Assert.True(game.CanTap(GCInitialPanel.Instance.startButton.Node));
    }
}
