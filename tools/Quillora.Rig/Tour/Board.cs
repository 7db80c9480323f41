namespace Quillora.Rig;

// The puzzle board of each level type, and its two tutorials, reached by solving the levels before them.
public static partial class Tour
{
    const int FirstPlainNormalLevel = 4;
    const int HardTutorialLevel = 5;
    const int FirstMixedLevel = 6;

    /// <summary>The first launch: the hand shows the first word of the sentence.</summary>
    [Stop("tutorial-first-level")]
    static void FirstLevelTutorial(Player game)
    {
        game.WaitForStart();
        game.WaitUntil(() => TutorialManager.Instance.targetObject is not null, what: "the first level's hand");
        game.Wait(1);
    }

    [Stop("board-normal")]
    static void NormalBoard(Player game) => PlayFirstWordOf(game, FirstPlainNormalLevel);

    [Stop("board-mixed")]
    static void MixedBoard(Player game) => PlayFirstWordOf(game, FirstMixedLevel);

    /// <summary>The first hard level explains itself before its first word.</summary>
    [Stop("tutorial-hard-level")]
    static void HardLevelTutorial(Player game)
    {
        ReachLevel(game, HardTutorialLevel);
        game.WaitUntil(() => TutorialManager.Instance.hardLevelTutorialObjects[0].ActiveInHierarchy, what: "the hard level's explanation");
        game.Wait(1);
    }

    [Stop("board-hard")]
    static void HardBoard(Player game)
    {
        HardLevelTutorial(game);
        game.Tap(game.Find("Continue"));
        game.Wait(1);
        PlaceFirstWord(game);
    }

    /// <summary>Today's puzzle, opened as its day in the calendar opens it.</summary>
    [Stop("board-daily")]
    static void DailyBoard(Player game)
    {
        game.GoHomeFromTheFirstLevel();
        var today = Time.Now;
        Database.Instance.UpdateDailyQuestChapterDatas();
        GameManager.Instance.LoadLevel(new ChapterData { chapterType = ChapterType.DailyQuest, chapterID = today.Year, chapterStepID = today.Month, chapterLevelID = today.Day });
        game.WaitUntil(() => game.State == GameState.Playing && !game.BoardIsBusy, what: "the daily puzzle");
        PlaceFirstWord(game);
    }

    static void PlayFirstWordOf(Player game, int level)
    {
        ReachLevel(game, level);
        PlaceFirstWord(game);
    }

    static void ReachLevel(Player game, int level)
    {
        game.WaitForStart();
        for (var solved = 0; solved < level - 1; solved++)
        {
            game.SolveNextLevel();
            game.TakeLevelEnd();
        }
        game.OpenLevelPastAd();
        game.WaitUntilBoardIsBuilt();
    }

    /// <summary>The sentence's first word placed, a word of the bank still to go.</summary>
    static void PlaceFirstWord(Player game)
    {
        game.WaitUntilBoardIsFree();
        while (game.FollowTutorial())
            game.WaitUntilBoardIsFree();
        var word = game.Board.questionAnswers[game.Board.NextEmptyAnswerIndexNonStatic];
        game.WaitUntil(() => game.CanTap(game.TileOf(word).Node), what: $"the tile \"{word}\" to be uncovered");
        game.TapWords(word);
        game.Wait(1);
    }
}
