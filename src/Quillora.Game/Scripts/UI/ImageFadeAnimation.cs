/*
 * Builds one tween sequence from the list of steps, on enable or on request. The sequence is kept
 * in fadeAnimation so that disabling or destroying the component can kill it.
 */
namespace Quillora.Game;

/// <summary>Takes an image's colour through a list of steps.</summary>
public class ImageFadeAnimation : Component
{
    public Tween? fadeAnimation;
    public Image? image;
    public bool autoPlayOnEnable = true;
    public List<AnimationStep> animationSteps = [];

    public void PlayAnimation(Action? onComplete = null)
    {
        if (!Node.ActiveInHierarchy || image is null)
            return;
        // The first step only sets the starting colour: its time and delay are not used, and an
        // empty list would throw here.
        image.Color = animationSteps[0].color;
        var sequence = new Sequence();
        foreach (var step in animationSteps.Skip(1))
            sequence.Then(image.TintTo(step.color, step.time).Delayed(step.startDelay));
        fadeAnimation = sequence.OnComplete(onComplete);
    }

    protected override void OnEnable()
    {
        // An image that is found replaces the assigned one, which serves only as the fallback.
        image = Node.Find<Image>() ?? image;
        if (autoPlayOnEnable)
            PlayAnimation();
    }

    protected override void OnDisable() => fadeAnimation?.Kill();

    protected override void OnDestroy() => fadeAnimation?.Kill();

    /// <summary>One keyframe: the colour reached, in so many seconds, after a wait.</summary>
    public sealed class AnimationStep
    {
        public float time;
        public Color color;
        public float startDelay;
    }
}
