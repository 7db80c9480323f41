namespace Quillora.Services;

public sealed partial class Settings
{
    public NotificationSettings Notifications { get; init; } = new();
}

public sealed class NotificationSettings
{
    /// <summary>A failed schedule is refused, as without the player's permission; a stalled one is kept and never shown.</summary>
    public Outcome Delivery { get; init; } = Outcome.Succeeds;

    /// <summary>How often, in real seconds, the running game looks for reminders that have fallen due.</summary>
    public float CheckSeconds { get; init; } = 30;
}
