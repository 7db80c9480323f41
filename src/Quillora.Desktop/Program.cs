/*
 * Turns the command line into one run of the game and an exit code. Run builds the options, parses
 * the arguments and invokes the action, which checks the scene name and then stays in
 * DesktopGame.Run until the game ends. Refused arguments and failed starts each put one line on
 * the error writer.
 */
using System.CommandLine;

namespace Quillora.Desktop;

/// <summary>The command line of the game.</summary>
public static class Program
{
    /// <summary>
    /// Tells a start that failed (1) from arguments refused before the game was started (2).
    /// </summary>
    const int Failed = 1;
    const int Misused = 2;

    static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Plays; a failure to start is one line on <paramref name="error"/> and a non-zero result.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var profile = new Option<DirectoryInfo>("--profile")
        {
            Description = "the folder that holds the player's save, settings and log",
            DefaultValueFactory = _ => new DirectoryInfo(Profile.DefaultFolder),
        };
        // Whichever key Openable lists first is the default, so its order decides what opens
        // without --scene.
        var scene = new Option<string>("--scene")
        {
            Description = "the scene to open: " + string.Join(", ", SceneCatalog.Openable.Select(entry => $"{entry.Key} ({entry.Value})")),
            DefaultValueFactory = _ => SceneCatalog.Openable.Keys.First(),
        };
        var command = new RootCommand("Quillora, a word-puzzle game: rebuild the sentence from its shuffled words.") { profile, scene };
        command.SetAction(result =>
        {
            var name = result.GetValue(scene)!;
            // The catalogue's own spelling is loaded, not the typed one; null covers a name that
            // is openable but absent from the catalogue too.
            if (SceneToLoad(name) is not { } loaded)
                return Refuse(error, $"There is no scene {name}; the scenes are {string.Join(", ", SceneCatalog.Openable.Keys)}.");
            try
            {
                DesktopGame.Run(result.GetValue(profile)!.FullName, loaded);
                return 0;
            }
            catch (StartupException cause)
            {
                error.WriteLine(cause.Message);
                return Failed;
            }
        });
        var parsed = command.Parse(args);
        // Only the first parse error is reported, and the action is then not run: an unknown
        // option such as --foo returns 2 and opens no window.
        return parsed.Errors is [var first, ..] ? Refuse(error, $"{first.Message} (see --help)")
            : parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>The catalogue's name of a scene that may be opened from the command line.</summary>
    static string? SceneToLoad(string name) =>
        SceneCatalog.Openable.ContainsKey(name)
            ? SceneCatalog.All.Keys.FirstOrDefault(key => string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            : null;

    static int Refuse(TextWriter error, string reason)
    {
        error.WriteLine(reason);
        return Misused;
    }
}
