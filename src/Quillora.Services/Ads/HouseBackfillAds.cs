/*
 * Plays the second ad network with house ads. A load waits `LoadSeconds` and then answers from
 * `Later.OnWorkerThread` with either the no-fill error or an ad. A banner joins the shared display
 * when it is created and turns visible when it loads, while a full-screen ad reaches the display
 * only through `Show`. Taps, rewards and closings reported by the display's objects are passed on
 * through the same worker call, so handlers must move to the main thread before they touch game
 * state.
 */
using System.Numerics;

namespace Quillora.Services;

/// <summary>
/// The backfill network as it runs here: it serves house ads on the <see cref="HouseAdDisplay"/> and
/// answers every call later, from another thread, as the real network may. Its revenue is always 0.
/// </summary>
public sealed class HouseBackfillAds(HouseNetworkSettings settings, HouseAdDisplay display) : IBackfillAds
{
    internal const string NetworkName = "House backfill";
    const int BannerHeight = 60;

    static readonly AdError NoFill = new(3, "No fill");

    public void SetAppPauseOnBackground(bool pause) { }
    public void SetRequestConfiguration(ChildDirectedTreatment tagForChildDirectedTreatment) { }

    public void Initialize(Action onComplete) => Later.OnWorkerThread(0.3f, onComplete);

    public BackfillAdSize AnchoredAdaptiveBannerSize(int width) => new(width, BannerHeight);

    /// <summary>
    /// Anchors are fractions with y = 1 at the top edge, so `TopRight` gives (1, 1). `Bottom` has
    /// no arm of its own and takes the default, (0.5, 0).
    /// </summary>
    public IBackfillBanner CreateBanner(string adUnitId, BackfillAdSize size, BackfillAdPosition position) =>
        new Banner(settings, display, position switch
        {
            BackfillAdPosition.Top => new Vector2(0.5f, 1),
            BackfillAdPosition.TopLeft => new Vector2(0, 1),
            BackfillAdPosition.TopRight => new Vector2(1, 1),
            BackfillAdPosition.Center => new Vector2(0.5f, 0.5f),
            BackfillAdPosition.BottomLeft => new Vector2(0, 0),
            BackfillAdPosition.BottomRight => new Vector2(1, 0),
            _ => new Vector2(0.5f, 0),
        });

    public void LoadInterstitial(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded) => Load(loaded);

    public void LoadRewarded(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded) => Load(loaded);

    /// <summary>
    /// Both formats share this path, because an ad becomes a rewarded one only through the callback
    /// given to its `Show`. Exactly one of the two arguments passed to `loaded` is non-null.
    /// </summary>
    void Load(Action<IBackfillFullScreenAd?, AdError?> loaded) => Later.OnWorkerThread(settings.LoadSeconds, () =>
    {
        if (settings.NoFill)
            loaded(null, NoFill);
        else
            loaded(new FullScreenAd(settings, display), null);
    });

    /// <summary>
    /// The "N" format gives 32 hex digits without dashes, of which the first 12 are kept.
    /// </summary>
    static ResponseInfo NewResponse() => new(NetworkName, Guid.NewGuid().ToString("N")[..12]);

    sealed class Banner : IBackfillBanner
    {
        readonly HouseNetworkSettings settings;
        readonly HouseAdDisplay display;
        readonly HouseBanner banner;
        bool destroyed;

        public Banner(HouseNetworkSettings settings, HouseAdDisplay display, Vector2 anchor)
        {
            (this.settings, this.display) = (settings, display);
            // `Clicked` is read when the tap is handled, so handlers attached after construction
            // are still called.
            banner = new HouseBanner(NetworkName, HouseAdTips.Next(), anchor, () => Later.OnWorkerThread(0, () => Clicked?.Invoke()));
            display.Add(banner);
        }

        public event Action? Loaded;
        public event Action<AdError>? LoadFailed;
        public event Action? Clicked;
        public event Action<AdValue>? Paid;

        public ResponseInfo? ResponseInfo { get; private set; }

        public void Load() => Later.OnWorkerThread(settings.LoadSeconds, () =>
        {
            // `Destroy` may come during the wait. The answer is then dropped, with neither
            // `Loaded` nor `LoadFailed`, and the removed banner stays hidden.
            if (destroyed)
                return;
            if (settings.NoFill)
            {
                LoadFailed?.Invoke(NoFill);
                return;
            }
            // As the real network does, a banner that loads shows itself.
            ResponseInfo = NewResponse();
            banner.Visible = true;
            // `ResponseInfo` and `Visible` are set before this, so a handler can read the response
            // or call `Hide` and have it last.
            Loaded?.Invoke();
            Paid?.Invoke(new AdValue(0, "USD"));
        });

        public void Show() => banner.Visible = !destroyed;
        public void Hide() => banner.Visible = false;

        public void Destroy()
        {
            destroyed = true;
            banner.Visible = false;
            display.Remove(banner);
        }
    }

    sealed class FullScreenAd(HouseNetworkSettings settings, HouseAdDisplay display) : IBackfillFullScreenAd
    {
        bool used;

        public event Action? Opened;
        public event Action? Closed;
        public event Action<AdError>? FailedToShow;
        public event Action<AdValue>? Paid;

        public ResponseInfo? ResponseInfo { get; } = NewResponse();

        public bool CanShowAd() => !used;

        public void Show(Action<AdReward>? rewarded = null)
        {
            // An ad can be shown once. `used` is set before the display is tried, so a refused
            // show spends the ad too.
            var firstShow = !used;
            used = true;
            // A null callback has to stay null: `HouseFullScreenAd` takes a non-null one as the
            // mark of a rewarded ad and starts its countdown.
            Action? earned = rewarded is null ? null : () => Later.OnWorkerThread(0, () => rewarded(new AdReward(1, "Reward")));
            var ad = new HouseFullScreenAd(display, NetworkName, HouseAdTips.Next(), earned, _ => Later.OnWorkerThread(0, () => Closed?.Invoke()));
            // `Open` must come last, since it puts the ad on screen; a spent or failing ad stops
            // before it.
            if (!firstShow || settings.FailsToDisplay || !display.Open(ad))
            {
                Later.OnWorkerThread(0, () => FailedToShow?.Invoke(new AdError(1, "The ad could not be shown")));
                return;
            }
            // One callback raises both events, which keeps `Opened` ahead of `Paid`.
            Later.OnWorkerThread(0, () =>
            {
                Opened?.Invoke();
                Paid?.Invoke(new AdValue(0, "USD"));
            });
        }

        /// <summary>
        /// Marks the ad as spent, so a later `Show` ends in `FailedToShow`.
        /// </summary>
        public void Destroy() => used = true;
    }
}
