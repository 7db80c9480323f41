/*
 * Carries a board id, a country, a month, a year and a limit as unchecked values.
 */
namespace Quillora.Game;

public sealed class LeaderboardQuery
{
    public string leaderboardId = "";
    public string country = "";
    public int month;
    public int year;
    public int limit;
}
