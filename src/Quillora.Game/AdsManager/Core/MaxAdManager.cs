/*
 * Runs the primary network's three ad formats behind simple show calls. Init sets key and consent,
 * starts the network, and on its ready event subscribes to the formats and requests their first
 * ads. A show call answers at once when nothing can be shown, often starting the missing setup or
 * load; otherwise it stores the callback, which the network's events later complete. Each
 * full-screen ad is followed by a new load, and failed loads are handed to AdManager.RetryLoad
 * with a counter per format. A stored callback marks its format as busy and is cleared before it
 * is called.
 */
namespace Quillora.Game;

/// <summary>
/// The adapter of the primary network: it starts the network once, keeps a banner, an interstitial and a
/// rewarded ad loaded, turns the network's events into results and mutes the game around its
/// full-screen ads. The network raises its events on the main thread.
/// </summary>
public sealed class MaxAdManager : Component
{
    public AdManager.InitState _initializationState;
    /// <summary>
    /// Each format has its own state because it can be set up later than the network itself. The
    /// state also guards the event subscriptions, which must be made only once per setup.
    /// </summary>
    AdManager.InitState _bannerInitializationState;
    AdManager.InitState _interstitialInitializationState;
    AdManager.InitState _rewardedInitializationState;
    /// <summary>
    /// Non-null while an interstitial is in progress, even if the caller passed no callback.
    /// </summary>
    Action<bool>? _interstitialShown;
    Action<AdManager.RewardedAdResult>? _rewardedAdCallback;
    /// <summary>
    /// Called with true to mute and false to restore the sound around full-screen ads.
    /// </summary>
    Action<bool>? _audioMuteStateSetter;
    bool _isBannerAdLoaded;
    int _retryAttemptBanner;
    int _retryAttemptInterstitial;
    int _retryAttemptRewarded;
    /// <summary>
    /// Tells OnRewardedAdHiddenEvent whether the ad that was just closed had already earned its
    /// reward.
    /// </summary>
    bool _isRewarded;
    MediationBannerPosition _bannerPosition;
    Color? _bannerBackgroundColor;

    public event Action? Initialized;
    public event Action? BannerAdInitialized;
    public event Action? BannerAdLoaded;
    public event Action? BannerAdLoadFailed;
    public event Action? BannerAdShown;
    public event Action? BannerAdDestroyed;
    public event Action? BannerAdClicked;
    public event Action? RewardedAdLoaded;
    public event Action<string, AdInfo>? AdRevenuePaid;

    public bool IsBannerAdVisible { get; set; }

    /// <summary>The network's key, supplied with the build.</summary>
    public static string SDKKey => Settings.Current.Ads.MediationSdkKey;

    // Before the start there are no settings, and so no unit that could be ready.
    public string BannerAdUnitId => AdManager.ADManagerSettings?.MaxBannerAdUnitId ?? "";
    public string InterstitialAdUnitId => AdManager.ADManagerSettings?.MaxInterstitialAdUnitId ?? "";
    public string RewardedAdUnitId => AdManager.ADManagerSettings?.MaxRewardedAdUnitId ?? "";

    static IMediationAds Sdk => Outside.MediationAds;

    /// <summary>
    /// Works once; later calls return without applying their arguments. Position and colour are
    /// kept because TryShowBanner may have to create the banner later, when it was skipped here or
    /// has been destroyed.
    /// </summary>
    public void Init(MediationBannerPosition bannerPosition, bool initializeBannerView, bool initializeInterstitialAd,
        Color? bannerBackgroundColor, Action<bool> audioMuteStateSetter, bool cmpDoNotSell)
    {
        if (_initializationState != AdManager.InitState.NotInitialized)
            return;
        _bannerPosition = bannerPosition;
        _initializationState = AdManager.InitState.Initializing;
        _bannerBackgroundColor = bannerBackgroundColor;
        _audioMuteStateSetter = audioMuteStateSetter;

        // A local function, so it can use the arguments of Init and remove itself. Taking itself
        // off first keeps a repeated network event from subscribing the ad handlers twice.
        void OnSdkInitialized()
        {
            Sdk.SdkInitialized -= OnSdkInitialized;
            if (initializeBannerView)
                InitializeBannerAds(_bannerPosition, _bannerBackgroundColor);
            if (initializeInterstitialAd)
                InitializeInterstitialAds();
            InitializeRewardedAds();
            // Set only after the formats are prepared, so a show call made from within the setup
            // is still refused as not initialized.
            _initializationState = AdManager.InitState.Initialized;
            Initialized?.Invoke();
        }
        // Subscribed before Initialize is called, so the ready event cannot be missed.
        Sdk.SdkInitialized += OnSdkInitialized;

        // Key, consent and the do-not-sell choice are handed over before Initialize, so they are
        // in place when the network starts.
        Sdk.SetSdkKey(SDKKey);
        // Only a player who agreed, or who needs not be asked, counts as consenting.
        Sdk.SetHasUserConsent(Outside.Consent.HasUserConsent);
        Sdk.SetDoNotSell(cmpDoNotSell);
        Sdk.SetCreativeDebuggerEnabled(false);
        Sdk.Initialize();
    }

