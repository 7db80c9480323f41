namespace Quillora.Game.Leaderboards;

/// <summary>Which leaderboard is meant: the week's or the month's.</summary>
public enum TimeSpan
{
    WEEKLY = 0,
    MONTHLY = 1,
}
