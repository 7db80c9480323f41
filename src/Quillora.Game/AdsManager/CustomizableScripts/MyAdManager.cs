namespace Quillora.Game;

/// <summary>
/// The game's only way to ads. It starts the consent flow, and once consent allows ads it starts the ad
/// coordinator with the game's gates, which are read afresh at each request. Until the coordinator has
/// started, every request answers at once with its failure value.
/// </summary>
public sealed class MyAdManager : Component
{
    static MyAdManager? s_instance;
    static Func<bool>? s_always;
    static Func<bool>? s_bannerGate;
    static Func<int>? s_interstitialInterval;
    static Action<bool>? s_muteSetter;

    /// <summary>The ad units and flags that come with the build; filled by the scene.</summary>
    public AdManagerSettings adManagerSettings = new();

    public static MyAdManager Instance => s_instance ?? throw new InvalidOperationException("The scene holds no MyAdManager.");

    public static bool IsBannerViewVisible => AdManager.Instance.IsBannerViewVisible;
    public static bool ShouldDisplayBannerView => AdManager.Instance.ShouldDisplayBannerView;
    public static bool IsInterstitialAdReady => AdManager.Instance.IsInterstitialAdReady;
    public static bool IsRewardedAdReady => AdManager.Instance.IsRewardedAdReady;
    public static bool HasInit => AdManager.Instance.HasInit;

    static Func<bool> Always => s_always ??= () => true;
    static Func<bool> BannerGate => s_bannerGate ??= () => Constants.CanShowBanner(true);
    static Func<int> InterstitialInterval => s_interstitialInterval ??= () => RemoteConfigManager.Instance.IntersitialTimeThreshold;

    /// <summary>Silences the game while a full-screen ad plays; afterwards the sound setting holds again.</summary>
    static Action<bool> MuteSetter => s_muteSetter ??= mute =>
        Stage.Current.Mixer.ListenerVolume = !mute && PlayerPrefsHelper.Sound ? 1 : 0;

    protected override void OnCreate()
    {
        s_instance = this;
        Node.KeepAcrossScenes();
    }

    public void Initialize() => BrenloGdprManager.Instance.Init(InitAdManager);

    public void InitAdManager() =>
        AdManager.Instance.Init(adManagerSettings, AdManager.BannerPosition.BottomCenter, new Color(1, 1, 1, 0),
            Always, BannerGate, Always, Always, InterstitialInterval, MuteSetter, BrenloGdprManager.IsDoNotSell);

    public static void ShowBanner()
    {
        var coordinator = AdManager.Instance;
        if (coordinator.HasInit)
            coordinator.ShowBanner();
    }

    public static void HideBanner()
    {
        var coordinator = AdManager.Instance;
        if (coordinator.HasInit)
            coordinator.HideBanner();
    }

    public static void DestroyBanner()
    {
        var coordinator = AdManager.Instance;
        if (coordinator.HasInit)
            coordinator.DestroyBanner();
    }

    public static void ShowInterstitial(Action<bool>? onComplete)
    {
        var coordinator = AdManager.Instance;
        if (coordinator.HasInit)
            coordinator.ShowInterstitial(onComplete);
        else
            onComplete?.Invoke(false);
    }

    public static void ShowRewardedAd(Action<AdManager.RewardedAdResult>? onComplete)
    {
        var coordinator = AdManager.Instance;
        if (coordinator.HasInit)
            coordinator.ShowRewardedAd(onComplete);
        else
            onComplete?.Invoke(AdManager.RewardedAdResult.FailedToDisplay);
    }

    public static async Task<bool> ShowInterstitialAsync(Action<bool>? onComplete = null)
    {
        var coordinator = AdManager.Instance;
        if (!coordinator.HasInit)
            return false;
        var shown = await coordinator.ShowInterstitialAsync();
        onComplete?.Invoke(shown);
        return shown;
    }

    public static async Task<AdManager.RewardedAdResult> ShowRewardedAdAsync(Action<AdManager.RewardedAdResult>? onComplete = null)
    {
        var coordinator = AdManager.Instance;
        if (!coordinator.HasInit)
            return AdManager.RewardedAdResult.FailedToDisplay;
        var result = await coordinator.ShowRewardedAdAsync();
        onComplete?.Invoke(result);
        return result;
    }
}
