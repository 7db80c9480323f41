/*
 * Builds one "Ads" node that a scene adds as a child to get advertising and consent together, as
 * the ads demo does. Build reads the current settings once, and SettingsAsset copies them field by
 * field into a new AdManagerSettings for MyAdManager. The managers and the views are siblings
 * under that node, and the region popup is the one object shared between two of them. Nothing here
 * starts the ads: in the demo, a component calls Initialize on its first frame.
 */
namespace Quillora.Scenes;

/// <summary>What a scene holds for ads and consent: the facade with the build's ad settings, the consent manager with its region popup, and the surfaces of the ad networks and the consent service.</summary>
public static class AdsScene
{
    /// <summary>
    /// Each call makes a fresh set of nodes and a fresh settings asset, so a change to the settings
    /// after this call doesn't reach an asset that is already built.
    /// </summary>
    public static Node Build()
    {
        // One call gives both the node to place in the tree and the popup that the consent manager
        // needs. Calling it a second time for either would leave the manager holding a popup other
        // than the one in the scene.
        var doNotSell = PrivacyViews.DoNotSell(out var popup);
        // The root is stretched because the house ads and the consent forms below it are stretched
        // too, and so take their size from it.
        return new Node("Ads",
                new Node("MyAdManager").With(new MyAdManager { adManagerSettings = SettingsAsset(Settings.Current.Ads) }),
                new Node("BrenloGdprManager").With(new BrenloGdprManager { customGdpr = popup }),
                doNotSell,
                HouseAdViews.Build(),
                ConsentViews.Build())
            .Stretched();
    }

    /// <summary>The ad settings asset, filled from the settings that come with the build.</summary>
    public static AdManagerSettings SettingsAsset(AdsSettings ads) => new()
    {
        _isAdMobInterstitialBackFillUse = ads.AdMobInterstitialBackFillUse,
        _isAdMob2NdRewardedBackFillUse = ads.AdMob2NdRewardedBackFillUse,
        _maxAndroidBannerAdUnitId = ads.MaxAndroidBannerAdUnitId,
        _maxAndroidInterstitialAdUnitId = ads.MaxAndroidInterstitialAdUnitId,
        _maxAndroidRewardedAdUnitId = ads.MaxAndroidRewardedAdUnitId,
        _maxIosBannerAdUnitId = ads.MaxIosBannerAdUnitId,
        _maxIosInterstitialAdUnitId = ads.MaxIosInterstitialAdUnitId,
        _maxIosRewardedAdUnitId = ads.MaxIosRewardedAdUnitId,
        _isAdMobTestModeActive = ads.AdMobTestModeActive,
        _adMobAndroidBannerAdUnitId = ads.AdMobAndroidBannerAdUnitId,
        _adMobAndroidInterstitialAdUnitId = ads.AdMobAndroidInterstitialAdUnitId,
        _adMobAndroidRewardedAdUnitId = ads.AdMobAndroidRewardedAdUnitId,
        _adMobIosBannerAdUnitId = ads.AdMobIosBannerAdUnitId,
        _adMobIosInterstitialAdUnitId = ads.AdMobIosInterstitialAdUnitId,
        _adMobIosRewardedAdUnitId = ads.AdMobIosRewardedAdUnitId,
        _adMobAndroidRewardedAdUnitIdSecond = ads.AdMobAndroidRewardedAdUnitIdSecond,
        _adMobIosRewardedAdUnitIdSecond = ads.AdMobIosRewardedAdUnitIdSecond,
        _isAmazonTestModeActive = ads.AmazonTestModeActive,
        _isAmazonVideoInterstitialAdShow = ads.AmazonVideoInterstitialAdShow,
        _amazonAndroidAppId = ads.AmazonAndroidAppId,
        _amazonAndroidBannerSlotId = ads.AmazonAndroidBannerSlotId,
        _amazonAndroidVideoInterstitialSlotId = ads.AmazonAndroidVideoInterstitialSlotId,
        _amazonAndroidRewardedVideoSlotId = ads.AmazonAndroidRewardedVideoSlotId,
        _amazonIosAppId = ads.AmazonIosAppId,
        _amazonIosBannerSlotId = ads.AmazonIosBannerSlotId,
        _amazonIosVideoInterstitialSlotId = ads.AmazonIosVideoInterstitialSlotId,
        _amazonIosRewardedVideoSlotId = ads.AmazonIosRewardedVideoSlotId,
    };
}
