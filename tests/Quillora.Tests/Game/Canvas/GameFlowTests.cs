/*
 * Drives the whole scene from the splash through home into levels and back, and checks the game
 * state, the open popups and the texts after each kind of exit. Tests about home either begin as a
 * first launch, which goes straight into level one and needs the back key to reach home, or begin
 * in a prepared level. LeaveHomeInPeace keeps popups from opening over home by themselves, so a
 * tap or a back press reaches what the test means it to. Waits for the state and for idle stand
 * between the steps, since panels and popups need frames to open and close.
 */
namespace Quillora.Tests;

/// <summary>From the splash to home and into a level, the back key, and what home offers, by taps on the real scene.</summary>
public sealed class GameFlowTests
{
    static readonly LevelContent Plain = Player.Normal("Cats chase mice.", "dogs");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_launch_passes_home_and_starts_level_one_two_seconds_after_the_start(bool online)
    {
        using var game = new Player { Online = online };
        var changes = new List<(GameState From, GameState To)>();
        // Subscribed before the wait for the start, so that even the first change, from Splash to
        // Splash, is in the list.
        GameManager.Instance.onGameStateChanged += (from, to) => changes.Add((from, to));

        game.WaitForStart();

        // The splash's 1.5 s and the 0.5 s after it, in game time, which runs 1.1 times as fast.
        var seconds = game.Frames * Player.FrameSeconds * 1.1f;
        // Two seconds of game time take about 1.82 real seconds at 1.1 times the speed. The upper
        // bound leaves 0.1 s for waits that end on the next whole frame.
        Assert.InRange(seconds, 2.0f, 2.1f);
        Assert.Equal([(GameState.Splash, GameState.Splash), (GameState.Splash, GameState.Initial), (GameState.Initial, GameState.Playing)], changes);
        game.WaitUntilIdle();
        Assert.Equal("Level 1", GCPlayingPanel.Instance.levelText.Text);
        Assert.False(PlayerPrefsHelper.IsFirstPlay);
        Assert.False(GCSplashPanel.Instance.parent.ActiveInHierarchy);
    }

    [Fact]
    public void On_home_the_back_key_asks_before_quitting_and_a_second_press_quits()
    {
        using var game = PeacefulStart();
        game.WaitForStart();
        game.WaitUntilIdle();

        // A first launch lands in level one, so this press only leaves the level. The quit
        // question belongs to the next one, pressed on home.
        game.Back();
        game.WaitForHome();
        Assert.False(game.HasQuit);
        Assert.Equal("Level 1", GCInitialPanel.Instance.startButton.Node.GetBelow<Label>().Text);

        game.Back();
        Assert.Contains(EventManager.ExitQuestion, game.Texts);
        game.Tap(game.Find("SubmitPopup/Dialog/Card/Column/Row/No"));
        game.WaitUntilIdle();
        Assert.DoesNotContain(EventManager.ExitQuestion, game.Texts);
        Assert.False(game.HasQuit);

        // After No the count starts afresh: the first press asks again and only the second quits.
        game.Back();
        game.Back();
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void In_a_level_the_back_key_closes_the_settings_first_and_then_goes_home_without_a_question()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.Tap(GCPlayingPanel.Instance.settingsButton.Node);
        game.WaitUntilIdle();
        // Waits for the popup to be really usable, so the back key below meets open settings and
        // not ones still on their way in.
        Assert.True(game.CanTap(game.Find("LevelSettings/Root/Close")));

        game.Back();
        game.WaitUntilIdle();
        Assert.False(GCPlayingPanel.Instance.settingsPopup.parent.ActiveInHierarchy);
        Assert.Equal(GameState.Playing, game.State);

        game.Back();
        game.WaitForHome();
        Assert.DoesNotContain(EventManager.ExitQuestion, game.Texts);
        // The level was left unsolved, so home still offers the same one.
        Assert.Equal($"Level {Player.PlainLevel}", GCInitialPanel.Instance.startButton.Node.GetBelow<Label>().Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_marks_the_current_level_when_it_is_a_hard_one(bool hard)
    {
        using var game = Player.AtLevel(hard ? Player.Hard("-", "Owls hunt at night.", "Cows", "sing", "on", "noon.") : Plain, setUp: Player.LeaveHomeInPeace);
        game.Back();
        game.WaitForHome();

        // Both cases take the same way home, so the mark can only come from the type of the
        // current level. The two checks below hold for either type, as a level has already been
        // played.
        Assert.Equal(hard, GCInitialPanel.Instance.hardLevelObject.ActiveInHierarchy);
        Assert.True(GCInitialPanel.Instance.notFirstPlayContent.ActiveInHierarchy);
        Assert.False(GCInitialPanel.Instance.firstPlayContent.ActiveInHierarchy);
    }

    [Fact]
    public void The_settings_way_home_leaves_nothing_of_the_level_over_home()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.Tap(GCPlayingPanel.Instance.settingsButton.Node);
        game.WaitUntilIdle();

        // The button marked as the screen's way home is the one that leads there.
        game.Tap(game.FindAll<HomeButton>().Single().Node);
        game.WaitForHome();
        game.WaitUntilIdle();

        Assert.False(GCPlayingPanel.Instance.settingsPopup.parent.ActiveInHierarchy);
        Assert.True(game.CanTap(GCInitialPanel.Instance.startButton.Node));
        // The settings must take their back action off the list when they close by this way too.
        // One left behind would still be waiting for the next back press on home.
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);
    }

