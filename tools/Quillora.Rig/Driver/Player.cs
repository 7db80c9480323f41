using System.Diagnostics;

namespace Quillora.Rig;

/// <summary>
/// Plays the real game as a player would, without a window: frames of 1/60 s on a stepped clock, seeded
/// chance, and only taps, drags, the wheel and keys. Whatever the game logs as unhandled fails the run at once.
/// Screens add their own helpers to this partial class in files of their own.
/// </summary>
public sealed partial class Player : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>The size of a screenshot unless told otherwise, as the tour takes them.</summary>
    public static readonly (int Width, int Height) ScreenshotSize = (540, 960);

    const string OwnScene = "Test";
    const float DefaultTimeout = 30;
    const int QuietFrames = 15;

    readonly string? ownedProfile;
    readonly float[] unheard = new float[Mixer.SampleRate / 60];
    readonly List<string> clipsPlayed = [];
    Painter? changeWatch;
    int linesChecked;

    /// <param name="profile">The profile folder; a fresh temporary one, removed afterwards, when null.</param>
    /// <param name="settings">The shipped settings when null, whatever the environment says.</param>
    /// <param name="beforeLoad">Runs before the scene loads, at every start: where a test puts its own services.</param>
    public Player(string? profile = null, int seed = 1, Settings? settings = null, string scene = SceneCatalog.Game,
        Action? beforeLoad = null, DateTimeOffset? start = null)
        : this(profile, seed, settings, scene, null, beforeLoad, start) { }

    /// <summary>Plays a scene of the test's own instead of the game's.</summary>
    public Player(Func<Node> scene, string? profile = null, int seed = 1, Settings? settings = null, DateTimeOffset? start = null)
        : this(profile, seed, settings, OwnScene, new Dictionary<string, Func<Node>> { [OwnScene] = scene }, null, start) { }

    Player(string? profile, int seed, Settings? settings, string scene, IReadOnlyDictionary<string, Func<Node>>? scenes,
        Action? beforeLoad, DateTimeOffset? start)
    {
        ownedProfile = profile is null ? Directory.CreateTempSubdirectory("quillora-rig-").FullName : null;
        Host = new HeadlessHost(seed, start);
        try
        {
            Session = new GameSession(Host, profile ?? ownedProfile!, settings ?? new Settings(), scene, beforeLoad, scenes);
            Started();
        }
        catch
        {
            Session?.Dispose();
            DeleteOwnedProfile();
            throw;
        }
    }

    public HeadlessHost Host { get; }
    public GameSession Session { get; }
    public Stage Stage => Session.Stage;
    public Node Root => Stage.Root;
    public string ProfileFolder => Session.Profile.Folder;
    public long Frames { get; private set; }

    /// <summary>
    /// Hears the end of every frame, with the <see cref="Stopwatch"/> timestamp at which it began: where a window
    /// that shows the game paints what the frame did, or a tool watches the game as it runs.
    /// </summary>
    public event Action<long>? Stepped;

    /// <summary>How much game time a run may take in all; beyond it, it is taken to be stuck and fails.</summary>
    public TimeSpan Budget { get; set; } = TimeSpan.FromMinutes(15);

    public IReadOnlyCollection<LogLine> LogLines => Host.Lines;
    public IReadOnlyCollection<Uri> OpenedLinks => Host.OpenedLinks;

    /// <summary>The names of the sound clips started so far, in order.</summary>
    public IReadOnlyList<string> ClipsPlayed => clipsPlayed;

    /// <summary>Whether the game asked to quit.</summary>
    public bool HasQuit => Stage.QuitRequested;

    /// <summary>What the network answers from now on, whatever the settings say.</summary>
    public bool Online
    {
        set => Device.Reachability = () => value;
    }

    // ---- time

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            Host.Pass(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Frame(FrameSeconds);
            Stage.Mixer.Mix(unheard);
            Stepped?.Invoke(began);
            Frames++;
            CheckLog();
            if (Frames * FrameSeconds > Budget.TotalSeconds)
                throw new GameFault($"The run took more than its {Budget.TotalMinutes} minutes of game time, so it is taken to be stuck.");
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void WaitUntil(Func<bool> condition, float timeoutSeconds = DefaultTimeout, string? what = null)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited >= timeoutSeconds)
                throw new GameFault($"Waited {timeoutSeconds} s in vain for {what ?? "a condition"}.");
            Step();
        }
    }

    /// <summary>
    /// Plays frames while real time passes, for an answer that comes from another thread or a real network:
    /// a busy machine can take longer than any span of game time to deliver it.
    /// </summary>
    public void WaitInRealTime(Func<bool> condition, string what, double seconds = 20)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp)
                throw new GameFault($"Waited {seconds} s of real time in vain for {what}.");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits until no tween runs and nothing on the screen has changed for a quarter of a second.</summary>
    public void WaitUntilIdle(float timeoutSeconds = DefaultTimeout)
    {
        // A small painting is enough to see whether anything changed.
        changeWatch ??= new Painter(new Viewport(126, 224));
        changeWatch.Paint(Stage);
        var quiet = 0;
        for (var waited = 0f; quiet < QuietFrames; waited += FrameSeconds)
        {
            if (waited >= timeoutSeconds)
                throw new GameFault($"The game never came to rest within {timeoutSeconds} s: {Stage.Tweens.Count} tweens still ran.");
            Step();
            quiet = changeWatch.Paint(Stage) is null && Stage.Tweens.Count == 0 ? quiet + 1 : 0;
        }
    }

    /// <summary>Moves the date as a player who changes the system clock does; no frame passes.</summary>
    public void JumpDate(TimeSpan by) => Host.JumpDate(by);

    // ---- pointer

    /// <summary>Presses and releases at the middle of the node: whatever lies topmost there gets the tap.</summary>
    public void Tap(Node node) => Tap(CentreOf(node));

    /// <summary>Taps the node of that name; see <see cref="Find"/>.</summary>
    public void Tap(string name) => Tap(Find(name));

    public void Tap(Vector2 worldPoint)
    {
        Stage.Input.PointerDown(worldPoint);
        Step();
        Stage.Input.PointerUp(worldPoint);
        Step();
    }

    /// <summary>Whether a tap on the middle of the node would reach it rather than something over it.</summary>
    public bool CanTap(Node node) => node.ActiveInHierarchy && Stage.Input.Raycast(CentreOf(node)) is { } hit && hit.IsWithin(node);

    /// <summary>Presses, moves there over a number of frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Stage.Input.PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Stage.Input.PointerUp(to);
        Step();
    }

    public void Drag(Node node, Vector2 by, int frames = 12) => Drag(CentreOf(node), CentreOf(node) + by, frames);

    /// <summary>Positive notches roll away from the player.</summary>
    public void Wheel(Vector2 worldPoint, float notches)
    {
        Stage.Input.Wheel(worldPoint, notches);
        Step();
    }

    public void Wheel(Node node, float notches) => Wheel(CentreOf(node), notches);

    // ---- keys and the window

    public void Back() => Press(Key.Back);

    public void Press(Key key)
    {
        Stage.Input.Press(key);
        Step();
    }

    /// <summary>Types into the focused field, if any.</summary>
    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    /// <summary>Puts the text on the clipboard and pastes it.</summary>
    public void Paste(string text)
    {
        Host.Clipboard = text;
        Press(Key.Paste);
    }

    /// <summary>The window gains or loses the focus.</summary>
    public void Focus(bool focused)
    {
        Stage.SetFocus(focused);
        Step();
    }

    /// <summary>The window is minimised or comes back.</summary>
    public void Pause(bool paused)
    {
        Stage.SetPaused(paused);
        Step();
    }

    /// <summary>Closes the game as the window does and starts it again on the same profile.</summary>
    public void Restart()
    {
        Wait(GameSession.WindDownSeconds);
        Session.Restart();
        Started();
    }

    // ---- looking

    /// <summary>
    /// The node of that name, or of that path's end ("Dialog/Close"), preferring one that is shown.
    /// Fails, listing what is shown, when there is none.
    /// </summary>
    public Node Find(string name) =>
        TryFind(name) ?? throw new GameFault($"Nothing named {name} is on the stage. Shown: {string.Join(", ", Shown().Take(40).Select(node => node.Name))}");

    public Node? TryFind(string name)
    {
        var matches = Root.Descendants().Where(node => node.Name == name || node.ToString().EndsWith("/" + name, StringComparison.Ordinal)).ToList();
        return matches.Find(node => node.ActiveInHierarchy) ?? matches.FirstOrDefault();
    }

    /// <summary>The components of a type on shown nodes, top of the tree first.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => Shown().SelectMany(node => node.Components.OfType<T>());

    /// <summary>The texts of the labels that are shown.</summary>
    public IEnumerable<string> Texts => FindAll<Label>().Where(label => label.Enabled && label.Color.A > 0).Select(label => label.Text);

    /// <summary>Paints the stage as a window of that size would show it, into a PNG file.</summary>
    public void Screenshot(string path, (int Width, int Height)? size = null)
    {
        var (width, height) = size ?? ScreenshotSize;
        using var painter = new Painter(new Viewport(width, height));
        painter.Paint(Stage);
        painter.SavePng(path);
    }

    /// <summary>Puts a node on the stage, as a scene of a test's own.</summary>
    /// <summary>The save as it is on disk now, which is what the game would keep if it were killed at this moment.</summary>
    public IReadOnlyDictionary<string, object?> Saved() => SaveFile.Read(Path.Combine(ProfileFolder, "save.db"), readOnly: true);

    public Node Show(Node node)
    {
        Root.AddChild(node);
        Step();
        return node;
    }

    public void Dispose()
    {
        changeWatch?.Dispose();
        Session.Dispose();
        DeleteOwnedProfile();
        CheckLog();
    }

    void DeleteOwnedProfile()
    {
        if (ownedProfile is not null)
            Directory.Delete(ownedProfile, recursive: true);
    }

    static Vector2 CentreOf(Node node) => node.ActiveInHierarchy
        ? node.WorldBounds.Center
        : throw new GameFault($"{node} is not shown, so it can't be touched.");

    IEnumerable<Node> Shown() => Root.Descendants().Where(node => node.ActiveInHierarchy);

    void Started()
    {
        Stage.Mixer.Started += clip => clipsPlayed.Add(clip.Name);
        changeWatch?.Dispose();
        changeWatch = null;
        CheckLog();
    }

    void CheckLog()
    {
        // A long run logs thousands of lines; most frames add none.
        if (Host.Lines.Count == linesChecked)
            return;
        var lines = Host.Lines.ToList();
        var fresh = lines.Skip(linesChecked).ToList();
        linesChecked = lines.Count;
        if (fresh.Find(line => line.Level == LogLevel.Unhandled) is { Message: { } fault })
            throw new GameFault($"The game failed: {fault}");
    }
}
