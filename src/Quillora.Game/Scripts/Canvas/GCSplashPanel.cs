namespace Quillora.Game;

/// <summary>The first screen. It stays until the state first moves on; the start-up waits for its timer.</summary>
public sealed class GCSplashPanel : Component, GameCanvasPanel
{
    const float Duration = 1.5f;

    public static GCSplashPanel Instance { get; private set; } = null!;

    public bool playingAnimation = true;
    public Node parent = null!;

    public Node Parent => parent;

    public void Show()
    {
        parent.Active = true;
        playingAnimation = true;
        StartRoutine(IEPlay());
    }

    public void Hide() => parent.Active = false;

    protected override void OnCreate()
    {
        Instance = this;
        playingAnimation = true;
    }

    IEnumerator IEPlay()
    {
        yield return Wait.Seconds(Duration);
        playingAnimation = false;
    }
}