    [Fact]
    public void Leaving_the_first_level_during_its_tutorial_leaves_no_overlay_over_home_and_the_hand_comes_back()
    {
        using var game = PeacefulStart();
        game.WaitForStart();
        // The hand comes some time after the level starts. Leaving before it is there would not
        // test the clean-up of a running tutorial.
        game.WaitUntil(() => TutorialManager.Instance.targetObject is not null, what: "the first level's hand");

        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
        Assert.Null(TutorialManager.Instance.targetObject);
        Assert.False(TutorialManager.Instance.blackScreen.ActiveInHierarchy);
        Assert.True(game.CanTap(GCInitialPanel.Instance.startButton.Node));

        // A tutorial that was cut short must not count as done, so starting the level again has to
        // bring its hand back.
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => TutorialManager.Instance.targetObject is not null, what: "the hand again");
    }

    [Fact]
    public void A_new_focus_gives_the_previous_target_its_sorting_order_back()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        var (clue, help) = (GCPlayingPanel.Instance.hint1.Node.Get<Canvas>(), GCPlayingPanel.Instance.hint3.Node.Get<Canvas>());
        // Both orders are noted before any focus, as focusing changes them and the checks below
        // need the untouched values.
        var (clueOrder, helpOrder) = (clue.SortingOrder, help.SortingOrder);

        TutorialManager.Instance.FocusHand(clue.Node, "", false);
        // No DeFocusObject comes between the two calls: FocusHand itself has to restore the clue's
        // order before it raises the help button.
        TutorialManager.Instance.FocusHand(help.Node, "", false);
        Assert.Equal(clueOrder, clue.SortingOrder);
        Assert.NotEqual(helpOrder, help.SortingOrder);

        TutorialManager.Instance.DeFocusObject();
        game.WaitUntilIdle();
        Assert.Equal(helpOrder, help.SortingOrder);
        Assert.Null(TutorialManager.Instance.targetObject);
    }

    [Fact]
    public void Offline_when_levels_need_the_network_the_start_is_refused_with_the_no_connection_popup()
    {
        using var game = PeacefulStart();
        game.WaitForStart();
        game.Back();
        game.WaitForHome();
        // Once the remote settings have come, which the start of the ads follows.
        game.WaitForAds();
        // With 0, a level can't be started without a network. It is set only after the remote
        // settings are in, so that their arrival can't replace it.
        RemoteConfigManager.Instance.CanPlayOffline = 0;
        game.Online = false;

        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntilIdle();
        Assert.Equal(GameState.Initial, game.State);
        Assert.True(ConnectionPopup.Instance.parent.ActiveInHierarchy);

        // The back key closes the popup, and online the start goes ahead.
        game.Back();
        game.WaitUntilIdle();
        Assert.False(ConnectionPopup.Instance.parent.ActiveInHierarchy);
        // CanPlayOffline is still 0 here, so it is the network alone that lets the second tap
        // through.
        game.Online = true;
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => game.State == GameState.Playing, what: "the level");
    }

    [Fact]
    public void After_the_last_level_of_the_tree_next_leads_home_and_home_says_every_level_is_done()
    {
        var last = LastLevelOfTree();
        using var game = Player.AtLevel(Plain, level: last, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        game.TakeLevelEnd();

        Assert.Equal(GCSuccessPanel.NoLevelLeftLabel, game.Success.nextButton.Node.GetBelow<Label>().Text);
        game.Tap(game.Success.nextButton.Node);
        // Whether an ad comes on the way home isn't what is tested, so either outcome ends the
        // wait and a shown ad is watched through.
        game.WaitUntil(() => game.AdIsShown || game.State == GameState.Initial, what: "home or an ad on the way");
        if (game.AdIsShown)
            game.WatchAd();
        game.WaitForHome();
        game.WaitUntilIdle();

        Assert.True(GCInitialPanel.Instance.allLevelsDoneContent.ActiveInHierarchy);
        Assert.False(GCInitialPanel.Instance.startButton.Node.ActiveInHierarchy);
        Assert.Contains("Every level is done!", game.Texts);

        game.Tap(game.Find("AllLevelsDone/Column/DailyPuzzles"));
        game.WaitUntil(() => DailyPopup.Instance.parent.ActiveInHierarchy, what: "the daily puzzles");
    }

    /// <summary>A first launch whose home, once reached, nothing comes up over by itself.</summary>
    static Player PeacefulStart()
    {
        // The player has to exist first: LeaveHomeInPeace takes no argument and acts on static
        // state. The caller owns the returned player and disposes it.
        var game = new Player();
        Player.LeaveHomeInPeace();
        return game;
    }

    static int LastLevelOfTree()
    {
        using var game = new Player();
        // Levels are numbered from 1 across all chapters, so their count is also the number of the
        // last one. The player made here only loads the tree and is gone before the real game is
        // built.
        return Constants.Levels(Database.Instance.LevelChapters).Count();
    }
}
