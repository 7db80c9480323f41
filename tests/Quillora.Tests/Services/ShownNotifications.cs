namespace Quillora.Tests;

/// <summary>Stands where the system shows a notification, and keeps the titles that came up.</summary>
sealed class ShownNotifications : INotificationPresenter
{
    public List<string> Titles { get; } = [];

    public void Present(string title, string text) => Titles.Add(title);
}
