namespace Quillora.Services;

/// <summary>The social network as it runs here: it starts, and an activation is only written to the log.</summary>
public sealed class LocalSocialNetwork(SocialSettings settings) : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onGameShownChanged)
    {
        if (settings.Start == Outcome.Stalls)
            return;
        Later.OnMainThread(settings.AnswerSeconds, () =>
        {
            IsInitialized = settings.Start == Outcome.Succeeds;
            onInitComplete();
        });
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
            throw new InvalidOperationException("The social network reports activations only once it has started.");
        Log.Info("The social network counted an app activation.");
    }
}
