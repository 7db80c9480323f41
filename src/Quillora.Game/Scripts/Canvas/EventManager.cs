namespace Quillora.Game;

/// <summary>
/// The back key's list of close actions, the most recent of which a press runs, and the one-shot
/// actions that run when the game next regains focus.
/// </summary>
public sealed class EventManager : Component
{
    public const string ExitQuestion = "Do You Want To Exit ?";

    public static EventManager Instance { get; private set; } = null!;

    public List<Action?> onBackButtonPressActions = [];
    public List<Action?> onApplicationFocusActions = [];

    public void AddEventToBackButton(Action action) => onBackButtonPressActions.Add(action);

    /// <summary>Removes the first entry that calls the same method on the same object.</summary>
    public void RemoveEventToBackButton(Action action) => onBackButtonPressActions.Remove(action);

    public void ClearBackButtonAllActions() => onBackButtonPressActions.Clear();

    public void AddEventOnApplicationFocus(Action action) => onApplicationFocusActions.Add(action);

    public void RemoveEventOnApplicationFocus(Action action) => onApplicationFocusActions.Remove(action);

    /// <summary>Runs the latest close action and leaves it listed: each screen takes its own off when it closes.</summary>
    public void OnClickBackButton()
    {
        if (onBackButtonPressActions.Count > 0)
            onBackButtonPressActions[^1]?.Invoke();
        else if (GameManager.Instance.GameState == GameState.Initial)
            SubmitPopup.Instance.Show(ExitQuestion, Device.Quit, null);
    }

    protected override void OnCreate()
    {
        Instance = this;
        onBackButtonPressActions = [];
        onApplicationFocusActions = [];
    }

    protected override void OnFrame()
    {
        if (Device.Platform == Platform.Android && Stage.Current.Input.BackPressed)
            OnClickBackButton();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            return;
        // The length is read again at each step, so an action added meanwhile runs in this pass too.
        for (var i = 0; i < onApplicationFocusActions.Count; i++)
            onApplicationFocusActions[i]?.Invoke();
        onApplicationFocusActions.Clear();
    }
}
