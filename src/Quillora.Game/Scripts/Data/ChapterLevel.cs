namespace Quillora.Game;

public sealed class ChapterLevel
{
    public int chapterLevelID;

    /// <summary>The level's status.</summary>
    public SelectableStatus level;
}
