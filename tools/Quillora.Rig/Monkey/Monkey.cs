namespace Quillora.Rig;

/// <summary>
/// A player who taps anything: random taps and double taps, drags, the wheel, back presses, focus changes,
/// date jumps and restarts, and now and then the right word of a sentence, so that levels end and pay.
/// A run starts from a new, a mid-game or a finished profile (by the seed), while the ads, the consent
/// service and the game server fail at the seed's rates. Any fault that nothing handled, and any harm to
/// what the save holds (see <see cref="Ledger"/>), ends the seed's run; at its end the player must still
/// get home and, where a level is left, solve it. The seed and its last actions are printed on a failure.
/// </summary>
public static class Monkey
{
    const int ActionsShownOnFailure = 12;

    /// <summary>Game time an action may take on average, with its wait, before the run is taken to be stuck.</summary>
    static readonly TimeSpan TimePerAction = TimeSpan.FromSeconds(3);

    public static StartingProfile ProfileOf(int seed) => (StartingProfile)(seed % 3);

    /// <summary>Plays each seed; returns what went wrong, a failing seed and its last actions in each entry.</summary>
    /// <param name="show">Prints every action as it is taken, to follow a failing seed.</param>
    public static IReadOnlyList<string> Run(int firstSeed, int lastSeed, int actions, bool show)
    {
        var failures = new List<string>();
        using var profiles = new StartingProfiles();
        for (var seed = firstSeed; seed <= lastSeed; seed++)
        {
            var done = new List<string>();
            var failing = new Failures(seed);
            var profile = profiles.CopyOf(ProfileOf(seed));
            var heading = $"seed {seed} ({ProfileOf(seed)}; {failing})";
            try
            {
                using var game = new Player(profile, seed, beforeLoad: failing.PutInPlace);
                try
                {
                    game.Budget = TimePerAction * (actions + 100);
                    var ledger = new Ledger();
                    Check(ledger);
                    var chance = new Random(seed);
                    for (var i = 0; i < actions; i++)
                    {
                        done.Add(Act(game, chance));
                        if (show)
                            Console.WriteLine($"    {done[^1]}");
                        game.Wait(chance.NextSingle() * 0.8f);
                        if (game.HasQuit)
                        {
                            done.Add("the game quit, so it is started again");
                            game.Restart();
                        }
                        Check(ledger);
                    }
                    done.Add("get home");
                    game.GetHome();
                    done.Add("solve a level, if one is left");
                    game.SolveALevelIfLeft();
                    Check(ledger);
                    var failed = string.Join(", ", failing.Counts.Select(pair => $"{pair.Key} {pair.Value}"));
                    Console.WriteLine($"{heading}: {actions} actions, no fault; {ledger.CompletedCount} levels and days Completed, "
                        + $"{ledger.TakenCount} chests, milestones and backgrounds taken, the star track taken to {ledger.StarTrack}; failures: {failed}");
                }
                catch (GameFault fault)
                {
                    var screen = Path.Combine(Path.GetTempPath(), $"quillora-monkey-{seed}.png");
                    game.Screenshot(screen);
                    throw new GameFault($"{fault.Message} The screen is in {screen}.");
                }
            }
            catch (Exception fault) when (fault is GameFault or StartupException)
            {
                var failure = string.Join(Environment.NewLine,
                    [$"{heading} failed after {done.Count} actions: {fault.Message}", .. done.TakeLast(ActionsShownOnFailure).Select(action => $"    {action}")]);
                Console.Error.WriteLine(failure);
                failures.Add(failure);
            }
            finally
            {
                Directory.Delete(profile, recursive: true);
            }
        }
        return failures;
    }

    static void Check(Ledger ledger)
    {
        if (ledger.Check() is { Count: > 0 } faults)
            throw new GameFault(string.Join(" ", faults));
    }

    static string Act(Player game, Random chance)
    {
        var roll = chance.Next(100);
        switch (roll)
        {
            case < 8 when game.RightTile() is not null:
                return $"finish the sentence in {game.FinishSentence()} taps";
            case < 20 when game.RightTile() is { } right:
                game.Tap(right);
                return $"place the right word \"{right.Get<LevelWord>().text}\"";
            case < 50 when Tappable(game) is { Count: > 0 } targets:
                var target = targets[chance.Next(targets.Count)];
                game.Tap(target);
                return $"tap {target}";
            case < 55 when Tappable(game) is { Count: > 0 } targets:
                var twice = targets[chance.Next(targets.Count)];
                game.Tap(twice);
                game.Tap(twice.WorldBounds.Center);
                return $"double-tap {twice}";
            case < 65:
                var point = RandomPoint(chance);
                game.Tap(point);
                return $"tap at {point}";
            case < 72:
                var (from, to) = (RandomPoint(chance), RandomPoint(chance));
                game.Drag(from, to);
                return $"drag from {from} to {to}";
            case < 76:
                var (at, notches) = (RandomPoint(chance), chance.Next(-3, 4));
                game.Wheel(at, notches);
                return $"wheel {notches} at {at}";
            case < 86:
                game.Back();
                return "back";
            case < 90:
                game.Focus(false);
                game.Wait(chance.NextSingle() * 3);
                game.Focus(true);
                return "focus away and back";
            case < 93:
                game.Pause(true);
                game.Pause(false);
                return "minimise and restore";
            case < 98:
                var jump = TimeSpan.FromHours(chance.Next(-30, 80));
                game.JumpDate(jump);
                return $"move the date by {jump}";
            default:
                game.Restart();
                return "restart";
        }
    }

    static List<Node> Tappable(Player game) =>
        game.FindAll<Component>().Where(handler => handler is IClickHandler or IPointerDownHandler)
            .Select(handler => handler.Node).Distinct().Where(game.CanTap).ToList();

    static Vector2 RandomPoint(Random chance) => new(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height);
}
