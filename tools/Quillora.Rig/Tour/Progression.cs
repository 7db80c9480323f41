namespace Quillora.Rig;

// The level map and the backgrounds, each reached from a fresh start.
public static partial class Tour
{
    /// <summary>After the first step of levels: its chest is ready to take, and the next level is the map's teal bubble.</summary>
    [Stop("level-map")]
    static void LevelMap(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(Database.Instance.GetChapterStep(0, 0).levels.Count);
        game.LeaveForHome();
        game.OpenMap();
    }

    /// <summary>The grid after the first level, by the scenery tab: the first background chosen, the others locked or special.</summary>
    [Stop("backgrounds")]
    static void Backgrounds(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(1);
        game.LeaveForHome();
        game.OpenBackgrounds();
        game.WaitUntilIdle();
    }

    /// <summary>The grid opened a second time, where the special backgrounds not yet bought wear their ribbon.</summary>
    [Stop("backgrounds-again")]
    static void BackgroundsAgain(Player game)
    {
        Backgrounds(game);
        game.Back();
        game.WaitUntilIdle();
        game.OpenBackgrounds();
        game.WaitUntilIdle();
    }

    /// <summary>The level that reaches the second background's level announces it.</summary>
    [Stop("new-background")]
    static void NewBackground(Player game)
    {
        game.WaitForStart();
        var reached = Database.Instance.backgroundImageDatas[1].requiredLevel;
        game.PlayLevels(reached - 1);
        game.OpenNextLevel();
        game.SolveBoard();
        game.WaitUntil(() => game.Backgrounds.NewBackgroundActive, what: "the new background");
        game.WaitUntilIdle();
    }
}
