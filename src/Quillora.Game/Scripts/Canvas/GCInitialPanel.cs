namespace Quillora.Game;

/// <summary>The home screen: the start button of the player's current level and the way to every menu.</summary>
public sealed class GCInitialPanel : Component, GameCanvasPanel
{
    public static GCInitialPanel Instance { get; private set; } = null!;

    public Node parent = null!;
    public ActionButton startButton = null!;
    public LevelsPopup levelsPopup = null!;
    public Node firstPlayContent = null!;
    public Node notFirstPlayContent = null!;
    public Node nonMenuButtons = null!;
    public Node hardLevelObject = null!;
    public SettingsPopup settingsPopup = null!;
    public DailyPopup dailyPopup = null!;
    public int nextLevel;

    /// <summary>Takes the start button's place once every level of the tree is solved.</summary>
    public Node allLevelsDoneContent = null!;

    public Node Parent => parent;

    public void Show()
    {
        EventManager.Instance.ClearBackButtonAllActions();
        LevelCanvas.Instance.Hide();
        parent.Active = true;
        dailyPopup.Hide();
        Node.GetBelow<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        levelsPopup.Hide();
        settingsPopup.Hide();
        ShopPopup.Instance.Hide();

        nextLevel = Constants.LastLevelChapterIndex;
        var current = GameManager.CurrentLevel;
        startButton.Node.Active = current is not null;
        allLevelsDoneContent.Active = current is null;
        startButton.Node.GetBelow<Label>().Text = "Level " + (nextLevel + 1);
        firstPlayContent.Active = nextLevel == 0;
        notFirstPlayContent.Active = nextLevel != 0;
        hardLevelObject.Active = current is { } address
            && Database.Instance.GetLevelContent(address.chapterType, Constants.ChapterDataToLevel(address)).levelType == ChapterLevelType.HARD;

        if (PlayerPrefsHelper.IsFirstPlay)
            OnClickStartButton();
        MyAdManager.HideBanner();
    }

    public void Hide()
    {
        // The map stands over home and goes with it, also when its button answered as home was giving way.
        levelsPopup.Hide();
        if (parent.ActiveInHierarchy)
            Node.GetBelow<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(OnHideAnimationComplete);
    }

    public void OnClickStartButton()
    {
        if (GameManager.CurrentLevel is { } current)
            GameManager.Instance.LoadLevel(current);
    }

    /// <summary>Once every level is solved, home offers the daily puzzles in the start button's place.</summary>
    public void OnClickDailyPuzzles() => DailyPopup.Instance.Show();

    public void ShowNonMenuButtons()
    {
        nonMenuButtons.Active = true;
        nonMenuButtons.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
    }

    public void HideNonMenuButtons()
    {
        if (!nonMenuButtons.Active)
            return;
        HideSettings();
        nonMenuButtons.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => nonMenuButtons.Active = false);
    }

    public void HideSettings() => settingsPopup.Hide();

    public void OnHideAnimationComplete() => parent.Active = false;

    protected override void OnCreate() => Instance = this;
}
