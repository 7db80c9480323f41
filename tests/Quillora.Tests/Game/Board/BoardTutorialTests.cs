/*
 * Follows the hand and the explanations that TutorialManager puts over the board on levels 1, 2
 * and 5. The tests compare targetObject, the node pointed at, with the node of a tile or slot, do
 * what the tutorial asks and check that it moves on or goes away. Flags in PlayerPrefsHelper
 * record that the tutorials of levels 2 and 5 are done.
 */
namespace Quillora.Tests;

/// <summary>The board's own tutorials: the first word of the first level, taking back on the second, and the hard level.</summary>
public sealed class BoardTutorialTests
{
    [Fact]
    public void The_first_level_points_at_the_tile_of_the_sentence_s_first_word()
    {
        using var game = Player.AtLevel(Player.Normal("Crocodiles swallow stones."), level: 1);
        Assert.Equal(game.TileOf("Crocodiles").Node, TutorialManager.Instance.targetObject);
        Assert.Equal(LevelCanvas.FirstLevelTutorialText, TutorialManager.Instance.infoText.Text);

        game.TapWords("Crocodiles");
        game.WaitUntilIdle();
        Assert.Null(TutorialManager.Instance.targetObject);
    }

    [Fact]
    public void The_second_level_shows_the_way_back_after_every_word_until_one_is_taken_back()
    {
        using var game = Player.AtLevel(Player.Normal("Hummingbirds fly backwards.", "walk"), level: 2);
        // The clue's two hands come first on this level, and only the clue can be tapped under them.
        for (var clue = 0; clue < 2; clue++)
        {
            game.TapHint(HintType.CLUE);
            game.WaitUntilIdle();
        }

        // A distractor is enough: the way back is shown after a wrong word too, and points at the
        // first blank, where it landed.
        game.TapWords("walk");
        Assert.Equal(game.Board.answers[0].Node, TutorialManager.Instance.targetObject);
        Assert.Equal(LevelCanvas.TakeBackTutorialText, TutorialManager.Instance.infoText.Text);

        // Until then a tile is held back under the dark, and the hand jumps to show where the tap should go.
        var hand = TutorialManager.Instance.hand;
        // Everything is at rest before the tap, so the jump measured next belongs to that tap.
        game.WaitUntilIdle();
        game.TapWord("fly");
        Assert.True(hand.Scale.X > 1.05f, "the hand jumps at a held-back tap");
        game.WaitUntilIdle();
        Assert.Equal(["walk"], game.PlacedWords);
        // The jump must end at the scale it began with, or repeated jumps would add up.
        Assert.Equal(Vector2.One, hand.Scale);

        game.TapPlaced("walk");
        game.WaitUntilBoardIsFree();
        game.WaitUntilIdle();
        // Taking a word back sets the flag, and after that the next word placed brings no hand.
        Assert.True(PlayerPrefsHelper.Level2TutorialPlayed);
        game.TapWords("Hummingbirds");
        game.WaitUntilIdle();
        Assert.Null(TutorialManager.Instance.targetObject);
    }

    [Fact]
    public void The_hard_level_explains_itself_until_its_first_word_and_leaving_puts_the_explanation_away()
    {
        using var game = Player.AtLevel(Player.Hard("Every spider", "spins silk.", "spin/spun", "milk/salt"), level: 5, setUp: Player.LeaveHomeInPeace);
        var explanation = TutorialManager.Instance.hardLevelTutorialObjects[0];
        Assert.True(explanation.ActiveInHierarchy);

        // Left before its first word, the tutorial does not count as played: it is hidden now and
        // shows again on the next entry.
        game.Back();
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Initial);
        game.WaitUntilIdle();
        Assert.False(explanation.ActiveInHierarchy);

        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => explanation.ActiveInHierarchy);
        // Continue swaps the explanation for the hand, which points at the tile of the first
        // missing word.
        game.Tap(game.Find("Continue"));
        game.Wait(0.5f);
        Assert.False(explanation.ActiveInHierarchy);
        Assert.Equal(game.TileOf("spins").Node, TutorialManager.Instance.targetObject);

        game.TapWords("spins");
        game.Wait(0.5f);
        Assert.True(PlayerPrefsHelper.Level5TutorialPlayed);
        Assert.False(explanation.ActiveInHierarchy);
    }

    [Fact]
    public void The_hard_level_s_explanation_passed_by_and_continued_after_the_last_word_leaves_no_hand_over_the_level_s_end()
    {
        using var game = Player.AtLevel(Player.Hard("Every spider", "spins silk.", "spin/spun", "milk/salt"), level: 5, setUp: Player.LeaveHomeInPeace);
        // Both blanks are filled with the explanation still open, so Continue is tapped when no
        // word is left to point at.
        game.TapWords("spins", "silk.");
        game.Tap(game.Find("Continue"));
        game.WaitUntil(() => game.State == GameState.Success, what: "the level's end");
        game.WaitUntilIdle();

        // The dark counts as gone if its node is inactive or its overlay has faded to alpha 0;
        // either will do.
        Assert.False(game.Find("Tutorial/Overlay/Dark").ActiveInHierarchy && game.Find("Tutorial/Overlay").Get<CanvasGroup>().Alpha > 0);
    }
}
