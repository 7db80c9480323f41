/*
 * Asks the bidding library for a bid per ad format and attaches the answer to the matching unit of
 * the primary network before that unit is loaded. A failed bid is attached too, as an error, and
 * the load goes ahead in both cases. Init has to come first and starts the requests for the
 * formats in use; the public Request methods can be called again later. For the two video formats
 * only the first call asks for a bid, and later ones go straight to the primary network.
 */
using Quillora.Game.AmazonAds;

namespace Quillora.Game;

/// <summary>
/// Header bidding for the primary network's units. The bidding library is not part of the game, so with
/// an app id set the start fails at its first call, and the primary network loads without bids.
/// </summary>
public sealed class AmazonAdManager : Component
{
    /// <summary>
    /// Each bid sets one of these two parameters on the primary unit: the response after a success,
    /// the error after a failure.
    /// </summary>
    const string ResponseKey = "amazon_ad_response";
    const string ErrorKey = "amazon_ad_error";

    /// <summary>
    /// Set by the first rewarded request and never cleared, so later requests skip the bidding.
    /// </summary>
    bool _isRewardedAdInitialized;
    bool _isVideoInterstitialAdInitialized;
    APSBannerAdRequest? _bannerAdRequest;
    APSVideoAdRequest? _videoInterstitialAdRequest;
    APSVideoAdRequest? _rewardedVideoAdRequest;

    /// <summary>
    /// Requires the settings to be in place; using this class before AdManager has them fails on
    /// the null reference.
    /// </summary>
    static AdManagerSettings Ids => AdManager.ADManagerSettings!;
    static IMediationAds Max => Outside.MediationAds;

    /// <summary>
    /// Returns false without touching the library when no app id is set. An exception from the
    /// library is not caught here but ends up in the returned task, so the caller sees it on
    /// awaiting.
    /// </summary>
    public async Task<bool> Init(bool initializeBannerView, bool initializeInterstitial)
    {
        if (string.IsNullOrEmpty(Ids._amazonAndroidAppId))
            return false;
        Amazon.Initialize(Ids.AmazonAppId);
        Amazon.SetMRAIDPolicy(Amazon.MRAIDPolicy.CUSTOM);
        Amazon.SetAdNetworkInfo(new AdNetworkInfo(DTBAdNetwork.MAX));
        Amazon.SetMRAIDSupportedVersions(["1.0", "2.0", "3.0"]);
        // Polls until the library reports ready, with no limit on the number of rounds, and only
        // then requests bids.
        while (!Amazon.IsInitialized())
            await Later.Delay(1);
        if (Ids.AmazonRewardedVideoSlotId.Length > 0)
            RequestRewardedVideo();
        if (initializeBannerView && Ids.AmazonBannerSlotId.Length > 0)
            RequestBanner();
        if (initializeInterstitial && Ids.IsAmazonVideoInterstitialAdShow && Ids.AmazonVideoInterstitialSlotId.Length > 0)
            RequestVideoInterstitial();
        if (Ids.IsAmazonTestModeActive)
        {
            Amazon.EnableTesting(true);
            Amazon.EnableLogging(true);
        }
        Log.Info("========> AMAZON MAX SDK INITIALIZED");
        return true;
    }

    /// <summary>
    /// Each call bids anew, after releasing the fetch manager of the previous request. The banner
    /// is created in the result handlers, so it does not exist until the bid has succeeded or
    /// failed.
    /// </summary>
    public void RequestBanner() => Guarded(() =>
    {
        _bannerAdRequest?.DestroyFetchManager();
        _bannerAdRequest = new APSBannerAdRequest(320, 50, Ids.AmazonBannerSlotId);
        // Both handlers are attached before LoadAd, since a result without a handler would leave
        // the banner uncreated.
        _bannerAdRequest.onFailedWithError += error =>
        {
            Log.Info("=== Amazon Banner Request FAILED");
            Max.SetLocalExtraParameter(Ids.MaxBannerAdUnitId, ErrorKey, error.GetAdError());
            CreateMaxBannerAd();
        };
        _bannerAdRequest.onSuccess += response =>
        {
            Log.Info("=== Amazon Banner Request SUCCESS");
            Max.SetLocalExtraParameter(Ids.MaxBannerAdUnitId, ResponseKey, response.GetResponse());
            CreateMaxBannerAd();
        };
        _bannerAdRequest.LoadAd();
    });

    public void RequestRewardedVideo() => Guarded(() =>
    {
        if (_isRewardedAdInitialized)
        {
            LoadMaxRewardedAd();
            return;
        }
        // Set before the request is built, so if building it throws, the next call loads the ad
        // without a bid.
        _isRewardedAdInitialized = true;
        _rewardedVideoAdRequest = new APSVideoAdRequest(320, 480, Ids.AmazonRewardedVideoSlotId);
        _rewardedVideoAdRequest.onSuccess += response =>
        {
            Max.SetLocalExtraParameter(Ids.MaxRewardedAdUnitId, ResponseKey, response.GetResponse());
            LoadMaxRewardedAd();
            Log.Info("========> AMAZON REWARDED VIDEO LOADED");
        };
        _rewardedVideoAdRequest.onFailedWithError += error =>
        {
            Max.SetLocalExtraParameter(Ids.MaxRewardedAdUnitId, ErrorKey, error.GetAdError());
            LoadMaxRewardedAd();
            Log.Info("========> AMAZON REWARDED VIDEO LOADING FAILED ===> " + error.GetAdError());
        };
        _rewardedVideoAdRequest.LoadAd();
    });

    public void RequestVideoInterstitial() => Guarded(() =>
    {
        if (_isVideoInterstitialAdInitialized)
        {
            LoadMaxVideoInterstitialAd();
            return;
        }
        _isVideoInterstitialAdInitialized = true;
        _videoInterstitialAdRequest = new APSVideoAdRequest(320, 480, Ids.AmazonVideoInterstitialSlotId);
        _videoInterstitialAdRequest.onSuccess += response =>
        {
            Max.SetLocalExtraParameter(Ids.MaxInterstitialAdUnitId, ResponseKey, response.GetResponse());
            LoadMaxVideoInterstitialAd();
        };
        _videoInterstitialAdRequest.onFailedWithError += error =>
        {
            Max.SetLocalExtraParameter(Ids.MaxInterstitialAdUnitId, ErrorKey, error.GetAdError());
            LoadMaxVideoInterstitialAd();
        };
        _videoInterstitialAdRequest.LoadAd();
    });

    /// <summary>
    /// Does nothing without a slot id, as the other two load methods do, so calling it directly is
    /// harmless when bidding is not configured for the format.
    /// </summary>
    public void CreateMaxBannerAd()
    {
        if (Ids.AmazonBannerSlotId.Length == 0)
            return;
        Max.CreateBanner(Ids.MaxBannerAdUnitId, MediationBannerPosition.BottomCenter);
        Max.SetBannerPlacement(Ids.MaxBannerAdUnitId, "MY_BANNER_PLACEMENT");
    }

    public void LoadMaxRewardedAd()
    {
        if (Ids.AmazonRewardedVideoSlotId.Length > 0)
            Max.LoadRewardedAd(Ids.MaxRewardedAdUnitId);
    }

    public void LoadMaxVideoInterstitialAd()
    {
        if (Ids.AmazonVideoInterstitialSlotId.Length > 0)
            Max.LoadInterstitial(Ids.MaxInterstitialAdUnitId);
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so a failing request does not stop its caller.
    /// It covers what runs before the request returns; result handlers invoked later run outside
    /// this try block.
    /// </summary>
    static void Guarded(Action request)
    {
        try
        {
            request();
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }
}
