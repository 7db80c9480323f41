namespace Quillora.Game;

/// <summary>How one monthly milestone is shown.</summary>
public sealed class DailyRewardData
{
    public int chapterID;
    public int chapterStepID;
    public int levelCount;
    public SelectableStatus status;
}
