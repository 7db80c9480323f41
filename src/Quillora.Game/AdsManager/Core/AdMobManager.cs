/*
 * Loads and shows a banner, an interstitial and one or two rewarded ads of the backfill network.
 * Init must run first; once the network reports back, it requests the chosen formats and creates a
 * RewardedAdElement per rewarded unit, each of which loads its own ad. A show call either hands
 * over a ready ad and keeps the caller's callback until the ad closes or fails, or answers at once
 * with a negative result and may start a load. Failed loads go to AdManager.RetryLoad with a
 * counter per format, and a full-screen ad that closed or failed to show is destroyed and replaced
 * by a new load. The pending callback doubles as the mark that a format is busy.
 */
namespace Quillora.Game;

/// <summary>
/// The adapter of the backfill network. The network calls back on its own threads, so every callback
/// only posts its work to the main thread, where all of the adapter's state changes.
/// </summary>
public sealed class AdMobManager : Component
{
    public event Action? Initialized;
    public event Action? BannerAdInitialized;
    public event Action? BannerViewLoaded;
    public event Action? BannerViewLoadFailed;
    public event Action? BannerViewShown;
    public event Action? BannerViewClicked;
    public event Action? BannerAdDestroyed;
    public event Action? BannerViewAdPaid;
    public event Action? InterstitialAdPaid;
    public event Action? RewardedAdLoaded;
    public event Action? RewardedAdPaid;

    /// <summary>
    /// Initialized means here that a banner view exists and its load was started; whether an ad has
    /// arrived is kept in _isBannerAdLoaded.
    /// </summary>
    AdManager.InitState _bannerInitializationState;
    /// <summary>
    /// Non-null from the moment an interstitial is shown until its result is given, which makes it
    /// the busy mark that ShowInterstitial checks.
    /// </summary>
    Action<bool>? _interstitialAdCallback;
    /// <summary>
    /// True between the start of a load and its result. ShowInterstitial reads it to avoid starting
    /// a second load.
    /// </summary>
    bool _isInterstitialAdLoading;
    /// <summary>
    /// Passed by reference to AdManager.RetryLoad after a failure and set back to zero by a
    /// successful load, so that separate runs of failures do not add up.
    /// </summary>
    int _retryAttemptBannerView;
    int _retryAttemptInterstitialAd;
    IBackfillBanner? _bannerView;
    IBackfillFullScreenAd? _interstitialAd;
    public AdManager.InitState _initializationState;
    BackfillAdPosition _bannerViewPosition;
    bool _isBannerAdLoaded;
    /// <summary>
    /// Stays null until the network has reported its start, which IsRewardedAdReady treats as not
    /// ready. Index 0 is the first unit, and index 1 exists only if the second unit was in use at
    /// that time.
    /// </summary>
    RewardedAdElement[]? _rewardedAdElements;

    /// <summary>
    /// Records whether the banner is wanted on screen, not whether an ad has loaded.
    /// HandleBannerAdLoaded reads it to decide if a freshly loaded banner has to be hidden.
    /// </summary>
    public bool IsBannerViewVisible { get; set; }

    /// <summary>
    /// The ids are looked up on each access and are empty while no settings exist, so reading them
    /// early does not throw.
    /// </summary>
    public string BannerAdUnitId => AdManager.ADManagerSettings?.AdMobBannerAdUnitId ?? "";
    public string InterstitialAdUnitId => AdManager.ADManagerSettings?.AdMobInterstitialAdUnitId ?? "";
    public string RewardedAdUnitId => AdManager.ADManagerSettings?.AdMobRewardedAdUnitId ?? "";
    public string RewardedAdUnitIdSecond => AdManager.ADManagerSettings?.AdMobRewardedAdUnitIdSecond ?? "";

    public bool IsInterstitialReady => _interstitialAd?.CanShowAd() == true;

    /// <summary>
    /// Ready if either unit can show. The second counts only while its switch is on and the array
    /// holds it: with the switch off at the start the array has length 1, and turning it on later
    /// still leaves index 1 untouched.
    /// </summary>
    public bool IsRewardedAdReady =>
        _rewardedAdElements is { } units
        && (units[0].IsRewardedAdReady || SecondUnitInUse && units.Length > 1 && units[1].IsRewardedAdReady);

    static bool SecondUnitInUse => AdManager.ADManagerSettings?.IsAdMob2NdRewardedBackFillUse == true;

