/*
 * Slides a node between its resting position and a parked one below it. Enabling only parks the
 * node; Show must be called to bring it up.
 */
namespace Quillora.Game;

/// <summary>A bottom sheet: parked below the screen when enabled, it slides up with a small overshoot.</summary>
public class CanvasPositionAnimation : Component
{
    const float Overshoot = 30;
    const float StepTime = 0.3f;

    public Vector2 initialPoisition;
    public bool hasInit;
    public Tween? animation;

    /// <summary>
    /// On a screen 1000 high, this lies 1200 below the resting position.
    /// </summary>
    Vector2 ParkedPosition => initialPoisition + new Vector2(0, -1.2f * Screen.Height);

    public void Show(Action? onComplete = null)
    {
        animation?.Kill();
        animation = new Sequence(
            Node.MoveTo(initialPoisition + new Vector2(0, Overshoot), StepTime),
            Node.MoveTo(initialPoisition, StepTime)).OnComplete(onComplete);
    }

    public void Hide(Action? onComplete = null)
    {
        animation?.Kill();
        animation = Node.MoveTo(ParkedPosition, StepTime).OnComplete(onComplete);
    }

    protected override void OnEnable()
    {
        // The resting position is read once, because on later enables the node may still be parked
        // and would be recorded too low.
        if (!hasInit)
        {
            initialPoisition = Node.Position;
            hasInit = true;
        }
        Node.Position = ParkedPosition;
    }
}
