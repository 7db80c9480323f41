namespace Quillora.Game;

/// <summary>The leaderboard screen's country tab.</summary>
public enum Country
{
    US = 0,
    ALL = 1,
}
