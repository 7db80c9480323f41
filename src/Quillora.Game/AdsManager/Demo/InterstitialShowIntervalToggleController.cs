namespace Quillora.Game;

/// <summary>One of the ads demo's interval toggles: switched on, it says which interval it stands for.</summary>
public sealed class InterstitialShowIntervalToggleController : Component
{
    public int _intervalInSeconds;

    public static event Action<int>? Selected;

    protected override void OnCreate() => Node.Get<CustomToggle>().onValueChanged.Add(OnToggleChanged);

    void OnToggleChanged(bool isOn)
    {
        if (isOn)
            Selected?.Invoke(_intervalInSeconds);
    }
}
