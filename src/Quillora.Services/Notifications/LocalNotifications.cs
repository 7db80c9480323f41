using Newtonsoft.Json;

namespace Quillora.Services;

/// <summary>
/// Reminders kept in the profile and shown through the presenter when they fall due while the game runs.
/// One that falls due while the game is closed is not shown late: it waits for its next repeat, and so
/// does one scheduled for a time already past.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    readonly NotificationSettings settings;
    readonly string path;
    readonly INotificationPresenter presenter;
    readonly Book book;
    readonly QuietWrite quiet = new("Keeping the reminders");

    public LocalNotifications(NotificationSettings settings, string path, INotificationPresenter presenter)
    {
        (this.settings, this.path, this.presenter) = (settings, path, presenter);
        book = Read();
        book.Scheduled.RemoveAll(entry => !entry.MoveBeyond(Time.Now));
        Later.OnMainThread(settings.CheckSeconds, Check);
    }

    public IReadOnlyList<(LocalNotification Notification, DateTime Due)> Scheduled =>
        [.. book.Scheduled.Select(entry => (entry.Notification, entry.Due))];

    public void RegisterChannel(NotificationChannel channel)
    {
        book.Channels.RemoveAll(known => known.Id == channel.Id);
        book.Channels.Add(channel);
        Save();
    }

    public void Schedule(LocalNotification notification, string channelId)
    {
        if (settings.Delivery == Outcome.Fails)
        {
            Log.Warning("Reminders may not be shown on this system, so none was scheduled.");
            return;
        }
        if (book.Channels.All(channel => channel.Id != channelId))
            throw new InvalidOperationException($"No notification channel {channelId} has been registered.");
        var entry = new Entry(notification, channelId, notification.FireTime);
        if (entry.MoveBeyond(Time.Now))
            book.Scheduled.Add(entry);
        Save();
    }

    public void CancelAll()
    {
        book.Scheduled.Clear();
        Save();
    }

    void Check()
    {
        var now = Time.Now;
        var due = book.Scheduled.Where(entry => entry.Due <= now).ToList();
        if (due.Count > 0 && settings.Delivery == Outcome.Succeeds)
        {
            foreach (var entry in due)
                presenter.Present(entry.Notification.Title, entry.Notification.Text);
            book.Scheduled.RemoveAll(entry => entry.Due <= now && !entry.MoveBeyond(now));
            Save();
        }
        Later.OnMainThread(settings.CheckSeconds, Check);
    }

    Book Read()
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<Book>(File.ReadAllText(path)) ?? new Book() : new Book();
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"The scheduled reminders could not be read and start afresh: {error.Message}");
            return new Book();
        }
    }

    // A reminder that could not be written is still shown while the game runs, and written with the next change.
    void Save() => quiet.Try(() => PrivateFile.Write(path, JsonConvert.SerializeObject(book, Formatting.Indented)));

    sealed class Book
    {
        public List<NotificationChannel> Channels { get; init; } = [];
        public List<Entry> Scheduled { get; init; } = [];
    }

    sealed record Entry(LocalNotification Notification, string ChannelId, DateTime Due)
    {
        public DateTime Due { get; private set; } = Due;

        /// <summary>Moves a due time that is not after <paramref name="now"/> to its next repeat; false when it has none.</summary>
        public bool MoveBeyond(DateTime now)
        {
            if (Due > now)
                return true;
            if (Notification.RepeatInterval is not { Ticks: > 0 } interval)
                return false;
            Due += interval * (Math.Floor((now - Due) / interval) + 1);
            return true;
        }
    }
}
