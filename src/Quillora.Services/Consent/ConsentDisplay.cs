namespace Quillora.Services;

public enum ConsentFormKind { Consent, PrivacyOptions }

/// <summary>The consent form on screen, if one is; the game's views draw it and hand back the answer.</summary>
public sealed class ConsentDisplay
{
    public ConsentPrompt? Showing { get; private set; }

    /// <summary>Raised when a form opens or closes, so that its view follows at once.</summary>
    public event Action? Changed;

    internal bool Open(ConsentPrompt prompt)
    {
        if (Showing is not null)
            return false;
        Showing = prompt;
        Changed?.Invoke();
        return true;
    }

    internal void Closed(ConsentPrompt prompt)
    {
        if (Showing != prompt)
            return;
        Showing = null;
        Changed?.Invoke();
    }
}

/// <summary>
/// One showing of a form. The consent form ends with an answer; the privacy-options form may change the
/// answer or simply be closed.
/// </summary>
public sealed class ConsentPrompt(ConsentDisplay display, ConsentFormKind kind, bool? answer, Action<bool?> ended)
{
    public ConsentFormKind Kind => kind;

    /// <summary>The stored answer: true when the player agreed, false when they declined, none yet.</summary>
    public bool? StoredAnswer => answer;

    public bool CanClose => kind == ConsentFormKind.PrivacyOptions;

    public void Answer(bool agree) => End(agree);

    public void Close()
    {
        if (CanClose)
            End(null);
    }

    void End(bool? given)
    {
        if (display.Showing != this)
            return;
        display.Closed(this);
        ended(given);
    }
}
