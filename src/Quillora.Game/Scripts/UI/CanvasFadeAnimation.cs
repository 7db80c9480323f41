namespace Quillora.Game;

/// <summary>Makes its object's own graphic transparent on the first frame.</summary>
public class CanvasFadeAnimation : Component
{
    protected override void OnFirstFrame()
    {
        if (Node.Find<Graphic>() is { } graphic)
            graphic.Color = graphic.Color.WithAlpha(0);
    }
}
