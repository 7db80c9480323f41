namespace Quillora.Services;

public sealed partial class Settings
{
    public AdsSettings Ads { get; init; } = new();
}

/// <summary>The ad units, the networks' flags and how the house networks behave.</summary>
public sealed class AdsSettings
{
    /// <summary>The mediation network's key: 86 letters, digits and underscores.</summary>
    public string MediationSdkKey { get; init; } = "QuilloraHouseAds_local_key_00000000000000000000000000000000000000000000000000000000000";

    public bool AdMobInterstitialBackFillUse { get; init; } = true;
    public bool AdMob2NdRewardedBackFillUse { get; init; } = true;

    public string MaxAndroidBannerAdUnitId { get; init; } = "house-banner";
    public string MaxAndroidInterstitialAdUnitId { get; init; } = "house-interstitial";
    public string MaxAndroidRewardedAdUnitId { get; init; } = "house-rewarded";
    public string MaxIosBannerAdUnitId { get; init; } = "house-banner";
    public string MaxIosInterstitialAdUnitId { get; init; } = "house-interstitial";
    public string MaxIosRewardedAdUnitId { get; init; } = "house-rewarded";

    public bool AdMobTestModeActive { get; init; }
    public string AdMobAndroidBannerAdUnitId { get; init; } = "house-backfill-banner";
    public string AdMobAndroidInterstitialAdUnitId { get; init; } = "house-backfill-interstitial";
    public string AdMobAndroidRewardedAdUnitId { get; init; } = "house-backfill-rewarded";
    public string AdMobIosBannerAdUnitId { get; init; } = "house-backfill-banner";
    public string AdMobIosInterstitialAdUnitId { get; init; } = "house-backfill-interstitial";
    public string AdMobIosRewardedAdUnitId { get; init; } = "house-backfill-rewarded";
    public string AdMobAndroidRewardedAdUnitIdSecond { get; init; } = "house-backfill-rewarded-2";
    public string AdMobIosRewardedAdUnitIdSecond { get; init; } = "house-backfill-rewarded-2";

    // The game does no header bidding: without an app id the bidding start ends at once.
    public bool AmazonTestModeActive { get; init; }
    public bool AmazonVideoInterstitialAdShow { get; init; }
    public string AmazonAndroidAppId { get; init; } = "";
    public string AmazonAndroidBannerSlotId { get; init; } = "";
    public string AmazonAndroidVideoInterstitialSlotId { get; init; } = "";
    public string AmazonAndroidRewardedVideoSlotId { get; init; } = "";
    public string AmazonIosAppId { get; init; } = "";
    public string AmazonIosBannerSlotId { get; init; } = "";
    public string AmazonIosVideoInterstitialSlotId { get; init; } = "";
    public string AmazonIosRewardedVideoSlotId { get; init; } = "";

    public HouseNetworkSettings Primary { get; init; } = new();
    public HouseNetworkSettings Backfill { get; init; } = new() { LoadSeconds = 1.5f };
}

/// <summary>How a house network behaves, so that every fallback can be seen in the real game.</summary>
public sealed class HouseNetworkSettings
{
    /// <summary>Every load fails for want of an ad.</summary>
    public bool NoFill { get; init; }

    /// <summary>Every ad that is loaded fails when it is shown.</summary>
    public bool FailsToDisplay { get; init; }

    /// <summary>Real seconds from a request to its answer.</summary>
    public float LoadSeconds { get; init; } = 1;
}
