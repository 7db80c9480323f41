using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Quillora.Rig;

/// <summary>
/// Kills the real game (SIGKILL) at random moments of play, in its window on a virtual display, and checks
/// the save each time: it must open and pass SQLite's integrity check, hold everything that was in it when
/// the game was frozen just before the kill, and hold what the game had shown by its log's ledger (see
/// <see cref="LedgerCheck"/>). Two kinds of rounds take turns: a first launch whose level 1 is solved by
/// clicks and killed soon after, during its level end and its star flights (its whole result, Completed
/// with 3 stars and a point, or none of it, and all of it once the game has had
/// <see cref="SolvedLevelSaveSeconds"/>), and a profile with progress whose daily gift is due again, clicked
/// at random (gifts, ads, chests, hints) or left on its screen, whose save each round's start must take up
/// again. It needs Xvfb and xdotool.
/// </summary>
static class Crash
{
    /// <summary>The longest a solved level may take, from the click that solves it, to be in the save.</summary>
    public const float SolvedLevelSaveSeconds = 1.5f;

    const int ProgressLevels = 20;
    const double PollSeconds = 0.1;
    static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(60);

    public static int Run(int rounds, int display, int seed)
    {
        var chance = new Random(seed);
        var work = Directory.CreateTempSubdirectory("quillora-crash-").FullName;
        using var screen = VirtualDisplay.Start(display);
        var faults = new List<string>();
        var flushTimes = new List<double>();
        try
        {
            var progress = Path.Combine(work, "progress");
            using (var game = new Player(Directory.CreateDirectory(progress).FullName))
            {
                game.WaitForStart();
                game.PlayLevels(ProgressLevels);
            }
            Console.WriteLine($"A profile with {ProgressLevels} levels solved is ready; {rounds} rounds of play and a kill follow.");
            for (var round = 1; round <= rounds; round++)
            {
                var fresh = Directory.CreateDirectory(Path.Combine(work, $"round-{round}")).FullName;
                var result = (round % 2, round % 6) switch
                {
                    (1, _) => KillAfterFirstLevel(fresh, display, round, chance, flushTimes),
                    (_, 2) => KillDuringGift(fresh, display, round, chance),
                    _ => KillDuringPlay(progress, display, round, chance),
                };
                if (result.Fault is { } fault)
                    faults.Add($"round {round}: {fault}");
                Console.WriteLine($"round {round}: {result.Summary}{(result.Fault is null ? "" : $"; FAULT: {result.Fault}")}");
            }
            faults.AddRange(LogFaults(work));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        if (flushTimes.Count > 0)
            Console.WriteLine($"A solved level 1 was in the save {flushTimes.Min():F2} to {flushTimes.Max():F2} s after its last click ({flushTimes.Count} times).");
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine(faults.Count == 0 ? $"{rounds} kills; the save opened and held what was written and what was shown each time." : $"{faults.Count} faults in {rounds} kills.");
        return faults.Count == 0 ? 0 : 1;
    }

    readonly record struct Round(string Summary, string? Fault);

    /// <summary>A first launch: level 1 is solved by clicks, and the game is killed up to four seconds after.</summary>
    static Round KillAfterFirstLevel(string profile, int display, int round, Random chance, List<double> flushTimes)
    {
        using var game = RunningGame.Start(profile, display, seed: round);
        var taps = FirstLevel.Taps(round, (game.Width, game.Height));
        // The splash and the board's entrance come first.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        for (var i = 0; i < taps.Count; i++)
        {
            if (i > 0)
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
            game.Click(taps[i].Pixel);
        }
        var clicked = Stopwatch.StartNew();
        var wait = 0.2 + chance.NextDouble() * 4;
        double? saved = null;
        while (clicked.Elapsed.TotalSeconds < wait)
        {
            saved ??= FirstLevelCompleted(SaveFile.Read(game.SavePath, readOnly: true)) ? clicked.Elapsed.TotalSeconds : null;
            Thread.Sleep(TimeSpan.FromSeconds(PollSeconds));
        }
        if (saved is { } seconds)
            flushTimes.Add(seconds);
        var (before, after, fault) = game.Kill();
        var result = (Completed: FirstLevelCompleted(after), Stars: after.GetValueOrDefault("Star") as long? ?? 0, Point: after.GetValueOrDefault("Point") as long? ?? 0);
        fault ??= result is not ((true, 3, 1) or (false, 0, 0))
            ? $"level 1 was solved {wait:F1} s before the kill, and the save holds a part of its result: {result}"
            : wait >= SolvedLevelSaveSeconds && !result.Completed
                ? $"level 1 was solved {wait:F1} s before the kill, but the save does not have it Completed"
                : null;
        return new($"first launch, level 1 solved by clicks, killed {wait:F1} s after the last; {before.Count} keys before the kill, {after.Count} after; "
            + $"{game.Ledger.Count} ledger lines", fault);
    }

    /// <summary>
    /// A profile whose daily gift is due: a box is picked and claimed by clicks, and the game is killed up to two
    /// seconds after the claim, while the coins fly. The gift is in the save marked taken with all its coins, or neither.
    /// </summary>
    static Round KillDuringGift(string profile, int display, int round, Random chance)
    {
        using (Player.AtDailyHome(5, giftTaken: false, profile: profile)) { }
        var coins = SaveFile.Read(Path.Combine(profile, "save.db"), readOnly: true)["Coin"];
        using var game = RunningGame.Start(profile, display, seed: round);
        var (box, claim) = GiftPixels((game.Width, game.Height));
        // The splash, home and the gift's entrance; then the box bursts and the claims come up one after another.
        Thread.Sleep(TimeSpan.FromSeconds(7));
        game.Click(box);
        Thread.Sleep(TimeSpan.FromSeconds(7));
        game.Click(claim);
        var wait = chance.NextDouble() * 2;
        Thread.Sleep(TimeSpan.FromSeconds(wait));
        var (_, after, fault) = game.Kill();
        var taken = after.GetValueOrDefault("LastDailyRewardTime") is string date
            && DateTime.TryParseExact(date, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var when) && when.Date == DateTime.Today;
        var saved = after.GetValueOrDefault("Coin");
        var payment = game.Ledger.LastOrDefault(entry => entry.What.EndsWith("COIN paid", StringComparison.Ordinal));
        fault ??= taken
            ? payment is null || !Equals(saved, payment.Coins) ? $"the gift is marked taken, but the save holds {saved} coins, not the {payment?.Coins} shown" : null
            : !Equals(saved, coins) ? $"the gift is not marked taken, but the coins went from {coins} to {saved}" : null;
        return new($"the daily gift claimed by clicks, killed {wait:F1} s after the claim; {(taken ? "taken and paid" : "not taken")}; "
            + $"{game.Ledger.Count} ledger lines", fault);
    }

    /// <summary>Where a window of that size shows the daily gift's middle box, and then its plain claim.</summary>
    static (Vector2 Box, Vector2 Claim) GiftPixels((int Width, int Height) window)
    {
        using var game = Player.AtDailyHome(5, giftTaken: false);
        var viewport = new Viewport(window.Width, window.Height);
        game.WaitForGift();
        var box = viewport.ToPixel(game.Gift.rewardButtons[1].Node.WorldBounds.Center);
        game.OpenGiftBox(1);
        return (Vector2.Round(box), Vector2.Round(viewport.ToPixel(game.Gift.claimButton.WorldBounds.Center)));
    }

    /// <summary>
    /// The profile with progress: random clicks, or none, for up to 20 seconds, then the kill; or, every
    /// fourth round, the kill comes while the game is still starting (opening and backing up its save).
    /// </summary>
    static Round KillDuringPlay(string profile, int display, int round, Random chance)
    {
        if (round % 4 == 0)
        {
            using var starting = RunningGame.Start(profile, display, seed: round, showing: false);
            var wait = chance.NextDouble() * 1.5;
            Thread.Sleep(TimeSpan.FromSeconds(wait));
            var (saved, reopened, damage) = starting.Kill();
            return new($"killed {wait:F2} s after the launch; {saved.Count} keys before the kill, {reopened.Count} after", damage);
        }
        MakeGiftDue(Path.Combine(profile, "save.db"));
        using var game = RunningGame.Start(profile, display, seed: round);
        var seconds = 1 + chance.NextDouble() * 19;
        var clicking = chance.Next(3) > 0;
        var clicks = 0;
        for (var played = Stopwatch.StartNew(); played.Elapsed.TotalSeconds < seconds; clicks++)
        {
            if (clicking)
                game.Click(new Vector2(chance.Next(game.Width), chance.Next(game.Height)));
            Thread.Sleep(TimeSpan.FromSeconds(0.1 + chance.NextDouble() * 0.9));
        }
        var (before, after, fault) = game.Kill();
        return new($"{(clicking ? $"{clicks} random clicks" : "left alone")} for {seconds:F1} s, then killed; "
            + $"{before.Count} keys before the kill, {after.Count} after; {game.Ledger.Count} ledger lines", fault);
    }

    /// <summary>Dates the last daily gift two days back, so that the next start offers it.</summary>
    static void MakeGiftDue(string save)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = save, Pooling = false }.ToString());
        connection.Open();
        using var update = new SqliteCommand("INSERT OR REPLACE INTO prefs VALUES('LastDailyRewardTime', $date)", connection);
        update.Parameters.AddWithValue("$date", DateTime.Now.AddDays(-2).ToString("s", CultureInfo.InvariantCulture));
        update.ExecuteNonQuery();
    }

    static bool FirstLevelCompleted(IReadOnlyDictionary<string, object?> save) =>
        save.GetValueOrDefault("Levels") is string levels && levels.StartsWith('{')
        && JObject.Parse(levels).SelectToken("chapters[0].chapterSteps[0].levels[0].level")?.Value<int>() == (int)SelectableStatus.Completed;

    /// <summary>Unhandled faults, and saves found damaged at a start, in the logs of every profile.</summary>
    static IEnumerable<string> LogFaults(string work) =>
        from log in Directory.EnumerateFiles(work, "*.log", SearchOption.AllDirectories)
        from line in File.ReadLines(log)
        where line.Contains(" FTL ", StringComparison.Ordinal) || line.Contains("The save was damaged", StringComparison.Ordinal)
        select $"{Path.GetRelativePath(work, log)}: {line}";

    /// <summary>The game's process in its window.</summary>
    sealed class RunningGame : IDisposable
    {
        readonly Process process;
        readonly int display;
        readonly int left, top;

        RunningGame(Process process, int display, string? window)
        {
            (this.process, this.display) = (process, display);
            if (window is null)
                return;
            var geometry = Tool.Run(display, "xdotool", "getwindowgeometry", "--shell", window)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
            (left, top) = (int.Parse(geometry["X"], CultureInfo.InvariantCulture), int.Parse(geometry["Y"], CultureInfo.InvariantCulture));
            (Width, Height) = (int.Parse(geometry["WIDTH"], CultureInfo.InvariantCulture), int.Parse(geometry["HEIGHT"], CultureInfo.InvariantCulture));
        }

        public int Width { get; }
        public int Height { get; }
        public string SavePath { get; private init; } = "";
        string Profile { get; init; } = "";
        DateTime Launched { get; init; }

        /// <param name="showing">Waits until the window shows; without, the game is handed back at once, still starting.</param>
        public static RunningGame Start(string profile, int display, int seed, bool showing = true)
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quillora"), ["--profile", profile])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = $":{display}";
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            start.Environment["QUILLORA_Device__Seed"] = seed.ToString(CultureInfo.InvariantCulture);
            var launched = DateTime.Now;
            var process = Process.Start(start) ?? throw new GameFault("The game did not start.");
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            try
            {
                var window = showing ? Tool.Run(display, "xdotool", "search", "--sync", "--name", "^Quillora$").Split('\n')[0] : null;
                return new RunningGame(process, display, window) { SavePath = Path.Combine(profile, "save.db"), Profile = profile, Launched = launched };
            }
            catch
            {
                process.Kill();
                process.Dispose();
                throw;
            }
        }

        /// <summary>The ledger lines this launch wrote, once it is killed.</summary>
        public IReadOnlyList<LedgerCheck.Entry> Ledger { get; private set; } = [];

        public void Click(Vector2 pixel) =>
            Tool.Run(display, "xdotool", "mousemove", (left + (int)pixel.X).ToString(CultureInfo.InvariantCulture),
                (top + (int)pixel.Y).ToString(CultureInfo.InvariantCulture), "click", "1");

        /// <summary>
        /// Freezes the game, reads its save, kills it and reads the save again; a fault when the two differ, the
        /// save is damaged or it does not hold what the game had shown.
        /// </summary>
        public (IReadOnlyDictionary<string, object?> Before, IReadOnlyDictionary<string, object?> After, string? Fault) Kill()
        {
            Tool.Run(display, "kill", "-STOP", process.Id.ToString(CultureInfo.InvariantCulture));
            var killed = DateTime.Now;
            var before = SaveFile.Read(SavePath, readOnly: true);
            process.Kill();
            process.WaitForExit();
            try
            {
                var after = SaveFile.Read(SavePath, readOnly: false);
                var lost = before.Where(entry => !Equals(after.GetValueOrDefault(entry.Key), entry.Value)).Select(entry => entry.Key).ToList();
                Ledger = LedgerCheck.Read(Profile, Launched);
                var fault = lost.Count > 0 ? $"the save lost what it held before the kill: {string.Join(", ", lost)}" : LedgerCheck.Judge(Ledger, killed, after);
                return (before, after, fault);
            }
            catch (SqliteException error)
            {
                return (before, new Dictionary<string, object?>(), $"the save does not open: {error.Message}");
            }
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
    }

    static class Tool
    {
        public static string Run(int display, string program, params string[] arguments)
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = $":{display}";
            using var process = Process.Start(start) ?? throw new GameFault($"{program} did not start.");
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(WindowTimeout))
            {
                process.Kill();
                throw new GameFault($"{program} {string.Join(" ", arguments)} did not finish within {WindowTimeout.TotalSeconds} s.");
            }
            if (process.ExitCode != 0)
                throw new GameFault($"{program} {string.Join(" ", arguments)} failed: {process.StandardError.ReadToEnd()}");
            return output.Result.Trim();
        }
    }

    /// <summary>An X server of its own, unless one already runs on the display.</summary>
    sealed class VirtualDisplay : IDisposable
    {
        readonly Process? server;
        readonly int display;

        VirtualDisplay(Process? server, int display) => (this.server, this.display) = (server, display);

        public static VirtualDisplay Start(int display)
        {
            var socket = $"/tmp/.X11-unix/X{display}";
            var claim = $"/tmp/.X{display}-lock";
            if (File.Exists(claim) && int.TryParse(File.ReadAllText(claim).Trim(), out var owner) && Directory.Exists($"/proc/{owner}"))
                return new VirtualDisplay(null, display);
            var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{display}", "-noreset", "-screen", "0", "1280x1024x24"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }) ?? throw new GameFault("Xvfb did not start.");
            for (var waited = 0; !File.Exists(socket); waited++)
            {
                if (waited == 100)
                    throw new GameFault($"Xvfb did not open the display :{display}.");
                Thread.Sleep(100);
            }
            return new VirtualDisplay(server, display);
        }

        /// <summary>Ends the server as it expects to be ended, so that it takes its lock away.</summary>
        public void Dispose()
        {
            if (server is null)
                return;
            Tool.Run(display, "kill", "-TERM", server.Id.ToString(CultureInfo.InvariantCulture));
            server.WaitForExit();
            server.Dispose();
        }
    }
}
