namespace Quillora.Engine;

/// <summary>The running world: one tree of nodes and the frame loop that drives it. A process has one at a time.</summary>
public sealed class Stage : IDisposable
{
    readonly MainThreadContext context = new();
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly IReadOnlyDictionary<string, Func<Node>> scenes;
    List<Component>? heldBack;

    public Stage(IHost host, Profile profile, IReadOnlyDictionary<string, Func<Node>> scenes)
    {
        (Host, Profile, this.scenes) = (host, profile, scenes);
        Current = this;
        Input = new Input(Root);
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public static Stage Current { get; private set; } = null!;

    public IHost Host { get; }
    public Profile Profile { get; }
    public Node Root { get; } = Node.CreateRoot();
    public Input Input { get; }
    public Mixer Mixer { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public TweenRunner Tweens { get; } = new();

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frames are paced by <see cref="TargetFrameRate"/> while this is 0, else by every nth refresh of the display.</summary>
    public int VerticalSyncCount { get; set; }

    public bool QuitRequested { get; internal set; }

    /// <summary>False once the stage is being taken down.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The engine has no start-up picture of its own, so it is done once a frame has been shown.</summary>
    public bool IsSplashFinished => Clock.FrameCount > 1;

    /// <summary>The picture that also fills the window around the screen.</summary>
    public Image? Surround { get; set; }

    /// <summary>A veil over the window around the screen too, as a popup that veils the screen asks for.</summary>
    public Color SurroundVeil { get; set; }

    internal FrameClock Clock { get; } = new();
    internal Ticker Ticker { get; } = new();
    internal Agenda Agenda { get; } = new();

    /// <summary>The first component of a type anywhere on the stage, active or not.</summary>
    public static T? Find<T>() where T : class => Current.Root.AllBelow<T>().FirstOrDefault();

    /// <summary>Makes a new node at the top of the tree that carries one component.</summary>
    public static T Spawn<T>(string name, T component) where T : Component =>
        Current.Root.AddChild(new Node(name)).Add(component);

    /// <summary>Replaces everything that is not kept across scenes with the named scene.</summary>
    public void LoadScene(string name)
    {
        foreach (var node in Root.Children.Where(node => !node.SurvivesSceneLoads).ToList())
            node.Destroy();
        Root.AddChild(scenes[name]());
    }

    /// <summary>Loads the named scene at the start of the next frame.</summary>
    public Task LoadSceneAsync(string name)
    {
        var loaded = new TaskCompletionSource();
        Later.OnMainThread(0, () =>
        {
            LoadScene(name);
            loaded.SetResult();
        });
        return loaded.Task;
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public void Frame(float realSeconds)
    {
        // Whatever the host's thread did between frames, awaits begun in a frame come back to a frame.
        if (SynchronizationContext.Current != context)
            SynchronizationContext.SetSynchronizationContext(context);
        Clock.Advance(realSeconds);
        context.RunPosted();
        Agenda.RunDue();
        Input.Dispatch();
        while (Clock.TakeFixedStep())
            Routines.Resume(FramePhase.FixedStep);
        Ticker.Tick();
        Routines.Resume(FramePhase.Update);
        Tweens.Advance(Clock.Delta);
        Routines.Resume(FramePhase.EndOfFrame);
        Profile.Store.EndFrame(realSeconds);
    }

    public void SetFocus(bool focused) => Broadcast(component => component.OnFocus(focused));

    public void SetPaused(bool paused)
    {
        Broadcast(component => component.OnPause(paused));
        if (paused)
            Profile.Store.Flush();
    }

    /// <summary>Quits: tells every component, takes the tree down and saves.</summary>
    public void Dispose()
    {
        if (!IsPlaying)
            return;
        Broadcast(component => component.OnQuit());
        IsPlaying = false;
        foreach (var node in Root.Children.Reverse().ToList())
            node.Destroy();
        Profile.Store.Flush();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    /// <summary>Runs <paramref name="creation"/>; components that it activates are enabled only after it.</summary>
    internal void HoldEnabling(Action creation)
    {
        var outer = heldBack;
        var held = heldBack = [];
        creation();
        heldBack = outer;
        held.ForEach(component => component.RefreshActivity());
    }

    internal bool DeferEnabling(Component component)
    {
        heldBack?.Add(component);
        return heldBack is not null;
    }

    void Broadcast(Action<Component> message)
    {
        foreach (var component in Root.AllBelow<Component>().Where(component => component.IsRunning).ToList())
            Log.Guard(component, message);
    }
}
