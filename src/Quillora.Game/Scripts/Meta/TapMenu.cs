namespace Quillora.Game;

/// <summary>
/// The home screen's tab bar: home, daily puzzles, leaderboard, backgrounds and shop. Each tab opens its
/// screen and closes the others; a marker slides behind the chosen tab.
/// </summary>
public sealed class TapMenu : Component
{
    public const string BackgroundsHint = "You can change the background.";
    const float MarkerResizeSeconds = 0.15f;
    const float MarkerHeightFactor = 1.5f;
    const float MarkerSpeed = 2500;

    public static TapMenu Instance { get; private set; } = null!;

    public ActionButton homeButton = null!;
    public ActionButton leaderboardButton = null!;
    public ActionButton shopButton = null!;
    public ActionButton backgroundsButton = null!;
    public Node selectedBG = null!;
    public SettingsPopup settingsPopup = null!;

    /// <summary>The daily tab's own button, which opens the calendar once the bar has switched to that tab.</summary>
    public DailyChallangeButton? dailyChallangeButton;

    Tween? markerResize;
    Tween? markerMove;

    static ShopPopup Shop => ShopPopup.Instance;

    public void OnSelectHome() => SelectThroughShop(ActiveHome);

    /// <summary>
    /// The home tab's switch, then the calendar. Both wait for the shop's closing offer when the shop is open:
    /// a calendar opened at once would lie under the offer and be closed again by the switch that follows it.
    /// </summary>
    public void OnSelectDailyQuest() => SelectThroughShop(ActiveDailyQuest);

    public void OnSelectBackgrounds() => SelectThroughShop(ActiveBackgrounds);

    public void OnSelectLeaderboard()
    {
        if (!NakamaManager.Instance.clientActive || !ConnectionPopup.Instance.CheckConnection(true))
            return;
        SelectThroughShop(ActiveLeaderboard);
    }

    public void OnSelectShop()
    {
        if (!ConnectionPopup.Instance.CheckConnection(true))
            return;
        UpdateSelectedBGPosition(shopButton.Node);
        LeaderboardPopup.Instance.Hide();
        BackgroundsPopup.Instance.Hide();
        HideDailyPopup();
        SelectOnly(shopButton);
        Shop.onCloseFreeCoinPopup = ActiveHome;
        Shop.Show();
        GCInitialPanel.Instance.HideSettings();
        GCInitialPanel.Instance.HideNonMenuButtons();
    }

    public void ActiveHome()
    {
        settingsPopup.Hide();
        UpdateSelectedBGPosition(homeButton.Node);
        LeaderboardPopup.Instance.Hide();
        BackgroundsPopup.Instance.Hide();
        // The home tab closes the daily calendar too, as every other tab does.
        HideDailyPopup();
        SelectOnly(homeButton);
        GCInitialPanel.Instance.HideSettings();
        GCInitialPanel.Instance.ShowNonMenuButtons();
    }

    public void ActiveDailyQuest()
    {
        ActiveHome();
        dailyChallangeButton?.ShowDailyChallange();
    }

    public void ActiveLeaderboard()
    {
        settingsPopup.Hide();
        UpdateSelectedBGPosition(leaderboardButton.Node);
        BackgroundsPopup.Instance.Hide();
        LeaderboardPopup.Instance.Show();
        HideDailyPopup();
        SelectOnly(leaderboardButton);
        GCInitialPanel.Instance.HideSettings();
        GCInitialPanel.Instance.HideNonMenuButtons();
    }

    public void ActiveBackgrounds()
    {
        settingsPopup.Hide();
        UpdateSelectedBGPosition(backgroundsButton.Node);
        LeaderboardPopup.Instance.Hide();
        BackgroundsPopup.Instance.Show();
        HideDailyPopup();
        SelectOnly(backgroundsButton);
        GCInitialPanel.Instance.HideSettings();
        GCInitialPanel.Instance.HideNonMenuButtons();
    }

    /// <summary>Grows the marker to the tab's width and half again its height, and glides it there.</summary>
    public void UpdateSelectedBGPosition(Node tab)
    {
        markerResize?.Kill();
        markerMove?.Kill();
        markerResize = selectedBG.ResizeTo(new Vector2(tab.Width, tab.Height * MarkerHeightFactor), MarkerResizeSeconds);
        markerMove = selectedBG.MoveAtSpeedTo(tab.Position, MarkerSpeed);
    }

    public void HideDailyPopup() => DailyPopup.Instance?.Hide();

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        OnSelectHome();
        if (!PlayerPrefsHelper.BackgroundTutorialHasPlay && Constants.LastLevelChapterIndex >= Constants.BackgroundTutorialLevel)
            TutorialManager.Instance.FocusHand(backgroundsButton.Node, BackgroundsHint, true);
    }

    /// <summary>
    /// Switches at once, unless the shop is open: then the switch waits until the shop's closing offer is
    /// dismissed. With only the offer left showing, dismissing it switches at once.
    /// </summary>
    void SelectThroughShop(Action activate)
    {
        if (Shop.HasRewardedCoinPopupActive)
        {
            Shop.OnClickFreeCoinClose();
            activate();
        }
        else if (!Shop.IsActive)
        {
            activate();
        }
        else
        {
            Shop.onCloseFreeCoinPopup = activate;
            Shop.OnClickClose();
        }
    }

    void SelectOnly(ActionButton tab)
    {
        foreach (var button in new[] { homeButton, leaderboardButton, shopButton, backgroundsButton })
            button.IsSelected = button == tab;
    }
}
