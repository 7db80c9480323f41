/*
 * Stands between the game and a consent service and decides by one draw per request whether the
 * service is asked at all. The four requests that take a callback go through Answer, which either
 * forwards the call or later hands that callback an error; the state properties and Reset always
 * go to the inner service.
 */
namespace Quillora.Rig;

/// <summary>The consent service, but its requests and forms fail at the run's rate, answering from another thread.</summary>
sealed class FailingConsent(IConsentService inner, Failures failures) : IConsentService
{
    const string Service = "consent";
    static readonly FormError Refused = new(4, "The consent service could not be reached.");
    static readonly FormError TimedOut = new(5, "The consent request timed out.");

    /// <summary>
    /// Read live from the inner service, so a request that failed here has changed none of these
    /// values.
    /// </summary>
    public ConsentStatus Status => inner.Status;
    public bool CanRequestAds => inner.CanRequestAds;
    public bool HasUserConsent => inner.HasUserConsent;
    public bool IsConsentFormAvailable => inner.IsConsentFormAvailable;

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> updated) =>
        Answer(updated, () => inner.RequestConsentInfoUpdate(parameters, updated));

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed) =>
        Answer(dismissed, () => inner.LoadAndShowConsentFormIfRequired(dismissed));

    /// <summary>
    /// This callback takes a form as well as an error, so the failure path is adapted to pass a
    /// null form; a drawn timeout arrives as loaded(null, TimedOut).
    /// </summary>
    public void LoadConsentForm(Action<ConsentForm?, FormError?> loaded) =>
        Answer(error => loaded(null, error), () => inner.LoadConsentForm(loaded));

    public void ShowPrivacyOptionsForm(Action<FormError?> dismissed) =>
        Answer(dismissed, () => inner.ShowPrivacyOptionsForm(dismissed));

    public void Reset() => inner.Reset();

    void Answer(Action<FormError> failed, Action call)
    {
        // Drawn once per request, before the service is touched. A stall matches no case, so
        // neither delegate runs and the request stays unanswered.
        switch (failures.Draw(failures.ConsentRate, Service))
        {
            case Failure.None:
                call();
                break;
            case Failure.Refuses:
                Later.OnWorkerThread(0.2f, () => failed(Refused));
                break;
            case Failure.TimesOut:
                Later.OnWorkerThread(Failures.TimeoutSeconds, () => failed(TimedOut));
                break;
        }
    }
}
