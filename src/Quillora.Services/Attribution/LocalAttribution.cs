namespace Quillora.Services;

/// <summary>
/// Attribution on this machine: every install is organic. Its answer comes a moment after the start, on a
/// thread of its own; a failed answer names no network. Tracked events go to the profile's events file.
/// </summary>
public sealed class LocalAttribution(AttributionSettings settings, EventJournal journal) : IAttribution
{
    public const string TrackedEventName = "attribution_event";

    static readonly Attribution Organic = new() { TrackerToken = "organic", TrackerName = "Organic", Network = "Organic" };
    static readonly Attribution Unattributed = new();

    volatile Attribution? attribution;

    public Attribution? Attribution => attribution;

    public void Start(AttributionConfig config)
    {
        if (settings.Answer == Outcome.Stalls)
            return;
        Later.OnWorkerThread(settings.AnswerSeconds, () =>
        {
            attribution = settings.Answer == Outcome.Succeeds ? Organic : Unattributed;
            config.AttributionChanged?.Invoke(attribution);
        });
    }

    public void TrackEvent(string eventToken) => journal.Append(TrackedEventName, [("token", eventToken)]);
}
