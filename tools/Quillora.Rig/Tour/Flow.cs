namespace Quillora.Rig;

// The screens around a level, each reached by a player's taps from a fresh start.
public static partial class Tour
{
    /// <summary>The first launch starts level 1 at once; the back key leads home from there, where nothing comes up by itself.</summary>
    [Stop("home")]
    static void Home(Player game)
    {
        Player.LeaveHomeInPeace();
        game.GoHomeFromTheFirstLevel();
        game.WaitUntilIdle();
    }

    [Stop("exit-question")]
    static void ExitQuestion(Player game)
    {
        Home(game);
        game.Back();
        game.WaitUntilIdle();
    }

    /// <summary>Asked while home's hand points at the daily tab, the exit question stands over the hand's dark.</summary>
    [Stop("exit-question-over-hint")]
    static void ExitQuestionOverHint(Player game)
    {
        game.WaitForStart();
        PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
        game.PlayLevels(Player.DailyUnlocked);
        game.LeaveForHome();
        game.WaitUntil(() => TutorialManager.Instance.targetObject is not null, what: "home's hand");
        game.WaitUntilIdle();
        game.Back();
        game.WaitUntilIdle();
    }

    /// <summary>On a level past the tutorials, where nothing covers the settings button.</summary>
    [Stop("level-settings")]
    static void LevelSettings(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(Player.PlainLevel - 1);
        game.OpenLevelPastAd();
        game.WaitUntilIdle();
        game.Tap(GCPlayingPanel.Instance.settingsButton.Node);
        game.WaitUntilIdle();
    }

    [Stop("success")]
    static void Success(Player game)
    {
        game.WaitForStart();
        game.SolveBoard();
        game.WaitUntil(() => game.NextIsOffered && game.Success.likePopup.parent.ActiveInHierarchy, what: "Next and the like question");
        game.WaitUntilIdle();
    }

    [Stop("level-report")]
    static void LevelReport(Player game)
    {
        Success(game);
        game.Tap(game.Find("No"));
        game.WaitUntilIdle();
    }

    /// <summary>The end of the first step of levels opens the step's gift box.</summary>
    [Stop("gift-box")]
    static void GiftBox(Player game)
    {
        game.WaitForStart();
        var stepLength = Database.Instance.GetChapterStep(0, 0).levels.Count;
        game.PlayLevels(stepLength - 1);
        game.OpenLevelPastAd();
        game.SolveBoard();
        game.WaitUntil(() => game.GiftBoxIsOpen && LevelRewardMultipleClaim.Instance.claimButton.ActiveInHierarchy, what: "the gift box to open");
        game.WaitUntilIdle();
    }

    /// <summary>Three wrong sentences leave no star, and the solved level offers them back.</summary>
    [Stop("star-rescue")]
    static void StarRescue(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(Player.PlainLevel - 1);
        game.OpenLevelPastAd();
        for (var i = 0; i < 3; i++)
            game.MakeMistake();
        game.SolveBoard();
        game.WaitUntilIdle();
    }

    /// <summary>Offline, with the remote settings' answer that levels need the network.</summary>
    [Stop("no-connection")]
    static void NoConnection(Player game)
    {
        Home(game);
        game.WaitForAds();
        RemoteConfigManager.Instance.CanPlayOffline = 0;
        game.Online = false;
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntilIdle();
    }

    /// <summary>A player whose save holds every level of the tree solved.</summary>
    [Stop("all-levels-done")]
    static void AllLevelsDone(Player game)
    {
        Home(game);
        game.SolveWholeTree();
        game.Restart();
        game.WaitForHome();
        game.WaitUntilIdle();
    }
}
