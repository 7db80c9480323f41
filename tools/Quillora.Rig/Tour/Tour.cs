using System.Reflection;

namespace Quillora.Rig;

/// <summary>Marks a way into one state of the game that the tour pictures under this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class StopAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>
/// Every screen and state of the game, each reached from a fresh start by taps alone and pictured.
/// A screen adds its states in a file of its own under Tour/ as methods of this partial class:
/// <c>[Stop("settings")] static void Settings(Player game) { game.Tap("Settings"); game.WaitUntilIdle(); }</c>
/// </summary>
public static partial class Tour
{
    public static IReadOnlyList<(string Name, Action<Player> Reach)> Stops { get; } = typeof(Tour)
        .GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
        .Select(method => (method.GetCustomAttribute<StopAttribute>()?.Name, method))
        .Where(stop => stop.Name is not null)
        .Select(stop => (stop.Name!, stop.method.CreateDelegate<Action<Player>>()))
        .OrderBy(stop => stop.Item1, StringComparer.Ordinal)
        .ToList();

    /// <summary>Writes NAME.png of each stop; returns what went wrong, a line for each fault.</summary>
    public static IReadOnlyList<string> Run(DirectoryInfo folder, (int Width, int Height) size, IReadOnlyCollection<string> only)
    {
        folder.Create();
        var failures = new List<string>();
        foreach (var (name, reach) in Stops.Where(stop => only.Count == 0 || only.Contains(stop.Name)))
        {
            try
            {
                using var game = new Player();
                reach(game);
                var path = Path.Combine(folder.FullName, name + ".png");
                game.Screenshot(path, size);
                failures.AddRange(Blemishes(game).Select(blemish => $"{name}: {blemish}"));
                Console.WriteLine(path);
            }
            catch (Exception fault) when (fault is GameFault or StartupException)
            {
                failures.Add($"{name}: {fault.Message}");
            }
        }
        failures.ForEach(Console.Error.WriteLine);
        return failures;
    }

    static IEnumerable<string> Blemishes(Player game)
    {
        foreach (var label in game.FindAll<Label>().Where(label => label.Enabled && label.Color.A > 0 && label.Text.Length > 0))
        {
            if (label.Overflows)
                yield return $"the text \"{label.Text}\" of {label.Node} does not fit.";
            if (label.HasMissingGlyphs)
                yield return $"the text \"{label.Text}\" of {label.Node} has letters that the font lacks.";
        }
    }
}
