/*
 * Runs each sweep from a routine that waits, finds the image and stores the tween in
 * shineAnimation. When looping, the tween's completion starts the routine again after
 * animationLoopTime; with playOnTimeOnMove, OnFrame starts it instead once the node moves.
 * Disabling kills the tween and stops the routine last stored.
 */
namespace Quillora.Game;

/// <summary>A band of light swept across an image, on a loop or once each time the image moves.</summary>
public class ShineAnimation : Component
{
    const float MoveThreshold = 0.2f;

    public Tween? shineAnimation;
    public float animationTime;
    public float startDelay;
    public float animationLoopTime;
    public bool autoPlayOnEnable = true;
    public bool oneDirection;
    public Routine? animationCorotine;
    public Image? image;
    public bool playOnTimeOnMove;
    public Vector2 tempPosition;

    protected override void OnEnable()
    {
        if (autoPlayOnEnable)
        {
            image ??= Node.Find<Image>();
            if (image is not null)
                animationCorotine = StartRoutine(IEShine(startDelay));
        }
        tempPosition = Node.Position;
    }

    protected override void OnFrame()
    {
        if (!playOnTimeOnMove)
            return;
        // The distance is the one covered since the previous frame, not a running total, so a
        // drift of 0.1 a frame starts no sweep however long it lasts.
        if (Vector2.Distance(Node.Position, tempPosition) > MoveThreshold && shineAnimation?.IsActive != true)
            animationCorotine = StartRoutine(IEShine(startDelay));
        tempPosition = Node.Position;
    }

    protected override void OnDisable()
    {
        shineAnimation?.Kill();
        animationCorotine?.Stop();
    }

    IEnumerator IEShine(float wait)
    {
        yield return Wait.Seconds(wait);
        image ??= Node.Find<Image>();
        if (image is null)
            yield break;
        var sweep = new Sequence(image.ShineTo(1, animationTime));
        // A one-way sweep must be put back to 0 before each run, while a two-way one ends there by
        // itself.
        if (oneDirection)
            image.ShineLocation = 0;
        else
            sweep.Then(image.ShineTo(0, animationTime));
        shineAnimation = sweep;
        sweep.OnComplete(() =>
        {
            if (!playOnTimeOnMove)
                animationCorotine = StartRoutine(IEShine(animationLoopTime));
        });
    }
}
