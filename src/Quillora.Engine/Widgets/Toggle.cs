namespace Quillora.Engine;

/// <summary>A check box. <see cref="Changed"/> is raised by every change, by a tap or by code.</summary>
public sealed class Toggle : Component, IClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark { get; set; }
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Mark?.Active = value;
            Changed?.Invoke(value);
        }
    }

    public void OnClick(Vector2 position) => IsOn = !IsOn;

    protected override void OnEnable() => Mark?.Active = IsOn;
}
