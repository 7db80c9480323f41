/*
 * Plays the primary ad network with house ads, keeping its state by ad unit id. Banners are
 * created, loaded and shown by separate calls and live in a dictionary. A full-screen unit moves
 * from `loading` to `ready` and leaves `ready` when it is shown. Results are raised through the
 * `AdFormatEvents` of the format, mostly from `Later.OnMainThread`, while a click or a closing is
 * raised directly inside the display object's call. The collections have no lock, so calls belong
 * on the main thread.
 */
using System.Numerics;

namespace Quillora.Services;

/// <summary>
/// The primary network as it runs here: it serves house ads on the <see cref="HouseAdDisplay"/> and
/// answers every call later, on the main thread. Its revenue is always 0.
/// </summary>
public sealed class HouseMediationAds(HouseNetworkSettings settings, HouseAdDisplay display) : IMediationAds
{
    const string NetworkName = "House";

    static readonly AdError NoFill = new(204, "No fill");
    static readonly AdError NotReady = new(-24, "The ad is not ready");
    static readonly AdError DisplayFailure = new(-23, "The ad could not be shown");

    readonly Dictionary<string, HouseBanner> banners = [];
    readonly HashSet<string> loading = [];
    /// <summary>
    /// Units loaded but not yet shown. Interstitials and rewarded ads share this set and `loading`,
    /// so their ids must differ: one id used for both would be reported ready for both after a
    /// single load.
    /// </summary>
    readonly HashSet<string> ready = [];
    bool initializing;

    public AdFormatEvents Banners { get; } = new();
    public AdFormatEvents Interstitials { get; } = new();
    public AdFormatEvents Rewarded { get; } = new();

    public event Action? SdkInitialized;

    public void SetSdkKey(string key) { }
    public void SetHasUserConsent(bool hasUserConsent) { }
    public void SetDoNotSell(bool doNotSell) { }
    public void SetCreativeDebuggerEnabled(bool enabled) { }

    public void Initialize()
    {
        // The flag is not reset, so further calls do nothing and `SdkInitialized` is raised once.
        if (initializing)
            return;
        initializing = true;
        Later.OnMainThread(0.2f, () => SdkInitialized?.Invoke());
    }

    public void ShowMediationDebugger() => Log.Info("The house network has no mediation debugger.");

    public void CreateBanner(string adUnitId, MediationBannerPosition position)
    {
        // Without this, a second banner for the same unit would leave the old one in the display
        // with no entry here to remove it by.
        DestroyBanner(adUnitId);
        // The top and bottom rows run left, center, right in the enum: `BottomCenter` is 7, 7 % 3
        // = 1, and 1 / 2f = 0.5. The middle row starts with `Centered`, so the formula would put
        // it at the left edge; that row has its own arms instead.
        var column = (int)position % 3 / 2f;
        var anchor = position switch
        {
            <= MediationBannerPosition.TopRight => new Vector2(column, 1),
            >= MediationBannerPosition.BottomLeft => new Vector2(column, 0),
            MediationBannerPosition.CenterLeft => new Vector2(0, 0.5f),
            MediationBannerPosition.CenterRight => new Vector2(1, 0.5f),
            _ => new Vector2(0.5f, 0.5f),
        };
        var banner = banners[adUnitId] = new HouseBanner(NetworkName, HouseAdTips.Next(), anchor,
            () => Banners.RaiseClicked(adUnitId, Info(adUnitId, "BANNER")));
        display.Add(banner);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (banners.TryGetValue(adUnitId, out var banner))
            banner.Background = color;
    }

    public void SetBannerPlacement(string adUnitId, string placement) { }

    public void LoadBanner(string adUnitId)
    {
        if (!banners.TryGetValue(adUnitId, out var banner))
            return;
        Later.OnMainThread(settings.LoadSeconds, () =>
        {
            // The banner may have been destroyed or replaced during the wait. Comparing it with
            // the captured one drops an answer that belongs to the old banner.
            if (banners.GetValueOrDefault(adUnitId) != banner)
                return;
            if (settings.NoFill)
                Banners.RaiseLoadFailed(adUnitId, NoFill);
            else
                Banners.RaiseLoaded(adUnitId, Info(adUnitId, "BANNER"));
        });
    }

    public void ShowBanner(string adUnitId)
    {
        // Only a change from hidden to visible goes on, so repeated calls raise no extra revenue
        // event, while hiding and showing again does.
        if (!banners.TryGetValue(adUnitId, out var banner) || banner.Visible)
            return;
        banner.Visible = true;
        Later.OnMainThread(0, () => Banners.RaiseRevenuePaid(adUnitId, Info(adUnitId, "BANNER")));
    }

    public void HideBanner(string adUnitId)
    {
        if (banners.TryGetValue(adUnitId, out var banner))
            banner.Visible = false;
    }

    public void DestroyBanner(string adUnitId)
    {
        if (banners.Remove(adUnitId, out var banner))
            display.Remove(banner);
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, Interstitials, "INTER");
    public bool IsInterstitialReady(string adUnitId) => ready.Contains(adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, Interstitials, "INTER", rewarded: false);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, Rewarded, "REWARDED");
    public bool IsRewardedAdReady(string adUnitId) => ready.Contains(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, Rewarded, "REWARDED", rewarded: true);

    public void SetLocalExtraParameter(string adUnitId, string key, object? value) { }

    void Load(string adUnitId, AdFormatEvents events, string format)
    {
        // A unit that is ready or still loading gets no second request and no event for this call.
        // `ready` is tested first because `Add` also marks the unit: a ready unit marked here
        // would stay in `loading` and block its later loads.
        if (ready.Contains(adUnitId) || !loading.Add(adUnitId))
            return;
        Later.OnMainThread(settings.LoadSeconds, () =>
        {
            // Cleared before any event is raised, so that a handler can ask for the next load at
            // once.
            loading.Remove(adUnitId);
            if (settings.NoFill)
            {
                events.RaiseLoadFailed(adUnitId, NoFill);
                return;
            }
            // Added before `RaiseLoaded`, so that a handler can show the ad straight away.
            ready.Add(adUnitId);
            events.RaiseLoaded(adUnitId, Info(adUnitId, format));
        });
    }

    void Show(string adUnitId, AdFormatEvents events, string format, bool rewarded)
    {
        var info = Info(adUnitId, format);
        // `Remove` both tests and spends the load: each show needs a fresh one, even after a
        // display failure.
        if (!ready.Remove(adUnitId))
        {
            Later.OnMainThread(0, () => events.RaiseDisplayFailed(adUnitId, NotReady, info));
            return;
        }
        // Null marks an interstitial, which has no countdown and can earn nothing.
        Action? earned = rewarded ? () => events.RaiseReceivedReward(adUnitId, new AdReward(1, "Reward"), info) : null;
        var ad = new HouseFullScreenAd(display, NetworkName, HouseAdTips.Next(), earned, _ => events.RaiseHidden(adUnitId, info));
        // `FailsToDisplay` is tested first so that `Open` does not put a failing ad on screen.
        if (settings.FailsToDisplay || !display.Open(ad))
        {
            Later.OnMainThread(0, () => events.RaiseDisplayFailed(adUnitId, DisplayFailure, info));
            return;
        }
        // `ShowInterstitial` or `ShowRewardedAd` only schedules these events, and the display
        // event comes before the revenue.
        Later.OnMainThread(0, () =>
        {
            events.RaiseDisplayed(adUnitId, info);
            events.RaiseRevenuePaid(adUnitId, info);
        });
    }

    static AdInfo Info(string adUnitId, string format) => new(adUnitId, format, NetworkName, 0);
}
