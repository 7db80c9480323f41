/*
 * Plays whole levels through a Player that taps tiles, then reads the outcome from the board, the
 * saved counters in PlayerPrefsHelper and the state in GameManager. Each test opens its own level
 * with Player.AtLevel, giving the sentence and any distractors, and disposes of it at the end.
 * TapWords is used where the next step needs the words settled, TapWord where the test goes on
 * while the word is still on its way. The verdict on a full sentence comes some time after the
 * last tap, so it is read only after a wait.
 */
namespace Quillora.Tests;

/// <summary>A NORMAL board played by taps: placing and taking back words, right and wrong sentences, the stars.</summary>
public sealed class BoardPlayTests
{
    [Fact]
    public void A_wrong_sentence_costs_a_star_and_sends_the_words_back()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        game.TapWords("mice.", "chase", "Cats");
        game.WaitUntilIdle();
        Assert.Equal(2, game.StarsShown);
        Assert.Empty(game.PlacedWords);
        // Ordinal order puts capitals before small letters, so Cats leads. Sorting also keeps the
        // bank's own order out of this check.
        Assert.Equal(["Cats", "chase", "dogs", "mice."], game.BankWords.Order(StringComparer.Ordinal));
        Assert.Equal(1, PlayerPrefsHelper.WrongAnswerCount);
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_right_sentence_is_recorded_and_reaches_the_success_screen_once()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        var successes = 0;
        // Counts entries into Success, because a second entry would leave the same final state and
        // go unnoticed.
        GameManager.Instance.onGameStateChanged += (_, to) => successes += to == GameState.Success ? 1 : 0;

