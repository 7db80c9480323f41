/*
 * Shows one step and passes its index to the callback given to Init. On a chapter card that
 * callback is OnSelectStep, which then calls SetSelected on the whole row, so a single button
 * stays highlighted.
 */
namespace Quillora.Game;

/// <summary>A step's button on a chapter card: its letter, a locked look, and a selected look.</summary>
public sealed class LevelSampleChapterStep : Component
{
    public int index;
    public SelectableStatus status;
    public Label stepText = null!;
    public Node lockedLook = null!;
    public Node selectedLook = null!;
    public Action<int>? onSelect;

    public void Init(int index, SelectableStatus status, Action<int> onSelect)
    {
        (this.index, this.status, this.onSelect) = (index, status, onSelect);
        stepText.Text = Constants.IndexToChapterStep(index);
        lockedLook.Active = status == SelectableStatus.Locked;
        selectedLook.Active = false;
    }

    public void SetSelected(bool selected) => selectedLook.Active = selected;

    public void OnClick()
    {
        // The locked look that Init sets from the status also decides whether a tap counts.
        if (lockedLook.ActiveInHierarchy)
            return;
        onSelect?.Invoke(index);
        selectedLook.Active = true;
    }
}
