namespace Quillora.Game;

/// <summary>The chests at the end of the chapter steps.</summary>
public sealed class ChapterRewardDatas
{
    public List<ChapterRewardData> chapterRewardDatas = [];
}
