namespace Quillora.Scenes;

/// <summary>
/// One run of the game on one profile, whatever hosts it: the window or the rig. It starts from a clean
/// slate, and <see cref="Restart"/> quits and starts again on the same profile, as a player relaunching would.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly IHost host;
    readonly string profileFolder;
    readonly string scene;
    readonly Action? beforeLoad;
    readonly IReadOnlyDictionary<string, Func<Node>> scenes;

    /// <param name="beforeLoad">Runs once the stage exists and before the scene loads: where a test puts its own services.</param>
    /// <param name="scenes">The scenes that can be loaded; the catalogue's unless a test brings its own.</param>
    public GameSession(IHost host, string profileFolder, Settings settings, string scene = SceneCatalog.Game, Action? beforeLoad = null,
        IReadOnlyDictionary<string, Func<Node>>? scenes = null)
    {
        (this.host, this.profileFolder, Settings, this.scene, this.beforeLoad) = (host, profileFolder, settings, scene, beforeLoad);
        this.scenes = scenes ?? SceneCatalog.All;
        (Profile, Stage) = Start();
    }

    /// <summary>
    /// On quitting, a host first runs the game on, unseen and unheard, for this long, so that what is on its
    /// way (coins flying to their counter) lands and is saved. The longest such way is a solved level's stars:
    /// they reach the star track about 2.7 s after the level's end shows, and a star reward that they pay
    /// lands its hint about 3.8 s after.
    /// </summary>
    public const float WindDownSeconds = 5f;

    public Settings Settings { get; }
    public Profile Profile { get; private set; }
    public Stage Stage { get; private set; }

    public void Restart()
    {
        Dispose();
        (Profile, Stage) = Start();
    }

    /// <summary>Quits the game: every component hears of it, and the save is flushed.</summary>
    public void Dispose()
    {
        Stage.Dispose();
        Profile.Dispose();
    }

    (Profile, Stage) Start()
    {
        // Opening the save takes a while; the statics are reset meanwhile.
        var opening = Task.Run(() => new Profile(profileFolder));
        GameStatics.Reset();
        Settings.Current = Settings;
        Device.Reachability = Settings.Device.Check(Settings);
        var profile = opening.GetAwaiter().GetResult();
        try
        {
            var stage = new Stage(host, profile, scenes);
            if (profile.Store.Recovery is { } recovery)
                Log.Warning(recovery);
            beforeLoad?.Invoke();
            stage.LoadScene(scene);
            ThreadDispatcher.Init();
            return (profile, stage);
        }
        catch
        {
            profile.Dispose();
            throw;
        }
    }
}
