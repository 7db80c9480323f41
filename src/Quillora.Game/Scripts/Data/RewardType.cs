/*
 * Names the kinds of reward; a new Reward starts as COIN, although the zero value is CLUE.
 */
namespace Quillora.Game;

public enum RewardType
{
    CLUE = 0,
    REMOVE = 1,
    HELP = 2,
    COIN = 3,
    ALL_HINT = 4,
}
