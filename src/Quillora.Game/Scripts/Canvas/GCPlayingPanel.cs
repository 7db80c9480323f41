/*
 * Dresses the level screen from the board's chapterData and levelIndex, so LevelCanvas must hold
 * the new level before Show runs. Show wires the back key, the settings button and the hint
 * handlers, and Hide undoes the back key at once and the hint handlers when its fade ends. A used
 * hint goes to the board first, and its stored count drops only if the board accepts it. Tutorials
 * add one to that count before they point at the hint.
 */
namespace Quillora.Game;

/// <summary>The level screen around the board: its title, the settings, the three hints and the banner.</summary>
public sealed class GCPlayingPanel : Component, GameCanvasPanel
{
    public const string ClueTutorialText = "Clue bounces the words in the correct order.";
    public const string HelpTutorialText = "Help places one of the words.";
    public const string RemoveTutorialText = "Remove deletes an extra word.";
    public const string SecondClueTutorialText = "It shows one more word in every tap.";

    public static GCPlayingPanel Instance { get; private set; } = null!;

    public Node parent = null!;
    public ActionButton settingsButton = null!;
    public Label levelText = null!;
    public InGameSettingsPopup settingsPopup = null!;
    public Node hintsParent = null!;
    public HintButton hint1 = null!;
    public HintButton hint2 = null!;
    public HintButton hint3 = null!;

    public Node Parent => parent;

    HintButton[] Hints => [hint1, hint2, hint3];

    public void Show()
    {
        parent.Active = true;
        Fade.PlayFadeInAnimation();

        EventManager.Instance.ClearBackButtonAllActions();
        // Added after the clearing, so it is the only entry and a back press runs it; Hide takes
        // it off by naming the same method on the same popup.
        EventManager.Instance.AddEventToBackButton(settingsPopup.OnClickMainMenu);

        hint1.onUseHint = OnUseHint1;
        hint2.onUseHint = OnUseHint2;
        hint3.onUseHint = OnUseHint3;

        // The list can still be null here, because ActionButton creates it only when it is
        // enabled.
        settingsButton.onClickActionButton ??= [];
        // Show runs for each level, and without the clearing one tap would call OnClickSettings
        // once per earlier Show.
        settingsButton.onClickActionButton.Clear();
        settingsButton.onClickActionButton.Add(OnClickSettings);
        settingsPopup.Hide();

        var board = LevelCanvas.Instance;
        var address = board.chapterData;
        // A daily puzzle with level 5, step 3 and chapter 2 reads "5.3.2"; a tree level with index
        // 11 reads "Level 12".
        levelText.Text = address.chapterType == ChapterType.DailyQuest
            ? string.Join(".", address.chapterLevelID, address.chapterStepID, address.chapterID)
            : "Level " + (Constants.ChapterDataToLevel(address) + 1);

        hintsParent.Active = true;
        foreach (var hint in Hints)
            hint.Node.Active = true;

        if (Constants.CanShowBanner(true))
            MyAdManager.ShowBanner();

        // Daily puzzles get no tutorial and no extra hint from here.
        if (address.chapterType == ChapterType.DailyQuest)
            return;
        var levelNumber = board.levelIndex + 1;
        if (levelNumber == RemoteConfigManager.Instance.HintClueLevel)
        {
            TutorialManager.Instance.FocusHand(hint1.Node, ClueTutorialText, false);
            // Makes up for the one that OnUseHint1 takes off when the player follows the hand.
            PlayerPrefsHelper.Hint_1++;
        }
        if (levelNumber == RemoteConfigManager.Instance.HintHelpLevel)
        {
            PlayerPrefsHelper.Hint_3++;
            TutorialManager.Instance.FocusHand(hint3.Node, HelpTutorialText, false);
        }
    }

    public void Hide()
    {
        if (!parent.ActiveInHierarchy)
            return;
        EventManager.Instance.RemoveEventToBackButton(settingsPopup.OnClickMainMenu);
        // The panel stays active until the fade ends, so the handlers are dropped only then,
        // together with the node.
        Fade.PlayFadeOutAnimation(() =>
        {
            foreach (var hint in Hints)
                hint.onUseHint = null;
            parent.Active = false;
        });
        MyAdManager.HideBanner();
    }

