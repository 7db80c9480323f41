/*
 * Numbers the kinds of level explicitly, so reordering them changes no value.
 */
namespace Quillora.Game;

public enum ChapterLevelType
{
    NORMAL = 0,
    MIXED = 1,
    HARD = 2,
    DAILY = 3,
}
