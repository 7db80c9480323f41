/*
 * Solves a level by taps and follows what comes after it: the zero-star rescue, the step's gift
 * box, then Next and the way home. Most tests open a plain level with AtLevel, solve it with
 * SolveBoard and wait for the stage they are about. Those on the gift box first go to the last
 * level of the first step, through AtEndOfFirstStep or WithStepGiftBoxUp. Rewards are checked as
 * differences from an amount read just before the step that pays, and Restart stands for closing
 * the game, to show that pending rewards are paid once. An ad may come between two screens, so
 * several waits accept either and watch the ad if there is one.
 */
namespace Quillora.Tests;

/// <summary>The level's end by taps: Next and home, the step's gift box, the zero-star rescue, a missed day, and a quit meanwhile.</summary>
public sealed class LevelEndTests
{
    static readonly LevelContent Plain = Player.Normal("Cats chase mice.", "dogs");

    [Fact]
    public void The_way_home_comes_with_next_and_a_double_tap_on_next_starts_one_level()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        // Stops at whichever of the two comes first; the checks after it then fail if the other
        // isn't there at the same moment.
        game.WaitUntil(() => game.Success.homeButtonObject.ActiveInHierarchy || game.NextIsOffered, what: "Next or the way home");
        Assert.True(game.NextIsOffered);
        Assert.True(game.Success.homeButtonObject.ActiveInHierarchy);
        Assert.Equal($"Level {Player.PlainLevel + 1}", game.Success.nextButton.Node.GetBelow<Label>().Text);

        var starts = 0;
        GameManager.Instance.onGameStateChanged += (_, to) => starts += to == GameState.Playing ? 1 : 0;
        // The spot is noted before the first tap, as the second one must land there even if the
        // button has moved or gone by then.
        var next = game.Success.nextButton.Node.WorldBounds.Center;
        game.Tap(next);
        game.Wait(0.2f);
        game.Tap(next);
        game.WaitUntil(() => game.AdIsShown || game.State == GameState.Playing, what: "the next level");
        if (game.AdIsShown)
            game.WatchAd();
        game.WaitUntil(() => game.State == GameState.Playing, what: "the next level");
        // Leaves time for a second start, set off by the second tap, to be counted as well.
        game.Wait(2);

