namespace Quillora.Game;

/// <summary>A tree of chapters, steps and levels: the main level tree, or the daily calendar (year, month, day).</summary>
public sealed class Chapters
{
    public List<Chapter> chapters = [];
}
