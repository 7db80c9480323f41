/*
 * Turns the command line into one run of the rig. Main gathers a subcommand from each factory
 * method, parses the arguments and invokes the match. Each factory declares its options with their
 * defaults and sets an action that reads them from the parse result and hands them to the class
 * doing the work, such as Tour or Monkey. The number the action returns becomes the process's exit
 * code. No state is shared between commands, so a new one needs only its factory and an entry in
 * Main's list.
 */
using System.CommandLine;

namespace Quillora.Rig;

/// <summary>The development rig: plays the game as a player would and pictures it. Each command exits non-zero on a failure.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Plays Quillora as a player would, without a window unless asked.")
        {
            TourCommand(),
            PlayCommand(),
            MonkeyCommand(),
            BenchCommand(),
            FirstLevelCommand(),
            FramesCommand(),
            CrashCommand(),
            GameServerCommand(),
        };
        // Invoke runs the matched command's action. If parsing left errors, it prints them and
        // returns non-zero instead, so actions see only values that parsed.
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Tour.Run returns a list of faults, which becomes 0 when empty and 1 otherwise. Without
    /// --only the names come out empty, which Tour.Run takes as every stop; given names must equal
    /// a Stop attribute's name exactly. One --only may be followed by several names, as in --only
    /// home shop.
    /// </summary>
    static Command TourCommand()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "where the pictures go" };
        var size = Size.Option(Player.ScreenshotSize);
        var only = new Option<string[]>("--only") { Description = "the stops to take, by name", AllowMultipleArgumentsPerToken = true };
        var command = new Command("tour", "Writes NAME.png of every screen and state.") { folder, size, only };
        command.SetAction(result => Tour.Run(result.GetRequiredValue(folder), result.GetValue(size), result.GetValue(only) ?? []).Count == 0 ? 0 : 1);
        return command;
    }

    /// <summary>
    /// The option for the profile has no default, so leaving it out passes null on to Play.Run. Its
    /// result is the exit code as it stands.
    /// </summary>
    static Command PlayCommand()
    {
        var levels = new Option<int>("--levels") { Description = "how many levels to solve", DefaultValueFactory = _ => 1 };
        var profile = new Option<DirectoryInfo?>("--profile") { Description = "the profile to play on; a fresh one if none" };
        var command = new Command("play", "Solves levels without a mistake, taking each reward and closing each popup.") { levels, profile };
        command.SetAction(result => Play.Run(result.GetValue(levels), result.GetValue(profile)));
        return command;
    }

    static Command BenchCommand()
    {
        var sizes = Size.Options((540, 960), (1080, 1920));
        var command = new Command("bench", "Times the frames of the busiest scenes in motion in a real window, and more; the last line is JSON.") { sizes };
        command.SetAction(result => Bench.Run(result.GetValue(sizes)!));
        return command;
    }

    static Command FramesCommand()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "where the pictures go" };
        var size = Size.Option(Player.ScreenshotSize);
        // Counted in frames, not seconds; 3 unless given.
        var every = new Option<int>("--every") { Description = "frames between pictures", DefaultValueFactory = _ => 3 };
        var only = new Option<string[]>("--only") { Description = "the films to take, by name", AllowMultipleArgumentsPerToken = true };
        var command = new Command("frames", "Pictures the moving moments frame by frame: a word's flight, a wrong sentence, success, the gift box, the wipe.")
            { folder, size, every, only };
        command.SetAction(result => Frames.Run(result.GetRequiredValue(folder), result.GetValue(size), result.GetValue(every), result.GetValue(only) ?? []));
        return command;
    }

    static Command FirstLevelCommand()
    {
        // Must equal the seed of the window's game, because the deal of tiles follows from it;
        // with another seed the printed points would belong to a different board.
        var seed = new Option<int>("--seed") { Description = "the seed the window's game was started with", DefaultValueFactory = _ => 1 };
        // Scales the printed points: FirstLevel maps each tile's centre into a viewport of this
        // size, so it has to match the real window.
        var size = Size.Option((540, 960));
        var command = new Command("first-level", "Prints, tap by tap, where in a window of that size level 1 of a new game is solved.") { seed, size };
        command.SetAction(result => FirstLevel.Run(result.GetValue(seed), result.GetValue(size)));
        return command;
    }

    static Command CrashCommand()
    {
        var rounds = new Option<int>("--rounds") { Description = "how many times to kill the game", DefaultValueFactory = _ => 50 };
        var display = new Option<int>("--display") { Description = "the X display to run it on; a virtual one is started there if none is", DefaultValueFactory = _ => 62 };
        var seed = new Option<int>("--seed") { Description = "the seed of the kills' moments and the clicks", DefaultValueFactory = _ => 1 };
        var command = new Command("crash", "Kills the real game at random moments of play and checks that its save opens and holds what was written.")
        {
            rounds, display, seed,
        };
        command.SetAction(result => Crash.Run(result.GetValue(rounds), result.GetValue(display), result.GetValue(seed)));
        return command;
    }

    static Command GameServerCommand()
    {
        var port = new Option<int>("--port") { Description = "the port on 127.0.0.1", DefaultValueFactory = _ => 7350 };
        var tokens = new Option<int>("--token-seconds") { Description = "how long its auth tokens live", DefaultValueFactory = _ => 60 };
        // The default keeps the value from being null when the option is left out, which the
        // action's null-forgiving mark relies on.
        var key = new Option<string>("--key") { Description = "the key its clients must give", DefaultValueFactory = _ => "test-key" };
        var command = new Command("game-server", "Runs a game server on this machine that keeps a real one's rules, until stopped; prints every score it is given.")
        {
            port, tokens, key,
        };
        command.SetAction(result => GameServer.Run(result.GetValue(port), result.GetValue(tokens), result.GetValue(key)!));
        return command;
    }

    static Command MonkeyCommand()
    {
        var seeds = new Option<(int First, int Last)>("--seeds")
        {
            Description = "the seeds to run, as A..B",
            DefaultValueFactory = _ => (1, 10),
            CustomParser = argument =>
            {
                // Single holds because a tuple is not a collection, so the option takes exactly
                // one token.
                var text = argument.Tokens.Single().Value;
                var ends = text.Split("..");
                // For example, 3..7 splits into 3 and 7 and gives (3, 7), and 4..4 passes too.
                // 7..3 fails the order check, and 1..2..3 has three parts, so both fall through to
                // the error.
                if (ends.Length == 2 && int.TryParse(ends[0], out var first) && int.TryParse(ends[1], out var last) && first <= last)
                    return (first, last);
                // A lone number becomes both ends, so 5 gives (5, 5).
                if (ends.Length == 1 && int.TryParse(text, out var only))
                    return (only, only);
                // The error makes the whole parse fail, so the default pair returned next never
                // reaches the action.
                argument.AddError($"{text} is not a range of seeds such as 1..20.");
                return default;
            },
        };
        var actions = new Option<int>("--actions") { Description = "actions for each seed", DefaultValueFactory = _ => 200 };
        var show = new Option<bool>("--show") { Description = "print every action as it is taken" };
        var command = new Command("monkey", "Random taps, back presses, focus changes, date jumps and restarts.") { seeds, actions, show };
        // Monkey.Run returns a collection, and anything in it turns the exit code to 1.
        command.SetAction(result =>
        {
            var (first, last) = result.GetValue(seeds);
            return Monkey.Run(first, last, result.GetValue(actions), result.GetValue(show)).Count == 0 ? 0 : 1;
        });
        return command;
    }
}
