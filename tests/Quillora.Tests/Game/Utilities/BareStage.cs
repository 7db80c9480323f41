namespace Quillora.Tests;

/// <summary>
/// A stage without a scene on a throwaway profile, stepped by hand in frames of any length, for the parts
/// of the library whose tests must see an unhandled error logged rather than fail on it.
/// </summary>
public sealed class BareStage : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly Profile profile;

    public BareStage()
    {
        GameStatics.Reset();
        profile = new Profile(folder);
        Stage = new Stage(Host, profile, new Dictionary<string, Func<Node>> { [EmptyScene] = () => new Node(EmptyScene) });
    }

    public const string EmptyScene = "Empty";

    public HeadlessHost Host { get; } = new();
    public Stage Stage { get; }

    public IEnumerable<string> Errors => Host.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message);

    /// <summary>A component on a node of its own, only there to own routines.</summary>
    public static Owner NewOwner(string name = "Owner") => Stage.Spawn(name, new Owner());

    public void Frames(int count, float seconds = 1 / 32f)
    {
        for (var i = 0; i < count; i++)
            Stage.Frame(seconds);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, and says how many it took.</summary>
    public int FramesUntil(Func<bool> done, float seconds = 1 / 32f, int limit = 10_000)
    {
        var frames = 0;
        for (; !done(); frames++)
        {
            Assert.True(frames < limit, "It never happened.");
            Stage.Frame(seconds);
        }
        return frames;
    }

    public void Dispose()
    {
        Stage.Dispose();
        profile.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    public sealed class Owner : Component;
}
