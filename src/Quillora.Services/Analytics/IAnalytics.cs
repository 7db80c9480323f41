namespace Quillora.Services;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>Game events counted by name, with named text and number parameters.</summary>
public interface IAnalytics
{
    /// <summary>Makes sure the service can run; the answer comes later, on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Events are dropped while collection is off, as it is until switched on.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
