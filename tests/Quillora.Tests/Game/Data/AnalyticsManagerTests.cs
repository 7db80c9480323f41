/*
 * Reports game events through AnalyticsManager and reads back the names and attribution tokens
 * that reach the profile's events file. xUnit builds the class anew for each test, so each starts
 * on its own BareStage with collection switched on. The milestone tests depend on the order of
 * their calls, because PlayerPrefsHelper carries the play time, the install flag and the last
 * milestone from one call to the next.
 */
namespace Quillora.Tests;

public sealed class AnalyticsManagerTests : IDisposable
{
    readonly BareStage bare = new();

    /// <summary>
    /// The field initializer runs before this body, so the stage already exists when collection is
    /// switched on.
    /// </summary>
    public AnalyticsManagerTests() => Outside.Analytics.SetAnalyticsCollectionEnabled(true);

    public void Dispose() => bare.Dispose();

    string Profile => bare.Stage.Profile.Folder;

    [Fact]
    public void The_first_level_flags_the_install_and_its_milestones_then_wait_for_play_time_and_go_in_order()
    {
        AnalyticsManager.OnChapterLevelStart(0);
        Assert.Equal(1, PlayerPrefsHelper.IsFroudedVersion);

        PlayerPrefsHelper.PlayTime = 44;
        AnalyticsManager.OnChapterLevelStart(9);
        Assert.Equal(0, PlayerPrefsHelper.LastReachEvent);

        // Index 19 is refused although the play time now suffices, because milestone 9 has not
        // been counted yet. Index 9 then counts, its repeat does not, and 19 follows, so four
        // starts give two tokens. A token carries the index plus one: 9 becomes lvl010.
        PlayerPrefsHelper.PlayTime = 100;
        AnalyticsManager.OnChapterLevelStart(19);
        AnalyticsManager.OnChapterLevelStart(9);
        Assert.Equal(9, PlayerPrefsHelper.LastReachEvent);
        AnalyticsManager.OnChapterLevelStart(9);
        AnalyticsManager.OnChapterLevelStart(19);
        Assert.Equal(19, PlayerPrefsHelper.LastReachEvent);

        Assert.Equal(["lvl010", "lvl020"], EventsFile.AttributionTokens(Profile));
        Assert.Equal(["c_start_level_0000", "c_start_level_0009", "c_start_level_0019", "c_start_level_0009", "c_start_level_0009", "c_start_level_0019"],
            EventsFile.Names(Profile).Where(name => name.StartsWith("c_", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_install_that_never_started_the_first_level_counts_a_milestone_at_every_start()
    {
        AnalyticsManager.OnChapterLevelStart(49);
        AnalyticsManager.OnChapterLevelStart(49);
        // Index 50 is no milestone and adds no token; the two before it both count because
        // LastReachEvent stays 0.
        AnalyticsManager.OnChapterLevelStart(50);

        Assert.Equal(["lvl050", "lvl050"], EventsFile.AttributionTokens(Profile));
        Assert.Equal(0, PlayerPrefsHelper.LastReachEvent);
    }

    /// <summary>
    /// The reports are lambdas so that they run inside the test, once the constructor has prepared
    /// the stage. Hint names join year and month without an underscore, unlike start and finish
    /// names, and an undefined hint type leaves only the date part.
    /// </summary>
    public static TheoryData<Action, string[]> Events => new()
    {
        { () => AnalyticsManager.OnLevelStart(Daily(2026, 3, 7)), ["c_start_DailyPuzzle2026_03_07"] },
        { () => AnalyticsManager.OnLevelComplete(Daily(2026, 11, 23)), ["c_finish_DailyPuzzle2026_11_23"] },
        { () => AnalyticsManager.OnUseHint(Daily(2026, 3, 7), HintType.CLUE), ["c_booster_clue_DailyPuzzle_202603_07"] },
        { () => AnalyticsManager.OnUseHint(Daily(2026, 3, 7), (HintType)7), ["202603_07"] },
        { () => AnalyticsManager.OnWatchRewarded("3star"), ["c_ad_rewarded_3star", "c_ad_rewarded_total"] },
        { () => AnalyticsManager.OnWatchInterstitial(), ["c_ad_interstitial_total", LocalAttribution.TrackedEventName] },
        { () => AnalyticsManager.OnDailyRewardClaim(), ["c_daily_claim"] },
        { () => AnalyticsManager.OnRate(0), ["c_rateusclose"] },
        { () => AnalyticsManager.OnRate(5), ["c_rateusfivestar"] },
        { () => AnalyticsManager.OnRate(7), ["c_rateus"] },
        { () => AnalyticsManager.OnClaimDailyChallangeReward(15, 3, 2026), ["c_DC_15_day"] },
        { () => AnalyticsManager.OnSubmitReport(3, true, false, false, false, false, false, false), [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_game_event_has_its_exact_name(Action report, string[] names)
    {
        report();

        Assert.Equal(names, EventsFile.Names(Profile));
    }

    [Theory]
    [InlineData(0, "0000")]
    [InlineData(123, "0123")]
    [InlineData(1234, "1234")]
    [InlineData(12345, "12345")]
    public void A_level_index_is_padded_to_four_digits(int index, string form) =>
        Assert.Equal(form, AnalyticsManager.LevelIndexLongForm(index));

    [Fact]
    public void Nothing_is_counted_until_collection_is_on()
    {
        Outside.Analytics.SetAnalyticsCollectionEnabled(false);
        AnalyticsManager.OnDailyRewardClaim();

        Assert.Empty(EventsFile.Names(Profile));
    }

    /// <summary>
    /// A daily puzzle's address uses the chapter fields for its date: year, month and day.
    /// </summary>
    static ChapterData Daily(int year, int month, int day) =>
        new() { chapterID = year, chapterStepID = month, chapterLevelID = day, chapterType = ChapterType.DailyQuest };
}
