namespace Quillora.Game;

/// <summary>A full-screen panel that <see cref="GameCanvas"/> switches on the game state.</summary>
public interface GameCanvasPanel
{
    Node Parent { get; }
    void Show();
    void Hide();
}