    public void ShowMediationDebugger()
    {
        if (_initializationState == AdManager.InitState.Initialized)
            Sdk.ShowMediationDebugger();
    }

    public bool IsInterstitialReady() => Sdk.IsInterstitialReady(InterstitialAdUnitId);
    public bool IsRewardedReady() => Sdk.IsRewardedAdReady(RewardedAdUnitId);

    /// <summary>
    /// True only if a loaded banner was shown. If none is set up, as after DestroyBanner, the call
    /// creates one and returns false, and the caller has to try again once BannerAdLoaded is
    /// raised.
    /// </summary>
    public bool TryShowBanner()
    {
        if (_initializationState != AdManager.InitState.Initialized)
        {
            Log.Info(string.Format("{0} --> {1}() --> {2}!", nameof(MaxAdManager), nameof(TryShowBanner), _initializationState));
            return false;
        }
        if (_bannerInitializationState != AdManager.InitState.Initialized)
        {
            InitializeBannerAds(_bannerPosition, _bannerBackgroundColor);
            return false;
        }
        if (!_isBannerAdLoaded)
        {
            Log.Info("MaxAdManager --> TryShowBanner() --> Not loaded!");
            return false;
        }
        IsBannerAdVisible = true;
        Sdk.ShowBanner(BannerAdUnitId);
        BannerAdShown?.Invoke();
        return true;
    }

    public void HideBanner()
    {
        Sdk.HideBanner(BannerAdUnitId);
        IsBannerAdVisible = false;
    }

    /// <summary>
    /// Undoes InitializeBannerAds, so that the next TryShowBanner can set the banner up again. Each
    /// subscription made there must be removed here: one left behind would run twice after the next
    /// setup, and a single failed load would then ask for two retries.
    /// </summary>
    public void DestroyBanner()
    {
        _isBannerAdLoaded = false;
        _retryAttemptBanner = 0;
        IsBannerAdVisible = false;
        Sdk.DestroyBanner(BannerAdUnitId);
        Sdk.Banners.OnAdLoadedEvent -= OnBannerLoadedEvent;
        Sdk.Banners.OnAdLoadFailedEvent -= OnBannerAdLoadFailedEvent;
        Sdk.Banners.OnAdClickedEvent -= OnBannerAdClickedEvent;
        Sdk.Banners.OnAdRevenuePaidEvent -= ForwardRevenue;
        _bannerInitializationState = AdManager.InitState.NotInitialized;
        BannerAdDestroyed?.Invoke();
    }

    /// <summary>
    /// The callback gets false before this returns unless an ad is shown; then EndInterstitial
    /// delivers the result. A missing setup or a missing ad also triggers its load, so a later call
    /// can succeed.
    /// </summary>
    public void ShowInterstitial(Action<bool>? onComplete)
    {
        if (_initializationState != AdManager.InitState.Initialized)
        {
            Log.Info("ShowInterstitial() --> Not initialized!");
            onComplete?.Invoke(false);
        }
        else if (_interstitialInitializationState != AdManager.InitState.Initialized)
        {
            InitializeInterstitialAds();
            onComplete?.Invoke(false);
        }
        else if (_interstitialShown is not null)
        {
            // One interstitial is on screen and keeps its own result.
            onComplete?.Invoke(false);
        }
        else if (Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            // The empty action keeps the busy mark set for callers that want no result.
            _interstitialShown = onComplete ?? (_ => { });
            // Muted before the show call, so the game is silent from the ad's first moment.
            // EndInterstitial restores the sound both after a normal close and after a failure to
            // display.
            _audioMuteStateSetter?.Invoke(true);
            Sdk.ShowInterstitial(InterstitialAdUnitId);
        }
        else
        {
            LoadInterstitial();
            onComplete?.Invoke(false);
        }
    }