        Assert.Equal(1, starts);
        Assert.Equal($"Level {Player.PlainLevel + 1}", GCPlayingPanel.Instance.levelText.Text);
    }

    [Fact]
    public void Main_menu_leads_home_to_the_next_level()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        game.TakeLevelEnd();

        // The button marked as the screen's way home is the one that leads there.
        game.Tap(game.FindAll<HomeButton>().Single().Node);
        game.WaitUntil(() => game.AdIsShown || game.State == GameState.Initial, what: "home");
        if (game.AdIsShown)
            game.WatchAd();
        game.WaitForHome();
        Assert.Equal($"Level {Player.PlainLevel + 1}", GCInitialPanel.Instance.startButton.Node.GetBelow<Label>().Text);
    }

    [Fact]
    public void The_last_level_of_a_step_opens_the_gift_box_whose_claim_pays_the_step_and_comes_before_next()
    {
        using var game = WithStepGiftBoxUp();
        Assert.False(game.NextIsOffered);
        var claim = LevelRewardMultipleClaim.Instance;
        game.WaitUntil(() => game.CanTap(claim.claimButton), what: "the claim");
        // Read with the box open and before the claim, so the coins from solving the level don't
        // mix with the step's pay.
        var coins = PlayerPrefsHelper.Coin;

        game.Tap(claim.claimButton);
        // Tapped right after the plain claim. The first choice must stand: the sum below is 25
        // rather than the 50 of a double claim, and no ad opens.
        game.Tap(claim.doubleClaimButton);
        game.WaitUntil(() => !game.GiftBoxIsOpen, what: "the gift box to close");

        Assert.Equal(coins + 25, PlayerPrefsHelper.Coin);
        Assert.False(game.AdIsShown);
        game.WaitUntil(() => game.NextIsOffered, what: "Next");
        Assert.Equal(SelectableStatus.Completed, game.Success.chapterStepCompleteRewardButton.selectableStatus);
    }

    [Fact]
    public void The_back_key_claims_the_gift_box_while_it_bounces_and_the_next_step_end_opens_it_again()
    {
        using var game = WithStepGiftBoxUp();
        var coins = PlayerPrefsHelper.Coin;

        // Pressed without waiting for the claim button, so the box is still in its opening
        // movement.
        game.Back();
        game.WaitUntil(() => !game.GiftBoxIsOpen, what: "the gift box to close");
        // Gives leftovers of that movement time to show: a late step could pay again or bring the
        // claim button back over the closed box.
        game.Wait(3);
        Assert.Equal(coins + 25, PlayerPrefsHelper.Coin);
        Assert.False(LevelRewardMultipleClaim.Instance.claimButton.ActiveInHierarchy);
        Assert.False(LevelRewardMultipleClaim.Instance.giftPackageImage.Node.ActiveInHierarchy);

        // Indexes count from 0, so this is the second step of the first chapter. If it has 10
        // levels, nine are played through and the tenth is solved below to bring up its box.
        var stepLength = Database.Instance.GetChapterStep(0, 1).levels.Count;
        game.TakeLevelEnd();
        game.PlayLevels(stepLength - 1);
        game.OpenLevelPastAd();
        game.SolveBoard();
        game.WaitUntil(() => game.GiftBoxIsOpen && game.CanTap(LevelRewardMultipleClaim.Instance.claimButton), what: "the second gift box");
    }

    [Fact]
    public void A_gift_box_still_up_when_the_game_closes_pays_its_plain_amount_once()
    {
        using var game = WithStepGiftBoxUp();
        var coins = PlayerPrefsHelper.Coin;

        game.Restart();
        Assert.Equal(coins + 25, PlayerPrefsHelper.Coin);
        // The second restart shows that the first one settled the payment; an amount still marked
        // as owed would be paid again here.
        game.Restart();
        Assert.Equal(coins + 25, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void The_double_claim_pays_twice_the_step_for_a_watched_ad()
    {
        using var game = AtEndOfFirstStep();
        game.SolveBoard();
        var claim = LevelRewardMultipleClaim.Instance;
        game.WaitUntil(() => game.GiftBoxIsOpen && game.CanTap(claim.doubleClaimButton), what: "the double claim");
        var coins = PlayerPrefsHelper.Coin;

        game.Tap(claim.doubleClaimButton);
        game.WatchAd();
        game.WaitUntil(() => !game.GiftBoxIsOpen, what: "the gift box to close");

        // The step pays 25, so the watched ad makes it 50 in all, not 50 on top of the plain 25.
        Assert.Equal(coins + 50, PlayerPrefsHelper.Coin);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_level_solved_with_no_star_left_offers_all_three_back_for_an_ad(bool watch, int stars)
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        // A mistake costs one of three stars, so three leave none, the condition for the rescue.
        for (var i = 0; i < 3; i++)
            game.MakeMistake();
        game.SolveBoard();
        Assert.True(game.RescueIsOffered);

        if (watch)
        {
            game.Tap(game.Find("RescueStars"));
            game.WatchAd();
        }
        else
        {
            game.Back();
        }
        game.WaitUntil(() => game.NextIsOffered, what: "Next");

        Assert.Equal(stars, game.Success.starGroup.StarCount);
        Assert.Equal(SelectableStatus.Completed, game.LevelStatus(Player.PlainLevel));
        // The stored mistakes are cleared whether or not the ad was watched; left at 3, they would
        // carry over into the next level.
        Assert.Equal(0, PlayerPrefsHelper.WrongAnswerCount);
    }

    [Fact]
    public void With_the_rescue_switched_off_a_starless_level_goes_straight_on_with_no_star()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        RemoteConfigManager.Instance.ShowStarRewardedPopup = 0;
        for (var i = 0; i < 3; i++)
            game.MakeMistake();
        game.SolveBoard();
        // Waiting for Next alone would miss a rescue that came up first, so the wait ends on
        // either.
        game.WaitUntil(() => game.RescueIsOffered || game.NextIsOffered, what: "the rescue or Next");

        Assert.False(game.RescueIsOffered);
        Assert.Equal(0, game.Success.starGroup.StarCount);
        Assert.Equal(SelectableStatus.Completed, game.LevelStatus(Player.PlainLevel));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void From_the_level_that_opens_the_leaderboard_the_level_end_leads_there(int level, bool shown)
    {
        using var game = Player.AtLevel(Plain, level, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        game.TakeLevelEnd();
        var shortcut = game.Find("Success/Root/Leaderboard");
        // Level 9 is the last without the shortcut and level 10 the first with it; for level 9
        // there is nothing more to tap.
        Assert.Equal(shown, shortcut.ActiveInHierarchy);
        if (!shown)
            return;

        // This game started offline, so its game server never started: the shortcut says why it can't open.
        game.Tap(shortcut);
        game.WaitUntil(() => game.Texts.Contains("Connection Problem"), what: "the shortcut's note");
        Assert.False(LeaderboardPopup.Instance.parent.ActiveInHierarchy);
    }

    [Fact]
    public void The_level_report_takes_too_easy_or_too_hard_not_both_and_submits_once_a_box_is_ticked()
    {
        using var game = Player.AtLevel(Plain, setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        game.TakeLevelEnd();
        var like = game.Success.likePopup;
        game.Tap(game.Find("Question/Row/No"));
        game.WaitUntilIdle();
        // Finds a box by its label. Single throws when a label is missing or appears twice, so a
        // changed list fails here and not in a later check.
        Toggle Box(string text) => like.reportCheckBoxes.Single(box => box.text == text).toggle;
        Assert.False(like.submitButton.IsActive);

        game.Tap(Box(LikePopup.TooEasy).Node);
        // Ticking "too hard" takes the tick off "too easy", so one box is left ticked and
        // unticking it below disables the submit button again.
        game.Tap(Box(LikePopup.TooHard).Node);
        Assert.Equal((false, true), (Box(LikePopup.TooEasy).IsOn, Box(LikePopup.TooHard).IsOn));
        Assert.True(like.submitButton.IsActive);
        game.Tap(Box(LikePopup.TooHard).Node);
        Assert.False(like.submitButton.IsActive);

        // The back key closes the report and asks again; a submit thanks the player and leaves nothing on the list.
        game.Back();
        Assert.True(like.rateParent.ActiveInHierarchy);
        game.Tap(game.Find("Question/Row/No"));
        game.WaitUntilIdle();
        game.Tap(Box("Other").Node);
        game.Tap(like.submitButton.Node);
        game.WaitUntilIdle();
        Assert.True(like.gladEnjoy.ActiveInHierarchy);
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);
    }

    [Fact]
    public void Coins_stars_and_a_star_reward_on_their_way_when_the_window_closes_still_land()
    {
        using var game = AtEndOfFirstStep();
        // Three stars short of the first star reward, which pays a hint.
        PlayerPrefsHelper.Star = Database.Instance.starRewardDatas[1].requiredStarCount - 3;
        var (stars, hints) = (PlayerPrefsHelper.Star, Hints());
        game.SolveBoard();
        // Restarts straight after solving, while the rewards may still be on their way, so what
        // counts is what was stored and not what the screen had shown.
        game.Restart();
        Assert.Equal(stars + 3, PlayerPrefsHelper.Star);
        Assert.Equal(hints + 1, Hints());

        using var boxed = AtEndOfFirstStep();
        boxed.SolveBoard();
        boxed.WaitUntil(() => boxed.CanTap(LevelRewardMultipleClaim.Instance.claimButton), what: "the claim");
        var coins = PlayerPrefsHelper.Coin;
        boxed.Tap(LevelRewardMultipleClaim.Instance.claimButton);
        boxed.Restart();
        // The claim was tapped but its coins had not been waited for. They must arrive exactly
        // once: neither lost nor paid again as an unclaimed box.
        Assert.Equal(coins + 25, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void A_missed_day_paid_for_on_the_daily_end_is_stored_open_and_costs_no_second_ad()
    {
        using var game = Player.AtDailyPuzzle(Player.Normal("Owls hunt at night.", "noon"));
        game.Online = true;
        game.SolveBoard();
        var offer = game.Success.dailyQuestNextButton;
        game.WaitUntil(() => game.CanTap(offer), what: "the missed day's offer");
        // The missed day is offered before Next, just as the gift box comes before it on the last
        // level of a step.
        Assert.False(game.NextIsOffered);
        Assert.False(game.Success.chapterStepCompleteRewardButton.Node.ActiveInHierarchy);
        Assert.Equal("DAY 1", game.Success.dailyQuestNextLevelText.Text);

        game.Tap(offer);
        game.WatchAd();
        game.WaitUntil(() => game.State == GameState.Playing, what: "the missed day");
        var day = game.Board.chapterData;
        Assert.Equal((ChapterType.DailyQuest, 1), (day.chapterType, day.chapterLevelID));

        // The day is left unsolved, and the restart makes the check below read what was saved
        // instead of what was in memory.
        game.Back();
        game.WaitForHome();
        game.Restart();
        game.WaitForHome();
        var stored = Database.Instance.DailyQuestChapters.chapters.First(year => year.chapterID == day.chapterID)
            .chapterSteps.First(month => month.chapterStepID == day.chapterStepID).levels.First(d => d.chapterLevelID == 1);
        // Open means the paid day can be played again without another ad; it isn't Completed, as
        // it was never solved.
        Assert.Equal(SelectableStatus.Open, stored.level);
    }

    /// <summary>
    /// Sums all three kinds of hint, so the check holds whichever kind the star reward pays.
    /// </summary>
    static int Hints() => PlayerPrefsHelper.Hint_1 + PlayerPrefsHelper.Hint_2 + PlayerPrefsHelper.Hint_3;

    /// <summary>A game at the first step's last level, past the tutorials' levels when the step is long enough.</summary>
    /// <summary>The first step's last level solved, and its gift box up.</summary>
    static Player WithStepGiftBoxUp()
    {
        var game = AtEndOfFirstStep();
        game.SolveBoard();
        // Returns as soon as the box is open, when its buttons may not take taps yet; callers that
        // tap one wait for that themselves.
        game.WaitUntil(() => game.GiftBoxIsOpen, what: "the gift box");
        return game;
    }

    static Player AtEndOfFirstStep()
    {
        int length;
        // The step's length is read from a short-lived player that is disposed before the real one
        // is made. Levels count from 1, so in the first step the length is also the last level's
        // number: 10 levels end at level 10.
        using (var probe = new Player())
            length = Database.Instance.GetChapterStep(0, 0).levels.Count;
        return Player.AtLevel(Plain, level: length, setUp: Player.LeaveHomeInPeace);
    }
}
