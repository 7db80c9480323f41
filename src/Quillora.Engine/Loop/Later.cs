namespace Quillora.Engine;

/// <summary>
/// Answers that come in a later frame, as an outside service's do. They follow the stage's real clock,
/// so a stepped run replays exactly, and they die with the stage.
/// </summary>
public static class Later
{
    public static void OnMainThread(float realSeconds, Action action) =>
        Stage.Current.Agenda.Add(Stage.Current.Clock.Real + realSeconds, action);

    /// <summary>Runs a short action on another thread; the frame waits for it.</summary>
    public static void OnWorkerThread(float realSeconds, Action action) => OnMainThread(realSeconds, () =>
    {
        var worker = new Thread(() => Log.Guard(action));
        worker.Start();
        worker.Join();
    });

    public static Task Delay(float realSeconds)
    {
        var elapsed = new TaskCompletionSource();
        OnMainThread(realSeconds, elapsed.SetResult);
        return elapsed.Task;
    }
}
