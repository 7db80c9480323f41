using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The player's saved values, one property each over the key-value store. Booleans are stored as 1 and 0,
/// and only 1 reads as true; many values store their default the first time they are read. Whatever a frame
/// changes is saved together at its end.
/// </summary>
public static class PlayerPrefsHelper
{
    /// <summary>How a table reads while it has never been stored.</summary>
    public const string Absent = "-";

    /// <summary>The culture-independent form in which dates are written.</summary>
    const string DateForm = "s";

    const int DevelopmentCoins = 200000;

    /// <summary>
    /// The most coins or hints of a kind a player can hold. A balance stops here rather than wraps: the
    /// sums that reach the setters are made in plain integers, and this leaves room above for any grant.
    /// </summary>
    public const int MostBalance = 999_999_999;

    public static event Action? onCoinChanged;
    public static event Action? onStarChanged;
    public static event Action? onHintChanged;
    public static event Action? onLastDailyRewardTimeChanged;
    public static event Action? onBackgroundChanged;
    public static event Action? onSelectedLanguageChanged;

    /// <summary>The content is English whatever is stored.</summary>
    public static int SelectedLanguage
    {
        get => (int)SystemLanguage.English;
        set
        {
            Prefs.SetInt("SelectedLanguage", value);
            onSelectedLanguageChanged?.Invoke();
        }
    }

    public static string Levels { get => Text("Levels"); set => Prefs.SetString("Levels", value); }
    public static string DailyQuests { get => Text("DailyQuests"); set => Prefs.SetString("DailyQuests", value); }
    public static string BackgroundImageDatas { get => Text("BackgroundImageDatas"); set => Prefs.SetString("BackgroundImageDatas", value); }
    public static string DailyQuestsRewardData { get => Text("DailyQuestsRewardData"); set => Prefs.SetString("DailyQuestsRewardData", value); }
    public static string ChapterRewardData { get => Text("ChapterRewardData"); set => Prefs.SetString("ChapterRewardData", value); }

    /// <summary>One point per solved level.</summary>
    public static int Point { get => Prefs.GetInt("Point"); set => Prefs.SetInt("Point", value); }

    /// <summary>Owned clue hints.</summary>
    public static int Hint_1 { get => Balance("Hint_1"); set => SetHint("Hint_1", value); }

    /// <summary>Owned remove hints.</summary>
    public static int Hint_2 { get => Balance("Hint_2"); set => SetHint("Hint_2", value); }

    /// <summary>Owned help hints.</summary>
    public static int Hint_3 { get => Balance("Hint_3"); set => SetHint("Hint_3", value); }

    public static int SelectedAvatar
    {
        get => StoredInt("SelectedAvatar", 0, value => SelectedAvatar = value);
        set => Prefs.SetInt("SelectedAvatar", value);
    }

    /// <summary>The coin balance; a fresh install starts with the remote settings' initial balance.</summary>
    public static int Coin
    {
        get => Math.Min(StoredInt("Coin", InitialCoin, value => Coin = value), MostBalance);
        set
        {
            Prefs.SetInt("Coin", Math.Min(value, MostBalance));
            onCoinChanged?.Invoke();
        }
    }

    public static int Star
    {
        get => StoredInt("Star", 0, value => Star = value);
        set
        {
            Prefs.SetInt("Star", value);
            onStarChanged?.Invoke();
        }
    }

    /// <summary>The stars of the level just solved.</summary>
    public static int TempStarCount { get => StoredInt("TempStarCount", 0); set => Prefs.SetInt("TempStarCount", value); }

    /// <summary>The star threshold of the last star reward taken.</summary>
    public static int LastStarReward { get => Prefs.GetInt("LastStarReward"); set => Prefs.SetInt("LastStarReward", value); }

    /// <summary>
    /// When the daily gift was last taken. It is written in one form whatever the culture; a date in the
    /// culture's own form still reads, and one that can't be read counts as never stored: a day ago.
    /// </summary>
    public static string LastDailyRewardTime
    {
        get => LastDailyRewardDate.ToString(DateForm, CultureInfo.InvariantCulture);
        set => LastDailyRewardDate = ReadDate(value) ?? throw new FormatException($"\"{value}\" is no date.");
    }

    /// <summary><see cref="LastDailyRewardTime"/> as a date.</summary>
    public static DateTime LastDailyRewardDate
    {
        get
        {
            if (ReadDate(Prefs.GetString("LastDailyRewardTime")) is { } stored)
                return stored;
            var dayAgo = Time.Now.AddDays(-1);
            WriteDate(dayAgo);
            return dayAgo;
        }
        set
        {
            WriteDate(value);
            onLastDailyRewardTimeChanged?.Invoke();
        }
    }

    public static bool BackgroundTutorialHasPlay { get => Bool("BackgroundTutorialHasPlay"); set => SetBool("BackgroundTutorialHasPlay", value); }
    public static bool DailyTutorialHasPlay { get => Bool("DailyTutorialHasPlay"); set => SetBool("DailyTutorialHasPlay", value); }

