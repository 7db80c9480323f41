/*
 * Coordinates three ad adapters that live as components on its own node, behind one shared
 * instance. OnCreate builds the position tables and adds the adapters; Init then stores the
 * settings and getters, subscribes to the adapters' events and starts two of them, and the third
 * starts once the primary network reports that it is ready. Show calls ask the primary adapter
 * first and turn to the backfill one when it declines, while banner-loaded events can change the
 * banner on screen later. Pending flags guard the full-screen requests.
 */
namespace Quillora.Game;

/// <summary>
/// Decides which network serves each ad: banners come from the primary network first and hand over as
/// the networks' banners load; interstitials keep a minimum interval and may fall back to the backfill
/// network; a rewarded request falls back to the backfill network on every outcome but Rewarded and
/// Cancelled. Everything here runs on the main thread.
/// </summary>
public sealed class AdManager : Component
{
    public enum InitState { NotInitialized, Initializing, Initialized }

    public enum RewardedAdResult { NotInitialized, NotLoaded, Rewarded, Cancelled, FailedToDisplay, FailedToLoad }

    public enum BannerPosition { TopLeft, TopCenter, TopRight, Centered, CenterLeft, CenterRight, BottomLeft, BottomCenter, BottomRight }

    /// <summary>The name under which the analytics service files the primary network's revenue: our own house mediation.</summary>
    const string AdPlatform = "Quillora House Mediation";

    static AdManager? _instance;

    /// <summary>The settings given to <see cref="Init"/>; the adapters read their unit ids from them.</summary>
    public static AdManagerSettings? ADManagerSettings;

    MaxAdManager _maxAdManager = null!;
    AdMobManager _adMobManager = null!;
    AmazonAdManager _amazonAdManager = null!;
    Dictionary<BannerPosition, MediationBannerPosition> _maxBannerPositions = null!;
    Dictionary<BannerPosition, BackfillAdPosition> _adMobBannerPosition = null!;
    Func<bool>? _shouldLoadBannerViewGetter;
    Func<bool>? _shouldShowBannerViewGetter;
    Func<bool>? _shouldLoadInterstitialGetter;
    Func<bool>? _shouldShowInterstitialGetter;
    Func<int>? _interstitialShowIntervalGetter;
    /// <summary>
    /// Real time at which an interstitial last closed, or at which ShowRewardedAdAsync last ended
    /// in a reward. Zero means neither has happened yet, and then no interval is enforced.
    /// </summary>
    float _lastInterstitialShownTime;

    // Each request gets exactly one result: a second one while the first is pending fails at once.
    bool _isInterstitialPending;
    bool _isRewardedPending;

    public bool IsBannerViewVisible { get; set; }
    /// <summary>
    /// Says that a banner is wanted, not that one is on screen. ShowBanner sets it even when
    /// neither network has a banner, so that the loaded handlers can show one when it arrives.
    /// </summary>
    public bool ShouldDisplayBannerView { get; set; }

    public event Action? MaxAdInitialized;
    public event Action? AdMobInitialized;
    public event Action? BannerAdShown;
    public event Action? BannerAdHidden;
    public event Action? BannerAdClicked;
    /// <summary>
    /// Raised for a failure on either network, ahead of that network's own event, because Init
    /// subscribes the general handler first.
    /// </summary>
    public event Action? AnyBannerAdLoadFailed;
    public event Action? AdMobBannerAdLoadFailed;
    public event Action? MaxBannerAdLoadFailed;
    public event Action? InterstitialAdClosed;
    public event Action? RewardedAdLoaded;

    public static AdManager Instance
    {
        get
        {
            // The pattern fails for null as well as for a destroyed component, so either case
            // spawns a new one.
            if (_instance is not { IsDestroyed: false })
                _instance = Stage.Spawn("AdManager", new AdManager());
            return _instance;
        }
    }

    public bool HasInit =>
        _maxAdManager._initializationState == InitState.Initialized || _adMobManager._initializationState == InitState.Initialized;

    /// <summary>
    /// False can also mean that a getter forbids interstitials or that the interval has not passed,
    /// not just that nothing is loaded.
    /// </summary>
    public bool IsInterstitialAdReady =>
        ShouldShowInterstitial()
        && (_maxAdManager.IsInterstitialReady() || ADManagerSettings?.IsAdMobInterstitialBackFillUse == true && _adMobManager.IsInterstitialReady);

    public bool IsRewardedAdReady => _maxAdManager.IsRewardedReady() || _adMobManager.IsRewardedAdReady;

