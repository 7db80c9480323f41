/*
 * Groups steps under an ID: position in the main tree, year in the calendar.
 */
namespace Quillora.Game;

public sealed class Chapter
{
    public int chapterID;
    public List<ChapterStep> chapterSteps = [];
}