        game.TapWords("Cats", "chase");
        game.TapWord("mice.");
        // The player goes on tapping while the sentence is checked and the level ends.
        for (var i = 0; i < 40 && GameManager.Instance.GameState == GameState.Playing; i++)
        {
            // Each round tries one tile of the bank and then one filled slot, so it can both add a
            // word and take one back. The loop ends after 40 rounds even if the state stays at
            // Playing.
            if (game.Board.words.FirstOrDefault(tile => tile.IsActive) is { } tile && game.CanTap(tile.Node))
                game.Tap(tile.Node);
            if (game.Board.NonStaticAnswers.FirstOrDefault(slot => slot.hasSetText) is { } slot && game.CanTap(slot.Node))
                game.Tap(slot.Node);
        }
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success);
        // Leaves time for a second Success to arrive before the count is read.
        game.Wait(3);

        Assert.Equal(1, successes);
        Assert.Equal(3, game.Board.StarCount);
        Assert.Equal(SelectableStatus.Completed, game.LevelStatus(Player.PlainLevel));
        // The spare word dogs is still in the bank, and the taps made during the check must not
        // leave it locked.
        Assert.True(game.Board.words.Where(tile => tile.IsActive).All(tile => tile.canSelect));
    }

    [Fact]
    public void A_placed_word_goes_back_to_its_own_place_in_the_bank()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        var bank = game.BankWords.ToList();
        game.TapWords("chase", "dogs");
        Assert.Equal(["chase", "dogs"], game.PlacedWords);
        var tile = game.Board.words.First(word => word.text == "chase");

        // While the word flies back, its place in the bank stays bare: no paper, no text.
        game.TapPlaced("chase");
        // The tile is active again before the flight ends, so these two conditions together pick
        // out the moment in between. Waiting for a free board would miss it.
        game.WaitUntil(() => game.Board.playingAnimation && tile.IsActive, what: "the word's flight back");
        Assert.False(tile.bg.Enabled);
        Assert.Equal("", tile.tmp.Text.Trim());
        game.WaitUntilBoardIsFree();
        game.WaitUntilIdle();
        Assert.True(tile.bg.Enabled);
        Assert.Equal("CHASE", tile.tmp.Text);

        Assert.Equal(["dogs"], game.PlacedWords);
        // Compared unsorted with the list taken at the start: chase has to stand among its old
        // neighbours, not just be somewhere in the bank.
        Assert.Equal(bank.Where(word => word != "dogs"), game.BankWords);
        Assert.Equal(3, game.StarsShown);
        // The emptied blank is filled again first.
        game.TapWords("Cats");
        Assert.Equal(["Cats", "dogs"], game.PlacedWords);
    }

    [Theory]
    // Tiles show capitals without a last mark; a placed word takes the mark of its place, not its own.
    [InlineData("Owls hunt at night.", "night.", "NIGHT", "_______.", "night.")]
    [InlineData("Owls hunt at night.", "hunt", "HUNT", "_______", "hunt")]
    [InlineData("Yes, owls hunt!", "Yes,", "YES", "_______,", "Yes,")]
    public void Tiles_and_blanks_show_words_as_the_sentence_needs_them(string sentence, string word, string tile, string blank, string placed)
    {
        using var game = Player.AtLevel(sentence);
        // The index of a word in the sentence is also the index of its blank. The word must be
        // spelled with its mark: "night." gives 3 in "Owls hunt at night."
        var place = sentence.Split(' ').ToList().IndexOf(word);
        Assert.Equal(tile, game.TileOf(word).tmp.Text);
        // The blank has seven underscores for words of three, four and five letters alike, so its
        // length does not give the word away.
        Assert.Equal(blank, game.Board.answers[place].tmp.Text);

        // Blanks fill from the left, so the words before this one go first: place 3 takes four
        // taps, the last on the word under test.
        foreach (var earlier in sentence.Split(' ').Take(place + 1))
            game.TapWords(earlier);
        Assert.Equal(placed, game.Board.answers[place].tmp.Text);
    }

    /// <summary>
    /// In the first row the distractor "night" solves the sentence in place of "night."; in the
    /// second, "owls" fails against "Owls" by its case alone.
    /// </summary>
    [Theory]
    // Only letters count, case included: punctuation and digits do not.
    [InlineData("Owls hunt at night.", new[] { "night" }, new[] { "Owls", "hunt", "at", "night" }, true)]
    [InlineData("Owls hunt at night.", new[] { "owls" }, new[] { "owls", "hunt", "at", "night." }, false)]
    public void The_sentence_is_compared_by_its_letters(string sentence, string[] distractors, string[] taps, bool solved)
    {
        using var game = Player.AtLevel(Player.Normal(sentence, distractors));
        game.TapWords(taps);
        game.WaitUntilIdle();
        Assert.Equal(solved, GameManager.Instance.GameState == GameState.Success);
        Assert.Equal(solved ? 3 : 2, game.Board.StarCount);
    }

    [Fact]
    public void A_sentence_is_solved_only_when_every_blank_is_filled()
    {
        // "8" has no letters, so it would match an empty blank.
        using var game = Player.AtLevel("Spiders have 8", "legs");
        game.TapWords("Spiders", "have");
        game.WaitUntilIdle();
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
        Assert.Equal(3, game.StarsShown);

        game.TapWords("8");
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success);
    }

    [Fact]
    public void Lost_stars_stay_with_an_unfinished_level_and_the_count_goes_on_past_zero()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        // Each round needs the same three words back in the bank, which the wrong sentence before
        // it has seen to.
        for (var wrong = 1; wrong <= 4; wrong++)
            game.TapWords("mice.", "chase", "Cats");
        game.WaitUntilIdle();
        Assert.Equal(0, game.StarsShown);
        Assert.Equal(4, PlayerPrefsHelper.WrongAnswerCount);
        Assert.Equal(0, game.Board.StarCount);

        game.Back();
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Initial);
        game.WaitUntilIdle();
        game.ClosePopups();
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Playing && !game.BoardIsBusy);
        Assert.Equal(0, game.StarsShown);
        // The count comes back as 4, not cut to the three stars there are, while the stars shown
        // stop at 0.
        Assert.Equal(4, game.Board.wrongAnswerCount);
    }
}
