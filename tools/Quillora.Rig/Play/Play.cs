namespace Quillora.Rig;

/// <summary>Plays level after level as a careful player: no mistake, every reward taken, every popup closed.</summary>
static class Play
{
    static readonly TimeSpan LevelTime = TimeSpan.FromMinutes(5);

    public static int Run(int levels, DirectoryInfo? profile)
    {
        try
        {
            using var game = new Player(profile?.FullName, settings: profile is null ? null : Settings.Load(profile.FullName));
            game.Budget = LevelTime * (levels + 1);
            game.WaitUntilIdle();
            for (var level = 1; level <= levels; level++)
            {
                game.ClosePopups();
                var solved = game.SolveNextLevel();
                game.TakeRewards();
                Console.WriteLine($"{level}/{levels}: solved \"{solved}\"");
            }
            return 0;
        }
        catch (Exception error) when (error is GameFault or StartupException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
