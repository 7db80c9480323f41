namespace Quillora.Services;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record LocalNotification
{
    public required string Title { get; init; }
    public required string Text { get; init; }
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public bool ShowTimestamp { get; init; }

    /// <summary>Local time.</summary>
    public DateTime FireTime { get; init; }

    public System.TimeSpan? RepeatInterval { get; init; }
}

/// <summary>Reminders that the device shows at a set time, also while the game is not in front.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification, string channelId);

    void CancelAll();

    /// <summary>What is scheduled, each with the next time it falls due.</summary>
    IReadOnlyList<(LocalNotification Notification, DateTime Due)> Scheduled { get; }
}

/// <summary>Shows a reminder that has fallen due; the desktop host gives one where the system has notifications.</summary>
public interface INotificationPresenter
{
    void Present(string title, string text);
}
