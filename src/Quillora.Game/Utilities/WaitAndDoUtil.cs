namespace Quillora.Game;

public static class WaitAndDoUtil
{
    /// <summary>Runs the action after <paramref name="waitTime"/> seconds of game time.</summary>
    public static Routine WaitAndDo(Component mono, float waitTime, Action action) =>
        mono.StartRoutine(Then(Wait.Seconds(waitTime), action));

    /// <summary>Runs the action after <paramref name="waitTime"/> seconds of real time.</summary>
    public static Routine WaitAndDoRealtime(Component mono, float waitTime, Action action) =>
        mono.StartRoutine(Then(Wait.RealSeconds(waitTime), action));

    static IEnumerator Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