    /// <summary>
    /// Reports each refusal to the caller at once and keeps the callback only when an ad is really
    /// shown. Its result then comes from the reward, hidden or failure events.
    /// </summary>
    public void ShowRewardedAd(Action<AdManager.RewardedAdResult>? rewardedAdCallback)
    {
        if (_rewardedAdCallback is not null)
        {
            // A request is in progress and keeps its own result.
            rewardedAdCallback?.Invoke(AdManager.RewardedAdResult.FailedToDisplay);
            return;
        }
        // Reset only after the busy check, so a refused request cannot wipe out the reward state
        // of the one in progress.
        _isRewarded = false;
        if (_initializationState != AdManager.InitState.Initialized)
        {
            Log.Info(string.Format("{0}() --> {1}!", nameof(ShowRewardedAd), _initializationState));
            rewardedAdCallback?.Invoke(AdManager.RewardedAdResult.NotInitialized);
        }
        else if (_rewardedInitializationState != AdManager.InitState.Initialized)
        {
            InitializeRewardedAds();
            rewardedAdCallback?.Invoke(AdManager.RewardedAdResult.NotInitialized);
        }
        else if (Sdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            _rewardedAdCallback = rewardedAdCallback ?? (_ => { });
            Sdk.ShowRewardedAd(RewardedAdUnitId);
        }
        else
        {
            rewardedAdCallback?.Invoke(AdManager.RewardedAdResult.NotLoaded);
            LoadRewardedAd();
        }
    }

    /// <summary>
    /// Attaches the handlers before the banner is created and loaded, so no early event is lost. It
    /// must not run twice without DestroyBanner in between, which the callers ensure through
    /// _bannerInitializationState.
    /// </summary>
    void InitializeBannerAds(MediationBannerPosition position, Color? backgroundColor)
    {
        Sdk.Banners.OnAdLoadedEvent += OnBannerLoadedEvent;
        Sdk.Banners.OnAdLoadFailedEvent += OnBannerAdLoadFailedEvent;
        Sdk.Banners.OnAdClickedEvent += OnBannerAdClickedEvent;
        Sdk.Banners.OnAdRevenuePaidEvent += ForwardRevenue;
        Sdk.CreateBanner(BannerAdUnitId, position);
        Sdk.SetBannerBackgroundColor(BannerAdUnitId, backgroundColor ?? new Color(1, 1, 1, 0));
        Sdk.LoadBanner(BannerAdUnitId);
        _bannerInitializationState = AdManager.InitState.Initialized;
        BannerAdInitialized?.Invoke();
    }

    /// <summary>
    /// Subscribes and starts the first load. The handlers stay for the life of the adapter, and the
    /// state set at the end keeps ShowInterstitial from coming here again.
    /// </summary>
    void InitializeInterstitialAds()
    {
        Sdk.Interstitials.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        Sdk.Interstitials.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        Sdk.Interstitials.OnAdDisplayFailedEvent += OnInterstitialFailedToDisplayEvent;
        Sdk.Interstitials.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        Sdk.Interstitials.OnAdRevenuePaidEvent += ForwardRevenue;
        LoadInterstitial();
        _interstitialInitializationState = AdManager.InitState.Initialized;
    }

    void InitializeRewardedAds()
    {
        Sdk.Rewarded.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        Sdk.Rewarded.OnAdLoadFailedEvent += OnRewardedAdFailedToLoadEvent;
        Sdk.Rewarded.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        Sdk.Rewarded.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        Sdk.Rewarded.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        Sdk.Rewarded.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        Sdk.Rewarded.OnAdRevenuePaidEvent += ForwardRevenue;
        LoadRewardedAd();
        _rewardedInitializationState = AdManager.InitState.Initialized;
    }

