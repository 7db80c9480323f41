namespace Quillora.Rig;

/// <summary>How a player moves between levels: home, the level's end with its rewards, and Next.</summary>
public sealed partial class Player
{
    const float TutorialFadeSeconds = 0.5f;

    public GameState State => GameManager.Instance.GameState;

    public GCSuccessPanel Success => GCSuccessPanel.Instance;

    /// <summary>Whether the level's end offers Next, with its way home beside it.</summary>
    public bool NextIsOffered => State == GameState.Success && Success.nextButton.IsActive && CanTap(Success.nextButton.Node);

    public bool GiftBoxIsOpen => LevelRewardMultipleClaim.Instance.IsActive;

    public bool RescueIsOffered => Stage.Find<MultipleStarReward>() is { IsActive: true };

    public bool AdIsShown => Outside.HouseAds.FullScreen is not null;

    /// <summary>Waits for the home screen, past the splash.</summary>
    public void WaitForHome() => WaitUntil(() => State == GameState.Initial && GCInitialPanel.Instance.parent.ActiveInHierarchy, what: "the home screen");

    /// <summary>Waits out the splash: on the first launch the first level starts by itself.</summary>
    public void WaitForStart() => WaitUntil(() => State is GameState.Initial or GameState.Playing, what: "the end of the splash");

    /// <summary>On a first launch, waits for the first level to start by itself and leaves it for home by the back key.</summary>
    public void GoHomeFromTheFirstLevel()
    {
        WaitForStart();
        WaitUntilIdle();
        Back();
        WaitForHome();
    }

    /// <summary>Opens the player's current level: from home by its button, from the level's end by Next.</summary>
    public void OpenNextLevel()
    {
        WaitUntil(() => State is GameState.Initial or GameState.Playing || NextIsOffered, what: "a way to the next level");
        if (State == GameState.Initial)
            Tap(GCInitialPanel.Instance.startButton.Node);
        else if (State == GameState.Success)
            Tap(Success.nextButton.Node);
        WaitUntil(() => State == GameState.Playing, what: "the next level");
    }

