namespace Quillora.Engine;

/// <summary>
/// A change over game time. It runs from the moment it is made, unless a <see cref="Sequence"/> takes it
/// over, and reads its start value when its delay is over. If its node is destroyed it ends quietly.
/// </summary>
public abstract class Tween
{
    float delay;
    float waited;
    bool loops;
    bool started;
    Action? onStart;
    Action? onComplete;

    private protected Tween() => Stage.Current.Tweens.Add(this);

    /// <summary>True until it has ended or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal bool InSequence { get; set; }
    internal virtual Node? Target => null;
    private protected Easing Easing { get; private set; } = Ease.OutQuad;

    public Tween Eased(Easing easing) => Change(() => Easing = easing);
    public Tween Delayed(float seconds) => Change(() => delay = seconds);
    public Tween Looping() => Change(() => loops = true);
    public Tween OnStart(Action? action) => Change(() => onStart = action);
    public Tween OnComplete(Action? action) => Change(() => onComplete = action);

    /// <summary>Stops where it is, without its completion.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Moves on by <paramref name="seconds"/> and returns the part of them that it had no use for.</summary>
    internal float Advance(float seconds)
    {
        if (Target?.IsDestroyed == true)
            Kill();
        var waiting = Math.Min(seconds, delay - waited);
        waited += waiting;
        if (!IsActive || waited < delay - 1e-6f)
            return 0;

        if (!started)
        {
            started = true;
            onStart?.Invoke();
        }
        if (Play(seconds - waiting) is not { } spare || !IsActive)
            return 0;
        if (loops)
        {
            RewindContent();
            return 0;
        }
        IsActive = false;
        HasCompleted = true;
        onComplete?.Invoke();
        return spare;
    }

    internal bool HasCompleted { get; private set; }

    internal void Rewind()
    {
        (IsActive, HasCompleted, waited) = (true, false, 0);
        RewindContent();
    }

    /// <summary>Returns the seconds left over once the end is reached, and null before.</summary>
    private protected abstract float? Play(float seconds);

    private protected abstract void RewindContent();

    Tween Change(Action change)
    {
        change();
        return this;
    }
}