    static IBackfillAds Sdk => Outside.BackfillAds;

    /// <summary>
    /// Starts the network once; a later call returns without changing anything, its position and
    /// flags included. Rewarded units are requested regardless of the two flags, while a banner or
    /// interstitial left out here is requested by the first attempt to show it.
    /// </summary>
    public void Init(BackfillAdPosition bannerViewPosition, bool initializeBannerView, bool initializeInterstitialAd)
    {
        if (_initializationState != AdManager.InitState.NotInitialized)
            return;
        _bannerViewPosition = bannerViewPosition;
        // Set before the network is started, so that a second Init during the start is turned away
        // too.
        _initializationState = AdManager.InitState.Initializing;
        Sdk.SetAppPauseOnBackground(true);
        Sdk.SetRequestConfiguration(ChildDirectedTreatment.Unspecified);
        // The completion may arrive on another thread, so the whole follow-up is posted to the
        // main thread as one action. Initialized is raised last, when the rewarded units exist and
        // their loads have been requested.
        Sdk.Initialize(() => ThreadDispatcher.AddAction(() =>
        {
            _initializationState = AdManager.InitState.Initialized;
            if (initializeBannerView)
                RequestBanner(_bannerViewPosition);
            if (initializeInterstitialAd)
                RequestInterstitialAd();
            // The array size is fixed here from the current setting. The units are created only
            // now because each one requests its ad in its constructor.
            _rewardedAdElements = new RewardedAdElement[SecondUnitInUse ? 2 : 1];
            _rewardedAdElements[0] = new RewardedAdElement(this, RewardedAdUnitId);
            if (SecondUnitInUse)
                _rewardedAdElements[1] = new RewardedAdElement(this, RewardedAdUnitIdSecond);
            Initialized?.Invoke();
        }));
    }

    /// <summary>
    /// Returns true only if a loaded banner was shown by this call. Without a banner view it
    /// requests one and returns false, and since that request does not mark the banner as wanted,
    /// the caller has to ask again after the load.
    /// </summary>
    public bool TryShowBannerView()
    {
        if (_initializationState != AdManager.InitState.Initialized)
        {
            Log.Info(string.Format("{0} --> {1}() --> {2}!", nameof(AdMobManager), nameof(TryShowBannerView), _initializationState));
            return false;
        }
        if (_bannerInitializationState == AdManager.InitState.Initialized && _bannerView is not null)
        {
            if (!_isBannerAdLoaded)
            {
                Log.Info("AdMobManager --> TryShowBannerView() --> Not loaded!");
                return false;
            }
            // Set before Show so that the flag is already right for handlers of BannerViewShown.
            IsBannerViewVisible = true;
            _bannerView.Show();
            BannerViewShown?.Invoke();
            return true;
        }
        RequestBanner(_bannerViewPosition);
        return false;
    }

    public void HideBannerView()
    {
        if (_bannerView is null)
            return;
        _bannerView.Hide();
        IsBannerViewVisible = false;
    }

    /// <summary>
    /// Brings the banner back to its state before the first request, so that the next
    /// TryShowBannerView creates a new one. The flags are cleared even when there is no view, but
    /// BannerAdDestroyed is raised only if a view was destroyed.
    /// </summary>
    public void DestroyBannerView()
    {
        IsBannerViewVisible = false;
        _isBannerAdLoaded = false;
        if (_bannerView is null)
            return;
        // The handlers come off before Destroy, so the old view no longer reports into this
        // adapter. This list must match RegisterEventHandlersForBanner.
        _bannerView.Loaded -= OnBannerLoaded;
        _bannerView.LoadFailed -= OnBannerLoadFailed;
        _bannerView.Clicked -= OnBannerClicked;
        _bannerView.Paid -= OnBannerPaid;
        _bannerView.Destroy();
        _bannerInitializationState = AdManager.InitState.NotInitialized;
        _bannerView = null;
        BannerAdDestroyed?.Invoke();
    }

