namespace Quillora.Rig;

/// <summary>
/// Plays level after level as a careful player: no mistake, every reward taken, every popup closed. After
/// each level, at rest, it takes a <see cref="Census"/>; past the first levels, whose screens are still
/// being made for the first time, no figure may rise above the highest seen before, but for the handlers
/// that a feature hooks in once as it unlocks.
/// </summary>
static class Play
{
    const int WarmUpLevels = 50;
    static readonly TimeSpan LevelTime = TimeSpan.FromMinutes(5);

    public static int Run(int levels, DirectoryInfo? profile)
    {
        try
        {
            using var game = new Player(profile?.FullName, settings: profile is null ? null : Settings.Load(profile.FullName));
            game.Budget = LevelTime * (levels + 1);
            game.WaitUntilIdle();
            Census? ceiling = null, highest = null;
            for (var level = 1; level <= levels; level++)
            {
                game.ClosePopups();
                var solved = game.SolveNextLevel();
                game.TakeRewards();
                var census = Census.Take(game.Stage);
                highest = highest?.Max(census) ?? census;
                Console.WriteLine($"{level}/{levels}: solved \"{solved}\"; {census}");
                if (level <= Math.Min(WarmUpLevels, levels / 2))
                    ceiling = highest;
                else if (ceiling is { } limit && census.Above(limit).ToList() is { Count: > 0 } grown)
                    throw new GameFault($"After level {level} the game holds more than after any level before: {string.Join(", ", grown)}.");
                else
                    ceiling = ceiling?.Max(census);
            }
            // The scores on their way to the boards are the player's too: the run ends once they have arrived,
            // or says how many the game keeps for later (boards that can't be written to, say, on a full disk).
            if (Quillora.Game.NakamaManager.Instance is { ClientActive: true } boards)
            {
                try
                {
                    game.WaitInRealTime(() => boards.PendingScores.Count == 0 || !boards.ClientActive, "the last scores to reach the boards");
                }
                catch (GameFault)
                {
                    Console.WriteLine($"{boards.PendingScores.Count} scores did not reach the boards; the game keeps them to send later.");
                }
            }
            Console.WriteLine($"{levels} levels solved; at most {highest}, none growing after the first {Math.Min(WarmUpLevels, levels / 2)} levels but for handlers hooked in once");
            return 0;
        }
        catch (Exception error) when (error is GameFault or StartupException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
