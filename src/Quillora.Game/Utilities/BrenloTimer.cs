namespace Quillora.Game;

/// <summary>
/// Counts whole seconds of real time while it runs, at most one a frame, and keeps the count as an encoded
/// entry so that the next run goes on from it, written every 5 seconds.
/// </summary>
public sealed class BrenloTimer : Component
{
    public const string TIMER_SAVE_KEY = "BrenloTimer.SecondsPast";

    static BrenloTimer? instance;

    /// <summary>Real seconds counted but not yet a whole second; more than 1 after a long frame.</summary>
    public float fraction;

    bool isStarted;
    bool isPaused;
    bool justUnpaused;

    /// <summary>The timer, made on a node of its own on first use.</summary>
    public static BrenloTimer Instance
    {
        get
        {
            if (instance is not { IsDestroyed: false })
                instance = Stage.Spawn("BrenloTimer", new BrenloTimer());
            return instance;
        }
    }

    public int SecondsPast { get; set; }

    /// <summary>Pausing saves the count, and the first frame after the pause ends is not counted.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            isPaused = value;
            if (!value)
                return;
            justUnpaused = true;
            Save();
        }
    }

    /// <summary>
    /// Goes on from the stored count; seconds counted since the last write are lost, and a damaged entry
    /// (set aside and logged) counts from 0.
    /// </summary>
    public void StartTimer()
    {
        SecondsPast = TIMER_SAVE_KEY.TryGetFromPlayerPrefs(out int stored) ? stored : 0;
        isStarted = true;
        isPaused = false;
    }

    public void StopTimer()
    {
        isStarted = false;
        Save();
    }

    public void ResetTimer()
    {
        isStarted = isPaused = false;
        SecondsPast = 0;
        fraction = 0;
        Save();
    }

    // The application's own pause only holds the count.
    protected override void OnPause(bool paused) => isPaused = paused;

    protected override void OnFrame()
    {
        if (!isStarted || isPaused)
            return;
        if (justUnpaused)
        {
            justUnpaused = false;
            return;
        }
        fraction += Time.UnscaledDelta;
        if (fraction < 1)
            return;
        SecondsPast++;
        fraction--;
        if (SecondsPast % 5 == 0)
            Save();
    }

    void Save() => SecondsPast.SetToPlayerPrefs(TIMER_SAVE_KEY);
}
