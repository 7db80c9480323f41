using System.Collections.Frozen;
using System.Reflection;

namespace Quillora.Game;

/// <summary>
/// The game's tunable numbers. They start with the scene's values, take the built-in defaults at start-up
/// and then whatever the remote settings give, once per launch; readers take the fields when they need them.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    // The bounds of the values that can come from afar. Whoever answers the fetch must not be able to give
    // coins away by the million, make hints free or put an ad after every level, so each kind of value has
    // a range of its own: rewards a few thousand coins at most, prices from 1, the interstitials from their
    // shipped start level on, and every count of levels, stars or seconds within what a game can reach.
    const int Coins = 5000;
    const int Hints = 100;
    const int Price = 100_000;
    const int Levels = 100_000;
    const int Stars = 10_000;
    const int Seconds = 86_400;
    const int Choice = 100;

    /// <summary>Each key with its built-in default and the range of values that work.</summary>
    static readonly (string Key, int Default, int Least, int Most)[] Keys =
    [
        ("InterstitialStartLevel", 5, 5, Levels),
        ("BannerStartLevel", 0, 0, Levels),
        ("InterstitialTimeThreshold", 0, 0, Seconds),
        ("CanPlayOffline", 1, 0, 1),
        ("DailyChallangeReward1", 50, 0, Coins),
        ("DailyChallangeReward2", 100, 0, Coins),
        ("DailyChallangeReward3", 250, 0, Coins),
        ("DailyChallangeReward4", 1, 0, Hints),
        ("InitialCoin", 200, 0, Coins),
        ("FirstStarRewardStarCount", 15, 1, Stars),
        ("LevelProgressCompleteReward", 25, 0, Coins),
        ("LevelProgressRewardMultiplierFactor", 2, 1, 10),
        ("StarRewardStarCountPerLevel", 9, 1, Stars),
        ("HintClueLevel", 2, 0, Levels),
        ("HintHelpLevel", 3, 0, Levels),
        ("HintRemoveLevel", 5, 0, Levels),
        ("HintCluePrice", 100, 1, Price),
        ("HintHelpPrice", 100, 1, Price),
        ("HintRemovePrice", 100, 1, Price),
        ("DailyQuestStartLevel", 19, 0, Levels),
        ("LeaderboardStartLevel", 10, 0, Levels),
        ("RateShow1Level", 5, 0, Levels),
        ("RateShow2Level", 15, 0, Levels),
        ("RateShow3Level", 25, 0, Levels),
        ("BackgroundsPerLevel", 10, 1, Levels),
        ("LevelEndType", 1, 0, Choice),
        ("DailyReward1", 50, 0, Coins),
        ("DailyReward2", 75, 0, Coins),
        ("DailyReward3", 100, 0, Coins),
        ("InGameRewardedCoinCount", 100, 0, Coins),
        ("InGameRewardedPerLevel", 1, 1, Levels),
        ("InGameRewardedStartLevel", 2, 0, Levels),
        ("InGameRewardedShowThreshould", 5, 0, Seconds),
        ("InGameRewardedShowTime", 15, 1, Seconds),
        ("ShopReturnRewardedCoinCount", 100, 0, Coins),
        ("ShopPackageRewardedCoinCount", 100, 0, Coins),
        ("ShowStarRewardedPopup", 1, 0, Choice),
        ("RewardedBackground", 1, 0, Choice),
        ("AdmobInterstitialActive", 0, 0, Choice),
        ("InterstitialType", 0, 0, Choice),
    ];

    static readonly FrozenDictionary<string, FieldInfo> Fields = Keys.ToFrozenDictionary(
        entry => entry.Key,
        entry => typeof(RemoteConfigManager).GetField(entry.Key is "InterstitialTimeThreshold" ? nameof(IntersitialTimeThreshold) : entry.Key)!);

    /// <summary>Every key with its built-in default.</summary>
    public static readonly FrozenDictionary<string, int> BuiltInDefaults = Keys.ToFrozenDictionary(entry => entry.Key, entry => entry.Default);

    public static RemoteConfigManager Instance { get; private set; } = null!;

    /// <summary>Raised once per launch, when the values are final.</summary>
    public event Action? onInitialize;

    /// <summary>The remote settings service took part in the start-up.</summary>
    public bool isFirebaseInitialized;

    public int InterstitialStartLevel;
    public int BannerStartLevel;
    public int IntersitialTimeThreshold;
    public int CanPlayOffline;
    public int DailyChallangeReward1;
    public int DailyChallangeReward2;
    public int DailyChallangeReward3;
    public int DailyChallangeReward4;
    public int InitialCoin;
    public int FirstStarRewardStarCount;
    public int LevelProgressCompleteReward;
    public int LevelProgressRewardMultiplierFactor;
    public int StarRewardStarCountPerLevel;
    public int HintClueLevel;
    public int HintHelpLevel;
    public int HintRemoveLevel;
    public int HintCluePrice;
    public int HintHelpPrice;
    public int HintRemovePrice;
    public int DailyQuestStartLevel;
    public int LeaderboardStartLevel;
    public int RateShow1Level;
    public int RateShow2Level;
    public int RateShow3Level;
    public int BackgroundsPerLevel;
    public int LevelEndType;
    public int DailyReward1;
    public int DailyReward2;
    public int DailyReward3;
    public int InGameRewardedCoinCount;
    public int InGameRewardedPerLevel;
    public int InGameRewardedStartLevel;
    public int InGameRewardedShowThreshould;
    public int InGameRewardedShowTime;
    public int ShopReturnRewardedCoinCount;
    public int ShopPackageRewardedCoinCount;
    public int ShowStarRewardedPopup;
    public int RewardedBackground;
    public int AdmobInterstitialActive;
    public int InterstitialType;

    /// <summary>No remote key sets it: the scene's value stays.</summary>
    public int PerLevelCompleteReward;

    public Dictionary<string, int> defaults = [];

    bool started;

    public bool CanShowStarRewarded => ShowStarRewardedPopup == 1;

    /// <summary>How a level ends; always on the success screen.</summary>
    public SuccessType SuccessType => SuccessType.SINGLE;

    /// <param name="level">The 0-based index of the level just solved.</param>
    public bool CanShowRate(int level) =>
        (level + 1 == RateShow1Level || level + 1 == RateShow2Level || level + 1 == RateShow3Level)
        && PlayerPrefsHelper.LastStarCount < 3;

    /// <summary>Writes the defaults, then fetches and activates the remote values. Runs once per launch.</summary>
    public async void InitializeRemoteConfig()
    {
        if (started)
            return;
        started = true;
        defaults = new Dictionary<string, int>(BuiltInDefaults);
        InitDefaultKeys();

        var service = Outside.RemoteSettings;
        if (!service.IsAvailable)
        {
            isFirebaseInitialized = false;
            Finish();
            return;
        }
        try
        {
            await service.SetDefaultsAsync(defaults);
        }
        catch (Exception error)
        {
            Log.Warning($"The remote settings refused their defaults: {error.Message}");
            onInitialize?.Invoke();
            isFirebaseInitialized = true;
            StartAds();
            return;
        }
        isFirebaseInitialized = true;

        Log.Info("Fetching data...");
        try
        {
            await service.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception error)
        {
            Log.Warning($"The remote settings could not be fetched: {error.Message}");
        }
        Log.Info("Fetch Complete");
        if (service.LastFetchStatus != FetchStatus.Success)
        {
            Finish();
            InitDefaultKeys();
            return;
        }
        try
        {
            await service.ActivateAsync();
        }
        catch (Exception error)
        {
            Log.Warning($"The fetched remote settings could not be activated: {error.Message}");
        }
        InitAllKeys();
        Finish();
    }

    public void InitDefaultKeys()
    {
        foreach (var (key, value) in defaults)
            Fields[key].SetValue(this, value);
    }

    /// <summary>Takes every key's value from the service; one that is no number or out of its range keeps its default.</summary>
    public void InitAllKeys()
    {
        foreach (var (key, _, least, most) in Keys)
        {
            if (!Outside.RemoteSettings.TryGetNumber(key, out var number))
                Log.Warning($"The remote setting {key} is no number and keeps its default.");
            else if (Math.Truncate(number) is var whole && (whole < least || whole > most))
                Log.Warning($"The remote setting {key} can't be {number} and keeps its default.");
            else
                Fields[key].SetValue(this, (int)whole);
        }
    }

    protected override void OnCreate() => Instance = this;

    void Finish()
    {
        onInitialize?.Invoke();
        StartAds();
    }

    // A scene without the game (a tool's) has no ads to start.
    static void StartAds() => GameManager.Instance?.InitAdManager();
}
