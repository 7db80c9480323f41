/*
 * Works out whether the player must be asked for consent, shows the forms and stores the answer.
 * RequestConsentInfoUpdate must come first: it sets required and updated, and until then Status
 * stays Unknown and no form is offered. Afterwards Status combines those flags with the stored
 * answer. Both forms go through Show, which opens a prompt on the shared ConsentDisplay on the
 * main thread, saves what the player chose and then reports back on a worker thread.
 */
using System.Collections.Frozen;

namespace Quillora.Services;

/// <summary>
/// Consent as it runs here. It is required in the EEA and the UK, by the system's region, or wherever the
/// settings say so; a debug geography holds only on the listed test devices. The answer is kept in the
/// save. Either answer lets ads be requested, since the house ads use no personal data.
/// </summary>
public sealed class LocalConsentService(ConsentSettings settings, ConsentDisplay display, string regionCode, string hashedDeviceId)
    : IConsentService
{
    const string AnswerKey = "Consent.Answer";
    const int NoAnswer = -1;
    const float AnswerSeconds = 0.2f;

    static readonly FrozenSet<string> RegionsThatRequireConsent = FrozenSet.Create(
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB",
    ]);

    // Written on the service's own thread while the main thread waits for it.
    volatile bool updated;
    volatile bool required;

    public ConsentStatus Status =>
        !updated ? ConsentStatus.Unknown
        : !required ? ConsentStatus.NotRequired
        : StoredAnswer is null ? ConsentStatus.Required
        : ConsentStatus.Obtained;

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    /// <summary>
    /// Differs from CanRequestAds when the player has declined: a stored 0 makes Status Obtained,
    /// so ads may be requested while this is false.
    /// </summary>
    public bool HasUserConsent => Status == ConsentStatus.NotRequired || Status == ConsentStatus.Obtained && StoredAnswer == true;

    public bool IsConsentFormAvailable => updated && required;

    bool? StoredAnswer => Prefs.GetInt(AnswerKey, NoAnswer) switch
    {
        1 => true,
        0 => false,
        _ => null,
    };

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> updatedCallback) =>
        Later.OnWorkerThread(AnswerSeconds, () =>
        {
            // The setting outranks the debug geography, which outranks the region: a listed device
            // set to NotEEA gives false even where the region code is "DE".
            required = settings.AlwaysRequired || (DebugRegionRequires(parameters.DebugSettings) ?? RegionsThatRequireConsent.Contains(regionCode));
            // Written after required, so that a thread which sees updated as true also sees the
            // new value of required.
            updated = true;
            updatedCallback(null);
        });

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed)
    {
        if (Status != ConsentStatus.Required)
        {
            Later.OnWorkerThread(0, () => dismissed(null));
            return;
        }
        Show(ConsentFormKind.Consent, dismissed);
    }

    public void LoadConsentForm(Action<ConsentForm?, FormError?> loaded) => Later.OnWorkerThread(0, () =>
    {
        if (IsConsentFormAvailable)
            loaded(new ConsentForm(ConsentFormKind.Consent), null);
        else
            loaded(null, new FormError(1, "No consent form is needed in this region."));
    });

    public void ShowPrivacyOptionsForm(Action<FormError?> dismissed)
    {
        if (!IsConsentFormAvailable)
        {
            Later.OnWorkerThread(0, () => dismissed(new FormError(2, "Privacy options are not needed in this region.")));
            return;
        }
        Show(ConsentFormKind.PrivacyOptions, dismissed);
    }

    public void Reset()
    {
        Prefs.SetInt(AnswerKey, NoAnswer);
        updated = false;
    }

    void Show(ConsentFormKind kind, Action<FormError?> dismissed) => Later.OnMainThread(0, () =>
    {
        var prompt = new ConsentPrompt(display, kind, StoredAnswer, answer =>
        {
            // Closing the privacy options gives null, which leaves the stored answer as it was.
            if (answer is { } agree)
            {
                Prefs.SetInt(AnswerKey, agree ? 1 : 0);
            }
            Later.OnWorkerThread(0, () => dismissed(null));
        });
        if (!display.Open(prompt))
            Later.OnWorkerThread(0, () => dismissed(new FormError(3, "Another consent form is already showing.")));
    });

    /// <summary>
    /// Null means that the debug settings have no say, and the caller falls back to the region
    /// code.
    /// </summary>
    bool? DebugRegionRequires(ConsentDebugSettings debug) =>
        !debug.TestDeviceHashedIds.Contains(hashedDeviceId, StringComparer.OrdinalIgnoreCase) ? null
        : debug.DebugGeography switch
        {
            DebugGeography.EEA => true,
            DebugGeography.NotEEA => false,
            _ => null,
        };
}
