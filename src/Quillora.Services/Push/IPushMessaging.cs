namespace Quillora.Services;

public sealed record PushMessage(string From);

/// <summary>Messages pushed to this device, and the token under which it receives them.</summary>
public interface IPushMessaging
{
    /// <summary>Raised later, on the main thread, once the device has its token.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}
