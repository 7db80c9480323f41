namespace Quillora.Services;

public static partial class Outside
{
    static EventJournal? events;
    static IAnalytics? analytics;

    /// <summary>The events file of the running profile, shared by the analytics and the attribution.</summary>
    public static EventJournal Events
    {
        get => events ??= new EventJournal(Stage.Current.Profile.PathOf(EventJournal.FileName), Settings.Current.Analytics.MaxEventFileBytes);
        set => events = value;
    }

    public static IAnalytics Analytics
    {
        get => analytics ??= new LocalAnalytics(Settings.Current.Analytics, Events);
        set => analytics = value;
    }
}
