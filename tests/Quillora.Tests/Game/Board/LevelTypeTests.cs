/*
 * Builds small levels with the Player helpers, opens one board per test and plays it with
 * simulated taps, then checks what the board shows and what gets stored. Results are read from the
 * static members the running game fills, such as GameManager, Database and PlayerPrefsHelper, so
 * they are read while that test's player is alive. A full row of words is judged by the board
 * itself. Whatever follows an animation or a popup is reached with a wait, and checks placed
 * before that wait pin down the order of events.
 */
namespace Quillora.Tests;

/// <summary>The MIXED, HARD and DAILY boards, each played by taps.</summary>
public sealed class LevelTypeTests
{
    [Fact]
    public void A_mixed_level_shows_its_start_as_given_words_that_taps_leave_alone()
    {
        // The three start words and the four words of the sentence make seven entries. Blanks are
        // equally wide whatever the word, so "shellfish." shows as seven underscores and its full
        // stop and doesn't give its length away.
        using var game = Player.AtLevel(Player.Mixed("Sea otters use", "stones to open shellfish.", "bakes", "singing"));
        Assert.Equal(["Sea", "otters", "use", "_______", "_______", "_______", "_______."], game.SentenceShown);
        Assert.True(game.Find("MixedBadge").ActiveInHierarchy);

        // Were this tap to take a word off the board, the four taps below could not end in the
        // full sentence.
        game.Tap(game.Board.answers[0].Node);
        game.TapWords("stones", "to", "open");
        game.TapWord("shellfish.");
        // The smiley plays before the success screen comes.
        game.WaitUntil(() => game.Board.smileyParticle.IsPlaying);
        // Still Playing here: the state must not turn to Success until the smiley has been seen,
        // hence two waits rather than one.
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success, timeoutSeconds: 2);
        Assert.Equal("Sea otters use stones to open shellfish.", game.Board.FullText);
    }

    [Theory]
    [InlineData(ChapterLevelType.NORMAL, "Sea otters use")]
    [InlineData(ChapterLevelType.MIXED, "-")]
    [InlineData(ChapterLevelType.HARD, "-")]
    public void Only_a_mixed_or_hard_level_with_a_start_shows_given_words(ChapterLevelType type, string start)
    {
        const string sentence = "stones to open shellfish.";
        var content = type == ChapterLevelType.HARD
            ? Player.Hard(start, sentence, "bones", "at", "eat", "crabs.")
            : Player.Mixed(start, sentence, "bakes");
        // Overrides the type the helper chose. The NORMAL case thus carries "Sea otters use" as
        // its start and must still show only the four blanks of the sentence; for the other two,
        // "-" stands for no start.
        content.levelType = type;
        using var game = Player.AtLevel(content);
        Assert.Equal(["_______", "_______", "_______", "_______."], game.SentenceShown);
    }

    [Fact]
    public void A_hard_level_offers_one_blank_at_a_time_keeps_placed_words_and_starts_over_when_wrong()
    {
        // A slash separates several wrong words for one blank: "boils/spills" with the right
        // "spoils" gives three words in the bank, while "on" with "in" gives two.
        using var game = Player.AtLevel(Player.Hard("Honey never", "spoils in jars.", "boils/spills", "on", "cars/bars"));
        Assert.Equal(["boils", "spills", "spoils"], game.BankWords.Order(StringComparer.Ordinal));
        Assert.False(game.HintButtonOf(HintType.CLUE).Node.ActiveInHierarchy);
        Assert.True(game.Find("HardBadge").ActiveInHierarchy);

        game.TapWords("spoils");
        Assert.Equal(["in", "on"], game.BankWords.Order(StringComparer.Ordinal));
        // A placed word must stay where it is, so the board is given time to settle before the
        // check; a word on its way back would otherwise go unnoticed.
        game.TapPlaced("spoils");
        game.WaitUntilBoardIsFree();
        Assert.Equal(["spoils"], game.PlacedWords);

        // "on" is wrong for the second blank, yet the bank moves on to the third. Only the filled
        // row is judged: one star goes, three to two, and the first blank's words come back.
        game.TapWords("on", "bars");
        Assert.Equal(2, game.StarsShown);
        Assert.Empty(game.PlacedWords);
        Assert.Equal(["boils", "spills", "spoils"], game.BankWords.Order(StringComparer.Ordinal));

        game.TapWords("spoils", "in", "jars.");
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success);
    }

    [Fact]
    public void The_longest_date_of_a_daily_puzzle_stands_clear_of_the_shop_and_the_settings()
    {
        using var game = Player.AtDailyPuzzle(Player.Daily("Snow can be blue.", "red"), date: new DateTimeOffset(2026, 12, 30, 9, 0, 0, TimeSpan.Zero));
        var title = GCPlayingPanel.Instance.levelText;
        Assert.Equal("30.12.2026", title.Text);
        Assert.False(title.Overflows);

        // The text is centred in its box; its ends must keep a gap from the buttons on either side.
        var box = title.Node.WorldBounds;
        // Measure gives the unwrapped width at the nominal font size, so it is scaled to the size
        // really shown. A width of 300 at size 60, shown at 48, becomes 240, and half of that is
        // 120.
        var half = title.Measure(float.MaxValue).X * title.ShownFontSize / title.FontSize / 2;
        Assert.True(box.Center.X - half >= game.Find("Level/Root/Counters/Shop").WorldBounds.Max.X + Theme.Gap / 2, "clear of the shop's button");
        Assert.True(box.Center.X + half <= game.Find("Level/Root/Settings").WorldBounds.Min.X - Theme.Gap / 2, "clear of the settings");
    }

    [Fact]
    public void A_daily_puzzle_neither_reads_nor_changes_the_stored_mistakes_and_offers_no_rescue()
    {
        // Two stored mistakes are in place before the board opens. The board must still count from
        // 0, and three wrong tries later the store must still hold 2.
        using var game = Player.AtDailyPuzzle(Player.Daily("Snow can be blue.", "red"), setUp: () => PlayerPrefsHelper.WrongAnswerCount = 2);
        Assert.False(game.Board.starsParent.ActiveInHierarchy);
        Assert.Equal(0, game.Board.wrongAnswerCount);
        Assert.True(game.Find("DailyBadge").ActiveInHierarchy);
        Assert.Equal($"{Time.Now.Day}.{Time.Now.Month}.{Time.Now.Year}", GCPlayingPanel.Instance.levelText.Text);

        for (var wrong = 0; wrong < 3; wrong++)
            game.TapWords("blue.", "Snow", "can", "be");
        Assert.Equal(2, PlayerPrefsHelper.WrongAnswerCount);

        game.TapWords("Snow", "can", "be", "blue.");
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success);
        Assert.False(game.Board.multipleStarReward.IsActive);
        Assert.Equal(SelectableStatus.Completed, Database.Instance.dailyQuestChapters.chapters
            .First(year => year.chapterID == Time.Now.Year).chapterSteps.First(month => month.chapterStepID == Time.Now.Month)
            .levels.First(day => day.chapterLevelID == Time.Now.Day).level);
    }

    [Fact]
    public void A_level_solved_without_stars_offers_the_rescue_before_it_is_recorded()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        // Three wrong rows use up all three stars, which is what makes the rescue appear after the
        // right one.
        for (var wrong = 0; wrong < 3; wrong++)
            game.TapWords("mice.", "chase", "Cats");
        game.TapWords("Cats", "chase", "mice.");
        game.WaitUntil(() => game.Board.multipleStarReward.IsActive);
        // The level is still Open while the rescue is up, because its star count isn't settled
        // until the player answers.
        Assert.Equal(SelectableStatus.Open, game.LevelStatus(Player.PlainLevel));

        // The back key closes the rescue, and the level goes on to its end with no star.
        game.Back();
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success);
        Assert.Equal(0, game.Board.StarCount);
        Assert.Equal(SelectableStatus.Completed, game.LevelStatus(Player.PlainLevel));
    }
}
