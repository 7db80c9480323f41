namespace Quillora.Game;

/// <summary>Takes an object's scale through a list of steps, once or for ever.</summary>
public class ImageScaleAnimation : Component
{
    public Tween? scaleAnimation;
    public bool autoPlayOnEnable = true;
    public bool playOnTime;
    public bool playSound = true;
    public List<AnimationStep> animationSteps = [];

    /// <summary>Plays the steps; only in the play-once mode does <paramref name="onCompleteOneTime"/> ever run.</summary>
    public void PlayAnimation(Action? onCompleteOneTime = null)
    {
        if (!Node.ActiveInHierarchy)
            return;
        var sequence = new Sequence();
        Node.Scale = animationSteps[0].scale;
        for (var i = 1; i < animationSteps.Count; i++)
        {
            var step = animationSteps[i];
            if (i == 1 && playSound)
                SoundManager.Instance.PlaySFX(SoundType.SFX_UI_APPEAR_GENERIC, false, step.startDelay);
            sequence.Then(Node.ScaleTo(step.scale, step.time).Delayed(step.startDelay).Eased(step.ease));
        }
        scaleAnimation = playOnTime ? sequence.OnComplete(onCompleteOneTime) : sequence.Looping();
    }

    public void StopAnimation(bool scaleToVectorOne)
    {
        scaleAnimation?.Kill();
        if (scaleToVectorOne)
            Node.Scale = Vector2.One;
    }

    public void PlayAppearSound() { }

    protected override void OnEnable()
    {
        if (autoPlayOnEnable)
            PlayAnimation();
    }

    protected override void OnDisable() => StopAnimation(true);

    protected override void OnDestroy() => StopAnimation(true);

    /// <summary>One keyframe: the scale reached, in so many seconds, after a wait, with an ease.</summary>
    public sealed class AnimationStep
    {
        public float time;
        public Vector2 scale = Vector2.One;
        public float startDelay;
        public Easing ease = Ease.OutSine;
    }
}
