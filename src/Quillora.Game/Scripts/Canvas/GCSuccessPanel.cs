namespace Quillora.Game;

/// <summary>
/// The level-end screen. After a level of the tree it shows the solved sentence and the stars, fills the
/// step's bar and opens the step's gift box, then offers Next; after a daily puzzle it shows the monthly
/// progress and offers Next or a missed day for an ad.
/// </summary>
public sealed class GCSuccessPanel : Component, GameCanvasPanel
{
    public const string NoLevelLeftLabel = "Home";

    const float StarFlightTime = 0.56f;
    const float StarGap = 0.015f;

    public static GCSuccessPanel Instance { get; private set; } = null!;

    public Node parent = null!;
    public ActionButton nextButton = null!;
    public ActionButton mainMenuButton = null!;
    public ProgressSlider progressSlider = null!;
    public LikePopup likePopup = null!;
    public Node levelsParent = null!;
    public ChapterStepCompleteRewardButton chapterStepCompleteRewardButton = null!;
    public Node headerText = null!;
    public Node homeButtonObject = null!;
    public Node leaderboardButton = null!;
    public StarGroup starGroup = null!;
    public StarRewardPanel starRewardPanel = null!;
    public DailyQuestsRewards questsRewards = null!;
    public Label levelIndexText = null!;
    public Label dailyQuestNextLevelText = null!;
    public Label dailyQuestHeaderText = null!;
    public Node dailyQuestNextButton = null!;
    public ChapterData chapterData = new();
    public int chapterLevelCount;
    public int chapterLastLevel;
    public int chapterTargetLevel;

    // Set by the first tap that leaves the screen, so that a second tap starts nothing more.
    bool leaving;

    public Node Parent => parent;

    public void Show() => StartRoutine(IEShow());

    public void Hide()
    {
        if (parent.ActiveInHierarchy)
            Fade.PlayFadeOutAnimation(() => parent.Active = false);
    }

    public IEnumerator IEShow()
    {
        leaving = false;
        LevelCanvas.Instance.Hide();
        EventManager.Instance.ClearBackButtonAllActions();
        parent.Active = true;
        Fade.PlayFadeInAnimation();

        starRewardPanel.Node.Active = false;
        leaderboardButton.Active = false;
        DailyHeader.Active = false;
        questsRewards.Node.Active = false;
        dailyQuestNextButton.Active = false;

        var nextLevel = Constants.LastLevelChapterIndex;

        HideScaled(progressSlider.Node);
        starGroup.Node.Active = false;
        HideScaled(headerText);
        HideScaled(homeButtonObject);
        nextButton.IsActive = false;
        nextButton.Node.Active = false;
        likePopup.Hide();
        levelsParent.Active = false;

        var board = LevelCanvas.Instance;
        chapterData = board.chapterData;
        yield return Wait.Seconds(0.245f);

        levelsParent.Active = true;
        levelIndexText.Node.Active = true;
        SetNextLabel(nextLevel);

        // A daily puzzle belongs to no step, so the step's gift, which still shows the last level's, goes too.
        chapterStepCompleteRewardButton.Node.Active = chapterData.chapterType != ChapterType.DailyQuest;
        if (chapterData.chapterType == ChapterType.DailyQuest)
        {
            levelIndexText.Node.Active = false;
            DailyHeader.Active = true;
            dailyQuestHeaderText.Text = "DAILY " + chapterData.chapterLevelID + " COMPLETED!";
            yield return IEShowDaily();
            yield break;
        }

        chapterStepCompleteRewardButton.Init(SelectableStatus.Locked);
        levelIndexText.Text = "Level " + nextLevel;
        ShowSentence();
        yield return Wait.Seconds(0.28f);

        starGroup.SetStar(board.StarCount);
        PlayerPrefsHelper.WrongAnswerCount = 0;
        starGroup.Node.Active = true;
        yield return Wait.Seconds(0.84f);

        // The level's stars are saved already; the track shows them as they arrive.
        starRewardPanel.Node.Active = true;
        starRewardPanel.Withhold(board.StarCount);
        starRewardPanel.AddStar(0);
        // The score is written without waiting; a scene may go without the game-server client.
        _ = NakamaManager.Instance?.AddScore(1, board.StarCount, PlayerPrefsHelper.SelectedAvatar);

        var flying = starGroup.StarCount;
        for (var i = 0; i < flying; i++)
        {
            var star = starGroup.GetStar(i);
            StarAnimation.Instance.PlayAnimation(1, star, null, null, null, 1, false, StarFlightTime, StarGap, false);
            StarAnimation.Instance.PlayAnimation(1, star, starRewardPanel.starIcon, null, null, 1, false, StarFlightTime, StarGap, false);
            SoundManager.Instance.PlaySFX(SoundType.SFX_FILLUP_STAR);
            yield return Wait.EndOfFrame;
        }
        yield return Wait.While(() => StarAnimation.Instance.playingAnimation);
        starRewardPanel.AddStar(flying);

        yield return Wait.While(() => CoinAnimationManager.Instance.playingAnimation || starRewardPanel.PlayingRewardAnimation);
        starRewardPanel.AddStar(0);

        chapterLevelCount = Constants.ChapterStepLevelCount(chapterData.chapterID, chapterData.chapterStepID);
        chapterLastLevel = chapterData.chapterLevelID;
        chapterTargetLevel = chapterData.chapterLevelID + 1;
        progressSlider.Node.Active = true;
        progressSlider.PlayAnimation(chapterLevelCount, 0, chapterLastLevel, chapterTargetLevel, OnProgressAnimationComplete, 0.7f, 0.2f, false);
    }

