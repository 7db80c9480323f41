/*
 * Starts the game's program from the rig's own folder and polls the log under a temporary profile
 * until a line reports the first frame. The milliseconds returned are those the game logged, so
 * the polling interval does not add to them. On success and on failure alike the process is ended
 * first, and then its profile is deleted.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillora.Rig;

/// <summary>
/// How soon the game's own program shows its first frame: it is started on a fresh profile, as a player
/// starts it, and its log says how long after the process began that frame was shown. Then it is ended.
/// </summary>
static partial class FirstFrame
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(20);

    public static double Measure()
    {
        var profile = Directory.CreateTempSubdirectory("quillora-bench-");
        try
        {
            var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quillora.exe" : "Quillora");
            using var game = Process.Start(new ProcessStartInfo(program, ["--profile", profile.FullName]) { RedirectStandardError = true })
                ?? throw new GameFault($"{program} could not be started.");
            try
            {
                var log = Path.Combine(profile.FullName, "logs", "quillora.log");
                for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(LookEvery))
                {
                    // The exit is checked before the log, so a game that has already ended counts
                    // as a fault even if its log holds the line.
                    if (game.HasExited)
                        throw new GameFault($"The game ended before its first frame: {game.StandardError.ReadToEnd().Trim()}");
                    if (ShownAfter(log) is { } milliseconds)
                        return milliseconds;
                }
                throw new GameFault($"The game showed no frame within {Patience.TotalSeconds} s.");
            }
            finally
            {
                if (!game.HasExited)
                {
                    game.Kill();
                    // Kill does not wait for the end, and a process still running could hold or
                    // write files in the profile about to be deleted.
                    game.WaitForExit();
                }
            }
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    static double? ShownAfter(string log)
    {
        if (!File.Exists(log))
            return null;
        // The game may still have the log open for writing, so the sharing must allow a writer.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        // A half-written line does not match and gives null, so the caller looks again.
        return ShownLine().Match(reader.ReadToEnd()) is { Success: true } found
            ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;
    }

    [GeneratedRegex(@"The first frame was shown (\d+) ms after the start\.")]
    private static partial Regex ShownLine();
}
