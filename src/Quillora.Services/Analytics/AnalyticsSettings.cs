namespace Quillora.Services;

public sealed partial class Settings
{
    public AnalyticsSettings Analytics { get; init; } = new();
}

public sealed class AnalyticsSettings
{
    public Outcome DependencyCheck { get; init; } = Outcome.Succeeds;
    public float AnswerSeconds { get; init; } = 0.1f;

    /// <summary>The size beyond which the events file drops its older half.</summary>
    public long MaxEventFileBytes { get; init; } = 1024 * 1024;
}
