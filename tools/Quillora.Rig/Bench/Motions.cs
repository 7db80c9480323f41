namespace Quillora.Rig;

/// <summary>A scene the bench keeps moving: how a player gets there, and one round of what a player does there.</summary>
/// <param name="WholeRound">Whether every frame of a round counts; if not, the round says which do.</param>
sealed record Motion(string Name, Action<Player> Reach, Action<Player, FrameTimes> Move, bool WholeRound = true);

/// <summary>The scenes that move the most, each kept moving by a player's taps, drags and wheel.</summary>
static class Motions
{
    const int MonthsBack = 3;

    public static IReadOnlyList<Motion> All { get; } =
    [
        new("board", ReachPlainBoard, WordsInAndBack),
        new("success", ReachPlainBoard, SolveAndWatchTheEnd, WholeRound: false),
        new("map", ReachMap, ScrollTheMap),
        new("calendar", ReachCalendar, TurnTheMonths),
        new("home", ReachHome, LeaveAndComeHome),
    ];

    /// <summary>The first level with every hint and no tutorial, its board built and at rest.</summary>
    public static void ReachPlainBoard(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(Player.PlainLevel - 1);
        game.OpenLevelPastAd();
        game.WaitUntilBoardIsBuilt();
    }

    /// <summary>Two words fly to their blanks, then each is sent back to the bank and the tiles settle.</summary>
    static void WordsInAndBack(Player game, FrameTimes times)
    {
        var next = game.Board.NextEmptyAnswerIndexNonStatic;
        var words = game.Board.questionAnswers.Skip(next).Take(2).ToArray();
        game.TapWords(words);
        foreach (var word in words.Reverse())
        {
            game.TapPlaced(word);
            game.WaitUntilBoardIsFree();
        }
        game.Wait(0.5f);
    }

    /// <summary>Only the level's end is timed: from the tap of the last word until it offers Next and comes to rest.</summary>
    static void SolveAndWatchTheEnd(Player game, FrameTimes times)
    {
        var answers = game.Board.questionAnswers;
        game.TapWords([.. answers.Skip(game.Board.NextEmptyAnswerIndexNonStatic).SkipLast(1)]);
        times.Counting = true;
        game.TapWords(answers[^1]);
        game.WaitUntil(() => game.NextIsOffered, what: "Next");
        game.Wait(2);
        times.Counting = false;
        game.TakeLevelEnd();
        game.OpenLevelPastAd();
        game.WaitUntilBoardIsBuilt();
    }

    static void ReachMap(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(Player.PlainLevel - 1);
        game.LeaveForHome();
        game.OpenMap();
    }

    /// <summary>A drag up the map and its glide, the wheel back down, and the same the other way.</summary>
    static void ScrollTheMap(Player game, FrameTimes times)
    {
        var scroll = game.Find("LevelMap/Map/Scroll");
        foreach (var way in (ReadOnlySpan<float>)[-1, 1])
        {
            game.Drag(scroll, new Vector2(0, 700 * way));
            game.WaitForMapToSettle();
            game.Wheel(scroll, 3 * way);
            game.WaitForMapToSettle();
        }
    }

    static void ReachCalendar(Player game)
    {
        game.WaitForStart();
        PlayerPrefsHelper.DailyChallangeOpen = true;
        PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
        PlayerPrefsHelper.DailyTutorialHasPlay = true;
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
        game.PlayLevels(Player.DailyUnlocked);
        game.LeaveForHome();
        game.OpenCalendar();
    }

    /// <summary>Back a few months by the arrow, each month built in turn, and forward again.</summary>
    static void TurnTheMonths(Player game, FrameTimes times)
    {
        var calendar = game.Calendar.dailyQuestsCalendar;
        foreach (var next in (ReadOnlySpan<bool>)[false, true])
        {
            for (var month = 0; month < MonthsBack && (next ? calendar.nextButton : calendar.previousButton).Node.ActiveInHierarchy; month++)
            {
                game.TapMonthArrow(next);
                game.Wait(0.5f);
            }
        }
    }

    static void ReachHome(Player game)
    {
        Player.LeaveHomeInPeace();
        game.WaitForStart();
        game.WaitUntilIdle();
        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
    }

    /// <summary>Home's sheets by the tab bar and back, then into the level and home again.</summary>
    static void LeaveAndComeHome(Player game, FrameTimes times)
    {
        foreach (var tab in (ReadOnlySpan<string>)["Shop", "Home", "Scenery", "Home"])
            game.TapTab(tab);
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntilBoardIsBuilt();
        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
    }
}
