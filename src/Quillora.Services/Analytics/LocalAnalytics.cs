/*
 * Passes events to the journal while collection is on, and answers the dependency check as the
 * settings say.
 */
namespace Quillora.Services;

/// <summary>Analytics kept on this machine, in the profile's events file.</summary>
public sealed class LocalAnalytics(AnalyticsSettings settings, EventJournal journal) : IAnalytics
{
    volatile bool collecting;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Keeps code awaiting the task from running inside `SetResult`, on the callback's thread.
        var answer = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var status = settings.DependencyCheck == Outcome.Succeeds ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
        // With `Stalls` no answer is scheduled and the task never completes, so an awaiting caller
        // needs its own time limit.
        if (settings.DependencyCheck != Outcome.Stalls)
            Later.OnWorkerThread(settings.AnswerSeconds, () => answer.SetResult(status));
        return answer.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        if (collecting)
            journal.Append(name, parameters);
    }
}
