using System.Globalization;

namespace Quillora.Game;

/// <summary>A level's button on a chapter card, numbered as on the map; only a level that can be played reports a tap.</summary>
public sealed class LevelSampleLevel : Component
{
    public ChapterData chapterData = new();
    public Label levelText = null!;
    public Node lockedLook = null!;
    public Node completedLook = null!;
    public Action<int>? onSelect;

    public void Init(ChapterData chapterData, Action<int> onSelect)
    {
        (this.chapterData, this.onSelect) = (chapterData, onSelect);
        levelText.Text = (Constants.ChapterDataToLevel(chapterData) + 1).ToString(CultureInfo.InvariantCulture);
        lockedLook.Active = chapterData.status == SelectableStatus.Locked;
        completedLook.Active = chapterData.status == SelectableStatus.Completed;
    }

    public void OnClick()
    {
        if (chapterData.status is SelectableStatus.Open or SelectableStatus.Completed)
            onSelect?.Invoke(chapterData.chapterLevelID);
    }
}
