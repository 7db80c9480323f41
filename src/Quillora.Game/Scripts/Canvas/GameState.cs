namespace Quillora.Game;

/// <summary>The game's one state; <see cref="GameCanvas"/> shows the panel of each.</summary>
public enum GameState
{
    Splash = 0,
    Initial = 1,
    Playing = 2,
    Success = 3,
    Fail = 4,
}
