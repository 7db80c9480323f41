/*
 * Wraps another ad network and makes some of its calls fail at the rate the run's Failures holds.
 * Initialize, the loads and the full-screen shows first draw an outcome; the other calls,
 * ShowBanner and the readiness checks among them, go straight to inner. A failed load or show
 * never reaches inner: its error is raised on inner's own event objects, so subscribers hear real
 * and injected outcomes in the same place.
 */
namespace Quillora.Rig;

/// <summary>The mediation network, but loads and shows fail at the run's rate: no fill, an error, or silence.</summary>
sealed class FailingMediationAds(IMediationAds inner, Failures failures) : IMediationAds
{
    const string Service = "mediation";
    static readonly AdError NoFill = new(204, "No fill");
    static readonly AdError TimedOut = new(-1001, "The request timed out");
    static readonly AdError NotShown = new(-23, "The ad could not be shown");

    public AdFormatEvents Banners => inner.Banners;
    public AdFormatEvents Interstitials => inner.Interstitials;
    public AdFormatEvents Rewarded => inner.Rewarded;

    public event Action? SdkInitialized
    {
        add => inner.SdkInitialized += value;
        remove => inner.SdkInitialized -= value;
    }

    public void SetSdkKey(string key) => inner.SetSdkKey(key);
    public void SetHasUserConsent(bool hasUserConsent) => inner.SetHasUserConsent(hasUserConsent);
    public void SetDoNotSell(bool doNotSell) => inner.SetDoNotSell(doNotSell);
    public void SetCreativeDebuggerEnabled(bool enabled) => inner.SetCreativeDebuggerEnabled(enabled);

    public void Initialize()
    {
        // Refuses and TimesOut still initialize, since only silence is acted out here: at a rate
        // of 0.5, one call in six is dropped.
        if (Draw() != Failure.Stalls)
            inner.Initialize();
    }

    public void ShowMediationDebugger() => inner.ShowMediationDebugger();
    public void CreateBanner(string adUnitId, MediationBannerPosition position) => inner.CreateBanner(adUnitId, position);
    public void SetBannerBackgroundColor(string adUnitId, Color color) => inner.SetBannerBackgroundColor(adUnitId, color);
    public void SetBannerPlacement(string adUnitId, string placement) => inner.SetBannerPlacement(adUnitId, placement);
    public void LoadBanner(string adUnitId) => Load(adUnitId, Banners, inner.LoadBanner);
    public void ShowBanner(string adUnitId) => inner.ShowBanner(adUnitId);
    public void HideBanner(string adUnitId) => inner.HideBanner(adUnitId);
    public void DestroyBanner(string adUnitId) => inner.DestroyBanner(adUnitId);
    public void LoadInterstitial(string adUnitId) => Load(adUnitId, Interstitials, inner.LoadInterstitial);
    public bool IsInterstitialReady(string adUnitId) => inner.IsInterstitialReady(adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, Interstitials, "INTER", inner.ShowInterstitial);
    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, Rewarded, inner.LoadRewardedAd);
    public bool IsRewardedAdReady(string adUnitId) => inner.IsRewardedAdReady(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, Rewarded, "REWARDED", inner.ShowRewardedAd);
    public void SetLocalExtraParameter(string adUnitId, string key, object? value) => inner.SetLocalExtraParameter(adUnitId, key, value);

    void Load(string adUnitId, AdFormatEvents events, Action<string> load)
    {
        // Stalls has no case on purpose: neither inner nor an event answers, so the caller hears
        // nothing. At a rate of 0.5, half the loads go through and a sixth meet each failure.
        switch (Draw())
        {
            case Failure.None:
                load(adUnitId);
                break;
            case Failure.Refuses:
                Later.OnMainThread(0.5f, () => events.RaiseLoadFailed(adUnitId, NoFill));
                break;
            case Failure.TimesOut:
                Later.OnMainThread(Failures.TimeoutSeconds, () => events.RaiseLoadFailed(adUnitId, TimedOut));
                break;
        }
    }

    void Show(string adUnitId, AdFormatEvents events, string format, Action<string> show)
    {
        // A stalled draw shows the ad as usual, so at a rate of 0.5 two shows in three go through.
        // Refuses and TimesOut end alike, in a display failure without a wait.
        if (Draw() is Failure.None or Failure.Stalls)
            show(adUnitId);
        else
            Later.OnMainThread(0, () => events.RaiseDisplayFailed(adUnitId, NotShown, new AdInfo(adUnitId, format, "House", 0)));
    }

    /// <summary>
    /// Each draw advances the random sequence shared with the run's other failing services, so an
    /// added or dropped draw changes the later outcomes of a seed.
    /// </summary>
    Failure Draw() => failures.Draw(failures.AdsRate, Service);
}
