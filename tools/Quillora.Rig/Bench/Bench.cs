using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;
using Quillora.Desktop;

namespace Quillora.Rig;

/// <summary>
/// Times whole frames in a real window while the busiest scenes move, at each size asked for: the game's
/// step, the painting and the showing. Frames that paint nothing cost next to nothing and are not counted.
/// Then: how much of a core a board at rest takes, how soon the game's own program shows its first frame,
/// and the most memory this process took. The last line printed is the JSON summary.
/// </summary>
static class Bench
{
    const int WantedFrames = 480;
    const int MostRounds = 60;
    const double SettleSeconds = 5;
    const double RestSeconds = 5;
    const int Launches = 3;

    public static int Run(IReadOnlyList<(int Width, int Height)> sizes)
    {
        try
        {
            GameWindow.StartVideo();
            var failures = new List<string>();
            var scenesBySize = new List<(string Size, SortedDictionary<string, object> Scenes)>();
            double? restingCpu = null;
            foreach (var size in sizes)
            {
                using var window = new GameWindow(size);
                var label = $"{size.Width}x{size.Height}";
                if (scenesBySize.Count == 0)
                {
                    Attempt("board at rest", () => restingCpu = BoardAtRest(window), failures);
                    Console.WriteLine(Invariant($"board at rest ({label}): {restingCpu:F2}% of one core"));
                }
                var scenes = new SortedDictionary<string, object>(StringComparer.Ordinal);
                foreach (var motion in Motions.All)
                {
                    List<double> times = [];
                    Attempt(motion.Name, () => times = Time(window, motion), failures);
                    if (times.Count == 0)
                        continue;
                    scenes[motion.Name] = new { p50 = Round(Percentile(times, 0.5)), p99 = Round(Percentile(times, 0.99)), frames = times.Count };
                    Console.WriteLine(Invariant(
                        $"{motion.Name} ({label}): p50 {Percentile(times, 0.5):F2} ms, p99 {Percentile(times, 0.99):F2} ms, most {times[^1]:F2} ms over {times.Count} painted frames"));
                }
                scenesBySize.Add((label, scenes));
            }
            var launches = new List<double>();
            for (var i = 0; i < Launches; i++)
                Attempt("first frame", () => launches.Add(FirstFrame.Measure()), failures);
            launches.Sort();
            Console.WriteLine($"first frame of the game's program, {launches.Count} launches: {string.Join(", ", launches.Select(ms => Invariant($"{ms:F0} ms")))}");
            using var process = Process.GetCurrentProcess();
            Console.WriteLine(JsonConvert.SerializeObject(new
            {
                size = scenesBySize.FirstOrDefault().Size,
                scenes = scenesBySize.FirstOrDefault().Scenes,
                larger = scenesBySize.Skip(1).ToDictionary(entry => entry.Size, entry => entry.Scenes),
                firstFrameMs = launches.Count > 0 ? Round(launches[launches.Count / 2]) : (double?)null,
                memoryMb = Round(process.PeakWorkingSet64 / (1024.0 * 1024)),
                boardAtRestCpuPercent = restingCpu is { } cpu ? Round(cpu) : (double?)null,
            }));
            return failures.Count == 0 ? 0 : 1;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>Plays rounds of the scene's moves, after one round to warm up, until enough frames have painted; sorted.</summary>
    static List<double> Time(GameWindow window, Motion motion)
    {
        using var game = new Player();
        motion.Reach(game);
        var times = new FrameTimes(window, game);
        motion.Move(game, times);
        times.Clear();
        for (var round = 0; round < MostRounds && times.Painted.Count < WantedFrames; round++)
        {
            times.Counting = motion.WholeRound;
            motion.Move(game, times);
        }
        if (times.Painted.Count == 0)
            throw new GameFault($"Nothing was painted in {times.Played} frames.");
        return [.. times.Painted.Order()];
    }

    /// <summary>
    /// The share of one core that this process takes, every thread counted, while a board at rest is played
    /// at the game's own frame rate and shown in the window; after it has settled, as the compiler finishes
    /// with the code that reaching it ran.
    /// </summary>
    static double BoardAtRest(GameWindow window)
    {
        using var game = new Player();
        Motions.ReachPlainBoard(game);
        var times = new FrameTimes(window, game);
        game.WaitUntilIdle();
        PlayInRealTime(game, SettleSeconds);
        times.Clear();
        times.Counting = true;
        using var process = Process.GetCurrentProcess();
        var busy = process.TotalProcessorTime;
        var wall = PlayInRealTime(game, RestSeconds);
        process.Refresh();
        if (times.Painted.Count > 0)
            Console.WriteLine($"The board at rest painted {times.Painted.Count} of {times.Played} frames.");
        return 100 * (process.TotalProcessorTime - busy) / wall;
    }

    /// <summary>Plays frames at the stage's frame rate, as the window's game does, for so many seconds; returns the time taken.</summary>
    static TimeSpan PlayInRealTime(Player game, double seconds)
    {
        var period = Stopwatch.Frequency / game.Stage.TargetFrameRate;
        var start = Stopwatch.GetTimestamp();
        for (var due = start + period; Stopwatch.GetElapsedTime(start).TotalSeconds < seconds; due += period)
        {
            game.Step();
            if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due) is var ahead && ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Runs one measurement; a failure is told and counted, and the bench goes on.</summary>
    static void Attempt(string what, Action measure, List<string> failures)
    {
        try
        {
            measure();
        }
        catch (Exception error) when (error is GameFault or StartupException)
        {
            failures.Add($"{what}: {error.Message}");
            Console.Error.WriteLine(failures[^1]);
        }
    }


    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    static double Percentile(List<double> sorted, double share) => sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];

    static double Round(double value) => Math.Round(value, 2);
}
