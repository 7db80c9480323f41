/*
 * Plays the daily calendar from home and checks both what its cells and markers show and what the
 * database and the save hold. Each test builds its own player with AtDailyHome, opens the
 * calendar, taps a day, a milestone or an arrow, and waits on the game's clock before it looks.
 * Dates are moved with JumpDate, so the expected days and months follow from the start date and
 * the jumps before them. DayStatus reads a day of March 2026 straight from the database, apart
 * from what the screen shows.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>
/// The daily puzzles played by taps, on the rig's clock, which starts on Monday 2026-03-02: the calendar's
/// days, today's puzzle and its end, a missed day bought by an ad, the milestones, the lock, the back key.
/// </summary>
public sealed class DailyCalendarTests
{
    /// <summary>
    /// The start date is 2 March, so day 2 is today's and day 1 is the one day of the month already
    /// missed.
    /// </summary>
    const int Today = 2;
    const int Missed = 1;
    const int FirstMilestoneCoins = 50;

    [Fact]
    public void The_calendar_opens_on_this_month_with_each_day_in_its_state()
    {
        using var game = Player.AtDailyHome();
        var tab = game.Find("DailyTab").Get<DailyChallangeButton>();
        // The tab warns while today's puzzle is unsolved; the next test sees the warning gone once
        // it is solved.
        Assert.True(tab.warningIcon.ActiveInHierarchy);

        game.OpenCalendar();
        var calendar = game.Calendar.dailyQuestsCalendar;
        Assert.Equal(("March", "2026"), (calendar.monthText.Text, calendar.yearText.Text));
        Assert.Equal((2026, 3), (game.Calendar.selectedStep!.chapterID, game.Calendar.selectedStep.chapterStepID));
        Assert.Equal(31, game.CalendarDays.Count);
        Assert.Equal(Enumerable.Range(1, 31), game.CalendarDays.Select(cell => cell.chapterData.chapterLevelID));
        Assert.True(game.CalendarDay(Missed).onClosedObjects.Active);
        Assert.True(game.CalendarDay(Today).onOpenObjects.Active);
        // Skipping two cells leaves days 3 to 31, all still ahead.
        Assert.All(game.CalendarDays.Skip(Today), cell => Assert.True(cell.onLockedObjects.Active));
        Assert.All(game.CalendarDays, cell => Assert.Equal(cell.chapterData.chapterLevelID.ToString(), cell.dayTexts[0].Text));

        // A day ahead does nothing when tapped.
        game.Tap(game.CalendarDay(Today + 1).Node);
        game.Wait(1);
        // The state is still the one at home, so no level was started by the tap.
        Assert.Equal(GameState.Initial, game.State);
        Assert.True(game.CalendarIsOpen);
    }

    [Fact]
    public void Todays_puzzle_solved_from_the_calendar_ends_on_its_day_and_stays_solved()
    {
        using var game = Player.AtDailyHome();
        game.OpenCalendar();
        game.PlayTodayFromCalendar();

        Assert.Equal("DAILY 2 COMPLETED!", game.Success.dailyQuestHeaderText.Text);
        // The status is read from the database before going home, so the day is recorded by the
        // end of the level and not by the return.
        Assert.Equal(SelectableStatus.Completed, DayStatus(Today));
        // Day 1 is still missed, so the end offers it for an ad.
        Assert.True(game.Success.dailyQuestNextButton.ActiveInHierarchy);
        Assert.Equal("DAY 1", game.Success.dailyQuestNextLevelText.Text);

        game.LeaveForHome();
        Assert.False(game.Find("DailyTab").Get<DailyChallangeButton>().warningIcon.ActiveInHierarchy);
        game.OpenCalendar();
        Assert.True(game.CalendarDay(Today).onCompletedObjects.Active);

        // A solved day is not played again.
        game.Tap(game.CalendarDay(Today).Node);
        game.Wait(1);
        Assert.Equal(GameState.Initial, game.State);
    }

    [Fact]
    public void A_missed_day_stays_missed_without_a_watched_ad_and_opens_for_good_with_one()
    {
        using var game = Player.AtDailyHome();
        // The player must be online for a rewarded ad to become ready, and the ad must be ready
        // before the missed day is tapped.
        game.Online = true;
        game.WaitForRewardedAd();
        game.OpenCalendar();

        game.Tap(game.CalendarDay(Missed).Node);
        game.SkipAd();
        game.Wait(1);
        // A skipped ad must leave the day as it was: closed in the database, with no level
        // started.
        Assert.Equal(SelectableStatus.Closed, DayStatus(Missed));
        Assert.Equal(GameState.Initial, game.State);

        // A second ad has to be ready before the day is tapped again.
        game.WaitForRewardedAd();
        game.Tap(game.CalendarDay(Missed).Node);
        game.WatchAd();
        game.WaitUntilBoardIsBuilt();
        Assert.Equal((ChapterType.DailyQuest, Missed), (LevelCanvas.Instance.chapterData.chapterType, LevelCanvas.Instance.chapterData.chapterLevelID));
        // Watching the ad opens the day but does not solve it, so the status is Open while its
        // board is on screen.
        Assert.Equal(SelectableStatus.Open, DayStatus(Missed));
        Assert.Contains("c_ad_rewarded_daily_challenge_play", EventsFile.Names(game.ProfileFolder));
        // The save on disk already matches the value in memory, so the day paid for would outlast
        // a game that ends in the middle of this level.
        Assert.Equal(PlayerPrefsHelper.DailyQuests, game.Saved()["DailyQuests"]);

        // Paid for once: the next day it is still open, not missed again.
        game.Back();
        game.WaitForHome();
        // The date is now 3 March. Day 1 would be closed again if its state were worked out from
        // the date alone.
        game.JumpDate(TimeSpan.FromDays(1));
        game.OpenCalendar();
        Assert.True(game.CalendarDay(Missed).onOpenObjects.Active, $"day 1 is {DayStatus(Missed)}, shown {game.Calendar.dailyQuestsCalendar.monthText.Text}");
    }

    [Fact]
    public void A_missed_day_of_an_earlier_month_bought_with_an_ad_stays_open_across_months_and_restarts_until_solved()
    {
        using var game = Player.AtDailyHome();
        game.Online = true;
        // The date goes from 2 March to 2 April before any ad is watched, so one tap on the
        // previous arrow reaches March.
        NextMonth(game);
        game.WaitForRewardedAd();
        game.OpenCalendar();
        game.TapMonthArrow(next: false);
        Assert.True(game.CalendarDay(Missed).onClosedObjects.Active);
        // Today's day of March, unsolved, was never bought: it is locked away with its month.
        Assert.True(game.CalendarDay(Today).onLockedObjects.Active);

        game.Tap(game.CalendarDay(Missed).Node);
        game.WatchAd();
        game.WaitUntilBoardIsBuilt();
        game.Back();
        game.WaitForHome();
        // The restart drops what is held in memory, so the day can be open afterwards only if its
        // purchase came back from the save.
        game.Restart();
        game.WaitForHome();
        game.WaitUntilIdle();
        // From 2 April, 31 more days lead to 3 May, which is why March is now two taps back.
        NextMonth(game);

        game.OpenCalendar();
        game.TapMonthArrow(next: false);
        game.TapMonthArrow(next: false);
        Assert.Equal("March", game.Calendar.dailyQuestsCalendar.monthText.Text);
        Assert.True(game.CalendarDay(Missed).onOpenObjects.Active, $"day 1 is {DayStatus(Missed)}");
        // Buying day 1 must not open its neighbour: day 2 of March was not bought and stays
        // locked.
        Assert.True(game.CalendarDay(Today).onLockedObjects.Active);

        // No ad is watched this time. The tap alone must lead to the board, as the day is already
        // paid for.
        game.Tap(game.CalendarDay(Missed).Node);
        game.WaitUntilBoardIsBuilt();
        game.SolveBoard();
        game.WaitForDailyEnd();
        Assert.Equal(SelectableStatus.Completed, DayStatus(Missed));
    }

    /// <summary>A month on, with that day's gift taken so that home stays in peace.</summary>
    static void NextMonth(Player game)
    {
        game.JumpDate(TimeSpan.FromDays(31));
        // This is set after the jump so that the gift counts as taken on the new date. Set before
        // it, the gift would be due and its popup would cover home.
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
    }

    [Fact]
    public void The_first_milestone_pays_once_after_a_solved_day_even_when_the_calendar_is_left_during_its_flight()
    {
        using var game = Player.AtDailyHome();
        game.OpenCalendar();
        var first = game.Milestones[0];
        Assert.Equal(("1", "50"), (first.dayIndexText.Text, first.coinCountText.Text));
        Assert.True(first.onLockedObjects.Active);
        Assert.False(first.actionButton.IsActive);
        Assert.Equal(["1", "10", "20", "30"], game.Milestones.Select(marker => marker.dayIndexText.Text));
        // The last marker pays hints and not coins, which its own test below plays through.
        Assert.Equal(RewardType.ALL_HINT, game.Milestones[^1].rewardType);

        // A locked marker pays nothing.
        var coins = PlayerPrefsHelper.Coin;
        // The button is inactive, yet the tap is still made, to show that the coins do not change
        // by this way either.
        game.Tap(first.actionButton.Node);
        game.Wait(2);
        Assert.Equal(coins, PlayerPrefsHelper.Coin);

        game.PlayTodayFromCalendar();
        game.LeaveForHome();
        game.OpenCalendar();
        // The marker is read again because the calendar has been opened anew since the first one
        // was fetched.
        first = game.Milestones[0];
        Assert.True(first.onOpenObjects.Active);

        coins = PlayerPrefsHelper.Coin;
        // The marker is tapped twice in a row, and the checks below allow for one payment of 50
        // only, so the second tap must add nothing.
        game.Tap(first.actionButton.Node);
        game.Tap(first.actionButton.Node);
        game.WaitUntil(() => CoinAnimationManager.Instance.playingAnimation, what: "the coins to fly");
        // Taken and paid whole in the save while the coins still fly.
        Assert.Equal((long)(coins + FirstMilestoneCoins), game.Saved()["Coin"]);
        // The calendar is left in the middle of the flight. The shown balance must still end at
        // the full amount, neither short nor paid twice.
        game.Back();
        game.WaitUntil(() => !CoinAnimationManager.Instance.playingAnimation, what: "the coins to land");
        Assert.Equal(coins + FirstMilestoneCoins, PlayerPrefsHelper.Coin);
        Assert.True(Database.Instance.dailyQuestsRewardData.dailyRewardDatas.First(month => month.chapterID == 2026 && month.chapterStepID == 3).rewards[1].hasTake);

        game.OpenCalendar();
        Assert.True(game.Milestones[0].onCompletedObjects.Active);
        // A marker already taken is tapped once more and the balance must stay the same.
        game.Tap(game.Milestones[0].actionButton.Node);
        game.Wait(2);
        Assert.Equal(coins + FirstMilestoneCoins, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void The_last_milestone_gives_a_hint_of_each_kind()
    {
        // Every day of February 2026 solved, so that its last milestone is reached.
        using var game = Player.AtDailyHome(setUp: () =>
        {
            // The daily chapters are brought up to date before any day is marked, so that
            // February's days are there to be changed.
            Database.Instance.UpdateDailyQuestChapterDatas();
            // February 2026 has 28 days, so the loop solves the whole month.
            for (var day = 1; day <= 28; day++)
                Database.Instance.ChangeLevelState(new ChapterData
                {
                    chapterType = ChapterType.DailyQuest,
                    chapterID = 2026,
                    chapterStepID = 2,
                    chapterLevelID = day,
                    status = SelectableStatus.Completed,
                });
        });
        game.OpenCalendar();
        game.TapMonthArrow(next: false);
        Assert.Equal("February", game.Calendar.dailyQuestsCalendar.monthText.Text);
        var last = game.Milestones[^1];
        // The last milestone depends on the month's length: day 27 in February, against day 30 in
        // March.
        Assert.Equal("27", last.dayIndexText.Text);
        Assert.True(last.onOpenObjects.Active);

        // The tuple's elements take their names from the properties, which is how hints.Hint_1 can
        // be read below.
        var hints = (PlayerPrefsHelper.Hint_1, PlayerPrefsHelper.Hint_2, PlayerPrefsHelper.Hint_3);
        game.Tap(last.actionButton.Node);
        game.WaitUntil(() => CoinAnimationManager.Instance.playingAnimation, what: "the hints to fly");
        game.WaitUntil(() => !CoinAnimationManager.Instance.playingAnimation, what: "the hints to land");
        Assert.Equal((hints.Hint_1 + 1, hints.Hint_2 + 1, hints.Hint_3 + 1), (PlayerPrefsHelper.Hint_1, PlayerPrefsHelper.Hint_2, PlayerPrefsHelper.Hint_3));
        game.Wait(1);
        // The marker is read afresh after a short wait, so the check sees the one on screen after
        // the payment.
        Assert.True(game.Milestones[^1].onCompletedObjects.Active);
    }

    [Fact]
    public void Quick_month_changes_show_one_month_whose_bar_never_starts_below_empty()
    {
        using var game = Player.AtDailyHome();
        game.OpenCalendar();
        var calendar = game.Calendar.dailyQuestsCalendar;
        var bar = game.Calendar.dailyQuestsRewards.dailyRewardProgressBar;
        var shown = new List<string>();

        // Forth and back at once: the second change comes while the first month is still being built.
        game.Tap(calendar.nextButton.Node);
        game.Tap(calendar.previousButton.Node);
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            // The text is taken on each of the 60 frames, because a wrong count could show for a
            // moment during the change and be gone by the end.
            shown.Add(bar.text!.Text);
        }

        Assert.Equal("March", calendar.monthText.Text);
        // Cells left over from April would push the count above 31, and its markers would push the
        // four milestones below to more.
        Assert.Equal(31, game.CalendarDays.Count);
        Assert.All(game.CalendarDays, cell => Assert.Equal(3, cell.chapterData.chapterStepID));
        Assert.Equal(4, game.Milestones.Count);
        Assert.All(game.Milestones, marker => Assert.Equal(3, marker.dailyRewardData.chapterStepID));
        Assert.Equal((2026, 3), (game.Calendar.selectedStep!.chapterID, game.Calendar.selectedStep.chapterStepID));
        // No day of the month is solved yet: the bar's count stays at nothing and its fill never goes below it.
        Assert.All(shown, text => Assert.Equal("0", text));
        Assert.True(bar.image.Node.Width >= 0);
    }

    [Fact]
    public void The_last_month_hides_the_next_arrow_and_the_first_the_previous_one()
    {
        using var game = Player.AtDailyHome();
        game.OpenCalendar();
        var calendar = game.Calendar.dailyQuestsCalendar;
        // Three taps go from March through April and May to June, the last month offered, where
        // the next arrow is hidden.
        for (var i = 0; i < 3; i++)
            game.TapMonthArrow(next: true);
        Assert.Equal(("June", false), (calendar.monthText.Text, calendar.nextButton.Node.Active));

        // From September 2022, the first month, back: 45 months.
        for (var i = 0; i < 45; i++)
            game.TapMonthArrow(next: false);
        Assert.Equal(("September", "2022", false), (calendar.monthText.Text, calendar.yearText.Text, calendar.previousButton.Node.Active));
        Assert.True(calendar.nextButton.Node.Active);
    }

    [Fact]
    public void Below_the_unlock_level_the_tab_shows_for_a_moment_what_unlocks_it()
    {
        // With 18 levels solved the tab is still locked, so a tap shows the requirement instead of
        // the calendar.
        using var game = Player.AtDailyHome(solved: 18);
        var tab = game.Find("DailyTab").Get<DailyChallangeButton>();
        Assert.False(tab.showDailyChallangeButton.IsActive);

        game.Tap(tab.Node);
        game.Step(2);
        Assert.True(tab.requirementObjects.ActiveInHierarchy);
        Assert.Equal("Unlocks at level 19", tab.requirementText.Text);
        game.Wait(0.5f);
        // A second tap starts the moment again.
        game.Tap(tab.Node);
        // The first tap is now over a second old and the second half a second. The hint still
        // shows here and is gone half a second later, so its time, between half a second and one,
        // must run from the latest tap.
        game.Wait(0.5f);
        Assert.True(tab.requirementObjects.ActiveInHierarchy);
        game.Wait(0.5f);
        Assert.False(tab.requirementObjects.ActiveInHierarchy);
        Assert.False(game.CalendarIsOpen);
    }

    [Fact]
    public void Once_unlocked_the_hand_points_at_the_tab_until_the_calendar_has_been_opened()
    {
        // The flag is cleared in setUp, before home is shown, because the hand is decided when
        // home comes up.
        using var game = Player.AtDailyHome(setUp: () => PlayerPrefsHelper.DailyChallangeOpen = false);
        var tab = game.Find("DailyTab");
        Assert.Equal(tab, TutorialManager.Instance.targetObject);
        Assert.Equal(DailyChallangeButton.UnlockedText, TutorialManager.Instance.infoText.Text);

        game.OpenCalendar();
        Assert.True(PlayerPrefsHelper.DailyChallangeOpen);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    [InlineData("home tab")]
    public void The_calendar_is_left_for_home(string way)
    {
        using var game = Player.AtDailyHome();
        game.OpenCalendar();
        // Home's other buttons are hidden while the calendar is open; each way out must bring them
        // back.
        Assert.False(GCInitialPanel.Instance.nonMenuButtons.Active);

        switch (way)
        {
            case "back":
                game.Back();
                break;
            case "close":
                game.Tap(game.Calendar.closeButton.Node);
                break;
            // The home tab has no case of its own, so any other text added to the theory would
            // also end up here.
            default:
                game.Tap(game.Find("HomeTab"));
                break;
        }
        game.WaitUntil(() => !game.CalendarIsOpen, what: "the calendar to close");
        game.Wait(1);
        Assert.True(GCInitialPanel.Instance.nonMenuButtons.Active);
        // The method needs the cast to become a delegate. Delegates with the same target and
        // method are equal, so this new one would match a handler left registered.
        Assert.DoesNotContain((Action)game.Calendar.OnClickClose, EventManager.Instance.onBackButtonPressActions);
    }

    /// <summary>
    /// Looks up March 2026 only. First throws if the year, the month or the day is not in the
    /// database, so a missing day fails the test rather than giving a default status.
    /// </summary>
    static SelectableStatus DayStatus(int day) =>
        Database.Instance.dailyQuestChapters.chapters.First(year => year.chapterID == 2026)
            .chapterSteps.First(month => month.chapterStepID == 3).levels.First(level => level.chapterLevelID == day).level;
}
