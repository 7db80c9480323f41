namespace Quillora.Game;

public sealed class ChapterRewardData
{
    public int chapterID;
    public int chapterStepID;

    /// <summary>The position of the step's last level.</summary>
    public int chapterLevelID;

    public Reward reward = new();
}
