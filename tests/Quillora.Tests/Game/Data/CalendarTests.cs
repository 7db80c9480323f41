/*
 * Checks the daily puzzle calendar that UpdateDailyQuestChapterDatas builds from the current date,
 * along with the monthly rewards beside it. The stage's clock starts on 18 December 2026 and moves
 * only through JumpTo, so the expected dates are fixed. Tests update the calendar first, then read
 * it through Day, Days or Index, and restart the game where a state has to survive in the save.
 */
namespace Quillora.Tests;

public sealed class CalendarTests : IDisposable
{
    readonly DataStage game = new();

    public void Dispose() => game.Dispose();

    static Database Database => DataStage.Database;

    static SelectableStatus Day(int year, int month, int day) => Constants.GetLevelStatus(Database.dailyQuestChapters, year, month, day);

    /// <summary>
    /// Flattens years, months and days in stored order. The DateTime constructor throws on an
    /// impossible date, so enumerating this also proves that each entry is a real day.
    /// </summary>
    static IEnumerable<(DateTime Date, SelectableStatus Status)> Days =>
        Database.dailyQuestChapters.chapters.SelectMany(year => year.chapterSteps.SelectMany(month =>
            month.levels.Select(day => (new DateTime(year.chapterID, month.chapterStepID, day.chapterLevelID), day.level))));

    static void Record(int year, int month, int day, SelectableStatus status) => Database.ChangeLevelState(new ChapterData
    {
        chapterType = ChapterType.DailyQuest,
        chapterID = year,
        chapterStepID = month,
        chapterLevelID = day,
        status = status,
    });

    /// <summary>
    /// The host is moved by a difference, not to a date, so the target is taken relative to
    /// Time.Now. The calendar is then updated, since the tests expect the new date to show in it.
    /// </summary>
    void JumpTo(DateTime date)
    {
        game.Host.JumpDate(date - Time.Now);
        Database.UpdateDailyQuestChapterDatas();
    }

    [Fact]
    public void On_a_December_morning_every_day_stands_from_the_first_puzzle_to_three_months_ahead()
    {
        Database.UpdateDailyQuestChapterDatas();

        var days = Days.ToList();
        Assert.Equal(new DateTime(2022, 9, 1), days[0].Date);
        Assert.Equal(new DateTime(2027, 3, 31), days[^1].Date);
        // The number of entries must equal the inclusive span from first to last day, so a missing
        // day would show here.
        Assert.Equal(days.Count, (days[^1].Date - days[0].Date).Days + 1);
        // Only past days of the current month are closed. Earlier months are locked just like the
        // future.
        Assert.All(days, day => Assert.Equal(
            day.Date == new DateTime(2026, 12, 18) ? SelectableStatus.Open
                : day.Date >= new DateTime(2026, 12, 1) && day.Date < new DateTime(2026, 12, 18) ? SelectableStatus.Closed
                : SelectableStatus.Locked,
            day.Status));
        // Indices count days from the first puzzle: September has 30 days, at 0 to 29, so 1
        // October is 30.
        Assert.Equal((0, 30), (Index(2022, 9, 1), Index(2022, 10, 1)));
        Assert.Equal(17, Constants.GetClosedDailyQuestLevel(2026, 12)!.chapterLevelID);
        Assert.Null(Constants.GetClosedDailyQuestLevel(2026, 11));
    }

    [Fact]
    public void Every_month_has_its_milestones_and_a_claim_is_kept()
    {
        Database.UpdateDailyQuestChapterDatas();
        var november = Database.dailyQuestsRewardData.dailyRewardDatas.Single(month => month.chapterID == 2026 && month.chapterStepID == 11);

        Assert.Equal(Days.Select(day => (day.Date.Year, day.Date.Month)).Distinct(),
            Database.dailyQuestsRewardData.dailyRewardDatas.Select(month => (month.chapterID, month.chapterStepID)));
        // Positions are zero-based days, and -1 stands on days without a milestone. November pays
        // on days 2, 11, 21 and on its last, the 30th.
        Assert.Equal(
            [-1, 50, -1, -1, -1, -1, -1, -1, -1, -1, 100, -1, -1, -1, -1, -1, -1, -1, -1, -1, 250, -1, -1, -1, -1, -1, -1, -1, -1, 1],
            november.rewards.Select(reward => reward.count));
        Assert.Equal(RewardType.ALL_HINT, november.rewards[^1].rewardType);
        Assert.All(november.rewards.SkipLast(1), reward => Assert.Equal(RewardType.COIN, reward.rewardType));

        // The last argument is a position in the rewards, so 10 claims the milestone of 11
        // November.
        Database.TakeDailyReward(2026, 11, 10);
        game.Restart();
        Database.UpdateDailyQuestChapterDatas();

        Assert.True(Database.dailyQuestsRewardData.dailyRewardDatas.Single(month => month.chapterID == 2026 && month.chapterStepID == 11).rewards[10].hasTake);
    }

    [Fact]
    public void Days_follow_the_date_across_a_day_a_month_and_a_year()
    {
        Database.UpdateDailyQuestChapterDatas();
        Record(2026, 12, 5, SelectableStatus.Completed);

        // Yesterday's unplayed puzzle stays open while its month lasts.
        JumpTo(new DateTime(2026, 12, 19, 8, 0, 0));
        Assert.Equal(
            (SelectableStatus.Open, SelectableStatus.Open, SelectableStatus.Closed, SelectableStatus.Completed, SelectableStatus.Locked),
            (Day(2026, 12, 18), Day(2026, 12, 19), Day(2026, 12, 17), Day(2026, 12, 5), Day(2026, 12, 20)));

        game.Restart();
        // Once the month is over, the days left open become locked, while closed and completed
        // ones keep their state. The calendar's end moves on with the month, from March to April.
        JumpTo(new DateTime(2027, 1, 1, 0, 30, 0));
        Assert.Equal(
            (SelectableStatus.Locked, SelectableStatus.Locked, SelectableStatus.Closed, SelectableStatus.Completed, SelectableStatus.Open),
            (Day(2026, 12, 18), Day(2026, 12, 19), Day(2026, 12, 17), Day(2026, 12, 5), Day(2027, 1, 1)));
        Assert.Equal(new DateTime(2027, 4, 30), Days.Last().Date);
        Assert.Contains(Database.dailyQuestsRewardData.dailyRewardDatas, month => month.chapterID == 2027 && month.chapterStepID == 4);
    }

    static int Index(int year, int month, int day) => Constants.ChapterDataToLevel(new ChapterData
    {
        chapterType = ChapterType.DailyQuest,
        chapterID = year,
        chapterStepID = month,
        chapterLevelID = day,
    });
}
