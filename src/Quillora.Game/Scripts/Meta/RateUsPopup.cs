/*
 * Runs the rating popup from its opening to the player's answer. Show wires the stars to
 * OnSelectRate and starts IEShow, which holds back both buttons; picking a star enables submit,
 * and OnClickSubmitRate reports and stores the rating before hiding. Show and Hide add and remove
 * the same back-button handler, so the two must stay paired.
 */
namespace Quillora.Game;

/// <summary>Asks for one to five stars after chosen levels; four or five open the game's store page.</summary>
public sealed class RateUsPopup : Component, GameCanvasPopup
{
    /// <summary>
    /// A stored rating of 4 or 5 makes Show return at once; 1 to 3, or none, lets it ask again.
    /// </summary>
    const int HighestAskedRating = 3;
    const float LaterDelay = 3;

    public static RateUsPopup Instance { get; private set; } = null!;

    public List<RateUsButton> rateUsButtons = [];
    public ActionButton submitButton = null!;
    public ActionButton laterButton = null!;
    public Particles starsParticle = null!;
    public Node parent = null!;
    public int selectedIndex = -1;

    public Node Parent => parent;

    public void Show()
    {
        if (PlayerPrefsHelper.LastStarCount > HighestAskedRating)
            return;
        parent.Active = true;
        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        for (var i = 0; i < rateUsButtons.Count; i++)
            rateUsButtons[i].Init(i, OnSelectRate);
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        SoundManager.Instance.PlaySFX(SoundType.SFX_UI_APPEAR_GENERIC);
        StartRoutine(IEShow());
    }

    public void Hide()
    {
        // Leaves early when the popup is not on screen, so no fade or handler removal runs for it.
        if (!parent.ActiveInHierarchy)
            return;
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => parent.Active = false);
    }

    /// <summary>Closing without a rating reports none and stores nothing.</summary>
    public void OnClickClose()
    {
        AnalyticsManager.OnRate(0);
        Hide();
    }

    public void OnSelectRate(int index)
    {
        submitButton.IsActive = true;
        selectedIndex = index;
        // All stars are cleared first so that a lower second pick sheds the higher ones: index 2
        // after index 4 leaves 0, 1 and 2 lit.
        foreach (var star in rateUsButtons)
            star.DeSelect();
        for (var i = 0; i <= index; i++)
            rateUsButtons[i].Select();
    }

    public void OnClickSubmitRate()
    {
        var stars = selectedIndex + 1;
        AnalyticsManager.OnRate(stars);
        PlayerPrefsHelper.LastStarCount = stars;
        // The index counts from zero, so above 2 means four or five stars; on an iPhone no page is
        // opened.
        if (selectedIndex > 2 && Device.Platform != Platform.IPhone)
            Device.OpenLink(Settings.Current.MenuLinks.StorePage);
        if (selectedIndex == 4)
            starsParticle.Play();
        Hide();
    }

    protected override void OnCreate() => Instance = this;

    IEnumerator IEShow()
    {
        submitButton.IsActive = false;
        laterButton.Node.Active = false;
        yield return Wait.Seconds(LaterDelay);
        laterButton.Node.Active = true;
    }
}
