namespace Quillora.Services;

public enum MediationBannerPosition { TopLeft, TopCenter, TopRight, Centered, CenterLeft, CenterRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>
/// The ad-mediation network, the game's primary source of ads. Its events are global, one set per format,
/// and are raised on the main thread.
/// </summary>
public interface IMediationAds
{
    AdFormatEvents Banners { get; }
    AdFormatEvents Interstitials { get; }
    AdFormatEvents Rewarded { get; }

    /// <summary>Raised once the network has started.</summary>
    event Action? SdkInitialized;

    void SetSdkKey(string key);
    void SetHasUserConsent(bool hasUserConsent);
    void SetDoNotSell(bool doNotSell);
    void SetCreativeDebuggerEnabled(bool enabled);
    void Initialize();
    void ShowMediationDebugger();

    void CreateBanner(string adUnitId, MediationBannerPosition position);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void SetBannerPlacement(string adUnitId, string placement);
    void LoadBanner(string adUnitId);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    /// <summary>A value handed to the network with the unit's next load.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object? value);
}
