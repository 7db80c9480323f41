namespace Quillora.Game;

/// <summary>The label at a step's end: the chapter, the step's letter, and a tick once the step is done.</summary>
public sealed class LevelBubbleChapter : Component
{
    public Label chapterName = null!;
    public Label chapterStepName = null!;
    public Node check = null!;

    public void Init(ChapterData chapterData)
    {
        chapterName.Text = "Chapter " + (chapterData.chapterID + 1);
        chapterStepName.Text = Constants.IndexToChapterStep(chapterData.chapterStepID);
        check.Active = chapterData.status == SelectableStatus.Completed;
    }
}
