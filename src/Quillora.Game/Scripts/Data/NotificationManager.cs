namespace Quillora.Game;

/// <summary>
/// Schedules the weekly reminders, one for each day of the week at 20:00, while the settings' Reminders switch
/// is on: once when it is first on at a launch past the first levels, and anew after it was turned off.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string ChannelId = "Quillora";
    const int ChannelImportanceHigh = 4;
    const int ReminderHour = 20;
    const int FirstLevelThatSchedules = 3;

    public static NotificationManager Instance { get; private set; } = null!;

    public List<Notification> notifications = [];

    // The device's notification service runs whenever the game does, so that reminders already scheduled
    // are shown when they fall due.
    protected override void OnCreate()
    {
        Instance = this;
        _ = Outside.Notifications;
    }

    /// <summary>Brings the reminders in line with the switch; called at every launch and whenever the switch is set.</summary>
    public static void InitNotifications()
    {
        // The switch is obeyed: reminders scheduled whatever it said would come to a player who turned them off.
        if (!PlayerPrefsHelper.Notifications)
        {
            if (PlayerPrefsHelper.NotificationsInit)
                CancelReminders();
            return;
        }
        if (PlayerPrefsHelper.NotificationsInit)
            return;
        var development = Stage.Find<DevelopmentBuildActivate>() is not null;
        if (Constants.LastLevelChapterIndex < FirstLevelThatSchedules && !development)
            return;

        ClearAllNotifications();
        Outside.Notifications.RegisterChannel(new NotificationChannel(ChannelId, ChannelId, ChannelId, ChannelImportanceHigh));
        var now = Time.Now;
        var soon = now.AddMinutes(1);
        for (var i = 0; i < Instance.notifications.Count; i++)
        {
            var reminder = Instance.notifications[i];
            var day = now.AddDays(i).Date;
            Outside.Notifications.Schedule(new LocalNotification
            {
                Title = reminder.title,
                Text = reminder.text,
                SmallIcon = reminder.smallIcon,
                LargeIcon = reminder.largeIcon,
                ShowTimestamp = true,
                FireTime = development ? day.AddHours(soon.Hour).AddMinutes(soon.Minute) : day.AddHours(ReminderHour),
                RepeatInterval = System.TimeSpan.FromDays(7),
            }, ChannelId);
        }
        PlayerPrefsHelper.NotificationsInit = true;
    }

    public static void ClearAllNotifications() => Outside.Notifications.CancelAll();

    /// <summary>Cancels the reminders and forgets that they were scheduled, so that turning them on again schedules them.</summary>
    static void CancelReminders()
    {
        ClearAllNotifications();
        PlayerPrefsHelper.NotificationsInit = false;
    }
}
