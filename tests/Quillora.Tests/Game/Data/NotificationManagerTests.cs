/*
 * Plays one game from its first load to a restart with reminders already scheduled, using a
 * presenter that only records what is shown. The reminders need both the switch and enough
 * progress, so the test first proves that nothing is scheduled, then supplies both and restarts.
 * After that it moves the clock to check the first delivery, and empties the list to check that a
 * later start leaves it empty.
 */
namespace Quillora.Tests;

public sealed class NotificationManagerTests
{
    [Fact]
    public void Reminders_switched_on_wait_for_the_fourth_level_then_fall_due_each_day_at_eight_and_are_never_scheduled_again()
    {
        var shown = new ShownNotifications();
        using var game = new Player(beforeLoad: () => Outside.NotificationPresenter = shown);
        game.Wait(8);
        Assert.False(PlayerPrefsHelper.NotificationsInit);
        Assert.Empty(Outside.Notifications.Scheduled);

        // Solving index 2 moves LastLevelChapterIndex to 3, the fourth level counted from zero.
        Database.Instance.ChangeLevelState(Solved(2));
        Assert.Equal(3, Constants.LastLevelChapterIndex);
        PlayerPrefsHelper.Notifications = true;
        game.Restart();
        game.WaitUntil(() => PlayerPrefsHelper.NotificationsInit, what: "the reminders");

        var today = Time.Now.Date;
        var scheduled = Outside.Notifications.Scheduled;
        Assert.Equal(Enumerable.Range(0, 7).Select(day => today.AddDays(day).AddHours(20)), scheduled.Select(entry => entry.Due));
        Assert.All(scheduled, entry => Assert.Equal(System.TimeSpan.FromDays(7), entry.Notification.RepeatInterval));
        Assert.Equal(7, scheduled.Select(entry => entry.Notification.Text).Distinct().Count());

        // The clock jumps to exactly 20:00, and the wait then gives the game time to notice the
        // due entry.
        game.JumpDate(today.AddHours(20) - Time.Now);
        game.Wait(31);
        Assert.Equal([scheduled[0].Notification.Title], shown.Titles);

        // A delivered entry stays in the list, moved on by its seven-day RepeatInterval.
        Assert.Equal(today.AddDays(7).AddHours(20), Outside.Notifications.Scheduled[0].Due);

        // Were they scheduled anew, the cleared list would fill again.
        Outside.Notifications.CancelAll();
        Database.Instance.ChangeLevelState(Solved(5));
        game.Restart();
        game.Wait(8);
        Assert.Empty(Outside.Notifications.Scheduled);
    }

    static ChapterData Solved(int level)
    {
        var address = Constants.LevelToChapterData(level)!;
        address.status = SelectableStatus.Completed;
        return address;
    }
}
