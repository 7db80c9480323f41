namespace Quillora.Game;

/// <summary>A popup over a panel; while shown, its close action is on the back-key list.</summary>
public interface GameCanvasPopup
{
    Node Parent { get; }
    void Show();
    void Hide();
}
