/*
 * Taps the board at awkward moments, while a word flies, a sentence is checked or a level is built
 * or left, and checks that it comes to rest in order. TapWord returns with the board still busy,
 * and a timed Wait reaches a point inside the check. After the act, WaitUntilBoardIsFree and
 * WaitUntilIdle let the game settle before the words, stars and hints are read.
 */
namespace Quillora.Tests;

/// <summary>No timing of taps breaks the board, and leaving a level at any moment leaves nothing behind.</summary>
public sealed class BoardTimingTests
{
    [Fact]
    public void A_tile_tapped_while_a_word_flies_stays_selectable()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        game.TapWord("Cats");
        // Makes sure the word is still flying; otherwise the next tap would be an ordinary one and
        // the test would show nothing.
        Assert.True(game.BoardIsBusy);
        var chase = game.TileOf("chase");
        game.Tap(chase.Node);

        game.WaitUntilBoardIsFree();
        // The tap on chase is dropped, not kept for later, so only Cats has landed.
        Assert.Equal(["Cats"], game.PlacedWords);
        Assert.True(chase.canSelect);
        game.TapWords("chase");
        Assert.Equal(["Cats", "chase"], game.PlacedWords);
    }

    [Fact]
    public void Taps_at_any_pace_never_lose_or_copy_a_word_and_each_wrong_sentence_costs_one_star()
    {
        // The fixed seed repeats the same choices on each run, so a failure can be replayed.
        var random = new Random(7);
        using var game = Player.AtLevel("Bees dance to share maps.", "sing", "roads");
        var all = game.BankWords.Order(StringComparer.Ordinal).ToList();
        var lost = 0;
        for (var tap = 0; tap < 400 && GameManager.Instance.GameState == GameState.Playing; tap++)
        {
            // Tiles and slots share one list, so a random tap may place a word or take one back.
            var targets = game.Board.words.Where(tile => tile.IsActive).Select(tile => tile.Node)
                .Concat(game.Board.NonStaticAnswers.Select(slot => slot.Node))
                .Where(game.CanTap).ToList();
            // The rise of the count over each tap and the steps after it is added to lost, which
            // must equal the saved counter at the end.
            var before = game.Board.wrongAnswerCount;
            if (targets.Count > 0)
                game.Tap(targets[random.Next(targets.Count)]);
            // From 0 to 19 steps, as the upper bound is excluded: some taps follow at once, others
            // land in the middle of a flight or a check.
            game.Step(random.Next(0, 20));
            lost += game.Board.wrongAnswerCount - before;

            if (!game.BoardIsBusy)
            {
                // At rest, every word is in exactly one place: the bank or the sentence.
                Assert.Equal(all, game.BankWords.Concat(game.PlacedWords).Order(StringComparer.Ordinal));
                Assert.Equal(3 - Math.Min(3, game.Board.wrongAnswerCount), game.StarsShown);
            }
        }
        Assert.Equal(lost, PlayerPrefsHelper.WrongAnswerCount);
    }

    [Fact]
    public void No_word_can_be_taken_back_while_the_sentence_is_checked()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        game.TapWords("mice.", "chase");
        game.TapWord("Cats");
        // The check shakes the sentence for half a second; the player taps a placed word meanwhile.
        game.Wait(0.4f);
        game.Tap(game.Board.NonStaticAnswers[0].Node);
        game.WaitUntilBoardIsFree();
        game.WaitUntilIdle();

        Assert.Equal(2, game.StarsShown);
        Assert.Empty(game.PlacedWords);
        // The three words sent back and the untouched dogs make 4; a word returned twice would
        // show as a fifth.
        Assert.Equal(4, game.BankWords.Count);
    }

    /// <summary>
    /// Each row pairs a moment with the action that leads into it and returns before the board has
    /// settled. The build has an empty action because the test reaches that moment itself, choosing
    /// it by this exact text, so the name must stay the same in both places.
    /// </summary>
    public static TheoryData<string, Action<Player>> Moments => new()
    {
        { "during the build", game => { } },
        { "during a flight", game => game.TapWord("Cats") },
        { "during a check", game => { game.TapWords("mice.", "chase"); game.TapWord("Cats"); game.Wait(0.45f); } },
        { "during a clue", game => { PlayerPrefsHelper.Hint_1 = 1; game.TapHint(HintType.CLUE); } },
        { "during a take-back", game => { game.TapWords("Cats"); game.TapPlaced("Cats"); } },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Leaving_a_level_at_any_moment_leaves_no_lock_hint_or_overlay_behind(string moment, Action<Player> act)
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        if (moment == "during the build")
        {
            // Leave and come back at once, then leave again while the board is being rebuilt.
            game.Back();
            game.WaitUntil(() => GCInitialPanel.Instance.startButton.Node.ActiveInHierarchy);
            game.Tap(GCInitialPanel.Instance.startButton.Node);
            game.WaitUntil(() => GameManager.Instance.GameState == GameState.Playing);
            Assert.True(game.BoardIsBusy);
        }
        act(game);
        game.Back();
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Initial);
        game.WaitUntilIdle();

        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Playing && !game.BoardIsBusy);
        game.WaitUntilIdle();

        Assert.Null(TutorialManager.Instance.targetObject);
        Assert.DoesNotContain(game.Board.parent.Children, node => node.Name is "Tile" or "Slot");
        Assert.Equal(4, game.BankWords.Count);
        Assert.Empty(game.PlacedWords);
        // The stock is set again here because the clue row may have spent it. Its fall from 1 to 0
        // shows that hints still work after the level was cut short.
        PlayerPrefsHelper.Hint_1 = 1;
        game.TapHint(HintType.CLUE);
        Assert.Equal(0, PlayerPrefsHelper.Hint_1);
        game.TapWords("Cats", "chase", "mice.");
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success);
    }
}
