namespace Quillora.Game;

/// <summary>
/// The shared host of timed routines whose owner is gone, and the factories of the common timed routines.
/// Each factory only builds a routine; it takes its first step when it is started.
/// </summary>
public sealed class CoroutineManager : Component
{
    static CoroutineManager? s_instance;
    static bool s_isQuitting;
    static readonly Wait s_waitForFixedUpdate = Wait.FixedStep;

    /// <summary>The host, made on first use; none once the application has begun to quit.</summary>
    public static CoroutineManager? Instance
    {
        get
        {
            if (!IsLive(s_instance) && !s_isQuitting)
                Stage.Spawn("CoroutineManager", new CoroutineManager());
            return IsLive(s_instance) ? s_instance : null;
        }
    }

    protected override void OnCreate()
    {
        if (IsLive(s_instance))
            Node.Destroy();
        else
            s_instance = this;
    }

    protected override void OnQuit() => s_isQuitting = true;

    public static IEnumerator RunDelayedCoroutine(float delayInSeconds, Action? action,
        Func<bool>? interruptCondition = null, Func<float>? deltaTimeFunction = null)
    {
        yield return WaitForSecondsCoroutine(delayInSeconds, deltaTimeFunction ?? TimeHelper.DeltaTimeFunc, interruptCondition);
        action?.Invoke();
    }

    public static IEnumerator RunDelayedInFramesCoroutine(Action? action, int delayInFrames)
    {
        yield return WaitForFramesCoroutine(delayInFrames);
        action?.Invoke();
    }

    /// <summary>
    /// Calls <paramref name="lerpAction"/> with the progress from 0 up to exactly 1, once a frame (or a fixed
    /// step); an interrupt ends it before the final 1, and the completed action runs either way.
    /// </summary>
    public static IEnumerator LerpCoroutine(Action<float>? lerpAction, Action? completedAction,
        Func<bool>? interruptCondition, Func<float>? deltaTimeFunction, float durationInSeconds, bool useFixedUpdate)
    {
        if (lerpAction is null)
        {
            Log.Error("LerpCoroutine --> lerpAction cannot be null!");
            yield break;
        }
        var clock = deltaTimeFunction ?? (useFixedUpdate ? TimeHelper.FixedDeltaTimeFunc : TimeHelper.DeltaTimeFunc);
        var progress = 0f;
        if (durationInSeconds > 0)
        {
            while (progress < 1)
            {
                if (interruptCondition?.Invoke() == true)
                {
                    completedAction?.Invoke();
                    yield break;
                }
                lerpAction(progress);
                progress += clock() / durationInSeconds;
                yield return useFixedUpdate ? s_waitForFixedUpdate : null;
            }
        }
        lerpAction(1);
        completedAction?.Invoke();
    }

    /// <summary>Waits at least one frame: the starting frame's time counts, and an interrupt ends it at once.</summary>
    public static IEnumerator WaitForSecondsCoroutine(float duration, Func<float>? deltaTimeFunction = null,
        Func<bool>? interruptCondition = null)
    {
        var clock = deltaTimeFunction ?? TimeHelper.DeltaTimeFunc;
        var elapsed = 0f;
        do
        {
            elapsed += clock();
            if (interruptCondition?.Invoke() == true)
                yield break;
            yield return null;
        }
        while (elapsed < duration);
    }

    public static IEnumerator WaitForFramesCoroutine(int delayInFrames)
    {
        for (var frames = 0; frames < delayInFrames; frames++)
            yield return null;
    }

    /// <summary>Repeats an action every frame for a while; an interrupt ends it without the completed action.</summary>
    public static IEnumerator RunInEveryUpdateForAWhileCoroutine(float duration, Action actionToRepeat,
        Action? completedAction = null, Func<bool>? interruptCondition = null, Func<float>? deltaTimeFunction = null)
    {
        var clock = deltaTimeFunction ?? TimeHelper.DeltaTimeFunc;
        var elapsed = 0f;
        do
        {
            elapsed += clock();
            if (interruptCondition?.Invoke() == true)
                yield break;
            actionToRepeat();
            yield return null;
        }
        while (elapsed < duration);
        completedAction?.Invoke();
    }

    /// <summary>
    /// After <paramref name="firstTimeDelay"/>, repeats an action at the start and then once a period while the
    /// total time stays below <paramref name="duration"/>. An interrupt ends it after one more repeat and
    /// without the completed action.
    /// </summary>
    public static IEnumerator RunPeriodicallyForAWhileCoroutine(float duration, float period, Action actionToRepeat,
        float firstTimeDelay = 0, Action? completedAction = null, Func<bool>? interruptCondition = null,
        Func<float>? deltaTimeFunction = null)
    {
        var clock = deltaTimeFunction ?? TimeHelper.DeltaTimeFunc;
        if (firstTimeDelay > 0)
            yield return WaitForSecondsCoroutine(firstTimeDelay, clock, interruptCondition);
        var total = 0f;
        do
        {
            actionToRepeat();
            if (interruptCondition?.Invoke() == true)
                yield break;
            yield return RunInEveryUpdateForAWhileCoroutine(period, () => total += clock(), null,
                () => total >= duration || interruptCondition?.Invoke() == true, clock);
        }
        while (total < duration);
        completedAction?.Invoke();
    }

    /// <summary>Repeats an action every frame until interrupted; then the completed action runs.</summary>
    public static IEnumerator RunForeverInEveryUpdateCoroutine(Action actionToRepeat, Action? completedAction = null,
        Func<bool>? interruptCondition = null)
    {
        while (interruptCondition?.Invoke() != true)
        {
            actionToRepeat();
            yield return null;
        }
        completedAction?.Invoke();
    }

    static bool IsLive(Component? component) => component is { IsDestroyed: false };
}
