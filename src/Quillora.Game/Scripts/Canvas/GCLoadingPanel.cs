namespace Quillora.Game;

/// <summary>A loading screen that is kept but never seen: a level starts in the frame of the tap that asks for it.</summary>
public sealed class GCLoadingPanel : Component, GameCanvasPanel
{
    public static GCLoadingPanel Instance { get; private set; } = null!;

    public Node parent = null!;
    public Label levelHeader = null!;

    public Node Parent => parent;

    public void Show() => parent.Active = true;

    public void Show(string text, float waitTime, Action? onComplete) => onComplete?.Invoke();

    public IEnumerator IEShow(string text, float waitTime, Action? onComplete)
    {
        levelHeader.Text = text;
        parent.Active = true;
        yield return Wait.Seconds(waitTime);
        onComplete?.Invoke();
        Hide();
    }

    public void Hide() => parent.Active = false;

    protected override void OnCreate() => Instance = this;
}
