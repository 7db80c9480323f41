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

    /// <summary>
    /// Stops a routine started by <see cref="StartCoroutine"/>: on its owner, or on the shared host when the
    /// owner is gone (making the host if there is none); once quitting has begun and the host is gone, nothing runs it.
    /// </summary>
    public static void StopCoroutine(this Routine? routine, Component? owner)
    {
        if (owner is { IsDestroyed: false } || CoroutineManager.Instance is not null)
            routine?.Stop();
    }
}
