namespace Quillora.Game;

/// <summary>
/// The game's press-activated control, with looks for active, disabled and selected. It acts on the press
/// itself, and only when the press lands on its own node rather than on a child that catches the pointer.
/// </summary>
public class Button : Component, IPointerDownHandler
{
    public List<Action> onClickButton = [];
    public List<Action> onClickButtonHasDisable = [];
    public bool isActive = true;
    public bool isSelected;
    public List<Node> ifThisActiveObjects = [];
    public List<Node> ifThisDisabledObjects = [];
    public List<Node> isSelectedObjects = [];

    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            UpdateChilds();
        }
    }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            UpdateChilds();
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.Topmost != Node)
            return;
        (isActive ? onClickButton : onClickButtonHasDisable).InvokeAll();
    }

    public void UpdateChilds()
    {
        if (ifThisActiveObjects.Count == 0 && ifThisDisabledObjects.Count == 0 && isSelectedObjects.Count == 0)
            return;
        ifThisActiveObjects.SetActiveAll(false);
        ifThisDisabledObjects.SetActiveAll(false);
        isSelectedObjects.SetActiveAll(false);
        (!isActive ? ifThisDisabledObjects : isSelected ? isSelectedObjects : ifThisActiveObjects).SetActiveAll(true);
    }

    protected override void OnEnable() => UpdateChilds();

    // Enabling fills the two lists; a copy of an enabled button would otherwise start with its handlers twice.
    protected override void OnCopied()
    {
        onClickButton = [];
        onClickButtonHasDisable = [];
    }
}
