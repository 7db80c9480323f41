namespace Quillora.Engine;

/// <summary>The one portrait screen that the game sees, whatever the size of its window.</summary>
public static class Screen
{
    public const float Width = 1008;
    public const float Height = 1792;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(Vector2.Zero, Size);
}
