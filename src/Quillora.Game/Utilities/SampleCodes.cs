namespace Quillora.Game;

/// <summary>
/// The library's demonstration: two buttons start and stop the seconds timer and a label shows it, and
/// a few operations show encoded entries in use, among them a once-per-level event gated by the timer.
/// </summary>
public sealed class SampleCodes : Component
{
    const string LevelNoKey = "LevelNo";
    const string DataContainerKey = "dataContainer";
    const string SentMarkerKey = "AdjustSent_";

    public ActionButton buttonStartGame = null!;
    public ActionButton buttonStopGame = null!;
    public Label textTimer = null!;

    /// <summary>The level, the most seconds the timer may show, and the event's token.</summary>
    static (int Level, int MaxSeconds, string Token)[] LevelEvents =>
    [
        (30, 150, Settings.Current.LibraryDemo.Level30EventToken),
        (50, 250, Settings.Current.LibraryDemo.Level50EventToken),
        (250, 1250, Settings.Current.LibraryDemo.Level250EventToken),
    ];

    protected override void OnFirstFrame()
    {
        var timer = BrenloTimer.Instance;
        (buttonStartGame.onClickActionButton ??= []).Add(timer.StartTimer);
        (buttonStopGame.onClickActionButton ??= []).Add(timer.StopTimer);
        StartRoutine(EverySecond());
    }

    public void UpdateTimeText() => textTimer.Text = BrenloTimer.Instance.SecondsPast.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetLevelNo(int levelNo) => levelNo.SetToPlayerPrefs(LevelNoKey);

    public int GetLevelNo() => LevelNoKey.GetFromPlayerPrefs(0);

    public void SaveDataContainer() => new DataContainer().SetToPlayerPrefs(DataContainerKey);

    /// <summary>Reads the record back only to show that it can be; it is not kept.</summary>
    public void LoadDataContainer() => _ = DataContainerKey.GetFromPlayerPrefs<DataContainer?>(null);

    /// <summary>Sends a level's event once, and only while the timer shows no more than the level's limit.</summary>
    public void SendLevelNoEvent(int levelNo)
    {
        var levelEvent = Array.Find(LevelEvents, row => row.Level == levelNo);
        var marker = SentMarkerKey + levelNo;
        if (levelEvent.Token is null
            || Prefs.Has(SerializationHelper<string>.Serialize(marker, encrypt: true)!)
            || BrenloTimer.Instance.SecondsPast > levelEvent.MaxSeconds)
            return;
        Log.Info("SEND ADJUST EVENT : " + levelNo);
        true.SetToPlayerPrefs(marker);
        SendEvent(levelEvent.Token);
    }

    public void SendEvent(string eventToken)
    {
        try
        {
            TrackDemoEvent(eventToken);
        }
        catch (Exception)
        {
            Log.Error("Adjust EventLog Error.");
        }
    }

    public T Deserialize<T>(string encodedData) => encodedData.Deserialize<T>();

    /// <summary>Encodes a key name and a value as an encoded entry would, and keeps neither.</summary>
    public void Serialize<T>(string keyName, T value)
    {
        _ = keyName.Serialize();
        _ = value.Serialize();
    }

    /// <summary>Shows the seconds now and then once a second of game time.</summary>
    IEnumerator EverySecond()
    {
        while (true)
        {
            UpdateTimeText();
            yield return Wait.Seconds(1);
        }
    }

    // The demo shows the gate only: its events reach no attribution service.
    static void TrackDemoEvent(string eventToken) { }

    /// <summary>A small record of each kind of number and of truth values, in the order of its JSON.</summary>
    public sealed class DataContainer
    {
        public int int1 = 5;
        public int int2 = 15;
        public int int3 = 25;
        public bool bool1;
        public bool bool2 = true;
        public bool bool3;
        public long long1 = 85;
        public long long2 = 95;
        public long long3 = 75;
    }
}
