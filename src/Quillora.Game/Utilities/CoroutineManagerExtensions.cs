namespace Quillora.Game;

public static class CoroutineManagerExtensions
{
    /// <summary>
    /// Starts the routine on its owner, or on the shared host when the owner is gone; none runs it once the
    /// application has begun to quit and the host is gone.
    /// </summary>
    public static Routine? StartCoroutine(this IEnumerator routine, Component? owner) =>
        owner is { IsDestroyed: false }
            ? owner.StartRoutine(routine)
            : CoroutineManager.Instance?.StartRoutine(routine);

    /// <summary>Stops a routine started by <see cref="StartCoroutine"/>, wherever it runs.</summary>
    public static void StopCoroutine(this Routine? routine, Component? owner) => routine?.Stop();
}
