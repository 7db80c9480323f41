namespace Quillora.Game;

/// <summary>The address of one level; a daily puzzle's is year, month and day.</summary>
public sealed class ChapterData
{
    public int chapterID;
    public int chapterStepID;
    public int chapterLevelID;
    public SelectableStatus status;
    public ChapterType chapterType;
}
