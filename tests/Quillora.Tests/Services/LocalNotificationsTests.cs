/*
 * Follows reminders through scheduling, falling due, repeating and being reopened from the
 * profile. Open builds a service over the stage's profile file, and the services in a test share
 * one presenter, whose titles show what reached the player. Time moves in two ways: Host.Pass
 * jumps the clock, and the frames after it give the service its chance to check what is due.
 */
namespace Quillora.Tests;

public sealed class LocalNotificationsTests : IDisposable
{
    static readonly System.TimeSpan Week = System.TimeSpan.FromDays(7);

    readonly BareStage bare = new();
    readonly ShownNotifications shown = new();

    public LocalNotificationsTests() => bare.Frames(1);

    public void Dispose() => bare.Dispose();

    DateTime Now => Time.Now;
    string Path => bare.Stage.Profile.PathOf(LocalNotifications.FileName);

    /// <summary>
    /// Registers the channel that the tests then name in Schedule. Calling it again in one test
    /// gives another service over the same file.
    /// </summary>
    LocalNotifications Open(Outcome delivery = Outcome.Succeeds, float checkSeconds = 1)
    {
        var notifications = new LocalNotifications(new NotificationSettings { Delivery = delivery, CheckSeconds = checkSeconds }, Path, shown);
        notifications.RegisterChannel(new NotificationChannel("Quillora", "Quillora", "Quillora", 4));
        return notifications;
    }

    [Fact]
    public void A_reminder_shows_when_it_falls_due_while_the_game_runs_and_then_waits_a_week()
    {
        var notifications = Open();
        var due = Now.AddHours(2);
        notifications.Schedule(Reminder("Evening", due, Week), "Quillora");

        bare.Frames(2, seconds: 1);
        Assert.Empty(shown.Titles);

        // The jump brings the clock to the due time, and the two one-second frames cover the
        // one-second check interval.
        bare.Host.Pass(System.TimeSpan.FromHours(2));
        bare.Frames(2, seconds: 1);
        Assert.Equal(["Evening"], shown.Titles);
        // The next time counts from the due time, not from the moment of showing, so late checks
        // do not make the reminder drift.
        Assert.Equal(due.AddDays(7), notifications.Scheduled.Single().Due);
    }

    [Fact]
    public void Reminders_are_kept_in_the_profile_and_one_missed_while_closed_is_not_shown_late()
    {
        // The first run looks only long after it has been closed.
        var due = Now.AddHours(2);
        // With 1000 s between checks, this first service stays quiet during the three frames
        // below, and whatever happens there is the reopened one's doing.
        Open(checkSeconds: 1000).Schedule(Reminder("Evening", due, Week), "Quillora");
        bare.Host.Pass(System.TimeSpan.FromHours(3));

        // Nothing is scheduled on this service, so its entry can come only from the file.
        var reopened = new LocalNotifications(new NotificationSettings { CheckSeconds = 1 }, Path, shown);
        bare.Frames(3, seconds: 1);

        Assert.Empty(shown.Titles);
        Assert.Equal(due.AddDays(7), reopened.Scheduled.Single().Due);
    }

    [Fact]
    public void A_time_already_past_waits_for_its_next_repeat_and_without_one_is_dropped()
    {
        var notifications = Open();
        notifications.Schedule(Reminder("Weekly", Now.AddHours(-1), Week), "Quillora");
        notifications.Schedule(Reminder("Once", Now.AddHours(-1), null), "Quillora");

        Assert.Equal(["Weekly"], notifications.Scheduled.Select(entry => entry.Notification.Title));
        // One hour ago plus seven days is due in 6 days and 23 hours.
        Assert.Equal(Now.AddHours(-1).AddDays(7), notifications.Scheduled.Single().Due);
    }

    [Fact]
    public void Cancelling_empties_the_schedule_and_a_refused_or_silent_delivery_shows_nothing()
    {
        var notifications = Open();
        notifications.Schedule(Reminder("A", Now.AddHours(1), Week), "Quillora");
        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);

        var refused = Open(Outcome.Fails);
        refused.Schedule(Reminder("B", Now.AddHours(1), Week), "Quillora");
        // A refused reminder is not kept in the schedule at all.
        Assert.Empty(refused.Scheduled);

        var silent = Open(Outcome.Stalls);
        silent.Schedule(Reminder("C", Now.AddMinutes(1), Week), "Quillora");
        // Two minutes pass a reminder due in one, so it is overdue when the frames run and still
        // shows nothing.
        bare.Host.Pass(System.TimeSpan.FromMinutes(2));
        bare.Frames(3, seconds: 1);
        Assert.Empty(shown.Titles);
        // No channel named "elsewhere" was registered, and scheduling on it throws.
        Assert.Throws<InvalidOperationException>(() => notifications.Schedule(Reminder("D", Now.AddHours(1), Week), "elsewhere"));
    }

    /// <summary>
    /// A null repeat makes a reminder that fires once.
    /// </summary>
    static LocalNotification Reminder(string title, DateTime fireTime, System.TimeSpan? repeat) =>
        new() { Title = title, Text = "text", FireTime = fireTime, RepeatInterval = repeat };
}
