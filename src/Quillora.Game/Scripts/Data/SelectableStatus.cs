/*
 * Gives a level's state, which StoredTable checks to be a defined value when it reads a saved
 * tree.
 */
namespace Quillora.Game;

public enum SelectableStatus
{
    Open = 0,
    Completed = 1,
    Locked = 2,
    Closed = 3,
}
