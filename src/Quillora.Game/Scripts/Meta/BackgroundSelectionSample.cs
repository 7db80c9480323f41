/*
 * Works out a background's state from its saved data, the player's level and the remote setting,
 * and shows it by switching nodes on and off. Init must run first, and BackgroundsPopup runs it
 * again to refresh the grid after a choice. OnSelect reads the state back from those nodes and
 * passes the index to the popup's callback, which either applies the background or asks for an ad.
 */
namespace Quillora.Game;

/// <summary>One background in the grid: its picture and whether it is chosen, open, locked or waits for an ad.</summary>
public sealed class BackgroundSelectionSample : Component
{
    public Action<int>? onSelect;
    public BackgroundImageData data = new();
    public int index;
    public Image image = null!;
    public Label requiredLevelText = null!;
    public Clickable selectButton = null!;
    public Node isSelectedObjects = null!;
    public Node isOpenObjects = null!;
    public Node isLockedObjects = null!;
    public Node requiredRewardedObjects = null!;
    public Node specialBackgroundFrame = null!;
    public Node specialClosedBackground = null!;

    public void Init(int index, BackgroundImageData backgroundImageData, Action<int> onSelect, bool isHidden)
    {
        (this.index, data, this.onSelect) = (index, backgroundImageData, onSelect);
        image.Sprite = ResourcesManager.Instance.GetBackgroundImage(index).selectionImage;
        requiredLevelText.Text = "Reach level " + data.requiredLevel + " to unlock";
        foreach (var look in Looks)
            look.Active = false;

        var rewarded = RemoteConfigManager.Instance.RewardedBackground == 1;
        var current = Constants.LastLevelChapterIndex;
        // A background once taken stays open whatever the level. Otherwise only a normal one opens
        // by level: with a required level of 10 it is locked at 9 and open at 10.
        var open = data.hasTake || !data.isSpecial && current >= data.requiredLevel;
        var needsAd = rewarded && data.isSpecial && !open;
        var locked = !data.isSpecial && current < data.requiredLevel;
        // BackgroundsPopup.OnSelectBackground reads this flag to choose the background without an
        // ad, so it must be set before a click. It changes the table in memory only; nothing is
        // saved here.
        Database.Instance.backgroundImageDatas[index].hasTake = open;

        selectButton.Interactable = !locked && !needsAd;
        isLockedObjects.Active = locked;
        requiredRewardedObjects.Active = needsAd;
        isOpenObjects.Active = open;
        isSelectedObjects.Active = index == BackgroundImage.ShownIndex;
        specialBackgroundFrame.Active = rewarded && data.isSpecial;
        specialClosedBackground.Active = rewarded && data.isSpecial && !open && isHidden;
    }

    public void OnSelect()
    {
        // An untaken special background shows neither node while rewarded backgrounds are off, so
        // its click ends here, as a locked one's does.
        if (!isOpenObjects.ActiveInHierarchy && !requiredRewardedObjects.ActiveInHierarchy)
            return;
        SoundManager.Instance.PlaySFX(SoundType.SFX_UI_CLICK_GENERIC);
        onSelect?.Invoke(index);
    }

    Node[] Looks => [isSelectedObjects, isOpenObjects, isLockedObjects, requiredRewardedObjects, specialBackgroundFrame, specialClosedBackground];
}
