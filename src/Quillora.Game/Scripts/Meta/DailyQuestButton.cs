/*
 * Draws one calendar cell from the day it is given and reports a tap on it. Init has to run first:
 * it keeps the day, writes its number, switches on the node for its status and points the button
 * at OnClickButton. A tap then hands the kept day to whoever subscribed to onSelectQuest.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>One day of the calendar: its number, the look of its status, and the tap that offers it.</summary>
public sealed class DailyQuestButton : Component
{
    public Action<ChapterData>? onSelectQuest;
    public List<Label> dayTexts = [];
    public Node onOpenObjects = null!;
    public Node onCompletedObjects = null!;
    public Node onLockedObjects = null!;
    public Node onClosedObjects = null!;
    public ActionButton actionButton = null!;
    public ChapterData chapterData = new();

    public void Init(ChapterData chapterData)
    {
        this.chapterData = chapterData;
        foreach (var text in dayTexts)
            text.Text = chapterData.chapterLevelID.ToString(CultureInfo.InvariantCulture);
        onOpenObjects.Active = onCompletedObjects.Active = onLockedObjects.Active = onClosedObjects.Active = false;
        actionButton.onClickActionButton = [OnClickButton];
        // A status outside these four gives null, and the cell then shows none of the four looks.
        var look = chapterData.status switch
        {
            SelectableStatus.Open => onOpenObjects,
            SelectableStatus.Completed => onCompletedObjects,
            SelectableStatus.Locked => onLockedObjects,
            SelectableStatus.Closed => onClosedObjects,
            _ => null,
        };
        look?.Active = true;
    }

    public void OnClickButton() => onSelectQuest?.Invoke(chapterData);

    // A copied cell starts without the template's listeners.
    protected override void OnCopied() => onSelectQuest = null;
}
