namespace Quillora.Rig;

/// <summary>Where a monkey's run starts: a first launch, a player some way in, or one who has solved every level.</summary>
public enum StartingProfile { New, MidGame, Finished }

/// <summary>
/// The saves that runs start from, each made once by playing: the mid-game one by solving levels as a
/// careful player does, the finished one from it by recording the whole tree solved as the game does.
/// Each run gets its own copy.
/// </summary>
public sealed class StartingProfiles : IDisposable
{
    public const int MidGameLevels = 30;

    readonly string folder = Directory.CreateTempSubdirectory("quillora-monkey-").FullName;
    readonly Dictionary<StartingProfile, string> made = [];

    /// <summary>A fresh copy of the profile, for one run; the caller deletes it.</summary>
    public string CopyOf(StartingProfile profile)
    {
        var copy = Directory.CreateTempSubdirectory("quillora-monkey-run-").FullName;
        if (profile != StartingProfile.New)
            CopyFiles(Made(profile), copy);
        return copy;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Made(StartingProfile profile)
    {
        if (made.TryGetValue(profile, out var path))
            return path;
        path = Path.Combine(folder, profile.ToString());
        if (profile == StartingProfile.MidGame)
        {
            using var game = new Player(Directory.CreateDirectory(path).FullName);
            game.Budget = TimeSpan.FromMinutes(5 * MidGameLevels);
            game.WaitForStart();
            game.PlayLevels(MidGameLevels);
        }
        else
        {
            CopyFiles(Made(StartingProfile.MidGame), Directory.CreateDirectory(path).FullName);
            using var game = new Player(path);
            game.WaitForStart();
            game.SolveWholeTree();
        }
        return made[profile] = path;
    }

    static void CopyFiles(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
