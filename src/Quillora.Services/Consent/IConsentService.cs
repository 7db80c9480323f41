namespace Quillora.Services;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

public enum DebugGeography { Disabled, EEA, NotEEA }

/// <summary>A region to pretend to be in, only on the listed test devices (hashed ids).</summary>
public sealed record ConsentDebugSettings(DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);

public sealed record ConsentRequestParameters(ConsentDebugSettings DebugSettings, bool TagForUnderAgeOfConsent);

public sealed record FormError(int ErrorCode, string Message);

/// <summary>A consent form that has been loaded.</summary>
public sealed record ConsentForm(ConsentFormKind Kind);

/// <summary>
/// The consent-management service: whether consent is needed here, its forms and the stored answer.
/// Its callbacks may arrive on any thread.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    /// <summary>Whether ads may be requested now.</summary>
    bool CanRequestAds { get; }

    /// <summary>The player has agreed, or no agreement is needed; false until an update has succeeded.</summary>
    bool HasUserConsent { get; }

    bool IsConsentFormAvailable { get; }

    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<FormError?> updated);
    void LoadAndShowConsentFormIfRequired(Action<FormError?> dismissed);
    void LoadConsentForm(Action<ConsentForm?, FormError?> loaded);
    void ShowPrivacyOptionsForm(Action<FormError?> dismissed);

    /// <summary>Forgets the stored answer; for testing only.</summary>
    void Reset();
}
