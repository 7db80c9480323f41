namespace Quillora.Rig;

/// <summary>How a player plays the puzzle board: tapping words in and back, using hints, reading the stars.</summary>
public sealed partial class Player
{
    /// <summary>The first level with every hint unlocked and no tutorial: the plain board.</summary>
    public const int PlainLevel = 6;

    const float BoardFadeSeconds = 0.5f;
    const int MostTapsForALevel = 60;

    public LevelCanvas Board => LevelCanvas.Instance;

    /// <summary>The stars the board shows now.</summary>
    public int StarsShown => Board.stars.Count(star => star.ActiveInHierarchy);

    /// <summary>The words that have landed in the sentence's blanks, in sentence order, as the level data spells them.</summary>
    public IReadOnlyList<string> PlacedWords =>
        [.. Board.NonStaticAnswers.Where(slot => slot.hasSetText && !slot.fullText.Contains('_')).Select(slot => slot.fullText)];

    /// <summary>The words of the tiles that the bank shows, in bank order.</summary>
    public IReadOnlyList<string> BankWords => [.. Board.words.Where(tile => tile.IsActive).Select(tile => tile.text)];

    /// <summary>What the sentence shows, slot by slot: given words, placed words and blanks.</summary>
    public IReadOnlyList<string> SentenceShown => [.. Board.answers.Select(slot => slot.text)];

    public bool BoardIsBusy => Board.playingAnimation;

    /// <summary>The status of a level of the main tree, counted from 1.</summary>
    public SelectableStatus LevelStatus(int level) => Constants.Levels(Database.Instance.LevelChapters).ElementAt(level - 1).level;

