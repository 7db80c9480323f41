namespace Quillora.Game;

/// <summary>
/// The backgrounds screen, a grid of every background with its state, and the small popup that announces
/// a background that the level just solved has unlocked. A normal background opens with the player's
/// level, a special one with a rewarded ad.
/// </summary>
public sealed class BackgroundsPopup : Component, GameCanvasPopup
{
    public const string RewardedPlacement = "NewBackgroundSelect";

    public static BackgroundsPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public Node newBackgroundParent = null!;
    public BackgroundSelectionSample newBackgroundSample = null!;
    public Node backgroundObjectSample = null!;
    public List<BackgroundSelectionSample> backgroundSelectionSamples = [];
    public Node content = null!;
    public List<Node> specialObjects = [];
    public List<Node> normalObjects = [];

    /// <summary>What the back key does while the screen is open: the tab bar's way back to the home tab.</summary>
    public Action homeAction = null!;

    // A second back press while the screen fades out would start the fade again from the full screen.
    bool closing;

    public Node Parent => parent;

    public bool NewBackgroundActive => newBackgroundParent.ActiveInHierarchy;

    public void Show()
    {
        closing = false;
        parent.Active = true;
        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        parent.GetBelow<CanvasPositionAnimation>().Show();
        TutorialManager.Instance.DeFocusObject();
        PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
        StartRoutine(IEInitGrid());

        // Opening the screen that is already open leaves one way back on the list, not two.
        EventManager.Instance.RemoveEventToBackButton(homeAction);
        EventManager.Instance.AddEventToBackButton(homeAction);
    }

    public void Hide()
    {
        if (!parent.Active || closing)
            return;
        closing = true;
        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() =>
        {
            closing = false;
            parent.Active = false;
            EventManager.Instance.RemoveEventToBackButton(homeAction);
        });
    }

    public void ShowNewBackgroundPopup()
    {
        if (RemoteConfigManager.Instance.RewardedBackground == 0)
            return;
        var datas = Database.Instance.backgroundImageDatas;
        var index = datas.FindIndex(data => data.requiredLevel == Constants.LastLevelChapterIndex);
        if (index < 0)
            return;

        var data = datas[index];
        specialObjects.SetActiveAll(data.isSpecial);
        normalObjects.SetActiveAll(!data.isSpecial);
        newBackgroundSample.Init(index, data, OnSelectBackground, false);
        newBackgroundParent.Active = true;
        newBackgroundParent.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        EventManager.Instance.AddEventToBackButton(HideNewBackgroundPopup);
    }

    public void HideNewBackgroundPopup()
    {
        if (RemoteConfigManager.Instance.RewardedBackground == 0 || !newBackgroundParent.Active)
            return;
        EventManager.Instance.RemoveEventToBackButton(HideNewBackgroundPopup);
        newBackgroundParent.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => newBackgroundParent.Active = false);
    }

    public void OnClickUse() => newBackgroundSample.OnSelect();

    /// <summary>An open background is chosen at once; a special one that is not yet taken asks for an ad first.</summary>
    public async void OnSelectBackground(int index)
    {
        if (RemoteConfigManager.Instance.RewardedBackground == 1)
        {
            var data = Database.Instance.backgroundImageDatas[index];
            if (data.hasTake)
            {
                PlayerPrefsHelper.SelectedBackground = index;
            }
            else if (await MyAdManager.ShowRewardedAdAsync() == AdManager.RewardedAdResult.Rewarded)
            {
                AnalyticsManager.OnWatchRewarded(RewardedPlacement);
                data.hasTake = true;
                Database.Instance.SaveBackgroundData();
                PlayerPrefsHelper.SelectedBackground = index;
            }
        }
        if (parent.ActiveInHierarchy)
            StartRoutine(IEInitGrid());
        HideNewBackgroundPopup();
    }

    protected override void OnCreate() => Instance = this;

    IEnumerator IEInitGrid()
    {
        var datas = Database.Instance.backgroundImageDatas;
        if (backgroundSelectionSamples.Count == 0)
        {
            for (var i = 0; i < ResourcesManager.Instance.AllBackgrounds.Count; i++)
            {
                var copy = backgroundObjectSample.Clone(content);
                copy.Active = true;
                var sample = copy.Get<BackgroundSelectionSample>();
                sample.Init(i, datas[i], OnSelectBackground, false);
                backgroundSelectionSamples.Add(sample);
            }
        }
        else
        {
            for (var i = 0; i < backgroundSelectionSamples.Count; i++)
                backgroundSelectionSamples[i].Init(i, datas[i], OnSelectBackground, true);
        }
        yield return Wait.EndOfFrame;
    }
}
