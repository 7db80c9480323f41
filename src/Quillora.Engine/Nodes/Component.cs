using System.Collections;

namespace Quillora.Engine;

/// <summary>A piece of behaviour on a node. An error in any callback is logged and the frame goes on.</summary>
public abstract class Component
{
    bool enabled = true;
    bool created;
    bool hadFirstFrame;
    List<Routine>? routines;

    public Node Node { get; private set; } = null!;
    public bool IsDestroyed { get; private set; }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            Looks.Set(ref enabled, value);
            RefreshActivity();
        }
    }

    /// <summary>
    /// Takes the routine's first step now and the others as it asks, until it ends or this component's
    /// node is deactivated or destroyed. On an inactive node it never starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).RemoveAll(other => !other.IsRunning);
        routines.Add(routine);
        Stage.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(routine => routine.Stop());
        routines = null;
    }

    /// <summary>Takes this component off its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        StopAllRoutines();
        if (created)
            Call(static self => self.OnDestroy());
        Node.Remove(this);
    }

    /// <summary>Runs once, when the node joins the stage, even if it is inactive.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>Runs on a fresh copy, before it joins the stage, to drop what it must not share with its original.</summary>
    protected internal virtual void OnCopied() { }

    internal void Attach(Node node) => Node = node;

    internal void Create()
    {
        if (created || IsDestroyed)
            return;
        created = true;
        Call(static self => self.OnCreate());
    }

    internal void RefreshActivity()
    {
        if (!created)
            return;
        if (!Node.ActiveInHierarchy)
            StopAllRoutines();

        var shouldRun = enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning || shouldRun && Stage.Current.DeferEnabling(this))
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Current.Ticker.Add(this);
            Call(static self => self.OnEnable());
        }
        else
        {
            Call(static self => self.OnDisable());
        }
    }

    internal void FirstFrame()
    {
        if (hadFirstFrame || !IsRunning)
            return;
        hadFirstFrame = true;
        Call(static self => self.OnFirstFrame());
    }

    internal void Frame()
    {
        if (hadFirstFrame && IsRunning)
            Call(static self => self.OnFrame());
    }

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.created = copy.hadFirstFrame = copy.IsRunning = false;
        copy.routines = null;
        return copy;
    }

    void Call(Action<Component> callback) => Log.Guard(this, callback);
}
