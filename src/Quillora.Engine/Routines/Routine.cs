using System.Collections;

namespace Quillora.Engine;

/// <summary>
/// A running sequence of steps. A step may yield null (the next frame), a <see cref="Wait"/>, an
/// enumerator (a nested routine, which starts at once) or another running <see cref="Routine"/>.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> nesting = [];
    Wait wait = Wait.NextFrame;
    long waitingSinceFrame;
    double dueTime;

    internal Routine(IEnumerator steps) => nesting.Push(steps);

    public bool IsRunning { get; private set; } = true;

    /// <summary>The runner's pass in which the last step was taken: no routine takes two in one.</summary>
    internal long LastPass { get; set; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(FramePhase phase, FrameClock clock) =>
        IsRunning
        && wait.Phase == phase
        && (phase != FramePhase.Update || clock.FrameCount > waitingSinceFrame)
        && wait.Read(clock) >= dueTime;

    internal void Step(FrameClock clock)
    {
        try
        {
            if (wait.Condition?.Invoke() != false)
                RunToNextWait(clock);
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    void RunToNextWait(FrameClock clock)
    {
        while (IsRunning && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                nesting.Push(nested);
            }
            else
            {
                wait = AsWait(steps.Current);
                if (wait.Condition?.Invoke() == true)
                    continue;
                waitingSinceFrame = clock.FrameCount;
                dueTime = wait.Read(clock) + wait.Duration;
                return;
            }
        }
        Stop();
    }

    static Wait AsWait(object? yielded) => yielded switch
    {
        null => Wait.NextFrame,
        Wait wait => wait,
        Routine other => Wait.While(() => other.IsRunning),
        _ => throw new InvalidOperationException($"A routine can't wait for a {yielded.GetType().Name}."),
    };
}
