using System.Collections.Concurrent;

namespace Quillora.Game;

/// <summary>
/// Carries callbacks that arrive on other threads to the main thread: every frame it runs all queued
/// actions in the order they came, including those queued while it runs. An action that raises ends that
/// frame's run; the rest wait for the next frame.
/// </summary>
public sealed class ThreadDispatcher : Component
{
    static ThreadDispatcher? s_instance;
    static ConcurrentQueue<Action>? s_invokeQueue;

    // Made by the first caller of any thread, so actions queued before the dispatcher exists wait for it.
    static ConcurrentQueue<Action> InvokeQueue => LazyInitializer.EnsureInitialized(ref s_invokeQueue);

    /// <summary>Makes the dispatcher; run once the first scene has loaded.</summary>
    public static void Init() => Stage.Spawn("ThreadDispatcher", new ThreadDispatcher());

    /// <summary>Queues an action for the main thread. Safe on any thread; never runs the action itself.</summary>
    public static void AddAction(Action action) => InvokeQueue.Enqueue(action);

    protected override void OnCreate()
    {
        if (s_instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }
        s_instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        while (InvokeQueue.TryDequeue(out var action))
            action();
    }
}