    public static int SelectedBackground
    {
        get => StoredInt("SelectedBackground", 0);
        set
        {
            Prefs.SetInt("SelectedBackground", value);
            onBackgroundChanged?.Invoke();
        }
    }

    /// <summary>Sound effects on; the switch takes effect at once through the listener's volume.</summary>
    public static bool Sound
    {
        get
        {
            if (!Prefs.Has("Sound"))
                Sound = true;
            return Bool("Sound");
        }
        set
        {
            Stage.Current.Mixer.ListenerVolume = value ? 1 : 0;
            SetBool("Sound", value);
        }
    }

    public static bool LeaderboardOpen { get => StoredBool("LeaderboardOpen", false); set => SetBool("LeaderboardOpen", value); }
    public static bool DailyChallangeOpen { get => Bool("DailyChallangeOpen"); set => SetBool("DailyChallangeOpen", value); }
    public static bool Music { get => Bool("Music"); set => SetBool("Music", value); }
    public static bool Notifications { get => Bool("Notifications"); set => SetBool("Notifications", value); }
    public static bool Haptic { get => Bool("Haptic"); set => SetBool("Haptic", value); }
    public static bool HasSelectAvatar { get => Bool("HasSelectAvatar"); set => SetBool("HasSelectAvatar", value); }

    /// <summary>The last rating given, 1 to 5; 0 when never rated.</summary>
    public static int LastStarCount { get => StoredInt("LastStarCount", 0); set => Prefs.SetInt("LastStarCount", value); }

    /// <summary>Wrong sentences in the level in play.</summary>
    public static int WrongAnswerCount { get => StoredInt("WrongAnswerCount", 0); set => Prefs.SetInt("WrongAnswerCount", value); }

    /// <summary>No level started yet.</summary>
    public static bool IsFirstPlay { get => StoredBool("IsFirstPlay", true); set => SetBool("IsFirstPlay", value); }

    public static bool Level2TutorialPlayed { get => StoredBool("Level2TutorialPlayed", false); set => SetBool("Level2TutorialPlayed", value); }
    public static bool Level5TutorialPlayed { get => StoredBool("Level5TutorialPlayed", false); set => SetBool("Level5TutorialPlayed", value); }
    public static int LastLevelStepData { get => StoredInt("LastLevelStepData", 0); set => Prefs.SetInt("LastLevelStepData", value); }

    /// <summary>The reminders have been scheduled once.</summary>
    public static bool NotificationsInit { get => Bool("NotificationsInit"); set => SetBool("NotificationsInit", value); }

    /// <summary>Set once the install is flagged at its first level; then play time is counted.</summary>
    public static int IsFroudedVersion { get => Encoded("IsFroudedVersion", value => IsFroudedVersion = value); set => SetEncoded("IsFroudedVersion", value); }

    public static int LastReachEvent { get => Encoded("LastReachEvent", value => LastReachEvent = value); set => SetEncoded("LastReachEvent", value); }

    /// <summary>Seconds played since the install was flagged.</summary>
    public static int PlayTime { get => Encoded("PlayTime", value => PlayTime = value); set => SetEncoded("PlayTime", value); }

    static int InitialCoin => Stage.Find<DevelopmentBuildActivate>() is not null ? DevelopmentCoins
        : RemoteConfigManager.Instance?.InitialCoin ?? RemoteConfigManager.BuiltInDefaults["InitialCoin"];

    static string Text(string key) => Prefs.GetString(key, Absent);

    static bool Bool(string key) => Constants.IntegerToBool(Prefs.GetInt(key));

    static void SetBool(string key, bool value) => Prefs.SetInt(key, Constants.BoolToInteger(value));

    static int StoredInt(string key, int absent, Action<int>? store = null)
    {
        if (!Prefs.Has(key))
            (store ?? (value => Prefs.SetInt(key, value)))(absent);
        return Prefs.GetInt(key, absent);
    }

    static bool StoredBool(string key, bool absent)
    {
        if (!Prefs.Has(key))
            SetBool(key, absent);
        return Bool(key);
    }

    static int Balance(string key) => Math.Min(Prefs.GetInt(key), MostBalance);

    static void SetHint(string key, int value)
    {
        Prefs.SetInt(key, Math.Min(value, MostBalance));
        onHintChanged?.Invoke();
    }

    /// <summary>
    /// An encoded value; an older plain entry of the same name is carried over once, and so it is when
    /// the encoded entry was damaged (which is logged and kept aside).
    /// </summary>
    static int Encoded(string key, Action<int> store)
    {
        if (key.TryGetFromPlayerPrefs(out int value))
            return value;
        store(Prefs.GetInt(key));
        return key.GetFromPlayerPrefs(0);
    }

    static void SetEncoded(string key, int value) => value.SetToPlayerPrefs(key);

    static void WriteDate(DateTime date) => Prefs.SetString("LastDailyRewardTime", date.ToString(DateForm, CultureInfo.InvariantCulture));

    static DateTime? ReadDate(string? text) =>
        DateTime.TryParseExact(text, DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
            ? date
            : null;
}
