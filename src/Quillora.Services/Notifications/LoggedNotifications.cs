namespace Quillora.Services;

/// <summary>Where the system offers no notifications, a reminder that falls due is written to the log.</summary>
public sealed class LoggedNotifications : INotificationPresenter
{
    public void Present(string title, string text) => Log.Info($"Reminder: {title}: {text}");
}
