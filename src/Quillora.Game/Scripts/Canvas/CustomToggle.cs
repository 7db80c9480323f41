namespace Quillora.Game;

/// <summary>An on/off switch built on the game's button. It raises its event on every set, even to the same value.</summary>
public class CustomToggle : Button
{
    public List<Action<bool>> onValueChanged = [];
    public Node? isOnObjects;
    public Node? isOffobjects;
    public bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            OnValueChanged();
        }
    }

    public void OnClick()
    {
        isOn = !isOn;
        OnValueChanged();
    }

    public void OnValueChanged()
    {
        foreach (var handler in onValueChanged.ToArray())
            handler(isOn);
        isOnObjects?.Active = isOn;
        isOffobjects?.Active = !isOn;
    }

    // Takes the place of the base step: the looks change only through IsActive and IsSelected.
    protected override void OnEnable() => onClickButton.Add(OnClick);

    protected override void OnDisable() => onClickButton.Remove(OnClick);
}