    protected override void OnCreate()
    {
        // Converts by number, so both enums must give the same value to the same position.
        // Reordering either one would misplace banners without any error.
        _maxBannerPositions = Enum.GetValues<BannerPosition>().ToDictionary(position => position, position => (MediationBannerPosition)(int)position);
        // Needs an entry for every BannerPosition: Init indexes it directly, and a missing key
        // throws.
        _adMobBannerPosition = new()
        {
            [BannerPosition.TopLeft] = BackfillAdPosition.TopLeft,
            [BannerPosition.TopCenter] = BackfillAdPosition.Top,
            [BannerPosition.TopRight] = BackfillAdPosition.TopRight,
            [BannerPosition.Centered] = BackfillAdPosition.Center,
            [BannerPosition.CenterLeft] = BackfillAdPosition.Center,
            [BannerPosition.CenterRight] = BackfillAdPosition.Center,
            [BannerPosition.BottomLeft] = BackfillAdPosition.BottomLeft,
            [BannerPosition.BottomCenter] = BackfillAdPosition.Bottom,
            [BannerPosition.BottomRight] = BackfillAdPosition.BottomRight,
        };
        Node.KeepAcrossScenes();
        _maxAdManager = Node.Add(new MaxAdManager());
        _adMobManager = Node.Add(new AdMobManager());
        _amazonAdManager = Node.Add(new AmazonAdManager());
    }

    /// <summary>
    /// Call it once for an instance, after OnCreate has added the adapters: each call adds the
    /// event handlers again.
    /// </summary>
    public void Init(AdManagerSettings adManagerSettings, BannerPosition bannerPosition, Color? bannerBackgroundColor,
        Func<bool>? shouldLoadBannerViewGetter, Func<bool>? shouldShowBannerViewGetter,
        Func<bool>? shouldLoadInterstitialGetter, Func<bool>? shouldShowInterstitialGetter,
        Func<int>? interstitialShowIntervalGetter, Action<bool> audioMuteStateSetter, bool cmpDoNotSell)
    {
        // Set before the adapters are started below, since they take their unit ids from it.
        ADManagerSettings = adManagerSettings;

        var coordinator = Instance;
        coordinator._shouldLoadBannerViewGetter = shouldLoadBannerViewGetter;
        coordinator._shouldShowBannerViewGetter = shouldShowBannerViewGetter;
        coordinator._shouldLoadInterstitialGetter = shouldLoadInterstitialGetter;
        coordinator._shouldShowInterstitialGetter = shouldShowInterstitialGetter;
        coordinator._interstitialShowIntervalGetter = interstitialShowIntervalGetter;

        // A missing getter counts as consent. The "== false" tests elsewhere treat null the same
        // way.
        var loadBanner = shouldLoadBannerViewGetter?.Invoke() ?? true;
        var loadInterstitial = shouldLoadInterstitialGetter?.Invoke() ?? true;

        // Handlers are attached before either adapter's Init runs, so an event raised during that
        // call is not missed.
        _maxAdManager.Initialized += OnMaxAdInitialized;
        _maxAdManager.AdRevenuePaid += OnMaxAdRevenuePaid;
        _maxAdManager.BannerAdLoaded += OnMaxBannerAdLoaded;
        _maxAdManager.BannerAdLoadFailed += OnAnyBannerLoadFailed;
        _maxAdManager.BannerAdLoadFailed += OnBannerLoadFailedMax;
        _maxAdManager.BannerAdShown += OnMaxBannerAdShown;
        _maxAdManager.BannerAdShown += RaiseBannerAdShown;
        _maxAdManager.BannerAdClicked += RaiseBannerAdClicked;
        _maxAdManager.RewardedAdLoaded += RaiseRewardedAdLoaded;
        Outside.MediationAds.Interstitials.OnAdHiddenEvent += OnInterstitialAdClosed;
        _adMobManager.Initialized += OnAdMobInitialized;
        _adMobManager.BannerViewLoaded += OnAdMobBannerAdLoaded;
        _adMobManager.BannerViewLoadFailed += OnAnyBannerLoadFailed;
        _adMobManager.BannerViewLoadFailed += OnBannerLoadFailedAdMob;
        _adMobManager.BannerViewShown += RaiseBannerAdShown;
        _adMobManager.BannerViewClicked += RaiseBannerAdClicked;
        _adMobManager.RewardedAdLoaded += RaiseRewardedAdLoaded;

        _adMobManager.Init(_adMobBannerPosition[bannerPosition], loadBanner, loadInterstitial && adManagerSettings.IsAdMobInterstitialBackFillUse);
        _maxAdManager.Init(_maxBannerPositions[bannerPosition], loadBanner, loadInterstitial, bannerBackgroundColor, audioMuteStateSetter, cmpDoNotSell);
    }

