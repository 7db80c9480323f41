/*
 * Draws one bubble of the map from the ChapterData that LevelsPopup hands to Init. Init runs again
 * on the same bubble at every refresh, so it first switches all the looks off and then turns on
 * those that the status, the step's end and the chest call for. OnFrame works apart from that: it
 * toggles just the parent node, so what Init has set survives while the bubble is off screen.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>One level on the map: its number and status, and at a step's end the step's label and chest.</summary>
public sealed class LevelBubble : Component
{
    const float Margin = 200;
    const float StepEndWithChestScale = 1.5f;

    /// <summary>The visible part, switched off while the bubble is far outside the screen.</summary>
    public Node parent = null!;

    public Node bubblesParent = null!;
    public Node completed = null!;
    public Node open = null!;
    public Node closed = null!;
    public Node reward = null!;
    public LevelBubbleChapter bubbleChapter = null!;
    public LevelBubbleReward bubbleReward = null!;
    public Label levelIndexText = null!;

    public void Init(ChapterData chapterData, int level, bool isChapterStepEnd)
    {
        levelIndexText.Text = level.ToString(CultureInfo.InvariantCulture);
        var chest = Database.Instance.GetChapterReward(chapterData.chapterID, chapterData.chapterStepID, chapterData.chapterLevelID);
        completed.Active = open.Active = closed.Active = reward.Active = false;
        bubbleReward.Node.Active = bubbleChapter.Node.Active = false;

        switch (chapterData.status)
        {
            case SelectableStatus.Locked:
                closed.Active = true;
                break;
            case SelectableStatus.Completed:
                completed.Active = true;
                break;
            case SelectableStatus.Open:
                open.Active = true;
                break;
        }
        // A bubble inside a step ends here, with label and chest still hidden from the reset
        // above.
        if (!isChapterStepEnd)
            return;

        bubbleChapter.Node.Active = true;
        bubbleChapter.Init(chapterData);
        bubblesParent.Scale = Vector2.One;
        if (chest is null)
            return;
        bubbleReward.Node.Active = true;
        bubblesParent.Scale = new Vector2(StepEndWithChestScale);
        bubbleReward.Init(chapterData, chest);
        // Needs a completed level and a count above 0; whether the chest has been taken plays no
        // part here.
        reward.Active = chest.reward.count > 0 && chapterData.status == SelectableStatus.Completed;
    }

    protected override void OnFrame()
    {
        var height = Node.Position.Y;
        // With a screen height of 1920, heights from -200 to 2120 count as shown, both ends
        // included.
        var shown = height >= -Margin && height <= Screen.Height + Margin;
        if (parent.Active != shown)
            parent.Active = shown;
    }
}
