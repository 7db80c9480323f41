/*
 * Components enter through Add whenever they start running; Tick then gives waiting newcomers
 * their first frame before it steps the listed ones, and finally drops those that have stopped.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillora.Engine;

/// <summary>Calls the first-frame and per-frame steps of the running components that have one.</summary>
sealed class Ticker
{
    static readonly ConcurrentDictionary<Type, bool> HasFrameStep = [];

    readonly Queue<Component> newcomers = [];
    readonly List<Component> ticking = [];
    readonly HashSet<Component> listed = [];

    public void Add(Component component)
    {
        newcomers.Enqueue(component);
        // The set keeps a component that stops and restarts within a frame from being stepped
        // twice.
        if (HasFrameStep.GetOrAdd(component.GetType(), OverridesOnFrame) && listed.Add(component))
            ticking.Add(component);
    }

    public void Tick()
    {
        while (newcomers.TryDequeue(out var component))
            component.FirstFrame();
        for (var i = 0; i < ticking.Count; i++)
            ticking[i].Frame();
        // Removing it from the set as well lets Add list the component again when it restarts.
        ticking.RemoveAll(component => !component.IsRunning && listed.Remove(component));
    }

    static bool OverridesOnFrame(Type type) =>
        type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
}