    /// <summary>
    /// Calls back with false before returning unless an ad is shown. If one is, the result comes
    /// later from GiveInterstitialResult: true after the close, false if the ad failed to show.
    /// </summary>
    public void ShowInterstitial(Action<bool>? onComplete)
    {
        if (_initializationState != AdManager.InitState.Initialized)
        {
            Log.Info("ShowInterstitial() --> Not initialized!");
            onComplete?.Invoke(false);
        }
        else if (_interstitialAdCallback is not null)
        {
            // One interstitial is on screen and keeps its own result.
            onComplete?.Invoke(false);
        }
        else if (_interstitialAd is not null && _interstitialAd.CanShowAd())
        {
            // An empty action replaces a null callback, since null would mean that no interstitial
            // is in progress.
            _interstitialAdCallback = onComplete ?? (_ => { });
            _interstitialAd.Show();
        }
        else
        {
            // A second load while one is under way would leave two ads, one of them never released.
            if (!_isInterstitialAdLoading)
                RequestInterstitialAd();
            onComplete?.Invoke(false);
        }
    }

    /// <summary>
    /// Offers the request to the first unit and then, if that one declines, to the second. A unit
    /// that accepts owns the callback and reports the outcome; otherwise this method answers
    /// itself, so a unit must not call back when it returns false.
    /// </summary>
    public void ShowRewardedAd(Action<AdManager.RewardedAdResult>? callback)
    {
        if (_initializationState != AdManager.InitState.Initialized)
        {
            Log.Info(string.Format("{0}() --> {1}!", nameof(ShowRewardedAd), _initializationState));
            callback?.Invoke(AdManager.RewardedAdResult.NotInitialized);
            return;
        }
        var units = _rewardedAdElements!;
        if (units.Any(unit => unit.IsWaitingForResult))
        {
            // A request is in progress, also during the wait after its close, and keeps its own result.
            callback?.Invoke(AdManager.RewardedAdResult.FailedToDisplay);
            return;
        }
        // Evaluation stops at the first unit that accepts. If the first has no ad, its refusal
        // also starts a load there unless one is running, so by the time NotLoaded is reported
        // each unit that was asked is loading or has tried to.
        if (units[0].ShowRewardedAd(callback) || SecondUnitInUse && units.Length > 1 && units[1].ShowRewardedAd(callback))
            return;
        callback?.Invoke(AdManager.RewardedAdResult.NotLoaded);
    }

    /// <summary>
    /// Replaces any existing view by a new one and starts its load. It also serves as the retry
    /// after a failed load, which therefore gets a fresh view instead of loading the old one again.
    /// </summary>
    void RequestBanner(BackfillAdPosition position)
    {
        Log.Info("Creating banner view.");
        if (_bannerView is not null)
            DestroyBannerView();
        var size = Sdk.AnchoredAdaptiveBannerSize(BackfillAdSize.FullWidth);
        _bannerView = Sdk.CreateBanner(BannerAdUnitId, size, position);
        // Subscribed before Load so that an early result is not missed.
        RegisterEventHandlersForBanner(_bannerView);
        Log.Info("Banner view created.");
        Log.Info("Loading banner ad.");
        _bannerView.Load();
        _bannerInitializationState = AdManager.InitState.Initialized;
        BannerAdInitialized?.Invoke();
    }

    /// <summary>
    /// Named methods are used rather than lambdas because DestroyBannerView has to remove the very
    /// same handlers.
    /// </summary>
    void RegisterEventHandlersForBanner(IBackfillBanner banner)
    {
        banner.Loaded += OnBannerLoaded;
        banner.LoadFailed += OnBannerLoadFailed;
        banner.Clicked += OnBannerClicked;
        banner.Paid += OnBannerPaid;
    }

    void OnBannerLoaded() => ThreadDispatcher.AddAction(HandleBannerAdLoaded);
    void OnBannerLoadFailed(AdError error) => ThreadDispatcher.AddAction(() => HandleBannerAdLoadFailed(error));
    void OnBannerClicked() => ThreadDispatcher.AddAction(HandleBannerViewOpened);
    void OnBannerPaid(AdValue value) => ThreadDispatcher.AddAction(() => HandleBannerAdPaid(value));

    void HandleBannerAdLoaded()
    {
        Log.Info("Banner view loaded an ad with response : " + _bannerView?.ResponseInfo);
        _isBannerAdLoaded = true;
        _retryAttemptBannerView = 0;
        // The network shows a banner by itself once it has loaded.
        if (!IsBannerViewVisible)
            _bannerView?.Hide();
        BannerViewLoaded?.Invoke();
    }

