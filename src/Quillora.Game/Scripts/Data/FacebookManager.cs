/*
 * Publishes itself as a static instance that is kept across scenes, and wraps the social network's
 * start-up. InitializeFacebookSdk activates the app at once if the network is already up;
 * otherwise it starts the network and leaves activation to InitCallback. Pauses and resumes are
 * only logged.
 */
namespace Quillora.Game;

/// <summary>Holds the social network's start-up; nothing in the game starts it.</summary>
public sealed class FacebookManager : Component
{
    public static FacebookManager Instance { get; private set; } = null!;

    /// <summary>Raised when the social network failed to start.</summary>
    public static event Action? onFacebookInitialized;

    protected override void OnCreate()
    {
        Instance = this;
        Node.KeepAcrossScenes();
    }

    public void InitializeFacebookSdk()
    {
        if (Outside.SocialNetwork.IsInitialized)
            Outside.SocialNetwork.ActivateApp();
        else
            Outside.SocialNetwork.Init(InitCallback, OnGameShownChanged);
    }

    public void InitCallback()
    {
        // Being called back does not prove success, so the flag is read again before activating.
        if (Outside.SocialNetwork.IsInitialized)
        {
            Outside.SocialNetwork.ActivateApp();
            return;
        }
        Log.Error("The social network failed to start.");
        onFacebookInitialized?.Invoke();
    }

    public void OnGameShownChanged(bool isGameShown) => Log.Info(isGameShown ? "Game resumed" : "Game paused");
}