    public void OnProgressAnimationComplete() => StartRoutine(IEOnProgressAnimastionComplete());

    public void OnClickNextButton()
    {
        if (leaving)
            return;
        if (RemoteConfigManager.Instance.CanPlayOffline == 0 && !ConnectionPopup.Instance.CheckConnection(true))
        {
            OnClickMainMenuButton();
            return;
        }
        if (GameManager.CurrentLevel is not { } next)
        {
            OnClickMainMenuButton();
            return;
        }
        leaving = true;

        var content = Database.Instance.GetLevelContent(next.chapterType, Constants.ChapterDataToLevel(next));
        var startSound = content.levelType == ChapterLevelType.HARD ? SoundType.STGR_HARDLEVEL_START : SoundType.SFX_LEVEL_START;
        void GoOn()
        {
            Hide();
            BlackScreenLoading.Instance.PlayFadeInOut(null, () => StartOrGoHome(GameManager.Instance.NextLevel), SoundType.NONE, startSound);
        }

        if (Constants.CanShowInterstitial() && RemoteConfigManager.Instance.InterstitialType == 0)
            MyAdManager.ShowInterstitial(watched =>
            {
                ReportInterstitial(watched);
                GoOn();
            });
        else
            GoOn();
    }

    public void OnClickMainMenuButton()
    {
        if (leaving)
            return;
        leaving = true;
        if (Constants.CanShowInterstitial())
            MyAdManager.ShowInterstitial(watched =>
            {
                ReportInterstitial(watched);
                GameManager.Instance.MainMenu();
            });
        else
            GameManager.Instance.MainMenu();
    }

    public async void OnClickDailyNext()
    {
        if (leaving)
            return;
        var result = await MyAdManager.ShowRewardedAdAsync();
        if (result != AdManager.RewardedAdResult.Rewarded || leaving || MissedDay() is not { } missed)
            return;
        leaving = true;
        AnalyticsManager.OnWatchRewarded("daily_challenge_play");

        // Paid for once: the day stays open, as one opened from the calendar does.
        missed.status = SelectableStatus.Open;
        Database.Instance.ChangeLevelState(missed);

        Hide();
        BlackScreenLoading.Instance.PlayFadeInOut(null, () =>
        {
            Hide();
            StartOrGoHome(() => GameManager.Instance.LoadLevel(missed));
        }, SoundType.NONE, SoundType.SFX_LEVEL_START);
    }

    protected override void OnCreate() => Instance = this;

