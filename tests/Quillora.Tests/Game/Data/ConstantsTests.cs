/*
 * Covers the helpers in Constants that decide when features unlock, format text for the screens,
 * draw random values and compare typed answers. The gate test works on a DataStage tree of 15
 * levels and moves the current level by solving; the others pass plain values and compare the
 * results.
 */
namespace Quillora.Tests;

public sealed class ConstantsTests : IDisposable
{
    readonly DataStage game = new(new LevelFolder([[5, 7], [3]]));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_gates_open_when_the_current_level_reaches_their_threshold()
    {
        var seen = new List<(int, bool, bool, bool)>();
        for (var level = 0; level < 12; level++)
        {
            // The gates are read before the level is solved, so entry n shows them while level n
            // is the current one.
            seen.Add((Constants.LastLevelChapterIndex, Constants.CanShowInterstitial(), Constants.CanShowDailyBackgroundTutorial, Constants.CanShowBanner(false)));
            DataStage.Solve(level);
        }

        Assert.Equal(Enumerable.Range(0, 12).Select(index => (index, index >= 5, index >= Constants.BackgroundTutorialLevel, true)), seen);
        PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
        // Levels 0 to 11 are solved, so the current level is 12, one short of the new banner
        // threshold.
        DataStage.Settings.BannerStartLevel = 13;
        Assert.False(Constants.CanShowDailyBackgroundTutorial);
        Assert.False(Constants.CanShowBanner(false));
        Assert.Contains(game.Host.Lines, line => line.Message == "Level Problem");
    }

    /// <summary>
    /// Despite the method's name digits are dropped too, along with spaces and punctuation.
    /// Accented letters and case are kept.
    /// </summary>
    [Theory]
    [InlineData("Don't stop at 2, Ünal!", "DontstopatÜnal")]
    [InlineData("Chó sủa.", "Chósủa")]
    public void Answers_compare_by_their_letters_only(string text, string letters) =>
        Assert.Equal(letters, Constants.NumbersAndLettersFormat(text));

    [Fact]
    public void Step_letters_months_and_names_read_as_the_screens_show_them()
    {
        // Index 8 gives J, not I, because the step letters leave out I.
        Assert.Equal(("A", "J", "X"), (Constants.IndexToChapterStep(0), Constants.IndexToChapterStep(8), Constants.IndexToChapterStep(21)));
        Assert.Equal(("January", "December"), (Constants.MonthIndexToMonthString(0), Constants.MonthIndexToMonthString(11)));
        // Year index 0 is 2022, so 2 reads as 2024.
        Assert.Equal(("Chapter 3", "2024"), (Constants.IndexToChapterName(3), Constants.YearIndexToYearString(2)));
        // The rating depends on the points missing from 20: each of the first five drops by one
        // name, and from five missing on it stays at Good Effort.
        Assert.Equal(["Perfect", "Excellent", "Amazing", "Great Job", "Well Played", "Good Effort", "Good Effort"],
            new[] { 20, 19, 18, 17, 16, 15, 3 }.Select(point => Constants.LevelCompleteResultToString(Constants.PointToLevelCompeteResult(point, 20))));
    }

    [Fact]
    public void Random_helpers_stay_within_their_bounds()
    {
        // The lower bound is exclusive and the upper one inclusive, so (2, 5) gives lengths 3 to
        // 5.
        var words = Enumerable.Range(0, 200).Select(_ => Constants.RandomString(2, 5)).ToList();
        Assert.All(words, word => Assert.True(word.Length is >= 3 and <= 5 && word.All("ABCDEFGHJKLMNOPRSTYWZX".Contains), word));
        Assert.Equal([3, 4, 5], words.Select(word => word.Length).Distinct().Order());

        // Three rewards have six orders. If these are equally likely, 60 draws miss one of them in
        // about one run in ten thousand.
        var orders = Enumerable.Range(0, 60).Select(_ => Constants.RandomDailyRewards).ToList();
        Assert.All(orders, order => Assert.Equal([50, 75, 100], order.Order()));
        Assert.Equal(6, orders.Select(order => string.Join(",", order)).Distinct().Count());
    }

    /// <summary>
    /// The result is 0 for a match regardless of case, 1 for a near one and 2 for none. Two wrong
    /// letters of four still count as near, three do not, and neither does a missing first letter.
    /// </summary>
    [Theory]
    [InlineData("NASA", "North American Space Agency", 0)]
    [InlineData("nasa", "North American Space Agency", 0)]
    [InlineData("NSA", "North American Space Agency", 1)]
    [InlineData("NAXA", "North American Space Agency", 1)]
    [InlineData("NXXA", "North American Space Agency", 1)]
    [InlineData("NXXX", "North American Space Agency", 2)]
    [InlineData("ASA", "North American Space Agency", 2)]
    [InlineData("", "North American Space Agency", 2)]
    public void A_typed_abbreviation_matches_nearly_or_not(string typed, string text, int match) =>
        Assert.Equal(match, Constants.CheckMatch(typed, text));

    [Fact]
    public void A_question_s_blanks_are_marked_in_its_rich_text()
    {
        Assert.Equal("<size=100%><color=#FBFBFB>A<size=90%><color=#FBFBFB> <size=90%><color=#FEDD30><u>_<size=90%><space=-.2em><color=#FEDD30>_</u>",
            Constants.FixedText("A __"));
        Assert.Equal("<size=100%><color=black>O<size=90%><color=black>k</u>", Constants.FixedText("Ok"));
    }
}
