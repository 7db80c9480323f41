/*
 * Turns the daily chapters held by Database into a flat list of months and shows the selected one
 * as a grid of cells. Init comes first, since it loads the data and wires the two arrows; each
 * arrow moves selectedChapterStep and calls ShowSelected, which starts the build routine. That
 * routine announces the month, clears the old cells, waits for the end of the frame and creates
 * the new ones. A tap on a cell comes back to OnSelectQuest, which loads the level.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The month grid of daily puzzles: one cell per day, the month's name and year, and the way to the months
/// before and after. An Open day loads its puzzle; a missed (Closed) day opens for good after a watched ad.
/// </summary>
public sealed class DailyQuestsCalendar : Component
{
    public Action<CalendarSelectableChapterStep>? onSelectedChapterStepChanged;
    public Label monthText = null!;
    public Label yearText = null!;
    public Node dailyQuestButtonSample = null!;
    public Node dailyQuestsContent = null!;
    public List<DailyQuestButton> dailyQuestButtons = [];
    public ActionButton previousButton = null!;
    public ActionButton nextButton = null!;
    public Chapters chapters = new();
    public List<CalendarSelectableChapterStep> calendarSelectableChapterSteps = [];
    public int selectedChapterStep;

    // One month is built at a time: a later month change stops the build of an earlier one, so their days never mix.
    Routine? showing;

    // A missed day tapped again while its ad is on its way asks for no second ad.
    bool awaitingAd;

    public void Init()
    {
        Database.Instance.UpdateDailyQuestChapterDatas();
        chapters = Database.Instance.dailyQuestChapters;
        // Years and months are flattened in their stored order, so one step past a year's last
        // month reaches the first month stored for the next year.
        calendarSelectableChapterSteps =
        [
            .. chapters.chapters.SelectMany(year => year.chapterSteps.Select(month =>
                new CalendarSelectableChapterStep { chapterID = year.chapterID, chapterStepID = month.chapterStepID })),
        ];
        var today = Time.Now;
        var current = calendarSelectableChapterSteps.FindIndex(step => step.chapterID == today.Year && step.chapterStepID == today.Month);
        // FindIndex gives -1 when today's month is not in the list; the selection then stays where
        // it was, at 0 for a new component.
        if (current >= 0)
            selectedChapterStep = current;
        nextButton.onClickActionButton = [NextMonth];
        previousButton.onClickActionButton = [PreviousMonth];
        ShowSelected();
    }

    public void NextMonth()
    {
        // With 12 months, 11 + 1 is clamped back to 11, so a press at the end only rebuilds the
        // same month.
        selectedChapterStep = Math.Clamp(selectedChapterStep + 1, 0, calendarSelectableChapterSteps.Count - 1);
        ShowSelected();
    }

    public void PreviousMonth()
    {
        selectedChapterStep = Math.Clamp(selectedChapterStep - 1, 0, calendarSelectableChapterSteps.Count - 1);
        ShowSelected();
    }

    /// <summary>
    /// The pair must be a month in calendarSelectableChapterSteps, because First throws in the
    /// routine otherwise. The call leaves selectedChapterStep and the arrows as they are.
    /// </summary>
    public void ShowSelectedChapterStep(int chapterID, int chapterStepID)
    {
        showing?.Stop();
        showing = StartRoutine(IEShowSelectedChapterStep(chapterID, chapterStepID));
    }

    public async void OnSelectQuest(ChapterData chapterData)
    {
        // Locked and Completed days match no case, so tapping them does nothing.
        switch (chapterData.status)
        {
            case SelectableStatus.Open:
                GameManager.Instance.LoadLevel(chapterData);
                break;
            case SelectableStatus.Closed when !awaitingAd:
                awaitingAd = true;
                var result = await MyAdManager.ShowRewardedAdAsync();
                awaitingAd = false;
                // The day stays Closed after any other result, and as awaitingAd is already
                // cleared, another tap can ask for a new ad.
                if (result != AdManager.RewardedAdResult.Rewarded)
                    return;
                chapterData.status = SelectableStatus.Open;
                Database.Instance.ChangeLevelState(chapterData);
                AnalyticsManager.OnWatchRewarded("daily_challenge_play");
                GameManager.Instance.LoadLevel(chapterData);
                break;
        }
    }

    void ShowSelected()
    {
        if (calendarSelectableChapterSteps.Count == 0)
            return;
        var last = calendarSelectableChapterSteps.Count - 1;
        // Each arrow disappears at its own end of the list; with a single month, index 0 is also
        // the last, and both are hidden.
        nextButton.Node.Active = selectedChapterStep != last;
        previousButton.Node.Active = selectedChapterStep != 0;
        var step = calendarSelectableChapterSteps[selectedChapterStep];
        ShowSelectedChapterStep(step.chapterID, step.chapterStepID);
    }

    IEnumerator IEShowSelectedChapterStep(int chapterID, int chapterStepID)
    {
        var step = calendarSelectableChapterSteps.First(entry => entry.chapterID == chapterID && entry.chapterStepID == chapterStepID);
        onSelectedChapterStepChanged?.Invoke(step);
        yield return IEClearLevels();

        yearText.Text = chapterID.ToString(CultureInfo.InvariantCulture);
        // Month numbers start at 1 but the name lookup is given an index from 0, so January (1)
        // asks for 0.
        monthText.Text = Constants.MonthIndexToMonthString(chapterStepID - 1);
        var month = chapters.chapters.First(year => year.chapterID == chapterID).chapterSteps.First(entry => entry.chapterStepID == chapterStepID);
        foreach (var day in month.levels)
        {
            var cell = dailyQuestButtonSample.Clone(dailyQuestsContent).Get<DailyQuestButton>();
            cell.Node.Active = true;
            cell.Init(new ChapterData
            {
                chapterType = ChapterType.DailyQuest,
                chapterID = chapterID,
                chapterStepID = chapterStepID,
                chapterLevelID = day.chapterLevelID,
                status = day.level,
            });
            // Subscribed on the clone, because DailyQuestButton drops its listeners when it is
            // copied.
            cell.onSelectQuest += OnSelectQuest;
            dailyQuestButtons.Add(cell);
        }
    }

    IEnumerator IEClearLevels()
    {
        foreach (var cell in dailyQuestButtons)
            cell.Node.Destroy();
        // Emptied before the wait, so a build stopped during it leaves no destroyed cells for the
        // next build to destroy again.
        dailyQuestButtons.Clear();
        yield return Wait.EndOfFrame;
    }

    /// <summary>One month of the calendar: its year and its month, 1 to 12.</summary>
    public sealed class CalendarSelectableChapterStep
    {
        public int chapterID;
        public int chapterStepID;
    }
}
