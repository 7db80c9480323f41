namespace Quillora.Services;

/// <summary>Nothing is pushed to a local game; the device still gets a token once something listens for one.</summary>
public sealed class LocalPushMessaging(PushSettings settings) : IPushMessaging
{
    Action<string>? tokenReceived;
    bool registering;

    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            Register();
        }
        remove => tokenReceived -= value;
    }

    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    void Register()
    {
        if (registering || settings.Registration != Outcome.Succeeds)
            return;
        registering = true;
        var token = Guid.NewGuid().ToString("N");
        Later.OnMainThread(settings.AnswerSeconds, () => tokenReceived?.Invoke(token));
    }
}
