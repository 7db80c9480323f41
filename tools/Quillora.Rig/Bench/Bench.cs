using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;
using Quillora.Desktop;

namespace Quillora.Rig;

/// <summary>
/// Times frames in a real window: every stop of the tour, held for a while, and a scene that keeps moving.
/// A frame is the game's step, painting and showing. The last line printed is the JSON summary.
/// </summary>
static class Bench
{
    const int WarmUpFrames = 30;
    const int TimedFrames = 240;

    public static int Run((int Width, int Height) size)
    {
        try
        {
            GameWindow.StartVideo();
            using var window = new GameWindow(size);
            double? firstFrame = null;
            var failures = 0;
            var scenes = new SortedDictionary<string, object>(StringComparer.Ordinal);
            foreach (var (name, reach) in Tour.Stops.Append(("moving-tiles", MovingTiles.Show)))
            {
                try
                {
                    var times = Time(window, reach, ref firstFrame);
                    scenes[name] = new { p50 = Round(Percentile(times, 0.5)), p99 = Round(Percentile(times, 0.99)) };
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: p50 {Percentile(times, 0.5):F2} ms, p99 {Percentile(times, 0.99):F2} ms"));
                }
                catch (Exception error) when (error is GameFault or StartupException)
                {
                    failures++;
                    Console.Error.WriteLine($"{name}: {error.Message}");
                }
            }
            using var process = Process.GetCurrentProcess();
            Console.WriteLine(JsonConvert.SerializeObject(new
            {
                scenes,
                firstFrameMs = Round(firstFrame ?? 0),
                memoryMb = Round(process.PeakWorkingSet64 / (1024.0 * 1024)),
            }));
            return failures == 0 ? 0 : 1;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>Drives a fresh game into the state and times its frames there, sorted.</summary>
    static List<double> Time(GameWindow window, Action<Player> reach, ref double? firstFrame)
    {
        using var game = new Player();
        reach(game);
        var times = new List<double>();
        for (var frame = 0; frame < WarmUpFrames + TimedFrames; frame++)
        {
            if (!window.KeepUp())
                throw new GameFault("The window was closed before the bench was done.");
            var start = Stopwatch.GetTimestamp();
            game.Step();
            window.Present(game.Stage);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            firstFrame ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (frame >= WarmUpFrames)
                times.Add(milliseconds);
        }
        times.Sort();
        return times;
    }

    static double Percentile(List<double> sorted, double share) => sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];

    static double Round(double value) => Math.Round(value, 2);
}
