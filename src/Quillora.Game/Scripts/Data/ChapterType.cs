/*
 * Tells which tree an address points into; unset, it means the main one.
 */
namespace Quillora.Game;

public enum ChapterType
{
    Level = 0,
    DailyQuest = 1,
}