    public void ShowBanner()
    {
        // Once a banner has been asked for, further calls do nothing until HideBanner or
        // DestroyBanner clears the flags.
        if (_shouldLoadBannerViewGetter?.Invoke() == false || _shouldShowBannerViewGetter?.Invoke() == false
            || IsBannerViewVisible || ShouldDisplayBannerView)
            return;
        ShouldDisplayBannerView = true;
        // The backfill network is asked only if the primary one has no banner to show at this
        // moment.
        IsBannerViewVisible = _maxAdManager.TryShowBanner() || _adMobManager.TryShowBannerView();
    }

    public void HideBanner()
    {
        _maxAdManager.HideBanner();
        HideBackfillBanner();
        IsBannerViewVisible = false;
        ShouldDisplayBannerView = false;
        // Raised after both flags are cleared, so a handler that calls ShowBanner is not turned
        // away by them.
        BannerAdHidden?.Invoke();
    }

    /// <summary>
    /// Clears the same flags as HideBanner but does not raise BannerAdHidden.
    /// </summary>
    public void DestroyBanner()
    {
        _maxAdManager.DestroyBanner();
        _adMobManager.DestroyBannerView();
        IsBannerViewVisible = false;
        ShouldDisplayBannerView = false;
    }

    public bool ShouldShowInterstitial()
    {
        if (_shouldLoadInterstitialGetter?.Invoke() == false || _shouldShowInterstitialGetter?.Invoke() == false)
            return false;
        // No getter or an interval of 0 switches the limit off, and the first interstitial need
        // not wait. Otherwise, with an interval of 60 and a last time of 100, the answer is no
        // until 160.
        if (_interstitialShowIntervalGetter is null || _interstitialShowIntervalGetter() == 0 || _lastInterstitialShownTime == 0)
            return true;
        return Time.RealSinceStart - _lastInterstitialShownTime >= _interstitialShowIntervalGetter();
    }

    public void ShowInterstitial(Action<bool>? interstitialCallback)
    {
        // A refusal calls back with false at once, before this method returns, and leaves a
        // request already under way untouched.
        if (!ShouldShowInterstitial() || _isInterstitialPending)
        {
            interstitialCallback?.Invoke(false);
            return;
        }
        _isInterstitialPending = true;
        void Finish(bool shown)
        {
            // Cleared before the callback runs, so that the callback may itself ask for the next
            // interstitial.
            _isInterstitialPending = false;
            interstitialCallback?.Invoke(shown);
        }
        _maxAdManager.ShowInterstitial(shown =>
        {
            // Finish must be reached once on each path, or the pending flag would stay set and
            // block later requests. When the backfill is used, its answer is the final one.
            if (!shown && ADManagerSettings?.IsAdMobInterstitialBackFillUse == true)
                _adMobManager.ShowInterstitial(Finish);
            else
                Finish(shown);
        });
    }

    public Task<bool> ShowInterstitialAsync()
    {
        var source = new TaskCompletionSource<bool>();
        // SetResult throws if called twice, so this relies on the callback being invoked exactly
        // once. A refused request gives a task already completed with false.
        ShowInterstitial(source.SetResult);
        return source.Task;
    }

    public void ShowRewardedAd(Action<RewardedAdResult>? onComplete)
    {
        if (_isRewardedPending)
        {
            // Reported at once and without trying the backfill network; the pending request keeps
            // its own callback.
            onComplete?.Invoke(RewardedAdResult.FailedToDisplay);
            return;
        }
        _isRewardedPending = true;
        void Finish(RewardedAdResult result)
        {
            _isRewardedPending = false;
            onComplete?.Invoke(result);
        }
        _maxAdManager.ShowRewardedAd(result =>
        {
            // Both outcomes end the request here. Others, such as NotLoaded or FailedToDisplay,
            // pass it to the backfill network, whose result is final whatever it is.
            if (result is RewardedAdResult.Rewarded or RewardedAdResult.Cancelled)
                Finish(result);
            else
                _adMobManager.ShowRewardedAd(Finish);
        });
    }

