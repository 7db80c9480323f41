/*
 * Holds the game's shared ad display and ad networks, each made at its first read unless one was
 * set before.
 */
namespace Quillora.Services;

public static partial class Outside
{
    static HouseAdDisplay? houseAds;
    static IMediationAds? mediationAds;
    static IBackfillAds? backfillAds;

    /// <summary>What the house networks show; the ad views draw it.</summary>
    public static HouseAdDisplay HouseAds
    {
        get => houseAds ??= new HouseAdDisplay();
        set => houseAds = value;
    }

    public static IMediationAds MediationAds
    {
        // The network keeps the display it is built with, so a replacement for `HouseAds` must be
        // set before this is first read.
        get => mediationAds ??= new HouseMediationAds(Settings.Current.Ads.Primary, HouseAds);
        set => mediationAds = value;
    }

    public static IBackfillAds BackfillAds
    {
        get => backfillAds ??= new HouseBackfillAds(Settings.Current.Ads.Backfill, HouseAds);
        set => backfillAds = value;
    }
}
