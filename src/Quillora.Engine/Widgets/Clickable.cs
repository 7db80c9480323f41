namespace Quillora.Engine;

/// <summary>A plain button: it acts when a press on it is released without having become a drag.</summary>
public sealed class Clickable : Component, IClickHandler
{
    public Action? Clicked { get; set; }
    public bool Interactable { get; set; } = true;

    public void OnClick(Vector2 position)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
