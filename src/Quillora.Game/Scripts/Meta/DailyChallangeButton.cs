using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The way to the daily puzzles: locked, with a note of the level that unlocks it, until the player gets
/// there; then it opens the calendar and shows a warning while today's puzzle waits.
/// </summary>
public sealed class DailyChallangeButton : Component
{
    public const string UnlockedText = "Daily Puzzles are unlocked!";
    public const string RequirementPrefix = "Unlocks at level ";
    const float RequirementSeconds = 0.75f;

    public ActionButton showDailyChallangeButton = null!;
    public Node warningIcon = null!;
    public Node requirementObjects = null!;
    public Label requirementText = null!;
    public Routine? showRequirementCorotuine;

    // The layer the button draws in among its neighbours, to which it returns when the calendar opens.
    int? restingSortingOrder;

    public void ShowDailyChallange()
    {
        PlayerPrefsHelper.DailyChallangeOpen = true;
        TutorialManager.Instance.DeFocusObject();
        warningIcon.Active = false;
        DailyPopup.Instance.Show();
        // Back to its own layer, out of the tutorial's: a fixed layer could put it under the bar that holds it.
        Node.Get<Canvas>().SortingOrder = restingSortingOrder;
    }

    public void OnClickHasDisable()
    {
        showRequirementCorotuine?.Stop();
        showRequirementCorotuine = StartRoutine(IEShowRequirement());
    }

    public void CheckActiveReward()
    {
        DisableWarning();
        Database.Instance.UpdateDailyQuestChapterDatas();
        var today = Time.Now;
        var day = Database.Instance.dailyQuestChapters.chapters.FirstOrDefault(year => year.chapterID == today.Year)?
            .chapterSteps.FirstOrDefault(month => month.chapterStepID == today.Month)?
            .levels.FirstOrDefault(level => level.chapterLevelID == today.Day);
        if (day?.level == SelectableStatus.Open)
            ActiveWarning();
        else
            DisableWarning();
    }

    public void ActiveWarning() => warningIcon.Active = true;

    public void DisableWarning() => warningIcon.Active = false;

    protected override void OnCreate() => restingSortingOrder = Node.Get<Canvas>().SortingOrder;

    protected override void OnEnable()
    {
        HideRequirement();
        var startLevel = RemoteConfigManager.Instance.DailyQuestStartLevel;
        requirementText.Text = RequirementPrefix + startLevel.ToString(CultureInfo.InvariantCulture);
        CheckActiveReward();
        if (Constants.LastLevelChapterIndex < startLevel)
        {
            showDailyChallangeButton.IsActive = false;
            DisableWarning();
            return;
        }
        showDailyChallangeButton.IsActive = true;
        if (!PlayerPrefsHelper.DailyChallangeOpen)
            TutorialManager.Instance.FocusHand(Node, UnlockedText, false);
    }

    protected override void OnDisable() => HideRequirement();

    void HideRequirement()
    {
        showRequirementCorotuine?.Stop();
        requirementObjects.Active = false;
    }

    IEnumerator IEShowRequirement()
    {
        requirementObjects.Active = true;
        yield return Wait.Seconds(RequirementSeconds);
        requirementObjects.Active = false;
    }
}
