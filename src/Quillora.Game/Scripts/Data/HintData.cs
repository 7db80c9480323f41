/*
 * Pairs a hint kind with a cost; a new instance holds CLUE and 0 until set.
 */
namespace Quillora.Game;

public sealed class HintData
{
    public HintType hintType;
    public int cost;
}
