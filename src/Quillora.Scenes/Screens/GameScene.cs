namespace Quillora.Scenes;

/// <summary>The one scene the game runs in for the life of the process.</summary>
public static class GameScene
{
    public static Node Build() => new("Game", Audio.Build());
}
