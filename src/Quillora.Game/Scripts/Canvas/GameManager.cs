namespace Quillora.Game;

/// <summary>
/// The spine of the game: it holds the one game state, leads from the splash to the home screen, and
/// starts levels, moves on to the next and returns home.
/// </summary>
public sealed class GameManager : Component
{
    const int TargetFrameRate = 120;
    const float TimeScale = 1.1f;
    const float ConsentWaitStep = 0.01f;
    const float ConsentWaitLimit = 3.0f;
    const float HomeDelay = 0.5f;
    const float LoadingWait = 0.5f;

    public static GameManager Instance { get; private set; } = null!;

    public GameCanvas gameCanvas = null!;
    public GameState gameState;
    public Action<GameState, GameState>? onGameStateChanged;

    public GameState GameState => gameState;

    /// <summary>The address of the player's current level, or none once every level of the tree is solved.</summary>
    public static ChapterData? CurrentLevel => Constants.HasLevel(Constants.LastLevelChapterIndex)
        ? Constants.LevelToChapterData(Constants.LastLevelChapterIndex)
        : null;

    public void LoadLevel(ChapterData chapterData)
    {
        if (RemoteConfigManager.Instance.CanPlayOffline == 0 && !ConnectionPopup.Instance.CheckConnection(true))
            return;
        var title = chapterData.chapterType == ChapterType.DailyQuest
            ? "Loading Daily Quest"
            : "Loading Level " + (Constants.ChapterDataToLevel(chapterData) + 1);
        GCLoadingPanel.Instance.Show(title, LoadingWait, () => StartLevel(chapterData));
    }

    public void StartLevel(ChapterData chapterData)
    {
        LevelCanvas.Instance.Show(chapterData);
        ChangeState(GameState.Playing);
    }

    /// <summary>The player's current level; after the last level of the tree, home instead.</summary>
    public void NextLevel()
    {
        if (CurrentLevel is { } next)
            LoadLevel(next);
        else
            MainMenu();
    }

    public void MainMenu()
    {
        LevelCanvas.Instance.Hide();
        ChangeState(GameState.Initial);
    }

    public void InitAdManager()
    {
        Log.Info("InitAdManager");
        MyAdManager.Instance.Initialize();
    }

    public bool BuyHint(HintType hintType)
    {
        var price = Database.Instance.GetHintPrice(hintType);
        if (PlayerPrefsHelper.Coin < price)
        {
            ShopPopup.Instance.Show();
            return false;
        }
        PlayerPrefsHelper.Coin -= price;
        Kept.Coins($"a {hintType} hint bought for {price}");
        switch (hintType)
        {
            case HintType.CLUE:
                PlayerPrefsHelper.Hint_1++;
                break;
            case HintType.REMOVE:
                PlayerPrefsHelper.Hint_2++;
                break;
            case HintType.HELP:
                PlayerPrefsHelper.Hint_3++;
                break;
        }
        return true;
    }

    public void OnGameStateChanged(GameState from, GameState to) { }

    public void SuccessLevel(ChapterData chapterData) => ChangeState(GameState.Success);

    public void FailLevel() => ChangeState(GameState.Fail);

    public void RestartLevel() { }

    public void TakeCoin(int coinCount, Action onTakeReward) => CoinPopup.Instance.Show(coinCount, onTakeReward);

    public void ShowDailyQuest()
    {
        MainMenu();
        DailyPopup.Instance.Show();
    }

    /// <summary>Stores the state first, so that listeners already see it; raised even when nothing changes.</summary>
    public void ChangeState(GameState to)
    {
        var from = gameState;
        gameState = to;
        onGameStateChanged?.Invoke(from, to);
    }

    protected override void OnCreate()
    {
        Instance = this;
        gameCanvas = Node.Find<GameCanvas>() ?? Node.GetBelow<GameCanvas>();
        Stage.Current.TargetFrameRate = TargetFrameRate;
        Stage.Current.VerticalSyncCount = 0;
        Time.Scale = TimeScale;
    }

    protected override void OnFirstFrame() => StartRoutine(IEStart());

    IEnumerator IEStart()
    {
        ChangeState(GameState.Splash);
        onGameStateChanged += OnGameStateChanged;
        onGameStateChanged += gameCanvas.OnGameStateChanged;

        if (Device.IsOnline)
        {
            // Counts waits rather than time: a wait lasts at least a frame, so this ends after at most 301.
            var counter = 0f;
            while (!BrenloGdprManager.Instance._isInitAdManagerCalled && counter < ConsentWaitLimit)
            {
                yield return Wait.Seconds(ConsentWaitStep);
                counter += ConsentWaitStep;
            }
            // The game-server client is not waited for, and a scene may go without one.
            _ = NakamaManager.Instance?.Initialize();
        }

        while (GCSplashPanel.Instance.playingAnimation)
            yield return Wait.EndOfFrame;
        yield return Wait.Seconds(HomeDelay);
        NotificationManager.InitNotifications();
        ChangeState(GameState.Initial);
    }
}
