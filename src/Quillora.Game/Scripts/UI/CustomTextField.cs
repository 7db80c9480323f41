/*
 * Switches optional marker objects by whether the label holds text, and starts over as empty at
 * each enable.
 */
namespace Quillora.Game;

/// <summary>A label with looks for empty, filled and selected.</summary>
public class CustomTextField : Component
{
    public Node? textEmptyObjects;
    public Node? textNotEmptyObjects;
    public Node? isSelectedObjects;
    public Label text = null!;

    public void SetText(string text)
    {
        this.text.Text = text;
        var filled = text.Length > 0;
        // Filling the field drops the selection mark; emptying it leaves the mark as it was.
        if (filled)
            isSelectedObjects?.Active = false;
        textEmptyObjects?.Active = !filled;
        textNotEmptyObjects?.Active = filled;
    }

    public void Select() => isSelectedObjects?.Active = true;

    protected override void OnEnable() => SetText("");
}
