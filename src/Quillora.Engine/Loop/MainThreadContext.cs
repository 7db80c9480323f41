using System.Collections.Concurrent;

namespace Quillora.Engine;

/// <summary>Makes awaits that began on the main thread resume there, at the start of a frame.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<Action> posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