    public void OnClickSettings() => settingsPopup.Show();

    public void OnClickShop() => ShopPopup.Instance.Show();

    public void OnUseHint1()
    {
        var board = LevelCanvas.Instance;
        // Read before the hint runs, so the charge depends on the board as it was at the tap.
        var free = board.HasMaxClue;
        // A refused clue costs nothing and leaves the tutorial hand in place, unlike the other two
        // hints, which release the focus either way.
        if (!board.Hint1())
            return;
        if (!free)
        {
            PlayerPrefsHelper.Hint_1--;
            AnalyticsManager.OnUseHint(board.chapterData, HintType.CLUE);
        }
        if (LevelNumber == RemoteConfigManager.Instance.HintClueLevel)
            TutorialManager.Instance.DeFocusObject();
    }

    public void OnUseHint2()
    {
        var board = LevelCanvas.Instance;
        if (board.Hint2())
        {
            PlayerPrefsHelper.Hint_2--;
            AnalyticsManager.OnUseHint(board.chapterData, HintType.REMOVE);
        }
        // Outside the check above, so the tutorial ends on its level even when the board refuses
        // the hint.
        if (LevelNumber == RemoteConfigManager.Instance.HintRemoveLevel)
            TutorialManager.Instance.DeFocusObject();
    }

    public void OnUseHint3()
    {
        var board = LevelCanvas.Instance;
        if (board.Hint3())
        {
            PlayerPrefsHelper.Hint_3--;
            AnalyticsManager.OnUseHint(board.chapterData, HintType.HELP);
        }
        if (LevelNumber == RemoteConfigManager.Instance.HintHelpLevel)
            TutorialManager.Instance.DeFocusObject();
    }

    /// <summary>A hint shows when the board can use it and it is unlocked, or in a daily puzzle.</summary>
    public void UpdateHintButtons()
    {
        var daily = LevelCanvas.Instance.chapterData.chapterType == ChapterType.DailyQuest;
        var settings = RemoteConfigManager.Instance;
        (HintButton Button, HintType Type, int Unlock)[] hints =
        [
            (hint1, HintType.CLUE, settings.HintClueLevel),
            (hint2, HintType.REMOVE, settings.HintRemoveLevel),
            (hint3, HintType.HELP, settings.HintHelpLevel),
        ];
        foreach (var (button, type, unlock) in hints)
        {
            // The board's consent is needed in both modes; a daily puzzle skips only the unlock
            // level. With an unlock at 5, index 3 is level 4 and hides the hint, while index 4
            // shows it.
            var shown = LevelCanvas.Instance.CanUseHint(type) && (LevelNumber >= unlock || daily);
            button.IsActive = shown;
            button.Node.Active = shown;
        }
    }

    public void PlayHint2Tutorial()
    {
        // Show does not start this tutorial, so the level check is made here and a call on another
        // level changes nothing.
        if (LevelCanvas.Instance.chapterData.chapterType != ChapterType.Level || LevelNumber != RemoteConfigManager.Instance.HintRemoveLevel)
            return;
        PlayerPrefsHelper.Hint_2++;
        TutorialManager.Instance.FocusHand(hint2.Node, RemoveTutorialText, false);
    }

    public void PlayHint1Tutorial2()
    {
        // Nothing is checked here: each call adds a clue and moves the hand, so the caller must
        // pick the moment.
        PlayerPrefsHelper.Hint_1++;
        TutorialManager.Instance.FocusHand(hint1.Node, SecondClueTutorialText, false);
    }

    /// <summary>
    /// Hints keep their own active flag while the panel is hidden, so the panel is tested first.
    /// </summary>
    public int ActiveHintCount => !parent.ActiveInHierarchy ? 0 : Hints.Count(hint => hint.Node.ActiveInHierarchy);

    public void OnClickRewardedHintButton() { }

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// One-based, to match the hint levels in the remote settings, whereas levelIndex starts at
    /// zero.
    /// </summary>
    static int LevelNumber => LevelCanvas.Instance.levelIndex + 1;

    CanvasGroupFadeAnimation Fade => Node.GetBelow<CanvasGroupFadeAnimation>();
}
