namespace Quillora.Rig;

/// <summary>How a player uses the daily puzzles and the daily gift.</summary>
public sealed partial class Player
{
    /// <summary>Past the level that unlocks the daily puzzles.</summary>
    public const int DailyUnlocked = 20;

    public DailyPopup Calendar => DailyPopup.Instance;

    public DailyRewardPopup Gift => DailyRewardPopup.Instance;

    public bool CalendarIsOpen => Calendar.parent.ActiveInHierarchy;

    public bool GiftIsOpen => Gift.parent.ActiveInHierarchy;

    /// <summary>The cells of the month shown.</summary>
    public IReadOnlyList<DailyQuestButton> CalendarDays => Calendar.dailyQuestsCalendar.dailyQuestButtons;

    /// <summary>The milestone markers under the calendar.</summary>
    public IReadOnlyList<DailyRewardSample> Milestones => Calendar.dailyQuestsRewards.dailyRewardPoints;

    /// <summary>
    /// The home screen of a player who has solved <paramref name="solved"/> levels and seen the tutorials,
    /// offline; with <paramref name="giftTaken"/> today's gift is already taken, so that home is left in peace.
    /// </summary>
    public static Player AtDailyHome(int solved = DailyUnlocked, bool giftTaken = true, Action? setUp = null, string? profile = null)
    {
        var game = new Player(profile) { Online = false };
        try
        {
            game.SolvedUpTo(solved);
            PlayerPrefsHelper.DailyChallangeOpen = true;
            PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
            if (giftTaken)
                PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
            setUp?.Invoke();
            game.WaitForHome();
            game.Wait(1);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Opens the calendar by the tab bar's daily tab and waits until the month is built.</summary>
    public void OpenCalendar()
    {
        Tap(Find("DailyTab"));
        WaitUntil(() => CalendarIsOpen && CalendarDays.Count > 0 && !Calendar.dailyQuestsRewards.playingAnimation, what: "the daily calendar");
        Wait(0.5f);
    }

    /// <summary>The cell of a day of the month shown.</summary>
    public DailyQuestButton CalendarDay(int day) => CalendarDays.First(cell => cell.chapterData.chapterLevelID == day);

    /// <summary>Changes the month by the arrow, and waits until the month is built.</summary>
    public void TapMonthArrow(bool next)
    {
        var calendar = Calendar.dailyQuestsCalendar;
        Tap((next ? calendar.nextButton : calendar.previousButton).Node);
        Wait(0.5f);
    }

    /// <summary>Solves the board of today's daily puzzle, opened from the calendar, and waits for its end screen to finish.</summary>
    public void PlayTodayFromCalendar()
    {
        Tap(CalendarDay(Time.Now.Day).Node);
        WaitUntilBoardIsBuilt();
        SolveBoard();
        WaitForDailyEnd();
    }

    /// <summary>Waits until the end screen of a daily puzzle offers its way on.</summary>
    public void WaitForDailyEnd()
    {
        WaitUntil(() => State == GameState.Success && Success.homeButtonObject.ActiveInHierarchy, what: "the end of the daily puzzle");
        Wait(1);
    }

    /// <summary>Waits for the gift to open by itself on home.</summary>
    public void WaitForGift() => WaitUntil(() => GiftIsOpen, what: "the daily gift");

    /// <summary>Taps a box of the gift and waits until both claims are offered.</summary>
    public void OpenGiftBox(int box)
    {
        Tap(Gift.rewardButtons[box].Node);
        WaitUntil(() => Gift.claimButton.ActiveInHierarchy, what: "the gift's claims");
        Wait(0.5f);
    }

    /// <summary>Closes the rewarded ad that is opening before it has paid.</summary>
    public void SkipAd()
    {
        WaitUntil(() => AdIsShown, what: "the ad to show");
        Tap(Find("FullScreenAd/Close"));
        WaitUntil(() => !AdIsShown, what: "the ad to close");
    }
}
