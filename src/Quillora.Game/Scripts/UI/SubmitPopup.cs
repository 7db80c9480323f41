namespace Quillora.Game;

/// <summary>The confirm dialog. While it is open the back key confirms it.</summary>
public class SubmitPopup : Component, GameCanvasPopup
{
    public static SubmitPopup Instance { get; private set; } = null!;

    public Action? onSubmit;
    public Action? onCancel;
    public Node parent = null!;
    public Label infoText = null!;

    public Node Parent => parent;

    /// <summary>Asks <paramref name="text"/>; ignored while a question is open, which keeps its own text and actions.</summary>
    public void Show(string text, Action? onSubmit, Action? onCancel)
    {
        if (parent.ActiveInHierarchy)
            return;
        EventManager.Instance.AddEventToBackButton(OnClickSubmit);
        parent.Active = true;
        infoText.Text = text;
        (this.onSubmit, this.onCancel) = (onSubmit, onCancel);
    }

    public void Show()
    {
        parent.Active = true;
        EventManager.Instance.AddEventToBackButton(OnClickSubmit);
    }

    public void Hide()
    {
        EventManager.Instance.RemoveEventToBackButton(OnClickSubmit);
        parent.Active = false;
    }

    public void OnClickSubmit()
    {
        onSubmit?.Invoke();
        Hide();
    }

    public void OnClickCancel()
    {
        onCancel?.Invoke();
        Hide();
    }

    protected override void OnCreate() => Instance = this;
}
