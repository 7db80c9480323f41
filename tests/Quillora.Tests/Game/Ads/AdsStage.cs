namespace Quillora.Tests.Ads;

/// <summary>The ad coordinator alone on a stage, over two scripted networks, stepped a frame of 1/60 s at a time.</summary>
sealed class AdsStage : IDisposable
{
    public const string MaxBanner = "max-banner";
    public const string MaxInterstitial = "max-interstitial";
    public const string MaxRewarded = "max-rewarded";
    public const string MobBanner = "mob-banner";
    public const string MobInterstitial = "mob-interstitial";
    public const string MobRewarded = "mob-rewarded";
    public const string MobRewardedSecond = "mob-rewarded-2";

    public AdsStage(bool interstitialBackfill = true, bool secondRewarded = false)
    {
        Game = new Player(() => new Node("Empty"));
        (Outside.MediationAds, Outside.BackfillAds) = (Primary, Backfill);
        Settings = new AdManagerSettings
        {
            _isAdMobInterstitialBackFillUse = interstitialBackfill,
            _isAdMob2NdRewardedBackFillUse = secondRewarded,
            _maxAndroidBannerAdUnitId = MaxBanner,
            _maxAndroidInterstitialAdUnitId = MaxInterstitial,
            _maxAndroidRewardedAdUnitId = MaxRewarded,
            _adMobAndroidBannerAdUnitId = MobBanner,
            _adMobAndroidInterstitialAdUnitId = MobInterstitial,
            _adMobAndroidRewardedAdUnitId = MobRewarded,
            _adMobAndroidRewardedAdUnitIdSecond = MobRewardedSecond,
        };
        Ads.Init(Settings, AdManager.BannerPosition.BottomCenter, null, null, null, null, null, () => Interval, Mutes.Add, false);
    }

    public Player Game { get; }
    public ScriptedMediationAds Primary { get; } = new();
    public ScriptedBackfillAds Backfill { get; } = new();
    public AdManagerSettings Settings { get; }
    public static AdManager Ads => AdManager.Instance;

    /// <summary>What the interval getter gives.</summary>
    public int Interval { get; set; }

    /// <summary>Every call of the mute setter, in order.</summary>
    public List<bool> Mutes { get; } = [];

    public static AdInfo Info(string unit) => new(unit, "TEST", "Scripted", 0.25);

    /// <summary>Both networks finish starting, and their answers reach the main thread.</summary>
    public void StartBoth()
    {
        Primary.FinishStart();
        Backfill.FinishStart();
        Game.Step();
    }

    /// <summary>Asks for a rewarded ad and keeps every result it gets.</summary>
    public List<AdManager.RewardedAdResult> AskRewarded()
    {
        var results = new List<AdManager.RewardedAdResult>();
        Ads.ShowRewardedAd(results.Add);
        Game.Step();
        return results;
    }

    public List<bool> AskInterstitial()
    {
        var results = new List<bool>();
        Ads.ShowInterstitial(results.Add);
        Game.Step();
        return results;
    }

    public void Dispose() => Game.Dispose();
}
