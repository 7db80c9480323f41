/*
 * Holds the unit, app and slot ids of three ad networks as public fields and offers, through its
 * properties, the ones the adapters should use. The properties read the Android fields; the iOS
 * fields are stored, but no property returns them. For the AdMob ids a test switch replaces the
 * stored value by a fixed test id, so code that reads a property follows the switch, while code
 * that reads a field directly bypasses it.
 */
namespace Quillora.Game;

/// <summary>The ad settings supplied with the build. This build reads the Android values.</summary>
public sealed class AdManagerSettings
{
    /// <summary>
    /// These are the AdMob test units for Android, and the properties below return them only while
    /// _isAdMobTestModeActive is set.
    /// </summary>
    public const string AdMobBannerAdTestID = "ca-app-pub-3940256099942544/6300978111";
    public const string AdMobInterstitialAdTestID = "ca-app-pub-3940256099942544/1033173712";
    public const string AdMobRewardedAdTestID = "ca-app-pub-3940256099942544/5224354917";

    public bool _isAdMobInterstitialBackFillUse;
    public bool _isAdMob2NdRewardedBackFillUse;
    /// <summary>
    /// Ids start as an empty string rather than null, so callers can test Length without a null
    /// check first.
    /// </summary>
    public string _maxAndroidBannerAdUnitId = "";
    public string _maxAndroidInterstitialAdUnitId = "";
    public string _maxAndroidRewardedAdUnitId = "";
    public string _maxIosBannerAdUnitId = "";
    public string _maxIosInterstitialAdUnitId = "";
    public string _maxIosRewardedAdUnitId = "";
    public bool _isAdMobTestModeActive;
    public string _adMobAndroidBannerAdUnitId = "";
    public string _adMobAndroidInterstitialAdUnitId = "";
    public string _adMobAndroidRewardedAdUnitId = "";
    public string _adMobIosBannerAdUnitId = "";
    public string _adMobIosInterstitialAdUnitId = "";
    public string _adMobIosRewardedAdUnitId = "";
    public string _adMobAndroidRewardedAdUnitIdSecond = "";
    public string _adMobIosRewardedAdUnitIdSecond = "";
    public bool _isAmazonTestModeActive;
    public bool _isAmazonVideoInterstitialAdShow;
    public string _amazonAndroidAppId = "";
    public string _amazonAndroidBannerSlotId = "";
    public string _amazonAndroidVideoInterstitialSlotId = "";
    public string _amazonAndroidRewardedVideoSlotId = "";
    public string _amazonIosAppId = "";
    public string _amazonIosBannerSlotId = "";
    public string _amazonIosVideoInterstitialSlotId = "";
    public string _amazonIosRewardedVideoSlotId = "";

    public bool IsAdMobInterstitialBackFillUse => _isAdMobInterstitialBackFillUse;
    public bool IsAdMob2NdRewardedBackFillUse => _isAdMob2NdRewardedBackFillUse;
    public bool IsAmazonTestModeActive => _isAmazonTestModeActive;
    public bool IsAmazonVideoInterstitialAdShow => _isAmazonVideoInterstitialAdShow;

    public string MaxBannerAdUnitId => _maxAndroidBannerAdUnitId;
    public string MaxInterstitialAdUnitId => _maxAndroidInterstitialAdUnitId;
    public string MaxRewardedAdUnitId => _maxAndroidRewardedAdUnitId;

    /// <summary>
    /// The switch is read on each access, so a change takes effect at the next request but leaves
    /// an ad already requested under the old id.
    /// </summary>
    public string AdMobBannerAdUnitId => _isAdMobTestModeActive ? AdMobBannerAdTestID : _adMobAndroidBannerAdUnitId;
    public string AdMobInterstitialAdUnitId => _isAdMobTestModeActive ? AdMobInterstitialAdTestID : _adMobAndroidInterstitialAdUnitId;
    public string AdMobRewardedAdUnitId => _isAdMobTestModeActive ? AdMobRewardedAdTestID : _adMobAndroidRewardedAdUnitId;
    /// <summary>
    /// In test mode this gives the same id as the first rewarded unit, so two configured units then
    /// request one and the same test unit.
    /// </summary>
    public string AdMobRewardedAdUnitIdSecond => _isAdMobTestModeActive ? AdMobRewardedAdTestID : _adMobAndroidRewardedAdUnitIdSecond;

    public string AmazonAppId => _amazonAndroidAppId;
    public string AmazonBannerSlotId => _amazonAndroidBannerSlotId;
    public string AmazonVideoInterstitialSlotId => _amazonAndroidVideoInterstitialSlotId;
    public string AmazonRewardedVideoSlotId => _amazonAndroidRewardedVideoSlotId;
}
