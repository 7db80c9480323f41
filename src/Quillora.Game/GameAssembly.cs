namespace Quillora.Game;

/// <summary>Names this assembly for those that reach all of the game's types.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Itself => typeof(GameAssembly).Assembly;
}
