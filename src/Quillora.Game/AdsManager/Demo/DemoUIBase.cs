namespace Quillora.Game;

/// <summary>A panel of the ads demo, shown and hidden through its canvas's object.</summary>
public abstract class DemoUIBase : Component
{
    public Canvas _canvas = null!;

    public Canvas Canvas => _canvas;

    public bool IsVisible
    {
        get => _canvas.Node.Active;
        set => _canvas.Node.Active = value;
    }
}
