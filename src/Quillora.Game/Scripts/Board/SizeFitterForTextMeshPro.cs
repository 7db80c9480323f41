namespace Quillora.Game;

/// <summary>Makes a board piece as wide as its text, at once for the layout and with a short tween for the eye.</summary>
public sealed class SizeFitterForTextMeshPro : Component
{
    const float ResizeTime = 0.1f;

    public int paddingLeftRight;
    public Node textMeshRect = null!;
    public Node? tempTextRect;
    public Node rectTransform = null!;
    public Node parent = null!;
    public Tween? sizeTween;

    public void UpdateSize(bool withTempSize)
    {
        // Labels size their nodes as their text changes, so the source already has its new width.
        var source = withTempSize && tempTextRect is not null ? tempTextRect : textMeshRect;
        var width = source.SizeDelta.X + (source.AnchoredPosition.X + paddingLeftRight);
        rectTransform.SizeDelta = rectTransform.SizeDelta with { X = width };
        sizeTween = parent.ResizeTo(rectTransform.SizeDelta, ResizeTime);
    }

    protected override void OnDisable() => sizeTween?.Kill();

    protected override void OnDestroy() => sizeTween?.Kill();
}
