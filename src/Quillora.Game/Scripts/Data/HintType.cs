/*
 * Numbers the hint kinds explicitly, so reordering the names changes no value.
 */
namespace Quillora.Game;

public enum HintType
{
    CLUE = 0,
    REMOVE = 1,
    HELP = 2,
}
