/*
 * Drives the level screen through simulated taps and frame steps, then checks what the player
 * would see and what is stored. Most tests open a level with Player.AtLevel, wait on a condition
 * rather than a fixed time, and compare singletons such as GCPlayingPanel or the PlayerPrefsHelper
 * counters before and after. Leaving a level and entering it again is a recurring path, because
 * hints, the coin button and the board all have work that can still be running when the player
 * goes. The coin button is followed by its scale: zero is hidden, one or more is fully in.
 */
namespace Quillora.Tests;

/// <summary>What stands around the board by taps: the hints' tutorials, the coin button for an ad, and the settings.</summary>
public sealed class LevelScreenTests
{
    static readonly LevelContent Plain = Player.Normal("Cats chase mice.", "dogs");

    /// <summary>
    /// The level is left while its old answer slots are being removed, and a hint is tapped on the
    /// way out. Solving the next board to Success shows that the interrupted clearing left no
    /// broken slots.
    /// </summary>
    [Fact]
    public void A_level_left_while_the_last_board_is_cleared_away_leaves_nothing_for_a_hint_to_trip_on()
    {
        using var game = Player.AtHome(solved: 5);
        var board = LevelCanvas.Instance;
        var slots = board.answers.Count;
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        // The slot count was taken before the tap, so a shorter list or one destroyed slot means
        // the clearing has begun. Going back must follow at once, while it is still under way.
        game.WaitUntil(() => board.answers.Count < slots || board.answers.Any(slot => slot.IsDestroyed), what: "the clearing of the last board");
        game.Back();
        game.Tap(game.HintButtonOf(HintType.HELP).Node);
        game.WaitForHome();
        game.WaitUntilIdle();
        game.ClosePopups();

        game.OpenLevelPastAd();
        game.SolveBoard();
        game.WaitUntil(() => game.State == GameState.Success, what: "the level's end");
    }

    /// <summary>
    /// Level 2 goes with the clue and level 3 with the help hint. The hint is never used here, so
    /// the stock shows the gifts: 1 after the first entry and 2 after the second.
    /// </summary>
    [Theory]
    [InlineData(2, HintType.CLUE)]
    [InlineData(3, HintType.HELP)]
    public void The_level_that_unlocks_a_hint_gives_one_and_points_at_it_on_every_entry(int level, HintType hint)
    {
        using var game = Player.AtLevel(Plain, level, setUp: Player.LeaveHomeInPeace);
        var button = game.HintButtonOf(hint);
        int Stock() => hint == HintType.CLUE ? PlayerPrefsHelper.Hint_1 : PlayerPrefsHelper.Hint_3;
        Assert.Equal(button.Node, TutorialManager.Instance.targetObject);
        Assert.Equal(1, Stock());

        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
        // Leaving must clear the target. Otherwise the wait below would pass on the old target
        // without the tutorial having started again.
        Assert.Null(TutorialManager.Instance.targetObject);
        game.OpenNextLevel();
        game.WaitUntil(() => TutorialManager.Instance.targetObject == button.Node, what: "the hand on the hint again");
        Assert.Equal(2, Stock());
    }

    [Fact]
    public void A_level_started_again_before_the_level_screen_has_faded_out_still_uses_one_hint_a_tap()
    {
        // Five words, so that neither of two clues has shown them all yet and both are charged.
        using var game = Player.AtLevel(Player.Normal("Bees dance to share news.", "sing"), setUp: Player.LeaveHomeInPeace);
        // A stock of five tells a single charge from a double one: two taps must give 4 and then
        // 3, while a tap handled twice would already show 3 after the first.
        PlayerPrefsHelper.Hint_1 = 5;
        game.Back();
        // Home has just come; the level screen is still fading out when its level starts again.
        Assert.True(GCPlayingPanel.Instance.parent.ActiveInHierarchy);
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntilBoardIsBuilt();

        game.TapHint(HintType.CLUE);
        // The clue's animation field goes back to null when it ends, so the stock is read, and the
        // second clue tapped, only after the first has run out.
        game.WaitUntil(() => game.Board.hint1Animation is null, what: "the clue to end");
        Assert.Equal(4, PlayerPrefsHelper.Hint_1);
        game.TapHint(HintType.CLUE);
        game.WaitUntil(() => game.Board.hint1Animation is null, what: "the clue to end");
        Assert.Equal(3, PlayerPrefsHelper.Hint_1);
    }

