namespace Quillora.Services;

/// <summary>The social network's start-up and its count of app activations.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>
    /// Starts the service; <paramref name="onInitComplete"/> follows later on the main thread, whether or not
    /// it started. <paramref name="onGameShownChanged"/> hears whether the game is shown when the service covers it.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onGameShownChanged);

    void ActivateApp();
}
