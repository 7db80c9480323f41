/*
 * Opens and closes the daily screen and links its two halves: whenever the calendar reports a
 * selected month, InitRewards remembers it and fills the milestone bar from it. Show and Hide
 * mirror each other, so the menu buttons and the back-key entry that one changes, the other must
 * put back.
 */
namespace Quillora.Game;

/// <summary>The daily puzzles: the month's calendar above the month's milestone bar.</summary>
public sealed class DailyPopup : Component, GameCanvasPopup
{
    public static DailyPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public ActionButton closeButton = null!;
    public DailyQuestsCalendar dailyQuestsCalendar = null!;
    public DailyQuestsRewards dailyQuestsRewards = null!;
    public DailyQuestsCalendar.CalendarSelectableChapterStep? selectedStep;

    public Node Parent => parent;

    public void Show()
    {
        GCInitialPanel.Instance.HideNonMenuButtons();
        PlayerPrefsHelper.DailyChallangeOpen = true;
        // Assigned as a whole new list, so showing the popup repeatedly does not pile up close
        // handlers.
        closeButton.onClickActionButton = [OnClickClose];
        parent.Active = true;
        Fade.PlayFadeInAnimation();
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        InitCalendar();
    }

    public void Hide()
    {
        // Leaves the menu buttons and the back-key list alone when the popup is not on screen.
        if (!parent.ActiveInHierarchy)
            return;
        GCInitialPanel.Instance.ShowNonMenuButtons();
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        // The parent stays active until the fade ends, since it holds the animation being played.
        Fade.PlayFadeOutAnimation(() => parent.Active = false);
    }

    public void OnClickClose() => Hide();

    public void InitCalendar()
    {
        // Set before Init, so that a month selected during the calendar's own setup already
        // reaches the milestone bar.
        dailyQuestsCalendar.onSelectedChapterStepChanged = InitRewards;
        dailyQuestsCalendar.Init();
    }

    public void InitRewards(DailyQuestsCalendar.CalendarSelectableChapterStep step)
    {
        selectedStep = step;
        dailyQuestsRewards.Init(step);
    }

    public void InitHeader() { }

    protected override void OnCreate() => Instance = this;

    CanvasGroupFadeAnimation Fade => parent.GetBelow<CanvasGroupFadeAnimation>();
}
