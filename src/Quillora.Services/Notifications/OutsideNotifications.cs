/*
 * Builds the reminder services on first read and keeps them, unless others were assigned before.
 */
namespace Quillora.Services;

public static partial class Outside
{
    static INotificationPresenter? notificationPresenter;
    static ILocalNotifications? notifications;

    /// <summary>The desktop host puts the system's notifications here where it has them.</summary>
    public static INotificationPresenter NotificationPresenter
    {
        get => notificationPresenter ??= new LoggedNotifications();
        set => notificationPresenter = value;
    }

    public static ILocalNotifications Notifications
    {
        // Construction reads the stored reminders and starts the repeating check. The presenter is
        // captured here, so one assigned later does not reach an existing service.
        get => notifications ??= new LocalNotifications(Settings.Current.Notifications,
            Stage.Current.Profile.PathOf(LocalNotifications.FileName), NotificationPresenter);
        set => notifications = value;
    }
}
