/*
 * Moves its own node to the position of one of two marker nodes. Both public moves go through
 * MoveTo, whose routine builds the tween and keeps it in animation, where StopAnimation can kill
 * it. Disabling or destroying the component puts the node back on the start marker.
 */
namespace Quillora.Game;

/// <summary>Moves an image between two marked places, with a sound as it sets off.</summary>
public class ImagePositionAnimation : Component
{
    public Tween? animation;
    public float animationTime;
    public float startDelay;
    public bool autoPlayOnEnable = true;
    public Node startPosition = null!;
    public Node endPosition = null!;
    public bool playSound = true;
    public bool hasInit;

    public void MoveToEnd(Action? onComplete = null) => MoveTo(endPosition, onComplete);

    public void MoveToStart(Action? onComplete = null) => MoveTo(startPosition, onComplete);

    public void StopAnimation(bool moveToStartPosition)
    {
        animation?.Kill();
        if (moveToStartPosition)
            SetStartPosition();
    }

    public void SetStartPosition() => Node.Position = startPosition.Position;

    public void SetEndPosition() => Node.Position = endPosition.Position;

    public void PlayAppearSound() => SoundManager.Instance.PlaySFX(SoundType.SFX_UI_APPEAR_GENERIC, false, 0);

    protected override void OnEnable()
    {
        hasInit = true;
        // The move sets off from wherever the node stands, as nothing here places it on the start
        // marker first.
        if (autoPlayOnEnable)
            MoveToEnd();
    }

    protected override void OnDisable() => StopAnimation(true);

    protected override void OnDestroy() => StopAnimation(true);

    /// <summary>
    /// When the component is not running, or the node is inactive, no tween is made and onComplete
    /// is not called.
    /// </summary>
    void MoveTo(Node target, Action? onComplete)
    {
        if (IsRunning)
            StartRoutine(IEMove(target, onComplete));
    }

    IEnumerator IEMove(Node target, Action? onComplete)
    {
        if (Node.ActiveInHierarchy)
        {
            var move = Node.MoveTo(target.Position, animationTime);
            if (playSound)
                move.OnStart(PlayAppearSound);
            animation = new Sequence(move).Delayed(startDelay).OnComplete(onComplete);
        }
        yield return Wait.EndOfFrame;
    }
}
