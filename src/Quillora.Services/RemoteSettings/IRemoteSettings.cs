namespace Quillora.Services;

public enum FetchStatus
{
    NoFetchYet,
    Success,
    Failure,
}

/// <summary>
/// Tunable numbers fetched from afar: defaults are registered first, one fetch brings the remote values,
/// and activating them makes them the ones read. Every answer comes later, on the main thread.
/// </summary>
public interface IRemoteSettings
{
    /// <summary>False when this build has no remote settings at all.</summary>
    bool IsAvailable { get; }

    FetchStatus LastFetchStatus { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, int> defaults);

    /// <summary>Ends when the fetch has succeeded or failed; <see cref="LastFetchStatus"/> tells which.</summary>
    Task FetchAsync(TimeSpan cacheAge);

    /// <summary>Makes the fetched values the active ones; true when that changed anything.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key, else its default; false when there is none or it is no number.</summary>
    bool TryGetNumber(string key, out double value);
}