    IEnumerator IEOnProgressAnimastionComplete()
    {
        SoundManager.Instance.PlaySFX(SoundType.SFX_LEVELEND_BAR_FILL_LEVEL);
        if (chapterLevelCount == chapterTargetLevel)
        {
            chapterStepCompleteRewardButton.Init(SelectableStatus.Open);
            yield return Wait.Seconds(0.49f);
            yield return Wait.Seconds(0.07f);
        }
        else
        {
            chapterStepCompleteRewardButton.Init(SelectableStatus.Locked);
            yield return Wait.Seconds(0.07f);
        }
        yield return Wait.While(() => LevelRewardMultipleClaim.Instance.IsActive);

        var nextLevel = Constants.LastLevelChapterIndex;
        leaderboardButton.Active = nextLevel >= RemoteConfigManager.Instance.LeaderboardStartLevel;
        SetNextLabel(nextLevel);

        if (RemoteConfigManager.Instance.InterstitialType == 1 && Constants.CanShowInterstitial())
        {
            var answered = false;
            MyAdManager.ShowInterstitial(watched =>
            {
                ReportInterstitial(watched);
                answered = true;
            });
            yield return Wait.Until(() => answered);
        }

        ShowNextAndHome();
        yield return Wait.Seconds(0.35f);

        // A player who has already tapped Next or home is not held up by what the end still had to show.
        if (leaving)
            yield break;
        likePopup.Show();
        BackgroundsPopup.Instance.ShowNewBackgroundPopup();
        yield return Wait.EndOfFrame;
        yield return Wait.While(() => BackgroundsPopup.Instance.NewBackgroundActive);
        if (!leaving && RemoteConfigManager.Instance.CanShowRate(Constants.ChapterDataToLevel(chapterData)))
            RateUsPopup.Instance.Show();
    }

    IEnumerator IEShowDaily()
    {
        yield return Wait.Seconds(0.35f);
        ShowSentence();
        yield return Wait.Seconds(0.35f);
        likePopup.Show();
        yield return Wait.Seconds(0.35f);

        questsRewards.Node.Active = true;
        questsRewards.selectedStep = SelectedMonth;
        // Run to its start of the bar: its flag is raised only frames after it begins, so a wait on it alone would not wait.
        yield return questsRewards.IEInit(SelectedMonth);
        yield return Wait.While(() => questsRewards.playingAnimation);
        yield return Wait.Seconds(0.35f);

        if (MissedDay() is { } missed)
        {
            dailyQuestNextButton.Active = true;
            dailyQuestNextLevelText.Text = "DAY " + missed.chapterLevelID;
        }
        else
        {
            nextButton.IsActive = true;
            nextButton.Node.Active = true;
        }
        // The way home comes with the way on, as after a level of the map.
        homeButtonObject.Active = true;
    }

    /// <summary>The month the calendar shows, or without a calendar the month of the puzzle just solved.</summary>
    DailyQuestsCalendar.CalendarSelectableChapterStep SelectedMonth =>
        DailyPopup.Instance?.selectedStep ?? new() { chapterID = chapterData.chapterID, chapterStepID = chapterData.chapterStepID };

    /// <summary>The latest missed day of the selected month.</summary>
    ChapterData? MissedDay() => Constants.GetClosedDailyQuestLevel(SelectedMonth.chapterID, SelectedMonth.chapterStepID);

    void ShowSentence()
    {
        headerText.GetBelow<Label>().Text = LevelCanvas.Instance.FullText;
        headerText.Active = true;
    }

    void ShowNextAndHome()
    {
        nextButton.IsActive = true;
        nextButton.Node.Active = true;
        homeButtonObject.Active = true;
    }

    void SetNextLabel(int nextLevel) =>
        nextButton.Node.GetBelow<Label>().Text = Constants.HasLevel(nextLevel) ? "Level " + (nextLevel + 1) : NoLevelLeftLabel;

    /// <summary>
    /// Starts a level once this screen has gone. A start refused because the connection was lost meanwhile
    /// would leave no screen at all, so the player goes home, where the no-connection popup stands.
    /// </summary>
    static void StartOrGoHome(Action start)
    {
        start();
        if (GameManager.Instance.GameState == GameState.Success)
            GameManager.Instance.MainMenu();
    }

    static void ReportInterstitial(bool watched)
    {
        if (watched)
            AnalyticsManager.OnWatchInterstitial();
    }

    static void HideScaled(Node node)
    {
        node.Active = false;
        node.Scale = Vector2.Zero;
    }

    Node DailyHeader => dailyQuestHeaderText.Node.Parent!;

    CanvasGroupFadeAnimation Fade => parent.GetBelow<CanvasGroupFadeAnimation>();
}
