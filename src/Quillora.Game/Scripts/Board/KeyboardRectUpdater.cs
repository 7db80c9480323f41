/*
 * On enable, moves thisRect's top right corner to that of the entry in rects whose index is the
 * active hint count, and keeps its bottom left corner in place; zero hints use entry 0.
 */
namespace Quillora.Game;

/// <summary>Fits a rectangle to the number of hint buttons the level screen shows.</summary>
public sealed class KeyboardRectUpdater : Component
{
    public List<Node> rects = [];
    public Node thisRect = null!;

    protected override void OnEnable()
    {
        var target = TopRightOffset(rects[GCPlayingPanel.Instance.ActiveHintCount]);
        var bottomLeft = thisRect.AnchoredPosition - thisRect.SizeDelta * thisRect.Pivot;
        thisRect.SizeDelta = target - bottomLeft;
        thisRect.AnchoredPosition = bottomLeft + thisRect.SizeDelta * thisRect.Pivot;
    }

    static Vector2 TopRightOffset(Node rect) => rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);
}
