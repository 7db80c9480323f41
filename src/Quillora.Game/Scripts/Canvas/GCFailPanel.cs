/*
 * Switches the fail screen's root node on and off and passes its restart and menu buttons on to
 * GameManager.
 */
namespace Quillora.Game;

/// <summary>The panel of the Fail state, which nothing enters.</summary>
public sealed class GCFailPanel : Component, GameCanvasPanel
{
    public static GCFailPanel Instance { get; private set; } = null!;

    public Node parent = null!;

    public Node Parent => parent;

    public void Show()
    {
        parent.Active = true;
        // With the list empty a back press does nothing here, since EventManager asks about exit
        // only in the Initial state.
        EventManager.Instance.ClearBackButtonAllActions();
    }

    public void Hide() => parent.Active = false;

    public void OnClickRestartButton() => GameManager.Instance.RestartLevel();

    public void OnClickRewardedNextButton() { }

    public void OnClickMenuButton() => GameManager.Instance.MainMenu();

    protected override void OnCreate() => Instance = this;
}
