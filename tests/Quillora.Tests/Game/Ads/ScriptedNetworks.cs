/*
 * Stands in for both ad networks so that tests decide when each answer comes. The primary script
 * raises its events on the test's own thread, while the backfill script and its banners and ads
 * answer through OnOtherThread, except for Opened. Requests are only recorded or queued; a test
 * then finishes, fills or fails them. Where the code under test passes an answer on to its main
 * thread, the test must step a frame before checking the effect.
 */
namespace Quillora.Tests.Ads;

/// <summary>The primary network, scripted: it notes every call and raises only the events the test raises.</summary>
sealed class ScriptedMediationAds : IMediationAds
{
    public List<string> Calls { get; } = [];

    /// <summary>The units whose ad is ready to show.</summary>
    public HashSet<string> Ready { get; } = [];

    /// <summary>
    /// Null until consent has been passed on, which tells "not set" from a refusal.
    /// </summary>
    public bool? HasUserConsent { get; private set; }

    public AdFormatEvents Banners { get; } = new();
    public AdFormatEvents Interstitials { get; } = new();
    public AdFormatEvents Rewarded { get; } = new();

    public event Action? SdkInitialized;

    public void FinishStart() => SdkInitialized?.Invoke();

    /// <summary>
    /// Matches the whole text, arguments included: a banner created at the bottom counts under
    /// "CreateBanner BottomCenter", not under "CreateBanner".
    /// </summary>
    public int CountOf(string call) => Calls.Count(made => made == call);

    public void SetSdkKey(string key) => Calls.Add("SetSdkKey");
    /// <summary>
    /// Kept in the property and not added to Calls. The methods with empty bodies leave no trace
    /// either, so a test cannot check for them through Calls.
    /// </summary>
    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
    public void SetDoNotSell(bool doNotSell) => Calls.Add($"SetDoNotSell {doNotSell}");
    public void SetCreativeDebuggerEnabled(bool enabled) { }
    public void Initialize() => Calls.Add("Initialize");
    public void ShowMediationDebugger() { }
    public void CreateBanner(string adUnitId, MediationBannerPosition position) => Calls.Add($"CreateBanner {position}");
    public void SetBannerBackgroundColor(string adUnitId, Color color) { }
    public void SetBannerPlacement(string adUnitId, string placement) { }
    public void LoadBanner(string adUnitId) => Calls.Add("LoadBanner");
    public void ShowBanner(string adUnitId) => Calls.Add("ShowBanner");
    public void HideBanner(string adUnitId) => Calls.Add("HideBanner");
    public void DestroyBanner(string adUnitId) => Calls.Add("DestroyBanner");
    public void LoadInterstitial(string adUnitId) => Calls.Add("LoadInterstitial");
    /// <summary>
    /// Interstitial and rewarded units share the one set. Showing an ad does not take its unit out,
    /// so it stays ready until the test removes it.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => Ready.Contains(adUnitId);
    public void ShowInterstitial(string adUnitId) => Calls.Add("ShowInterstitial");
    public void LoadRewardedAd(string adUnitId) => Calls.Add("LoadRewardedAd");
    public bool IsRewardedAdReady(string adUnitId) => Ready.Contains(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Calls.Add("ShowRewardedAd");
    public void SetLocalExtraParameter(string adUnitId, string key, object? value) { }
}

/// <summary>The backfill network, scripted: loads wait until the test answers them, always from another thread.</summary>
sealed class ScriptedBackfillAds : IBackfillAds
{
    /// <summary>
    /// Loads not yet answered, oldest first. The same unit may be listed more than once.
    /// </summary>
    readonly List<(string Unit, Action<IBackfillFullScreenAd?, AdError?> Loaded)> loads = [];
    Action? started;

    public List<string> Calls { get; } = [];
    public List<ScriptedBanner> Banners { get; } = [];

    /// <summary>The units whose load requests raise a failure instead of starting.</summary>
    public HashSet<string> Refused { get; } = [];

    /// <summary>
    /// Needs Initialize to have been called, since that is what stores the callback.
    /// </summary>
    public void FinishStart() => OnOtherThread(started!);

    public int PendingLoads(string unit) => loads.Count(load => load.Unit == unit);

    /// <summary>Answers the oldest load of the unit with an ad.</summary>
    public ScriptedFullScreenAd Fill(string unit)
    {
        var ad = new ScriptedFullScreenAd();
        Answer(unit, ad, null);
        return ad;
    }

    public void FailLoad(string unit) => Answer(unit, null, new AdError(3, "No fill"));

    public void SetAppPauseOnBackground(bool pause) { }
    public void SetRequestConfiguration(ChildDirectedTreatment tagForChildDirectedTreatment) { }
    public void Initialize(Action onComplete) => started = onComplete;
    public BackfillAdSize AnchoredAdaptiveBannerSize(int width) => new(width, 60);