    /// <summary>
    /// Clears the loaded flag first, so that TryShowBannerView refuses to show the view until a
    /// retry succeeds.
    /// </summary>
    void HandleBannerAdLoadFailed(AdError error)
    {
        _isBannerAdLoaded = false;
        Log.Error("Banner view failed to load an ad with error : " + error);
        BannerViewLoadFailed?.Invoke();
        AdManager.RetryLoad(this, ref _retryAttemptBannerView, () => RequestBanner(_bannerViewPosition));
    }

    void HandleBannerViewOpened() => BannerViewClicked?.Invoke();

    void HandleBannerAdPaid(AdValue value)
    {
        Log.Info(string.Format("Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
        BannerViewAdPaid?.Invoke();
    }

    /// <summary>
    /// Releases the ad currently held, which is how a used one is disposed of after its close, and
    /// then starts the next load. The result reaches OnInterstitialAdLoadResult on the main thread.
    /// </summary>
    void RequestInterstitialAd()
    {
        if (_interstitialAd is not null)
            DestroyInterstitialAd();
        Log.Info("Loading interstitial ad.");
        // Must follow DestroyInterstitialAd, which clears this flag; set earlier, it would be lost
        // and a show request could start a second load.
        _isInterstitialAdLoading = true;
        try
        {
            Sdk.LoadInterstitial(InterstitialAdUnitId, (ad, error) => ThreadDispatcher.AddAction(() => OnInterstitialAdLoadResult(ad, error)));
        }
        catch (Exception failure)
        {
            // No load is under way, so that the next show request asks again.
            _isInterstitialAdLoading = false;
            Log.Error("RequestInterstitialAd() --> " + failure.Message);
        }
    }

    /// <summary>
    /// Requires an ad to be held. Handlers are removed before Destroy and must match
    /// RegisterEventHandlersForInterstitial.
    /// </summary>
    void DestroyInterstitialAd()
    {
        Log.Info("Destroying interstitial ad.");
        _isInterstitialAdLoading = false;
        var ad = _interstitialAd!;
        ad.Opened -= OnInterstitialOpened;
        ad.Closed -= OnInterstitialClosed;
        ad.FailedToShow -= OnInterstitialFailedToShow;
        ad.Paid -= OnInterstitialPaid;
        ad.Destroy();
        _interstitialAd = null;
    }

    /// <summary>
    /// An error and a missing ad both end in the retry path. Only a real ad is stored, and only
    /// then does the retry counter start again at zero.
    /// </summary>
    void OnInterstitialAdLoadResult(IBackfillFullScreenAd? ad, AdError? error)
    {
        if (error is not null)
        {
            Log.Error("Interstitial ad failed to load an ad with error : " + error);
            HandleInterstitialAdFailedToLoad();
        }
        else if (ad is null)
        {
            Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
            HandleInterstitialAdFailedToLoad();
        }
        else
        {
            Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            _interstitialAd = ad;
            RegisterEventHandlersForInterstitial(ad);
            _isInterstitialAdLoading = false;
            _retryAttemptInterstitialAd = 0;
        }
    }

    void RegisterEventHandlersForInterstitial(IBackfillFullScreenAd ad)
    {
        ad.Opened += OnInterstitialOpened;
        ad.Closed += OnInterstitialClosed;
        ad.FailedToShow += OnInterstitialFailedToShow;
        ad.Paid += OnInterstitialPaid;
    }

    void OnInterstitialOpened() { }
    void OnInterstitialClosed() => ThreadDispatcher.AddAction(HandleInterstitialAdClosed);
    void OnInterstitialFailedToShow(AdError error) => ThreadDispatcher.AddAction(() => HandleInterstitialAdFailedToShow(error));
    void OnInterstitialPaid(AdValue value) => ThreadDispatcher.AddAction(() => HandleInterstitialAdPaid(value));

    /// <summary>
    /// The loading flag is cleared before the retry is handed over, so while that is pending a show
    /// request may start a load itself.
    /// </summary>
    void HandleInterstitialAdFailedToLoad()
    {
        _isInterstitialAdLoading = false;
        AdManager.RetryLoad(this, ref _retryAttemptInterstitialAd, RequestInterstitialAd);
    }

    /// <summary>
    /// The next load starts before the caller hears the result. A callback that asks for another
    /// interstitial at once then finds no ad and a load under way, and gets false without starting
    /// a second load.
    /// </summary>
    void HandleInterstitialAdClosed()
    {
        Log.Info("Interstitial ad full screen content closed.");
        RequestInterstitialAd();
        GiveInterstitialResult(true);
    }

    void HandleInterstitialAdFailedToShow(AdError error)
    {
        Log.Error("Interstitial ad failed to open full screen content with error : " + error);
        RequestInterstitialAd();
        GiveInterstitialResult(false);
    }

    void HandleInterstitialAdPaid(AdValue value)
    {
        Log.Info(string.Format("Interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode));
        InterstitialAdPaid?.Invoke();
    }

    /// <summary>
    /// The field is emptied before the call, so the callback may make a new request without being
    /// taken for a busy one. A further event for the same ad finds null and reports nothing, which
    /// keeps it to one result per request.
    /// </summary>
    void GiveInterstitialResult(bool shown)
    {
        var callback = _interstitialAdCallback;
        _interstitialAdCallback = null;
        callback?.Invoke(shown);
    }

    internal void RaiseRewardedAdLoaded() => RewardedAdLoaded?.Invoke();
    internal void RaiseRewardedAdPaid() => RewardedAdPaid?.Invoke();

    /// <summary>One rewarded unit of the backfill network.</summary>
    public sealed class RewardedAdElement
    {
        readonly AdMobManager _parent;
        readonly string _rewardedAdUnitId;
        IBackfillFullScreenAd? _rewardedAd;
        /// <summary>
        /// Set while a request waits for its outcome. AdMobManager checks it on all units before it
        /// passes on a new request.
        /// </summary>
        Action<AdManager.RewardedAdResult>? _rewardedAdCallback;
        int _retryAttemptRewardedAd;
        bool _isRewardedAdLoading;
        /// <summary>
        /// Cleared by each show request and set by the reward notice. It is read after the close to
        /// decide whether the request was cancelled.
        /// </summary>
        bool _isRewardedAdRewardEarned;

        /// <summary>
        /// The load starts right away, so a unit may be created only after the network has been
        /// initialized.
        /// </summary>
        public RewardedAdElement(AdMobManager parent, string rewardedAdUnitId)
        {
            (_parent, _rewardedAdUnitId) = (parent, rewardedAdUnitId);
            RequestRewardedAd();
        }

        public bool IsRewardedAdReady => _rewardedAd?.CanShowAd() == true;

        internal bool IsWaitingForResult => _rewardedAdCallback is not null;

        /// <summary>
        /// True means the callback was taken and will get the result later. False means it was
        /// neither stored nor called, so the caller can try another unit or answer itself.
        /// </summary>
        public bool ShowRewardedAd(Action<AdManager.RewardedAdResult>? callback)
        {
            _isRewardedAdRewardEarned = false;
            if (_rewardedAd?.CanShowAd() != true)
            {
                // No ad yet, as after a load that failed to start, or one not ready: load again unless a load is under way.
                if (!_isRewardedAdLoading)
                    RequestRewardedAd();
                return false;
            }
            // As with the interstitial, an empty action stands for a null callback so that the
            // unit still counts as waiting.
            _rewardedAdCallback = callback ?? (_ => { });
            _rewardedAd!.Show(reward => ThreadDispatcher.AddAction(() => HandleRewardBasedVideoRewarded(reward)));
            return true;
        }

        /// <summary>
        /// Used for the first load, for retries and for replacing a used ad. An ad still held is
        /// destroyed first, so the unit never holds two.
        /// </summary>
        void RequestRewardedAd()
        {
            if (_rewardedAd is not null)
                DestroyRewardedAd();
            Log.Info("Loading rewarded ad.");
            // Set after DestroyRewardedAd, which resets it.
            _isRewardedAdLoading = true;
            try
            {
                Sdk.LoadRewarded(_rewardedAdUnitId, (ad, error) => ThreadDispatcher.AddAction(() => OnRewardedAdLoadResult(ad, error)));
            }
            catch (Exception failure)
            {
                // No load is under way, so that the next show request asks again.
                _isRewardedAdLoading = false;
                Log.Error("RequestRewardedAd() --> " + failure.Message);
            }
        }

        void DestroyRewardedAd()
        {
            Log.Info("Destroying rewarded ad.");
            _isRewardedAdLoading = false;
            var ad = _rewardedAd!;
            ad.Opened -= OnOpened;
            ad.Closed -= OnClosed;
            ad.FailedToShow -= OnFailedToShow;
            ad.Paid -= OnPaid;
            ad.Destroy();
            _rewardedAd = null;
        }

        /// <summary>
        /// Stores the ad and attaches the handlers before RewardedAdLoaded is raised, so listeners
        /// already find this unit up to date.
        /// </summary>
        void OnRewardedAdLoadResult(IBackfillFullScreenAd? ad, AdError? error)
        {
            if (error is not null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                HandleRewardedAdFailedToLoad();
            }
            else if (ad is null)
            {
                Log.Error("Unexpected error: Rewarded load event fired with null ad and null error.");
                HandleRewardedAdFailedToLoad();
            }
            else
            {
                Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
                _rewardedAd = ad;
                RegisterEventHandlersForRewarded(ad);
                _isRewardedAdLoading = false;
                _retryAttemptRewardedAd = 0;
                HandleRewardedAdLoaded();
            }
        }

        void RegisterEventHandlersForRewarded(IBackfillFullScreenAd ad)
        {
            ad.Opened += OnOpened;
            ad.Closed += OnClosed;
            ad.FailedToShow += OnFailedToShow;
            ad.Paid += OnPaid;
        }

        void OnOpened() { }
        void OnClosed() => ThreadDispatcher.AddAction(HandleRewardedAdClosed);
        void OnFailedToShow(AdError error) => ThreadDispatcher.AddAction(() => HandleRewardedAdFailedToShow(error));
        void OnPaid(AdValue value) => ThreadDispatcher.AddAction(() => HandleRewardedAdPaid(value));

        void HandleRewardedAdLoaded() => _parent.RaiseRewardedAdLoaded();

        /// <summary>
        /// A load can fail without anyone waiting, for example right after the start; GiveResult
        /// then has no callback and does nothing.
        /// </summary>
        void HandleRewardedAdFailedToLoad()
        {
            _isRewardedAdLoading = false;
            AdManager.RetryLoad(_parent, ref _retryAttemptRewardedAd, RequestRewardedAd);
            GiveResult(AdManager.RewardedAdResult.FailedToLoad);
        }

        /// <summary>
        /// The caller gets the reward as soon as the notice is handled, without waiting for the
        /// close. The flag stays set so that the close does not count as a cancellation.
        /// </summary>
        void HandleRewardBasedVideoRewarded(AdReward reward)
        {
            Log.Info(string.Format("Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
            _isRewardedAdRewardEarned = true;
            GiveResult(AdManager.RewardedAdResult.Rewarded);
        }

        /// <summary>
        /// Delays both the reload and the verdict. If the reward is handled 0.4 seconds after the
        /// close, the caller gets Rewarded then, and at one second only the reload happens; without
        /// a reward the caller gets Cancelled at one second. The callback stays set during the
        /// wait, so other requests are refused.
        /// </summary>
        void HandleRewardedAdClosed()
        {
            Log.Info("HandleRewardedAdClosed() called");
            Log.Info("Rewarded Close 1 saniye bekleyecek...");
            // A reward notice may come just after the close; it still counts within this second.
            CoroutineManager.RunDelayedCoroutine(1.0f, () =>
            {
                Log.Info("Rewarded ad full screen content closed. : " + _isRewardedAdRewardEarned);
                RequestRewardedAd();
                if (!_isRewardedAdRewardEarned)
                    GiveResult(AdManager.RewardedAdResult.Cancelled);
            }, null, TimeHelper.UnscaledDeltaTimeFunc).StartCoroutine(_parent);
        }

        /// <summary>
        /// Nothing was shown, so no reward can follow and the result is given without the
        /// one-second wait.
        /// </summary>
        void HandleRewardedAdFailedToShow(AdError error)
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            RequestRewardedAd();
            GiveResult(AdManager.RewardedAdResult.FailedToDisplay);
        }

        void HandleRewardedAdPaid(AdValue value)
        {
            Log.Info(string.Format("Rewarded ad paid {0} {1}.", value.Value, value.CurrencyCode));
            _parent.RaiseRewardedAdPaid();
        }

        /// <summary>
        /// Clears the field before calling, so the first outcome wins: after Rewarded, a later call
        /// finds null and does nothing.
        /// </summary>
        void GiveResult(AdManager.RewardedAdResult result)
        {
            var callback = _rewardedAdCallback;
            _rewardedAdCallback = null;
            callback?.Invoke(result);
        }
    }
}
