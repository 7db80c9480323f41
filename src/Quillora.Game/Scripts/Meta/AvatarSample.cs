namespace Quillora.Game;

/// <summary>One avatar of the sign-up grid, with its selection mark.</summary>
public sealed class AvatarSample : Component
{
    public Action<int>? onSelect;
    public Image icon = null!;
    public int iconIndex;
    public Node isSelectedObject = null!;

    public void Init(int index, Sprite image)
    {
        icon.Sprite = image;
        iconIndex = index;
    }

    public void IsSelected(bool status) => isSelectedObject.Active = status;

    public void OnSelect() => onSelect?.Invoke(iconIndex);
}
