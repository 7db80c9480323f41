/*
 * Holds the callbacks of requested updates and forms in two queues, first in first out, until a
 * test releases them. Answering when nothing was requested throws. Releasing a callback changes no
 * property, so the test sets Status or CanRequestAds beforehand.
 */
namespace Quillora.Tests.Consent;

/// <summary>The consent service, scripted: the test answers each update and each form, from another thread.</summary>
sealed class ScriptedConsent : IConsentService
{
    readonly Queue<Action<FormError?>> updates = [];
    readonly Queue<Action<FormError?>> forms = [];

    public ConsentStatus Status { get; set; } = ConsentStatus.Unknown;
    public bool CanRequestAds { get; set; }
    public bool HasUserConsent { get; set; }
    public bool IsConsentFormAvailable { get; set; }
    public int Updates { get; private set; }

    public void FinishUpdate(FormError? error = null) => OnOtherThread(updates.Dequeue(), error);

    public void DismissForm(FormError? error = null) => OnOtherThread(forms.Dequeue(), error);

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> updated)
    {
        Updates++;
        updates.Enqueue(updated);
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed) => forms.Enqueue(dismissed);
    public void LoadConsentForm(Action<ConsentForm?, FormError?> loaded) => loaded(null, new FormError(1, "No form"));
    public void ShowPrivacyOptionsForm(Action<FormError?> dismissed) => forms.Enqueue(dismissed);
    public void Reset() { }

    /// <summary>
    /// Joining the thread means the callback has finished when this returns, so a test gets a
    /// foreign thread without a race. An exception in the callback would be unhandled on that
    /// thread.
    /// </summary>
    static void OnOtherThread(Action<FormError?> callback, FormError? error)
    {
        var thread = new Thread(() => callback(error));
        thread.Start();
        thread.Join();
    }
}
