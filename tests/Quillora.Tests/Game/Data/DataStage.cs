using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Quillora.Tests;

/// <summary>
/// The game's data managers alone on a stage, built by the scene's own builder from level files of the
/// test's making, on a profile that outlives restarts, with dates that move only when told to.
/// </summary>
public sealed class DataStage : IDisposable
{
    /// <summary>A Friday morning in the middle of December.</summary>
    public static readonly DateTimeOffset December18 = new(2026, 12, 18, 10, 0, 0, TimeSpan.Zero);

    const float FrameSeconds = 1 / 60f;

    readonly string profileFolder = Directory.CreateTempSubdirectory("quillora-data-").FullName;
    Profile profile = null!;

    /// <param name="afterLoad">Runs at every start once the scene is loaded, before its first frame.</param>
    public DataStage(LevelFolder? levels = null, DateTimeOffset? start = null, Action? afterLoad = null)
    {
        AfterLoad = afterLoad;
        Levels = levels ?? new LevelFolder([[5, 7], [3]]);
        Host = new HeadlessHost(start: start ?? December18);
        Open();
    }

    public HeadlessHost Host { get; }
    public Stage Stage { get; private set; } = null!;
    public LevelFolder Levels { get; set; }
    public static Database Database => Database.Instance;
    public static RemoteConfigManager Settings => RemoteConfigManager.Instance;

    public IEnumerable<string> Errors => Host.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message);

    /// <summary>Records the main tree's level at this index as solved, as the success screen does.</summary>
    public static void Solve(int level)
    {
        var address = Constants.LevelToChapterData(level)!;
        address.status = SelectableStatus.Completed;
        Database.ChangeLevelState(address);
    }

    Action? AfterLoad { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Pass(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Frame(FrameSeconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Quits as a player does, then starts again on the same profile.</summary>
    public void Restart()
    {
        Close();
        Open();
    }

    /// <summary>Ends the process without quitting: what was not flushed is lost.</summary>
    public void Kill()
    {
        profile.Dispose();
        Open();
    }

    /// <summary>What is stored in the save file itself, read beside the running game.</summary>
    public object? OnDisk(string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(profileFolder, "save.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var select = new SqliteCommand("SELECT value FROM prefs WHERE key = $key", connection);
        select.Parameters.AddWithValue("$key", key);
        return select.ExecuteScalar();
    }

    public void Dispose()
    {
        Close();
        Directory.Delete(profileFolder, recursive: true);
        Levels.Dispose();
    }

    void Open()
    {
        GameStatics.Reset();
        // As a game starts: the network is there unless a test takes it away.
        Device.Reachability = null;
        profile = new Profile(profileFolder);
        Stage = new Stage(Host, profile, new Dictionary<string, Func<Node>> { ["Data"] = () => DataScene.Build(Levels.Folder) });
        try
        {
            Stage.LoadScene("Data");
            AfterLoad?.Invoke();
        }
        catch
        {
            profile.Dispose();
            throw;
        }
        Step();
    }

    void Close()
    {
        Stage.Dispose();
        profile.Dispose();
    }
}

/// <summary>Level files in a folder of their own: a tree of the given step sizes, and simple puzzles.</summary>
public sealed class LevelFolder : IDisposable
{
    public LevelFolder(int[][] steps, int dailyCount = 3)
    {
        Folder = Directory.CreateTempSubdirectory("quillora-levels-").FullName;
        Directory.CreateDirectory(Path.Combine(Folder, "en"));
        Write("tree.json", new { chapters = steps.Select(chapter => new { steps = chapter }) });
        Write("en/chapters.json", Enumerable.Range(1, steps.Sum(chapter => chapter.Sum())).Select(level => Puzzle($"Level {level} is fun.", level)));
        Write("en/daily.json", Enumerable.Range(1, dailyCount).Select(day => Puzzle($"Day {day} is bright.", day)));
    }

    public string Folder { get; }

    public static object Puzzle(string sentence, int level, int levelType = 0, string startSentence = "-", string[]? answers = null) =>
        new { sentence, level, group = 0, levelType, startSentence, answers = answers ?? [.. sentence.Split(' ').Reverse(), "odd"] };

    public void Write(string name, object content) => File.WriteAllText(Path.Combine(Folder, name), JsonConvert.SerializeObject(content));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