    /// <summary>
    /// Each call makes a new banner whatever the arguments, so the last in Banners is the newest
    /// and a replaced one can still be inspected.
    /// </summary>
    public IBackfillBanner CreateBanner(string adUnitId, BackfillAdSize size, BackfillAdPosition position)
    {
        var banner = new ScriptedBanner();
        Banners.Add(banner);
        return banner;
    }

    public void LoadInterstitial(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded) => Load(adUnitId, loaded);
    public void LoadRewarded(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded) => Load(adUnitId, loaded);

    /// <summary>
    /// Joining makes the call synchronous: the handlers have run when it returns, yet on a thread
    /// other than the game's. Assertions belong after the call, because an exception on this thread
    /// does not reach the test.
    /// </summary>
    public static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    void Load(string unit, Action<IBackfillFullScreenAd?, AdError?> loaded)
    {
        // Thrown before anything is recorded, so a refused load appears neither in Calls nor among
        // the pending loads.
        if (Refused.Contains(unit))
            throw new InvalidOperationException("The network refused the request.");
        Calls.Add($"Load {unit}");
        loads.Add((unit, loaded));
    }

    void Answer(string unit, IBackfillFullScreenAd? ad, AdError? error)
    {
        var index = loads.FindIndex(load => load.Unit == unit);
        Assert.True(index >= 0, $"No load of {unit} is waiting.");
        var (_, loaded) = loads[index];
        // Removed before the callback runs, so a new load requested from inside it is queued and
        // not mistaken for this one. With loads for A, B and A waiting, answering A leaves B and
        // A, and one load of A is still pending.
        loads.RemoveAt(index);
        OnOtherThread(() => loaded(ad, error));
    }
}

/// <summary>
/// A banner whose state is plain flags for the test to read. Load does nothing; the test answers
/// with FinishLoad or FailLoad, as often as it likes, even on a banner already showing.
/// </summary>
sealed class ScriptedBanner : IBackfillBanner
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Clicked;
    public event Action<AdValue>? Paid;

    public bool Visible { get; private set; }
    public bool Destroyed { get; private set; }
    public ResponseInfo? ResponseInfo => null;

    public void FinishLoad() => ScriptedBackfillAds.OnOtherThread(() =>
    {
        // A loaded banner shows itself before Loaded is raised, so code that wants it hidden must
        // call Hide in or after its handler.
        Visible = true;
        Loaded?.Invoke();
    });

    public void FailLoad() => ScriptedBackfillAds.OnOtherThread(() => LoadFailed?.Invoke(new AdError(3, "No fill")));
    public void Click() => ScriptedBackfillAds.OnOtherThread(() => Clicked?.Invoke());
    public void Pay() => ScriptedBackfillAds.OnOtherThread(() => Paid?.Invoke(new AdValue(0, "USD")));

    public void Load() { }
    public void Show() => Visible = true;
    public void Hide() => Visible = false;
    /// <summary>
    /// Only sets the flag: Visible keeps its last value, so check Destroyed to see whether a banner
    /// is gone.
    /// </summary>
    public void Destroy() => Destroyed = true;
}

/// <summary>
/// An ad that can be shown once: CanShowAd turns false with the first Show. Reward and Close are
/// separate, so the test chooses whether a reward comes at all and whether it comes before or after
/// closing.
/// </summary>
sealed class ScriptedFullScreenAd : IBackfillFullScreenAd
{
    Action<AdReward>? rewarded;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action<AdValue>? Paid;

    public bool Shown { get; private set; }
    public ResponseInfo? ResponseInfo => null;

    public bool CanShowAd() => !Shown;

    public void Show(Action<AdReward>? rewarded = null)
    {
        Shown = true;
        this.rewarded = rewarded;
        // Raised on the caller's thread, unlike the other events, and last, so a handler already
        // finds the ad shown and the reward callback stored.
        Opened?.Invoke();
    }

    public void Destroy() { }

    public void Close() => ScriptedBackfillAds.OnOtherThread(() => Closed?.Invoke());
    /// <summary>
    /// Valid only after Show was given a reward callback; an ad shown without one has nothing to
    /// call.
    /// </summary>
    public void Reward() => ScriptedBackfillAds.OnOtherThread(() => rewarded!(new AdReward(10, "coins")));
    public void FailToShow() => ScriptedBackfillAds.OnOtherThread(() => FailedToShow?.Invoke(new AdError(1, "Failed")));
    public void Pay() => ScriptedBackfillAds.OnOtherThread(() => Paid?.Invoke(new AdValue(0, "USD")));
}