    /// <summary>Does what the tutorial on the screen asks, if there is one: reads on, or taps where the hand points.</summary>
    public bool FollowTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.hardLevelTutorialObjects[0].ActiveInHierarchy)
        {
            Tap(tutorial.hardLevelTutorialObjects[0].Descendants().First(node => node.Name == "Continue"));
            return true;
        }
        if (tutorial.targetObject is not { } target || Board.playingAnimation || !CanTap(target))
            return false;
        Tap(target);
        // Long enough for the hand to fade away, or for the next hand to come.
        Wait(TutorialFadeSeconds);
        return true;
    }

    /// <summary>
    /// Follows each tutorial that home shows as its features unlock (the daily puzzles', the backgrounds') to the
    /// screen its hand points at, and comes back home by the back key, until home shows none.
    /// </summary>
    public void FollowHomeTutorials()
    {
        WaitUntilIdle();
        for (var followed = 0; State == GameState.Initial && TutorialManager.Instance.targetObject is { } target && CanTap(target); followed++)
        {
            if (followed == MostPopupsAtOnce)
                throw new GameFault($"Home tutorials keep coming: its hand still points at {target} after {followed} were followed.");
            Tap(target);
            WaitUntil(() => TutorialManager.Instance.targetObject != target, what: $"the tutorial on {target} to end");
            Wait(TutorialFadeSeconds);
            CloseHomePopups();
            WaitForHome();
            WaitUntilIdle();
            ClosePopups();
        }
    }

    /// <summary>
    /// Plays the first levels of a new game as a newcomer does: the right word blank by blank, each tutorial step
    /// followed as it comes, once <paramref name="atTutorial"/> has looked at it.
    /// </summary>
    public void PlayFirstLevels(int levels, Action atTutorial)
    {
        WaitForStart();
        for (var level = 0; level < levels; level++)
        {
            if (level > 0)
                OpenLevelPastAd();
            WaitUntilBoardIsBuilt();
            while (!Board.hasComplete && Board.NextEmptyAnswerIndexNonStatic is var blank and >= 0)
            {
                WaitUntilBoardIsFree();
                Wait(0.2f);
                if (TutorialManager.Instance.targetObject is not null || TutorialManager.Instance.hardLevelTutorialObjects[0].ActiveInHierarchy)
                {
                    atTutorial();
                    if (FollowTutorial())
                        continue;
                }
                var word = Board.questionAnswers[blank];
                Tap(Board.words.First(tile => tile.text == word && tile.IsActive && tile.canSelect).Node);
            }
            TakeLevelEnd();
        }
    }

    /// <summary>
    /// Sees a solved level's end through as a player who takes every reward, until Next is offered and
    /// whatever comes with it is closed.
    /// </summary>
    public void TakeLevelEnd()
    {
        while (true)
        {
            WaitUntil(() => LevelEndIsOver || GiftBoxCanBeClaimed || RescueIsOffered || ShownCloseButton is not null,
                what: "the level's end to offer Next");
            if (RescueIsOffered)
            {
                Tap(Find("RescueStars"));
                WatchAd();
            }
            else if (GiftBoxCanBeClaimed)
            {
                Tap(LevelRewardMultipleClaim.Instance.claimButton);
                WaitUntil(() => !GiftBoxIsOpen, what: "the gift box's coins to land");
            }
            else if (ShownCloseButton is { } close)
            {
                Tap(close.Node);
                WaitUntilIdle();
            }
            else
            {
                break;
            }
        }
        WaitUntilIdle();
    }

    /// <summary>Next is offered, and the question that comes after it has come, so nothing more is on its way.</summary>
    bool LevelEndIsOver => NextIsOffered && Success.likePopup.parent.ActiveInHierarchy;

    Button? ShownCloseButton => FindAll<Button>().LastOrDefault(IsCloseButton);

    /// <summary>Watches the full-screen ad that is opening to its end, and closes it.</summary>
    public void WatchAd()
    {
        WaitUntil(() => AdIsShown, what: "the ad to show");
        var ad = Outside.HouseAds.FullScreen!;
        WaitUntil(() => !ad.IsRewarded || ad.RewardEarned, timeoutSeconds: HouseFullScreenAd.RewardSeconds * 3, what: "the ad's reward");
        Tap(Find("FullScreenAd/Close"));
        WaitUntil(() => !AdIsShown, what: "the ad to close");
    }

    /// <summary>Fills the sentence with its own words in a wrong order, which costs a star.</summary>
    public void MakeMistake()
    {
        WaitUntil(() => State == GameState.Playing && Board.words.Count > 0 && !Board.playingAnimation, what: "the board to be built");
        var stars = Board.StarCount;
        WaitUntil(() =>
        {
            if (Board.StarCount < stars)
                return true;
            if (!Board.playingAnimation && Board.NextEmptyAnswerIndexNonStatic is var blank and >= 0)
            {
                var left = Board.words.Where(tile => tile.IsActive && tile.canSelect && Board.questionAnswers.Contains(tile.text)).ToList();
                var tile = left.Find(tile => tile.text != Board.questionAnswers[blank]) ?? left.FirstOrDefault();
                if (tile is not null)
                    Tap(tile.Node);
            }
            return false;
        }, what: "a wrong sentence to cost a star");
        WaitUntilBoardIsFree();
    }

    /// <summary>Plays levels from where the game stands, each solved without a mistake and its end seen through.</summary>
    public void PlayLevels(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (State != GameState.Playing)
                OpenLevelPastAd();
            SolveBoard();
            TakeLevelEnd();
        }
    }

    /// <summary>Records every level of the tree as solved, as the save of a player who has played them all holds it.</summary>
    public void SolveWholeTree()
    {
        var last = Constants.LevelToChapterData(Constants.Levels(Database.Instance.LevelChapters).Count() - 1)!;
        last.status = SelectableStatus.Completed;
        Database.Instance.ChangeLevelState(last);
        PlayerPrefsHelper.IsFirstPlay = false;
    }

    bool GiftBoxCanBeClaimed => GiftBoxIsOpen && CanTap(LevelRewardMultipleClaim.Instance.claimButton);
}