    public Task<RewardedAdResult> ShowRewardedAdAsync()
    {
        var source = new TaskCompletionSource<RewardedAdResult>();
        ShowRewardedAd(result =>
        {
            // A rewarded ad that was earned restarts the interstitial interval, so an interstitial
            // does not follow straight after it. The time is set before SetResult because code
            // awaiting the task may resume inside that call.
            if (result == RewardedAdResult.Rewarded)
                _lastInterstitialShownTime = Time.RealSinceStart;
            source.SetResult(result);
        });
        return source.Task;
    }

    void OnMaxAdInitialized()
    {
        MaxAdInitialized?.Invoke();
        // Asks the getters again, so their answers may differ from those Init received. The task
        // is discarded: nothing here waits for it or observes its failure.
        _ = _amazonAdManager.Init(_shouldLoadBannerViewGetter?.Invoke() ?? true, _shouldLoadInterstitialGetter?.Invoke() ?? true);
    }

    void OnAdMobInitialized() => AdMobInitialized?.Invoke();
    void OnAnyBannerLoadFailed() => AnyBannerAdLoadFailed?.Invoke();
    void OnBannerLoadFailedMax() => MaxBannerAdLoadFailed?.Invoke();
    void OnBannerLoadFailedAdMob() => AdMobBannerAdLoadFailed?.Invoke();
    void RaiseBannerAdShown() => BannerAdShown?.Invoke();
    void RaiseBannerAdClicked() => BannerAdClicked?.Invoke();
    void RaiseRewardedAdLoaded() => RewardedAdLoaded?.Invoke();

    /// <summary>
    /// Removes the backfill banner as soon as the primary one appears, so the two are not shown
    /// together.
    /// </summary>
    void OnMaxBannerAdShown() => HideBackfillBanner();

    void OnMaxBannerAdLoaded()
    {
        // A banner can load while none is wanted, for instance after HideBanner; it is then left
        // unshown.
        if (!ShouldDisplayBannerView)
            return;
        if (!_maxAdManager.IsBannerAdVisible)
            _maxAdManager.TryShowBanner();
        if (_adMobManager.IsBannerViewVisible)
            HideBackfillBanner();
    }

    void OnAdMobBannerAdLoaded()
    {
        // The backfill banner only fills a gap: it is not shown over a visible primary banner, nor
        // a second time while already up.
        if (ShouldDisplayBannerView && !_adMobManager.IsBannerViewVisible && !_maxAdManager.IsBannerAdVisible)
            _adMobManager.TryShowBannerView();
    }

    void HideBackfillBanner() => _adMobManager.HideBannerView();

    void OnInterstitialAdClosed(string adUnitId, AdInfo adInfo)
    {
        // Taken at closing, so the time spent looking at the ad does not count towards the
        // interval. It is set before the event, so handlers already see the new interval in force.
        _lastInterstitialShownTime = Time.RealSinceStart;
        InterstitialAdClosed?.Invoke();
    }

    /// <summary>
    /// Schedules another load after a failed one: 2, 4, 8, 16, 32 and then every 64 seconds of real time,
    /// counting the failures of the format in a row.
    /// </summary>
    internal static void RetryLoad(Component adapter, ref int attempts, Action load)
    {
        // Counted up before use, so the first failure waits 2^1 = 2 seconds and the sixth 2^6 =
        // 64. The count belongs to the caller, which must set it back to zero after a successful
        // load, as nothing here does.
        attempts++;
        CoroutineManager.RunDelayedCoroutine(MathF.Pow(2, Math.Min(6, attempts)), load, null, TimeHelper.UnscaledDeltaTimeFunc)
            .StartCoroutine(adapter);
    }

    /// <summary>The parameters of the "ad_impression" event, in their order.</summary>
    public static (string Name, object Value)[] AdImpressionParameters(AdInfo adInfo) =>
    [
        ("ad_platform", AdPlatform),
        ("ad_source", adInfo.NetworkName),
        ("ad_unit_name", adInfo.AdUnitIdentifier),
        ("ad_format", adInfo.AdFormat),
        ("value", adInfo.Revenue),
        ("currency", "USD"),
    ];

    void OnMaxAdRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        // Runs inside the adapter's event, so an exception from analytics is logged here and does
        // not escape into the code that raised it.
        try
        {
            Outside.Analytics.LogEvent("ad_impression", AdImpressionParameters(adInfo));
        }
        catch (Exception error)
        {
            Log.Error(string.Format("{0} --> {1}() --> {2}", nameof(AdManager), nameof(OnMaxAdRevenuePaid), error.Message));
        }
    }
}