    /// <summary>
    /// A fresh game that has reached level <paramref name="level"/> (counted from 1), whose puzzle is
    /// <paramref name="content"/>, with the board built and at rest. The earlier levels count as solved.
    /// </summary>
    /// <param name="setUp">Runs once the game has loaded, before the level starts.</param>
    public static Player AtLevel(LevelContent content, int level = PlainLevel, int seed = 1, string? profile = null, Action? setUp = null)
    {
        // The board needs no network, and none is waited for.
        var game = new Player(profile, seed) { Online = false };
        try
        {
            var levels = game.ContentList(ChapterType.Level);
            while (levels.Count < level)
                levels.Add(content.Copy());
            levels[level - 1] = content;
            if (level > 1)
                game.SolvedUpTo(level - 1);
            setUp?.Invoke();
            game.WaitUntil(() => GameManager.Instance.GameState is GameState.Initial or GameState.Playing, what: "the home screen");
            if (GameManager.Instance.GameState == GameState.Initial)
            {
                // Home may greet a returning player with the day's gift first.
                game.WaitUntilIdle();
                game.ClosePopups();
                game.Tap(GCInitialPanel.Instance.startButton.Node);
            }
            game.WaitUntilBoardIsBuilt();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A level of a plain sentence, on a home that nothing comes up over.</summary>
    public static Player AtLevel(string sentence, params string[] distractors) => AtLevel(Normal(sentence, distractors), setUp: LeaveHomeInPeace);

    /// <summary>A fresh game on today's daily puzzle, which is <paramref name="content"/>; the day is <paramref name="date"/> when it is given.</summary>
    public static Player AtDailyPuzzle(LevelContent content, int seed = 1, Action? setUp = null, DateTimeOffset? date = null)
    {
        var game = new Player(seed: seed, start: date) { Online = false };
        try
        {
            game.SolvedUpTo(PlainLevel - 1);
            game.WaitUntil(() => GameManager.Instance.GameState == GameState.Initial, what: "the home screen");
            var today = Time.Now;
            var address = new ChapterData { chapterType = ChapterType.DailyQuest, chapterID = today.Year, chapterStepID = today.Month, chapterLevelID = today.Day };
            Database.Instance.UpdateDailyQuestChapterDatas();
            var puzzles = game.ContentList(ChapterType.DailyQuest);
            var index = Constants.ChapterDataToLevel(address);
            while (puzzles.Count <= index)
                puzzles.Add(content.Copy());
            puzzles[index] = content;
            setUp?.Invoke();
            GameManager.Instance.LoadLevel(address);
            game.WaitUntilBoardIsBuilt();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A NORMAL puzzle whose bank is the sentence's words and the distractors.</summary>
    public static LevelContent Normal(string sentence, params string[] distractors) => new()
    {
        sentence = sentence,
        levelType = ChapterLevelType.NORMAL,
        answers = [.. sentence.Split(' '), .. distractors],
    };

    /// <summary>A daily puzzle: all blanks, as a NORMAL one.</summary>
    public static LevelContent Daily(string sentence, params string[] distractors)
    {
        var content = Normal(sentence, distractors);
        content.levelType = ChapterLevelType.DAILY;
        return content;
    }

    /// <summary>A MIXED puzzle: the start is shown as given words before the blanks.</summary>
    public static LevelContent Mixed(string start, string sentence, params string[] distractors)
    {
        var content = Normal(sentence, distractors);
        (content.levelType, content.startSentence) = (ChapterLevelType.MIXED, start);
        return content;
    }

    /// <summary>A HARD puzzle: each blank offers its word and the wrong candidates given for it, "a/b" for two.</summary>
    public static LevelContent Hard(string start, string sentence, params string[] wrongCandidates) => new()
    {
        sentence = sentence,
        startSentence = start,
        levelType = ChapterLevelType.HARD,
        answers = [.. sentence.Split(' ').Zip(wrongCandidates, (word, wrong) => string.Join('-', [word, .. wrong.Split('/')]))],
    };

    /// <summary>Taps the bank tile of each word in turn, as soon as the board takes a tap again.</summary>
    public void TapWords(params string[] words)
    {
        foreach (var word in words)
        {
            WaitUntilBoardIsFree();
            TapWord(word);
        }
        WaitUntilBoardIsFree();
    }

    /// <summary>One tap on the first shown tile of that word, whatever the board is doing.</summary>
    public void TapWord(string word) => Tap(TileOf(word).Node);

    /// <summary>Taps the placed word in the sentence, to send it back.</summary>
    public void TapPlaced(string word)
    {
        var slot = Board.NonStaticAnswers.FirstOrDefault(slot => slot.fullText == word && slot.parent.ActiveInHierarchy)
            ?? throw new GameFault($"No placed \"{word}\" in the sentence; it shows: {string.Join(" ", SentenceShown)}");
        Tap(slot.Node);
    }

    public LevelWord TileOf(string word) =>
        Board.words.FirstOrDefault(tile => tile.text == word && tile.IsActive)
        ?? throw new GameFault($"No tile \"{word}\" in the bank; it shows: {string.Join(" ", BankWords)}");

    /// <summary>The button of a hint, whether it is shown or not.</summary>
    public HintButton HintButtonOf(HintType hint) => hint switch
    {
        HintType.CLUE => GCPlayingPanel.Instance.hint1,
        HintType.REMOVE => GCPlayingPanel.Instance.hint2,
        _ => GCPlayingPanel.Instance.hint3,
    };

    public void TapHint(HintType hint) => Tap(HintButtonOf(hint).Node);

    /// <summary>
    /// Solves the level on the board without a mistake, from the level content the game holds, doing first
    /// whatever a tutorial's hand asks; returns the sentence.
    /// </summary>
    public string SolveBoard()
    {
        WaitUntilBoardIsBuilt();
        var sentence = Board.FullText;
        for (var taps = 0; Board.NextEmptyAnswerIndexNonStatic is var blank and >= 0 && !Board.hasComplete; taps++)
        {
            if (taps == MostTapsForALevel)
                throw new GameFault($"The sentence \"{sentence}\" is still not solved after {taps} taps; it shows: {string.Join(" ", SentenceShown)}");
            WaitUntilBoardIsFree();
            if (TutorialManager.Instance.hardLevelTutorialObjects[0] is { ActiveInHierarchy: true } explanation)
            {
                Tap(explanation.Descendants().First(node => node.Name == "Continue"));
                continue;
            }
            if (FollowTutorial())
            {
                // A clue's bounce may bring the next hand when it ends.
                WaitUntil(() => Board.hint1Animation is null, what: "the clue to end");
                continue;
            }
            var word = Board.questionAnswers[blank];
            var tile = Board.words.FirstOrDefault(tile => tile.text == word && tile.IsActive && tile.canSelect)
                ?? throw new GameFault($"The bank has no tile \"{word}\" for the sentence \"{sentence}\".");
            WaitUntil(() => CanTap(tile.Node) || TutorialAsks, what: $"the tile \"{word}\" to be uncovered");
            if (!TutorialAsks)
                Tap(tile.Node);
        }
        WaitUntil(() => GameManager.Instance.GameState == GameState.Success || Board.multipleStarReward.IsActive, what: "the level's end");
        return sentence;
    }

    /// <summary>Opens the player's current level from home or from the level's end, sitting through the ad that Next may bring.</summary>
    public void OpenLevelPastAd()
    {
        WaitUntil(() => State is GameState.Initial or GameState.Playing || NextIsOffered, what: "a way to the next level");
        if (State == GameState.Initial)
        {
            FollowHomeTutorials();
            Tap(GCInitialPanel.Instance.startButton.Node);
        }
        else if (State == GameState.Success)
        {
            Tap(Success.nextButton.Node);
        }
        WaitUntil(() => State == GameState.Playing || AdIsShown, what: "the next level");
        if (AdIsShown)
            WatchAd();
        WaitUntil(() => State == GameState.Playing, what: "the next level");
    }

    public void WaitUntilBoardIsFree() => WaitUntil(() => !Board.playingAnimation, what: "the board to take taps again");

    /// <summary>Whether a tutorial asks for a tap on something other than a tile of the bank.</summary>
    bool TutorialAsks =>
        TutorialManager.Instance.hardLevelTutorialObjects[0].ActiveInHierarchy
        || TutorialManager.Instance.targetObject is { } target && target.Find<LevelWord>() is null && CanTap(target);

    /// <summary>Waits until the level's board is built and shown, and takes taps.</summary>
    public void WaitUntilBoardIsBuilt()
    {
        WaitUntil(() => GameManager.Instance.GameState == GameState.Playing && Board.words.Count > 0 && !Board.playingAnimation,
            what: "the board to be built");
        // The current blank of a hard level blinks without end, so such a board never comes to rest.
        if (Board.levelContent.levelType == ChapterLevelType.HARD)
            Wait(BoardFadeSeconds);
        else
            WaitUntilIdle();
    }

    List<LevelContent> ContentList(ChapterType type)
    {
        var database = Database.Instance;
        if (database.SelectedLevelDB is null)
            database.levelDBs.Add(new LevelDB { language = PlayerPrefsHelper.SelectedLanguage });
        return type == ChapterType.DailyQuest ? database.SelectedLevelDB!.dailyLevels : database.SelectedLevelDB!.chapterLevels;
    }

    /// <summary>Records the first <paramref name="count"/> levels as solved, as a returning player's save would hold them.</summary>
    void SolvedUpTo(int count)
    {
        PlayerPrefsHelper.IsFirstPlay = false;
        if (count == 0)
            return;
        var last = Constants.LevelToChapterData(count - 1) ?? throw new GameFault($"The level tree has fewer than {count} levels.");
        last.status = SelectableStatus.Completed;
        Database.Instance.ChangeLevelState(last);
    }
}
