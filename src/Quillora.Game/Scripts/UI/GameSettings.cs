namespace Quillora.Game;

/// <summary>The click punch of every action button.</summary>
public static class GameSettings
{
    public const float ButtonClickSizeMultiplier = 1.1f;
    public const float ButtonClickSizeUpTime = 0.07f;
    public const float ButtonClickSizeDownTime = 0.07f;
}
