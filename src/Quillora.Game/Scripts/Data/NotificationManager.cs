namespace Quillora.Game;

/// <summary>Schedules the weekly reminders once per installation, one for each day of the week at 20:00.</summary>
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

    public static void InitNotifications()
    {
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
}
