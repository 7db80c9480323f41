/*
 * Keeps one live popup reachable through Instance, which is null until one has been created.
 */
namespace Quillora.Game;

/// <summary>The ads demo's popup: one message and one button that closes it.</summary>
public sealed class InformationPopupController : DemoUIBase
{
    static InformationPopupController? s_instance;

    public ActionButton _button = null!;
    public Label _messageText = null!;
    public Label _buttonText = null!;

    public static InformationPopupController? Instance => s_instance;

    protected override void OnCreate()
    {
        // A second popup removes its whole node and returns before wiring its button; an instance
        // already destroyed is replaced instead.
        if (s_instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }
        s_instance = this;
        (_button.onClickActionButton ??= []).Add(OnButtonTapped);
    }

    /// <summary>
    /// Overwrites whatever message is showing, as nothing is queued.
    /// </summary>
    public void Show(string message, string buttonTitle)
    {
        _messageText.Text = message;
        _buttonText.Text = buttonTitle;
        IsVisible = true;
    }

    public void Hide() => IsVisible = false;
    public void OnButtonTapped() => Hide();
    public void OnDisablerTapped() => Hide();
}
