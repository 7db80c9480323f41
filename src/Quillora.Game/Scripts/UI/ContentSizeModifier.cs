/*
 * Sets the width of targetContent once, on the first frame, so a later change of the node's width
 * is not followed.
 */
namespace Quillora.Game;

/// <summary>Gives a content area a width that follows the screen's, within bounds.</summary>
public class ContentSizeModifier : Component
{
    public readonly float screenMinWidth = 800;
    public readonly float screenMaxWidth = 1344;
    public readonly float minWidth = 780;
    public readonly float maxWidth = 1100;
    public Node targetContent = null!;

    protected override void OnFirstFrame()
    {
        // A node width of 1072 gives t = 272 / 544 = 0.5, and so a content width of 940.
        var t = Math.Clamp((Node.Width - screenMinWidth) / (screenMaxWidth - screenMinWidth), 0, 1);
        var width = Math.Clamp(minWidth + (maxWidth - minWidth) * t, minWidth, maxWidth);
        targetContent.SizeDelta += new Vector2(width - targetContent.Width, 0);
    }
}