    [Fact]
    public void The_coin_button_pops_in_on_its_timer_and_pays_its_coins_once_for_a_watched_ad()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.Online = true;
        var rewarded = game.Find("RewardedCoins");
        Assert.Equal(Vector2.Zero, rewarded.Scale);

        // Hidden, it takes no tap and shows no ad.
        game.Tap(rewarded.WorldBounds.Center);
        game.Wait(0.5f);
        Assert.False(game.AdIsShown);

        game.WaitUntil(() => rewarded.Scale.X >= 1, what: "the coin button to pop in");
        // The balance is read just before the tap, so the difference of 100 below comes from this
        // ad alone.
        var coins = PlayerPrefsHelper.Coin;
        game.Tap(rewarded);
        game.WatchAd();
        game.WaitUntil(() => rewarded.Scale == Vector2.Zero, what: "the coins to land");

        Assert.Equal(coins + 100, PlayerPrefsHelper.Coin);
        Assert.False(rewarded.GetBelow<ActionButton>().IsActive);
        // The button normally returns on its timer, so a long wait is needed to show that a paid
        // button stays hidden.
        game.Wait(30);
        Assert.Equal(Vector2.Zero, rewarded.Scale);
    }

    [Fact]
    public void A_tap_on_the_coin_button_as_it_pops_out_does_not_bounce_it_back_up()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        var rewarded = game.Find("RewardedCoins");
        game.WaitUntil(() => rewarded.Scale.X >= 1, what: "the coin button to pop in");
        // The wait for full size has to come first, since the scale is below 0.9 on the way in as
        // well. The longer timeout covers the time the button stays up.
        game.WaitUntil(() => rewarded.Scale.X < 0.9f, timeoutSeconds: 60, what: "the coin button to pop out");

        game.Tap(rewarded);
        var scales = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            scales.Add(rewarded.Scale.X);
            game.Step();
        }

        // A list equal to its own descending sort never rises, though equal neighbours are
        // allowed. Scales of 0.8, 0.6, 0.7 would sort to 0.8, 0.7, 0.6 and fail, which is how a
        // bounce would show.
        Assert.Equal(scales.OrderByDescending(scale => scale), scales);
        Assert.Equal(0, rewarded.Scale.X);
    }

    [Fact]
    public void The_settings_go_only_once_every_card_is_back_off_the_screen()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        var settings = GCPlayingPanel.Instance.settingsPopup;
        game.Tap(GCPlayingPanel.Instance.settingsButton.Node);
        game.WaitUntilIdle();
        var slides = new[] { settings.musicPositionAnimation, settings.soundPositionAnimation, settings.menuPositionAnimation };

        game.Tap(game.Find("LevelSettings/Root/Close"));
        var offScreen = slides.Select(slide => slide.Node.Position).ToList();
        while (settings.parent.Active)
        {
            // Positions are taken before the step, so after the loop they are those of the last
            // frame in which the popup was still active. Read after the step, they could no longer
            // tell whether the cards had arrived before it went.
            offScreen = [.. slides.Select(slide => slide.Node.Position)];
            game.Step();
        }

        // A card a few frames short of its end would still be on its way.
        Assert.All(slides.Zip(offScreen), pair => Assert.Equal(pair.First.startPosition.Position.X, pair.Second.X, 3f));
    }

    /// <summary>
    /// The tap is timed backwards from the button's second pop. From that pop's start the sum goes
    /// 0.15 seconds forward, then back by the coins' flight, the button's click animation and the
    /// ad's length, so that the payment falls inside the pop.
    /// </summary>
    [Fact]
    public void Coins_that_land_while_the_button_pops_in_again_leave_it_hidden()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.Online = true;
        var rewarded = game.Find("RewardedCoins");
        game.WaitUntil(() => rewarded.Scale.X > 0, what: "the coin button to pop in");
        var firstPopIn = game.Frames;

        // The button's timer brings it back once it has been in and out; the tap comes so late that the
        // coins, paid when the ad has run its course, land in the middle of that pop.
        var settings = RemoteConfigManager.Instance;
        var icons = settings.InGameRewardedCoinCount / 5;
        var flight = 1.5f * Vector2.Distance(rewarded.Position, CoinAnimationManager.Instance.lastCoinModule!.Position) / Screen.Size.Length();
        // The sum is a fixed start, the delay until the last icon sets off, its flight and a small
        // margin. For 100 coins there are 20 icons, and the delay is 19 * 0.65 / 20 * 0.5, about
        // 0.31 seconds.
        var landing = 0.2f + (icons - 1) * 0.65f / icons * 0.5f + flight + 0.05f;
        var popInAgain = firstPopIn + GameFrames(settings.InGameRewardedShowTime + settings.InGameRewardedShowThreshould);
        // The ad's length is turned into frames without the 1.1 factor that GameFrames applies, so
        // it must stay outside that call. The landing time alone exceeds 0.15, so the tap comes
        // before the second pop begins.
        var tapAt = popInAgain + GameFrames(0.15f - landing - GameSettings.ButtonClickSizeUpTime - GameSettings.ButtonClickSizeDownTime)
            - (long)(HouseFullScreenAd.RewardSeconds / Player.FrameSeconds);
        game.WaitUntil(() => game.Frames >= tapAt, what: "the moment to tap");
        var coins = PlayerPrefsHelper.Coin;
        game.Tap(rewarded);
        game.WaitUntil(() => PlayerPrefsHelper.Coin == coins + settings.InGameRewardedCoinCount && !CoinAnimationManager.Instance.playingAnimation,
            what: "the coins to land");
        // A pop that went on after the coins landed would need time to show, so the scale is
        // checked a second later.
        game.Wait(1);

        Assert.Equal(Vector2.Zero, rewarded.Scale);

        // Game time is taken to run 1.1 times as fast as frame time, so 1.1 game seconds make one
        // second's worth of frames.
        static long GameFrames(float gameSeconds) => (long)MathF.Round(gameSeconds / 1.1f / Player.FrameSeconds);
    }

    /// <summary>
    /// A level is offered when it is the start level plus a whole number of steps. With start 2 and
    /// step 3, levels 5 and 8 fit, while 6 lies four past the start and does not.
    /// </summary>
    [Theory]
    // The defaults: every level from the second on.
    [InlineData(2, 1, 1, false)]
    [InlineData(2, 1, 2, true)]
    [InlineData(2, 1, 7, true)]
    // From the second level, every third.
    [InlineData(2, 3, 5, true)]
    [InlineData(2, 3, 6, false)]
    [InlineData(2, 3, 8, true)]
    public void The_coin_button_comes_on_the_levels_its_settings_name(int startLevel, int perLevel, int level, bool offered)
    {
        using var game = Player.AtLevel(Plain, level, setUp: Player.LeaveHomeInPeace);
        (RemoteConfigManager.Instance.InGameRewardedStartLevel, RemoteConfigManager.Instance.InGameRewardedPerLevel) = (startLevel, perLevel);
        // The button reads its settings as the level screen shows, so the level is left and opened again.
        game.Back();
        game.WaitForHome();
        // Home can be up while the level screen is still fading. Starting before it has gone would
        // not make it show afresh, and the button could keep its old settings.
        game.WaitUntil(() => !GCPlayingPanel.Instance.parent.ActiveInHierarchy, what: "the level screen to go");
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntilBoardIsBuilt();

        var rewarded = game.Find("RewardedCoins");
        // The extra half second lets the pop finish. Levels without the button wait just as long,
        // so a scale below one means it was not offered, not that it was early.
        game.Wait(RemoteConfigManager.Instance.InGameRewardedShowThreshould + 0.5f);
        Assert.Equal(offered, rewarded.Scale.X >= 1);
    }

    [Fact]
    public void The_settings_switches_keep_their_values_and_the_report_mail_names_the_level()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.Tap(GCPlayingPanel.Instance.settingsButton.Node);
        game.WaitUntilIdle();
        var music = PlayerPrefsHelper.Music;

        game.Tap(game.Find("MusicSwitch"));
        game.Tap(game.Find("Report a problem"));
        game.WaitUntilIdle();

        Assert.Equal(!music, PlayerPrefsHelper.Music);
        var mail = Assert.Single(game.OpenedLinks).OriginalString;
        // The original string is compared because Uri.ToString would turn %20 back into a space.
        // Mail links do not read a plus sign as a space, hence the check after this one.
        Assert.StartsWith("mailto:report@example.com?subject=Report&body=Level%20" + Player.PlainLevel, mail);
        Assert.DoesNotContain("+", mail);
    }

    [Fact]
    public void The_level_screens_shop_button_opens_the_shop_over_the_level()
    {
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: Player.LeaveHomeInPeace);

        game.Tap("Level/Root/Counters/Shop");
        game.WaitUntilIdle();

        Assert.True(game.ShopSheetIsOpen);
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
    }
}
