namespace Quillora.Services;

/// <summary>Where an install came from, as the attribution service tells it.</summary>
public sealed record Attribution
{
    public string? TrackerToken { get; init; }
    public string? TrackerName { get; init; }
    public string? Network { get; init; }
    public string? Campaign { get; init; }
    public string? Adgroup { get; init; }
    public string? Creative { get; init; }
    public string? ClickLabel { get; init; }
    public string? Adid { get; init; }
    public string? CostType { get; init; }
    public double? CostAmount { get; init; }
    public string? CostCurrency { get; init; }
    public string? FbInstallReferrer { get; init; }
}

public enum AttributionEnvironment { Sandbox, Production }

public enum AttributionLogLevel { Verbose, Debug, Info, Warn, Error, Suppress }

/// <summary>How the attribution service is started.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, bool AllowSuppressLogLevel)
{
    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Info;
    public bool SendInBackground { get; init; }
    public bool PreinstallTracking { get; init; }
    public bool LaunchDeferredDeeplink { get; init; }

    /// <summary>Called on one of the service's own threads whenever the install's attribution changes.</summary>
    public Action<Attribution>? AttributionChanged { get; init; }
}

/// <summary>Install attribution: which network brought the player, and milestone events for it.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    /// <summary>The attribution known so far; none until the service has answered.</summary>
    Attribution? Attribution { get; }

    void TrackEvent(string eventToken);
}
