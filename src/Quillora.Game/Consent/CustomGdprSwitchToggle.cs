/*
 * Keeps a two-state toggle, its graphics and the stored do-not-sell flag in step. OnCreate records
 * the handle's position before it sets the toggle, because OnSwitch takes that position as the off
 * side and its negation, mirrored through the anchor, as the on side.
 */
namespace Quillora.Game;

/// <summary>The do-not-sell switch: it shows the stored choice and stores every change at once.</summary>
public sealed class CustomGdprSwitchToggle : Component
{
    public Node handle = null!;
    public Image backgroundImage = null!;
    public Sprite onBackground = null!;
    public Sprite offBackground = null!;

    CustomToggle _toggle = null!;
    Vector2 _handlePosition;

    protected override void OnCreate()
    {
        _toggle = Node.Get<CustomToggle>();
        _toggle.onValueChanged.Add(OnSwitch);
        _handlePosition = handle.AnchoredPosition;
        _toggle.IsOn = BrenloGdprManager.IsDoNotSell;
    }

    public void OnSwitch(bool isOn)
    {
        BrenloGdprManager.IsDoNotSell = isOn;
        backgroundImage.Sprite = isOn ? onBackground : offBackground;
        handle.AnchoredPosition = isOn ? -_handlePosition : _handlePosition;
    }
}