    /// <summary>
    /// Shared by all three formats, so listeners tell them apart by the ad unit id.
    /// </summary>
    void ForwardRevenue(string adUnitId, AdInfo adInfo) => AdRevenuePaid?.Invoke(adUnitId, adInfo);

    void OnBannerLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        _isBannerAdLoaded = true;
        _retryAttemptBanner = 0;
        BannerAdLoaded?.Invoke();
    }

    /// <summary>
    /// The existing banner is loaded again on a retry, not recreated, so its handlers and position
    /// are kept.
    /// </summary>
    void OnBannerAdLoadFailedEvent(string adUnitId, AdError error)
    {
        _isBannerAdLoaded = false;
        BannerAdLoadFailed?.Invoke();
        AdManager.RetryLoad(this, ref _retryAttemptBanner, () => Sdk.LoadBanner(BannerAdUnitId));
    }

    void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo) => BannerAdClicked?.Invoke();

    void LoadInterstitial() => Sdk.LoadInterstitial(InterstitialAdUnitId);

    void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => _retryAttemptInterstitial = 0;

    /// <summary>
    /// Only the retry is arranged here. A waiting caller cannot exist because of a load alone:
    /// ShowInterstitial answers false at once when nothing is ready.
    /// </summary>
    void OnInterstitialLoadFailedEvent(string adUnitId, AdError error) =>
        AdManager.RetryLoad(this, ref _retryAttemptInterstitial, LoadInterstitial);

    void OnInterstitialFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo) => EndInterstitial(false);

    void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo) => EndInterstitial(true);

    /// <summary>
    /// Common end of an interstitial. The next load is requested and the sound restored before the
    /// callback runs, and the field is cleared first, so the callback may start another request
    /// without being refused as busy.
    /// </summary>
    void EndInterstitial(bool shown)
    {
        LoadInterstitial();
        _audioMuteStateSetter?.Invoke(false);
        var callback = _interstitialShown;
        _interstitialShown = null;
        callback?.Invoke(shown);
    }

    void LoadRewardedAd() => Sdk.LoadRewardedAd(RewardedAdUnitId);

    void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        _retryAttemptRewarded = 0;
        RewardedAdLoaded?.Invoke();
    }

    /// <summary>
    /// Gives FailedToLoad only if a request is waiting; a background load that fails has no
    /// callback and just leads to the retry.
    /// </summary>
    void OnRewardedAdFailedToLoadEvent(string adUnitId, AdError error)
    {
        AdManager.RetryLoad(this, ref _retryAttemptRewarded, LoadRewardedAd);
        GiveRewardedResult(AdManager.RewardedAdResult.FailedToLoad);
    }

    /// <summary>
    /// The sound is left alone, because rewarded ads mute it only once they are displayed.
    /// </summary>
    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        LoadRewardedAd();
        GiveRewardedResult(AdManager.RewardedAdResult.FailedToDisplay);
    }

    void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => _audioMuteStateSetter?.Invoke(true);

    /// <summary>
    /// The result goes out while the ad may still be on screen, so the callback can run with the
    /// game muted; the sound returns with the hidden event.
    /// </summary>
    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        _isRewarded = true;
        GiveRewardedResult(AdManager.RewardedAdResult.Rewarded);
    }

    /// <summary>
    /// Closes the cycle of a rewarded ad. With a reward first, the caller already has Rewarded and
    /// only the reload and the sound remain; hidden without a reward gives Cancelled.
    /// </summary>
    void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        LoadRewardedAd();
        _audioMuteStateSetter?.Invoke(false);
        if (!_isRewarded)
            GiveRewardedResult(AdManager.RewardedAdResult.Cancelled);
    }

    /// <summary>
    /// Clears the callback before calling it, so a request gets one result at most and its callback
    /// may ask for the next ad.
    /// </summary>
    void GiveRewardedResult(AdManager.RewardedAdResult result)
    {
        var callback = _rewardedAdCallback;
        _rewardedAdCallback = null;
        callback?.Invoke(result);
    }
}
