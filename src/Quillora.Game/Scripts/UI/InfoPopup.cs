/*
 * Shows a text under a parent node that is switched on and off. The close button and the back key
 * both lead to Hide, which also runs onClose. Instance is set in OnCreate, so callers can use it
 * only after that.
 */
namespace Quillora.Game;

/// <summary>A message with one close button.</summary>
public class InfoPopup : Component, GameCanvasPopup
{
    public static InfoPopup Instance { get; private set; } = null!;

    public Action? onClose;
    public Node parent = null!;
    public ActionButton closeButton = null!;
    public Label infoText = null!;

    public Node Parent => parent;

    public void Show(string text, Action? onClose)
    {
        parent.Active = true;
        infoText.Text = text;
        this.onClose = onClose;
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        // The list is replaced, not extended, so repeated shows do not stack up handlers.
        closeButton.onClickActionButton = [OnClickClose];
    }

    public void Show()
    {
        parent.Active = true;
        EventManager.Instance.AddEventToBackButton(OnClickClose);
    }

    public void Hide()
    {
        parent.Active = false;
        onClose?.Invoke();
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
    }

    public void OnClickClose() => Hide();

    protected override void OnCreate() => Instance = this;
}
