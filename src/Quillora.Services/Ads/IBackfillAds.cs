namespace Quillora.Services;

public enum BackfillAdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

public enum ChildDirectedTreatment { Unspecified, Yes, No }

/// <summary>A banner size in the network's units; a width of <see cref="FullWidth"/> spans the screen.</summary>
public sealed record BackfillAdSize(int Width, int Height)
{
    public const int FullWidth = -1;
}

/// <summary>
/// The second ad network, which fills in for the primary one. Every callback, of the network and of its
/// ads, may arrive on any thread.
/// </summary>
public interface IBackfillAds
{
    void SetAppPauseOnBackground(bool pause);
    void SetRequestConfiguration(ChildDirectedTreatment tagForChildDirectedTreatment);
    void Initialize(Action onComplete);

    /// <summary>The banner size for the present orientation at the given width.</summary>
    BackfillAdSize AnchoredAdaptiveBannerSize(int width);

    IBackfillBanner CreateBanner(string adUnitId, BackfillAdSize size, BackfillAdPosition position);

    /// <summary>The callback gets the loaded ad or the error.</summary>
    void LoadInterstitial(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded);

    void LoadRewarded(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded);
}

public interface IBackfillBanner
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Clicked;
    event Action<AdValue>? Paid;

    ResponseInfo? ResponseInfo { get; }

    void Load();
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>An interstitial or a rewarded ad that has loaded.</summary>
public interface IBackfillFullScreenAd
{
    event Action? Opened;
    event Action? Closed;
    event Action<AdError>? FailedToShow;
    event Action<AdValue>? Paid;

    ResponseInfo? ResponseInfo { get; }

    bool CanShowAd();

    /// <summary>A rewarded ad calls <paramref name="rewarded"/> once the player has earned the reward.</summary>
    void Show(Action<AdReward>? rewarded = null);

    void Destroy();
}
