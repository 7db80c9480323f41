/*
 * Groups levels under an ID: position within its chapter, or calendar month from 1.
 */
namespace Quillora.Game;

public sealed class ChapterStep
{
    public int chapterStepID;
    public List<ChapterLevel> levels = [];
}
