namespace Quillora.Game;

/// <summary>One star of the rating popup; it tells the popup its index when tapped.</summary>
public sealed class RateUsButton : Component
{
    public Action<int>? onSelect;
    public int index;
    public Node onSelectedObjects = null!;

    public void Init(int index, Action<int> onSelect)
    {
        this.index = index;
        this.onSelect = onSelect;
        DeSelect();
    }

    public void Select() => onSelectedObjects.Active = true;

    public void DeSelect() => onSelectedObjects.Active = false;

    public void OnSelectButtonClick() => onSelect?.Invoke(index);
}
