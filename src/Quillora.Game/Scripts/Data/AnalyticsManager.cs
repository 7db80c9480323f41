/*
 * Builds event names from game data and passes them to the analytics service through SendEvent. At
 * start-up it checks the service's dependencies and then starts the remote settings. The game
 * calls the static methods directly; a level start passes through OnLevelStart, which sends daily
 * puzzles straight out and other levels through the milestone check in OnChapterLevelStart. That
 * check relies on values in PlayerPrefsHelper: the play time, the last milestone counted and the
 * mark of an install that began at the first level.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// Starts the analytics service, hands over to the remote settings, and sends one event of a fixed name per
/// game event. At fixed level milestones it also counts attribution events, gated by play time on installs
/// that began at the first level.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>Level index, least play time in seconds, the milestone counted before, and its event token.</summary>
    static readonly (int Level, int PlayTime, int Previous, Func<AttributionSettings, string> Token)[] Milestones =
    [
        (9, 45, 0, tokens => tokens.Level10EventToken),
        (19, 95, 9, tokens => tokens.Level20EventToken),
        (34, 170, 19, tokens => tokens.Level35EventToken),
        (49, 245, 34, tokens => tokens.Level50EventToken),
        (74, 370, 49, tokens => tokens.Level75EventToken),
        (99, 495, 74, tokens => tokens.Level100EventToken),
        (149, 745, 99, tokens => tokens.Level150EventToken),
        (199, 995, 149, tokens => tokens.Level200EventToken),
        (249, 1245, 199, tokens => tokens.Level250EventToken),
        (349, 1745, 249, tokens => tokens.Level350EventToken),
    ];

    /// <summary>
    /// Indexed by star count: 0 is a rating closed without stars, 5 is fivestar.
    /// </summary>
    static readonly string[] RatingSuffixes = ["close", "onestar", "twostar", "threestar", "fourstar", "fivestar"];

    public static AnalyticsManager Instance { get; private set; } = null!;

    /// <summary>The analytics service, once it has passed its dependency check.</summary>
    public static IAnalytics? app;

    public static string StartTag => "";

    protected override void OnCreate() => Instance = this;

    protected override async void OnFirstFrame()
    {
        var status = await Outside.Analytics.CheckAndFixDependenciesAsync();
        if (status == DependencyStatus.Available)
        {
            app = Outside.Analytics;
        }
        else
        {
            Log.Error("The analytics service could not start.");
            Log.Error($"Could not resolve all analytics dependencies: {status}");
        }
        // Runs after either result of the check, so the remote settings start even when analytics
        // is not available.
        RemoteConfigManager.Instance.InitializeRemoteConfig();
    }

    public static void OnLevelStart(ChapterData chapterData)
    {
        // Daily puzzles never reach the milestone check, because they are not counted by level
        // index.
        if (chapterData.chapterType == ChapterType.DailyQuest)
            SendEvent("c_start_DailyPuzzle" + DailyPuzzleForm(chapterData));
        else
            OnChapterLevelStart(Constants.ChapterDataToLevel(chapterData));
    }

    /// <summary>Counts the level's attribution milestone, if it has one, and reports the start.</summary>
    public static void OnChapterLevelStart(int levelIndex)
    {
        // Starting the first level marks the install, and nothing in this class takes the mark
        // away. Without it, a milestone is counted with neither of the checks below.
        if (levelIndex == 0)
            PlayerPrefsHelper.IsFroudedVersion = 1;
        foreach (var milestone in Milestones.Where(milestone => milestone.Level == levelIndex))
        {
            if (PlayerPrefsHelper.IsFroudedVersion == 1)
            {
                // The play time asked for is five seconds per level index, such as 19 * 5 = 95.
                // Milestones must also be counted in order: index 19 needs LastReachEvent to be 9.
                // A player who starts index 9 after only 40 seconds is not counted there, and then
                // fails at 19 and beyond unless index 9 is started again later.
                if (PlayerPrefsHelper.PlayTime < milestone.PlayTime || PlayerPrefsHelper.LastReachEvent != milestone.Previous)
                    continue;
                // Moving this on also stops a repeat: when index 19 is started again, the value is
                // 19 and no longer the 9 it needs.
                PlayerPrefsHelper.LastReachEvent = levelIndex;
            }
            Outside.Attribution.TrackEvent(milestone.Token(Settings.Current.Attribution));
        }
        // Sent whether or not a milestone was counted, since continue leaves only the current turn
        // of the loop.
        SendEvent("c_start_level_" + LevelIndexLongForm(levelIndex));
    }

    /// <summary>
    /// The number in the name is the 0-based index, so finishing the tenth level sends
    /// c_finish_level_0009.
    /// </summary>
    public static void OnLevelComplete(ChapterData chapterData) =>
        SendEvent(chapterData.chapterType == ChapterType.DailyQuest
            ? "c_finish_DailyPuzzle" + DailyPuzzleForm(chapterData)
            : "c_finish_level_" + LevelIndexLongForm(Constants.ChapterDataToLevel(chapterData)));

    public static void OnStarReward(ChapterData chapterData, int starCount) =>
        SendEvent("c_" + starCount + "star_earned_level_" + LevelIndexLongForm(Constants.ChapterDataToLevel(chapterData)));

    public static void OnUseHint(ChapterData chapterData, HintType hintType)
    {
        var daily = chapterData.chapterType == ChapterType.DailyQuest;
        var prefix = hintType switch
        {
            HintType.CLUE => daily ? "c_booster_clue_DailyPuzzle_" : "c_booster_clue_level_",
            HintType.REMOVE => daily ? "c_booster_remove_DailyPuzzle_" : "c_booster_remove_level_",
            HintType.HELP => daily ? "c_booster_help_DailyPuzzle_" : "c_booster_help_level_",
            _ => "",
        };
        // The daily form here has no underscore between chapter and step: chapter 5, step 3, level
        // 7 gives 503_07, where DailyPuzzleForm gives 5_03_07. Sharing that helper would change
        // the event names.
        SendEvent(prefix + (daily
            ? chapterData.chapterID + TwoDigits(chapterData.chapterStepID) + "_" + TwoDigits(chapterData.chapterLevelID)
            : LevelIndexLongForm(Constants.ChapterDataToLevel(chapterData))));
    }

    public static void OnWatchRewarded(string rewardedName)
    {
        // Each call sends two events, one for the place the ad was shown and one for the total
        // over all places.
        SendEvent("c_ad_rewarded_" + rewardedName);
        SendEvent("c_ad_rewarded_total");
    }

    public static void OnWatchInterstitial()
    {
        SendEvent("c_ad_interstitial_total");
        // The attribution service gets interstitials on Android only, while the analytics event
        // above goes out on every platform.
        if (Device.Platform == Platform.Android)
            Outside.Attribution.TrackEvent(Settings.Current.Attribution.InterstitialEventToken);
    }

    public static void OnDailyRewardClaim() => SendEvent("c_daily_claim");

    /// <summary>
    /// The range check guards the array: 3 sends c_rateusthreestar, and a count outside 0 to 5
    /// sends the bare c_rateus.
    /// </summary>
    public static void OnRate(int starCount) =>
        SendEvent("c_rateus" + (starCount is >= 0 and < 6 ? RatingSuffixes[starCount] : ""));

    public static void OnShowChapters(string page) => SendEvent("c_chapter_" + page);

    public static void OnClaimChapterCompleteReward(int chapterIndex) => SendEvent("c_rewardclaim_chapter_" + chapterIndex);

    /// <summary>
    /// Only the number of days enters the name, so 7 sends c_DC_7_day whatever the month and year.
    /// </summary>
    public static void OnClaimDailyChallangeReward(int rewardDayCount, int month, int year) =>
        SendEvent("c_DC_" + rewardDayCount + "_day");

    public static void SendGdprEvent(string eventmae) => SendEvent(eventmae);

    public static void SendEvent(string eventName) => Outside.Analytics.LogEvent(eventName);

    /// <summary>
    /// A call with a name alone binds to the overload above, as C# prefers a method that needs no
    /// params expansion.
    /// </summary>
    public static void SendEvent(string eventName, params (string Name, object Value)[] parameters) =>
        Outside.Analytics.LogEvent(eventName, parameters);

    /// <summary>Listens for push messages; nothing pushes to this game yet.</summary>
    public static void InitializeMessaging()
    {
        // Each call adds the handlers once more, so a second call would have every message logged
        // twice.
        Outside.Push.TokenReceived += OnTokenReceived;
        Outside.Push.MessageReceived += OnMessageReceived;
    }

    // These choices are not counted.
    public static void OnSubmitReport(int levelIndex, bool offensive, bool grammer, bool wrong, bool unclear,
        bool veryeasy, bool veryhard, bool other)
    { }

    public static void OnMusicValueChanged(string page, bool value) { }
    public static void OnSFXValueChanged(string page, bool value) { }
    public static void OnVibrationValueChanged(string page, bool value) { }
    public static void OnNotificationValueChanged(string page, bool value) { }
    public static void OnBuyHint(HintType hintType) { }
    public static void OnPressLike(int levelIndex) { }
    public static void OnPressDisLike(int levelIndex) { }
    public static void OnShowLeaderboard(string page) { }

    /// <summary>A 0-based level index padded with zeros to four digits.</summary>
    public static string LevelIndexLongForm(int levelIndex) => levelIndex switch
    {
        < 10 => "000" + levelIndex,
        < 100 => "00" + levelIndex,
        < 1000 => "0" + levelIndex,
        _ => levelIndex.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Chapter 5, step 3, level 12 becomes 5_03_12; the chapter is not padded.
    /// </summary>
    static string DailyPuzzleForm(ChapterData chapterData) =>
        chapterData.chapterID + "_" + TwoDigits(chapterData.chapterStepID) + "_" + TwoDigits(chapterData.chapterLevelID);

    /// <summary>
    /// Pads to at least two digits and never cuts: 7 gives 07, 12 stays 12 and 100 stays 100.
    /// </summary>
    static string TwoDigits(int number) => number < 10 ? "0" + number : number.ToString(CultureInfo.InvariantCulture);

    // The device's push token is its own business: it is neither kept nor logged.
    static void OnTokenReceived(string token) { }

    static void OnMessageReceived(PushMessage message) => Log.Info("Received a new message from: " + message.From);
}
