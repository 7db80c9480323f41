/*
 * Solves a level worth three stars and checks what the star track on the success panel makes of
 * them. A setUp callback places the saved star count and the last paid reward just before or past
 * an entry, so that one level is enough to reach the case. LadderOf supplies the entries that
 * these numbers are taken from, and HintsOf reads the stock a reward pays into. Most tests wait
 * until Next is offered, because by then the bar and its rewards have finished.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The star track fed by the level's end after levels solved by taps: its bar, its rewards, and its end.</summary>
public sealed class StarTrackTests
{
    [Fact]
    public void A_fresh_track_shows_the_way_to_the_first_reward()
    {
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), 1, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        var panel = game.Success.starRewardPanel;
        // Entry 0 is where the track starts, so the first reward to reach is at index 1.
        var first = Database.Instance.starRewardDatas[1];
        game.WaitUntil(() => panel.Node.ActiveInHierarchy && panel.progressSliderReward.starRewardData is not null, what: "the track");
        Assert.Equal("0/" + first.requiredStarCount, panel.progressSlider.text!.Text);
        Assert.Same(first, panel.progressSliderReward.starRewardData);
        Assert.True(panel.progressSliderReward.onLockedObjects.Active);
    }

    [Fact]
    public void Three_stars_two_below_a_reward_pay_its_hint_once_and_go_on_toward_the_next()
    {
        // Read before the level's own game exists, since setUp needs the numbers when that game
        // starts.
        var ladder = LadderOf();
        var (entry, following) = (ladder[1], ladder[2]);
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: () =>
        {
            Player.LeaveHomeInPeace();
            // Three stars from two below end one above the entry: with an entry at 10, 8 becomes
            // 11.
            PlayerPrefsHelper.Star = entry.requiredStarCount - 2;
        });
        var hints = HintsOf(entry.rewardType);
        var panel = game.Success.starRewardPanel;
        var counts = new List<int>();
        // Records the total at each change, so a single item in the list proves that the stars
        // were saved in one step.
        PlayerPrefsHelper.onStarChanged += () => counts.Add(PlayerPrefsHelper.Star);

        game.SolveBoard();
        game.WaitUntil(() => game.NextIsOffered, what: "Next");

        // The level's stars are saved at once, with the level; only the bar steps through them.
        Assert.Equal([entry.requiredStarCount + 1], counts);
        Assert.Equal(entry.requiredStarCount, PlayerPrefsHelper.LastStarReward);
        Assert.Equal(hints + 1, HintsOf(entry.rewardType));
        // The bar already counts toward the following entry and keeps the one star left over.
        Assert.Equal($"{entry.requiredStarCount + 1}/{following.requiredStarCount}", panel.progressSlider.text!.Text);
        Assert.Equal(following.requiredStarCount, panel.progressSliderReward.starRewardData!.requiredStarCount);
        Assert.Equal(Vector2.One, panel.progressSliderReward.Node.Scale);
    }

    [Fact]
    public void A_track_one_star_short_of_its_reward_shows_that_share_of_its_bar_clear_of_the_star_and_the_reward()
    {
        var ladder = LadderOf();
        var (previous, entry) = (ladder[0].requiredStarCount, ladder[1].requiredStarCount);
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: () =>
        {
            Player.LeaveHomeInPeace();
            PlayerPrefsHelper.LastStarReward = previous;
            // Four below plus three stars ends one short of the entry, so nothing is paid.
            PlayerPrefsHelper.Star = entry - 4;
        });
        var panel = game.Success.starRewardPanel;

        game.SolveBoard();
        game.WaitUntil(() => game.NextIsOffered, what: "Next");
        Assert.Equal($"{entry - 1}/{entry}", panel.progressSlider.text!.Text);

        // What shows of the bar runs from the star's right edge to the track's far end, which the reward leaves uncovered.
        var track = panel.progressSlider.image.Node.Parent!.WorldBounds;
        var fill = panel.progressSlider.image.Node.WorldBounds;
        var shownFrom = panel.starIcon.WorldBounds.Max.X;
        // The fill is inset in the track, and its gap at the far end is taken to equal the one
        // above and below it: heights of 40 and 30 would leave 5.
        var shownTo = track.Max.X - (track.Size.Y - fill.Size.Y) / 2;
        Assert.True(panel.progressSliderReward.Node.WorldBounds.Min.X > track.Max.X, "the reward stands clear of the bar's end");
        var share = (fill.Max.X - shownFrom) / (shownTo - shownFrom);
        // The share counts from the previous entry, not from zero: between 10 and 20, 19 stars
        // give 9 / 10 = 0.9. The 1f keeps the division from being done in whole numbers, which
        // would give 0.
        var expected = (entry - 1f - previous) / (entry - previous);
        // A tolerance of two hundredths of the visible bar allows for rounding in the layout.
        Assert.InRange(share, expected - 0.02f, expected + 0.02f);
    }

    [Fact]
    public void The_last_reward_pays_like_any_other_and_past_it_stars_go_on_and_the_track_shows_full()
    {
        var ladder = LadderOf();
        var (last, beforeLast) = (ladder[^1], ladder[^2]);
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: () =>
        {
            Player.LeaveHomeInPeace();
            // One below plus three stars ends two past the last entry, which is therefore crossed
            // during this level.
            PlayerPrefsHelper.Star = last.requiredStarCount - 1;
            // Marks the entry before as paid, so that the last one alone is due and the hint stock
            // rises by exactly one.
            PlayerPrefsHelper.LastStarReward = beforeLast.requiredStarCount;
        });
        var hints = HintsOf(last.rewardType);
        var panel = game.Success.starRewardPanel;

        game.SolveBoard();
        game.WaitUntil(() => game.NextIsOffered, what: "Next, with nothing left to wait for");

        Assert.Equal(last.requiredStarCount + 2, PlayerPrefsHelper.Star);
        Assert.Equal(last.requiredStarCount, PlayerPrefsHelper.LastStarReward);
        Assert.Equal(hints + 1, HintsOf(last.rewardType));
        // With no entry left to aim for, the text shows the star count against itself, which
        // matches a full bar.
        Assert.Equal($"{last.requiredStarCount + 2}/{last.requiredStarCount + 2}", panel.progressSlider.text!.Text);
        Assert.Equal(panel.progressSlider.barMaximumVerticalSize, panel.progressSlider.image.Node.Width);
        Assert.True(panel.progressSliderReward.onCompletedObjects.Active);
        Assert.False(panel.PlayingRewardAnimation);
    }

    [Fact]
    public void An_entry_passed_by_stars_saved_before_a_kill_is_paid_once_at_the_next_level_end()
    {
        var ladder = LadderOf();
        var entry = ladder[1];
        // The saved stars are already past the entry while the last paid reward is still the one
        // before. The payment must therefore follow from comparing those two values, not from
        // crossing the entry during this level.
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: () =>
        {
            Player.LeaveHomeInPeace();
            // The last level's stars were saved, and the game ended before its bar reached the entry.
            PlayerPrefsHelper.Star = entry.requiredStarCount + 1;
            PlayerPrefsHelper.LastStarReward = ladder[0].requiredStarCount;
        });
        var hints = HintsOf(entry.rewardType);

        game.SolveBoard();
        game.WaitUntil(() => game.NextIsOffered, what: "Next");

        Assert.Equal(entry.requiredStarCount, PlayerPrefsHelper.LastStarReward);
        Assert.Equal(hints + 1, HintsOf(entry.rewardType));
    }

    /// <summary>
    /// Starts a game of its own just to load the database and disposes it on return. The entries
    /// are copied into a new list, so they can be used after that. Call it before creating the
    /// test's game, so that the two do not run at once.
    /// </summary>
    static List<StarRewardData> LadderOf()
    {
        using var probe = new Player();
        probe.WaitForStart();
        return [.. Database.Instance.starRewardDatas];
    }

    /// <summary>
    /// Maps a reward to the hint stock it fills. Types other than CLUE and REMOVE are read from
    /// Hint_3, so a new reward type needs its own arm.
    /// </summary>
    static int HintsOf(RewardType type) => type switch
    {
        RewardType.CLUE => PlayerPrefsHelper.Hint_1,
        RewardType.REMOVE => PlayerPrefsHelper.Hint_2,
        _ => PlayerPrefsHelper.Hint_3,
    };
}
