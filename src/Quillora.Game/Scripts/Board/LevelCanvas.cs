/*
 * Runs one sentence puzzle from its build to its solved state. Show calls InitLevel, which stops
 * all running work and starts IEInitLevel; that clears the old pieces and hands over to the
 * builder for the level type. A tapped tile goes through OnSelectWord to IEOnSelectWord, which
 * fills the first open blank and then either deals the next hard-level group or calls
 * IECheckComplete; a tapped slot goes back through TakeBack. The i-th non-static slot,
 * questionAnswers[i] and, on hard levels, answerGroups[i] belong together. BeginMove and EndMove
 * must pair up, since their count locks take-backs and hints.
 */
namespace Quillora.Game;

/// <summary>
/// The puzzle board: it shows one level at a time, builds its sentence slots and word bank, and plays the
/// taps, the answer check, the stars and the hints on them.
/// </summary>
public sealed class LevelCanvas : Component
{
    public const string FirstLevelTutorialText = "Tap on a word to \n put into sentence.";
    public const string HardLevelTutorialText = "Pick the correct word to continue.";
    public const string TakeBackTutorialText = "Tap on a word to return it.";

    const int StarTotal = 3;
    const int ClueWordsAtStart = 2;
    const float WordFlightTime = 0.25f;
    const float WordLiftTime = 0.1f;
    const float BankClearTime = 0.1f;
    const float ShakeTime = 0.5f;
    const float ShakeStrength = 20;
    const int ShakeVibrato = 30;
    const float ShakeRandomness = 60;
    const float SmileyTime = 1.2f;
    public const float ClueScale = 1.2f;
    const float ClueBounceTime = 0.25f;
    const float ClueStepTime = 0.6f;
    const float RemoveTime = 0.1f;
    const int FirstLevelIndex = 0;
    const int TakeBackTutorialLevelIndex = 1;
    const int HardTutorialLevelIndex = 4;

    public static LevelCanvas Instance { get; private set; } = null!;

    public Node parent = null!;
    public Canvas canvas = null!;
    public ChapterData chapterData = new();
    public LevelContent levelContent = new();
    public List<string> questionAnswers = [];
    public HardLevelData hardLevelContent = new();
    public DynamicContent answersContent = null!;
    public DynamicContent wordsContent = null!;
    public List<LevelAnswer> answers = [];
    public List<LevelWord> words = [];
    public LevelAnswer answerSample = null!;
    public LevelWord wordSample = null!;
    public Node answerSpawnPoint = null!;
    public Node wordSpawnPoint = null!;
    public Node wordEndPoint = null!;
    public Node answersParent = null!;
    public Node wordsParent = null!;
    public Node starsParent = null!;
    public Node answersStartPosition = null!;
    public Node? dailyLevelAnswerEndPosition;
    public Node congratulationsText = null!;
    public int wrongAnswerCount;
    public List<Node> stars = [];
    public int levelIndex;
    public bool playingAnimation;
    public Particles smileyParticle = null!;
    public MultipleStarReward multipleStarReward = null!;
    public int lastWordCount = ClueWordsAtStart;
    /// <summary>
    /// Seconds left of the latest word flight; a flight sets it, OnFrame counts it down, and
    /// IECheckComplete waits for it to run out.
    /// </summary>
    public float timer;
    /// <summary>
    /// True from the start of a check until a wrong sentence has been dealt with; it refuses taps
    /// on placed words and a second check.
    /// </summary>
    public bool checkingComplete;
    public bool hasComplete;
    public Routine? hint1Animation;
    public Routine? hint2Animation;

    // Moves and builds that hold the input lock; it opens only when the last of them ends, so that words
    // flying back after a wrong sentence can't be tapped before they have landed.
    int runningMoves;
    bool hardLevelTutorialShown;

    /// <summary>
    /// A new list at each read, in sentence order. Its index i is the one of questionAnswers, as
    /// given words of the start sentence are left out of both.
    /// </summary>
    public List<LevelAnswer> NonStaticAnswers => [.. answers.Where(answer => !answer.isStaticText)];

    public LevelAnswer? NextEmptyAnswer => answers.FirstOrDefault(IsOpenBlank);

    public int NextEmptyAnswerIndexNonStatic => NonStaticAnswers.FindIndex(answer => !answer.hasSetText);

    /// <summary>
    /// Counts the given words too: after a start sentence of two words, the first open blank is 2
    /// here and 0 in NextEmptyAnswerIndexNonStatic. Both give -1 when no blank is open.
    /// </summary>
    public int NextEmptyAnswerIndex => answers.FindIndex(IsOpenBlank);

    /// <summary>The whole sentence as the player reads it once solved.</summary>
    public string FullText => (HasStartSentence ? levelContent.startSentence + " " : "") + levelContent.sentence;

    public int StarCount => Math.Max(0, StarTotal - wrongAnswerCount);

    public int WrongAnswerCount
    {
        get => wrongAnswerCount;
        set
        {
            wrongAnswerCount = value;
            SetStarCount(StarTotal - value);
            if (!IsDailyPuzzle)
                PlayerPrefsHelper.WrongAnswerCount = value;
        }
    }

    public ChapterLevelType LevelType => levelContent.levelType;

    public bool HasMaxClue => lastWordCount == CorrectAnswers().Count;

    bool IsDailyPuzzle => chapterData.chapterType == ChapterType.DailyQuest;

    bool IsMainLevel => chapterData.chapterType == ChapterType.Level;

    bool IsHardLevel => levelContent.levelType == ChapterLevelType.HARD;

    /// <summary>
    /// A lone "-" in the level data stands for no start sentence.
    /// </summary>
    bool HasStartSentence => levelContent.startSentence != "-";

    int LevelNumber => levelIndex + 1;

    CanvasGroupFadeAnimation Fade => Node.GetBelow<CanvasGroupFadeAnimation>();

    public void Show(ChapterData chapterData)
    {
        this.chapterData = chapterData;
        AnalyticsManager.OnLevelStart(chapterData);
        InitLevel();
        // A daily puzzle pays no stars, so it neither inherits nor leaves behind a count of mistakes.
        wrongAnswerCount = IsDailyPuzzle ? 0 : PlayerPrefsHelper.WrongAnswerCount;
        SetStarCount(StarTotal - wrongAnswerCount);
        if (!IsDailyPuzzle)
            PlayerPrefsHelper.WrongAnswerCount = wrongAnswerCount;
    }

    public void Hide()
    {
        if (!parent.ActiveInHierarchy)
            return;
        // A solved level goes on to its success screen; anything else stops here and leaves nothing behind.
        if (!hasComplete)
            StopPlay();
        // The board is turned off in the callback, as doing it at once would cut off the fade.
        Fade.PlayFadeOutAnimation(() =>
        {
            canvas.Enabled = false;
            parent.Active = false;
        });
        TutorialManager.Instance?.DeFocusObject();
    }

    public void InitLevel()
    {
        // Routines of the level before must stop first: one still running could add pieces to the
        // new board or open its lock too early.
        StopPlay();
        // An earlier hiding's fade must not put the board away in the middle of this build.
        Fade.animation?.Kill();
        PlayerPrefsHelper.IsFirstPlay = false;
        lastWordCount = ClueWordsAtStart;
        answersParent.Position = answersStartPosition.Position;
        congratulationsText.Active = false;
        wordsParent.Active = true;
        starsParent.Active = true;
        hasComplete = false;
        StartRoutine(IEInitLevel());
    }

    public void AddEmptyAnswer(string text, bool isStaticText)
    {
        var answer = answerSample.Node.Clone(answersContent.Node).Get<LevelAnswer>();
        answer.Node.Position = answerSpawnPoint.Position;
        // Must come before SetText, which strips the last mark of a text that is not static: a
        // given "Hello," would lose its comma.
        if (isStaticText)
            answer.SetStaticText(text);
        answer.SetText(text);
        answers.Add(answer);
        answersContent.AddObject(answer.Node, false);
    }

    public void AddWord(string text)
    {
        var word = wordSample.Node.Clone(wordsContent.Node).Get<LevelWord>();
        word.Node.Position = wordSpawnPoint.Position;
        word.SetText(text);
        words.Add(word);
        wordsContent.AddObject(word.Node, false);
    }

    /// <summary>
    /// Finds the tile a placed word came from. Placing disables the tile, so an inactive one is
    /// looked for, and of two equal tiles that are both placed either will do; -1 means there is
    /// none.
    /// </summary>
    public int TargetWordIndex(string text) => words.FindIndex(word => word.text == text && !word.IsActive);

    public void SetStarCount(int count)
    {
        // With a count of 2, the nodes 0 and 1 are on and the rest off; zero or less turns them
        // all off.
        for (var i = 0; i < stars.Count; i++)
            stars[i].Active = i <= count - 1;
    }

    // Play

    public void OnSelectWord(LevelWord word)
    {
        // A solved sentence stays as it is on its way to the success screen.
        if (hasComplete)
        {
            word.canSelect = true;
            return;
        }
        // Taken here and given back at the end of IEOnSelectWord, also when no blank was open; a
        // path that skipped EndMove would keep the hints and take-backs locked.
        BeginMove();
        UpdateHintButtons();
        TutorialManager.Instance?.DeFocusObject();
        if (IsMainLevel && levelIndex == TakeBackTutorialLevelIndex && !PlayerPrefsHelper.Level2TutorialPlayed && answers.Count > 0)
            TutorialManager.Instance?.FocusHand(answers[0].Node, TakeBackTutorialText, true);
        else if (IsMainLevel && levelIndex == HardTutorialLevelIndex && !PlayerPrefsHelper.Level5TutorialPlayed)
            PlayerPrefsHelper.Level5TutorialPlayed = true;
        StartRoutine(IEOnSelectWord(word));
    }

    /// <summary>
    /// A tap on a placed word. Refused while anything moves or the sentence is being checked, where the check's
    /// own return of the words would meet the player's, and once the sentence is solved.
    /// </summary>
    public void OnSelectAnswer(LevelAnswer answer)
    {
        if (playingAnimation || checkingComplete || hasComplete)
            return;
        TakeBack(answer);
    }

    public IEnumerator IEOnSelectWord(LevelWord word)
    {
        if (NextEmptyAnswer is not { } answer)
        {
            // Nothing was placed, so the tile stays in play.
            word.canSelect = true;
        }
        else
        {
            PlaySound(SoundType.SFX_CLICK_WORD_UP);
            // Claimed before the word lands, so that a second quick tap goes to the next blank.
            // The slot's text and fullText stay the placeholder until SetText, which keeps a check
            // from judging a sentence with a word still in the air.
            answer.hasSetText = true;
            answer.SetTempText(word.text);
            answersContent.UpdatePositions(true);
            // A hard level offers candidates for one blank at a time, so after one pick the others
            // are refused.
            if (IsHardLevel)
                words.ForEach(tile => tile.canSelect = false);
            yield return Wait.Seconds(WordLiftTime);

            StartRoutine(IEPlayWordAnimation(word, answer, null));
            word.Disable();
            yield return Wait.Seconds(WordFlightTime);

            answer.SetText(word.text);
            // Only a hard level with an open blank goes on to the next group. Other levels are
            // checked after each word, and an unfinished sentence passes that check without
            // counting as a mistake.
            if (IsHardLevel && NextEmptyAnswer is not null)
                yield return IEHardLevelNextStep();
            else
                yield return IECheckComplete();
        }
        EndMove();
        UpdateHintButtons();
        yield return Wait.EndOfFrame;
    }

    public IEnumerator IEOnSelectAnswer(LevelAnswer answer)
    {
        // Looked up by fullText before SetText replaces it, since fullText is the tile's own text
        // while text may carry the mark of its place.
        var tileIndex = TargetWordIndex(answer.fullText);
        var place = NonStaticAnswers.IndexOf(answer);
        var word = tileIndex >= 0 ? words[tileIndex] : null;

        word?.Enable(true, false);
        if (word is not null)
            StartRoutine(IEPlayAnswerAnimation(answer, word, null));
        // The flight is started first because it clones the slot, which should still show the
        // word.
        answer.SetText(TakeBackPlaceholder(questionAnswers[place]));
        answer.hasSetText = false;
        answersContent.UpdatePositions(true);
        yield return Wait.Seconds(WordFlightTime);

        word?.Enable(false, true);
        EndMove();
        UpdateHintButtons();
        yield return Wait.EndOfFrame;
    }

    public IEnumerator IEPlayWordAnimation(LevelWord word, LevelAnswer answer, Action? onAnimationComplete)
    {
        timer = WordFlightTime;
        var copy = FlyingCopy(word.Node);
        var flyingWord = copy.Get<LevelWord>();
        (flyingWord.canSelect, flyingWord.onSelect) = (false, null);
        flyingWord.PlayFadeAnimation(WordFlightTime);
        copy.MoveTo(answer.Node.Position, WordFlightTime).OnComplete(copy.Destroy);
        yield return Wait.Seconds(WordFlightTime);
    }

    public IEnumerator IEPlayAnswerAnimation(LevelAnswer answer, LevelWord word, Action? onAnimationComplete)
    {
        timer = WordFlightTime;
        var copy = FlyingCopy(answer.Node);
        copy.Get<LevelAnswer>().onSelect = null;
        copy.MoveTo(word.Node.Position, WordFlightTime).OnComplete(copy.Destroy);
        yield return Wait.Seconds(WordFlightTime);
    }

    public IEnumerator IECheckComplete()
    {
        while (timer > 0)
            yield return Wait.EndOfFrame;
        // Tested after the wait, since another check may have started or solved the level in the
        // meantime.
        if (hasComplete || checkingComplete)
            yield break;

        checkingComplete = true;
        var slots = NonStaticAnswers;
        // Every blank must hold a word: a word without letters would otherwise match an empty blank.
        var solved = slots.All(IsFilled) && slots.Select((slot, i) =>
            Constants.NumbersAndLettersFormat(questionAnswers[i]) == Constants.NumbersAndLettersFormat(slot.fullText)).All(match => match);

        // A mistake counts only when no slot holds a placeholder any more. With three of four
        // words placed the sentence is neither solved nor wrong, and play goes on.
        if (!solved && answers.All(answer => !answer.fullText.Contains('_')))
        {
            yield return IEShakeAnswers();
            // Stored at once for Show to read when the board opens again. After a first mistake
            // SetStarCount gets 3 - 1 = 2.
            wrongAnswerCount++;
            SetStarCount(StarTotal - wrongAnswerCount);
            if (!IsDailyPuzzle)
                PlayerPrefsHelper.WrongAnswerCount = wrongAnswerCount;
            // A hard level is rebuilt from its first blank, as only the last group's tiles are
            // still in the bank; on other levels each placed word flies back to its own tile.
            if (IsHardLevel)
                yield return IEInitHardLevel();
            else
                answers.ForEach(TakeBackIfPlaced);
            PlaySound(SoundType.SFX_WRONG_WORD);
        }
        checkingComplete = false;
        if (solved)
            StartRoutine(IEPlayCompleteAnimation());
    }

    public IEnumerator IEShakeAnswers()
    {
        foreach (var answer in answers)
            answer.Node.ShakePosition(ShakeTime, ShakeStrength, ShakeVibrato, ShakeRandomness);
        yield return Wait.Seconds(ShakeTime);
    }

    public IEnumerator IEPlayCompleteAnimation()
    {
        if (hasComplete)
            yield break;
        // Set before the first wait, so taps on tiles and slots are refused from here on and a
        // second call ends at once.
        hasComplete = true;

        // The rescue buys back stars, and a daily puzzle pays none.
        if (!IsDailyPuzzle && StarTotal - wrongAnswerCount <= 0)
            multipleStarReward.Show();
        yield return Wait.EndOfFrame;
        // The rewards below are worked out only after the popup has closed, because StarCount
        // reads the mistakes as they stand then.
        while (multipleStarReward.IsActive)
            yield return Wait.EndOfFrame;

        AnalyticsManager.OnLevelComplete(chapterData);
        if (IsMainLevel)
            AnalyticsManager.OnStarReward(chapterData, StarCount);
        chapterData.status = SelectableStatus.Completed;
        Database.Instance.ChangeLevelState(chapterData);
        // The result is kept whole, in the frame that solves the level: its mark, its stars and its point.
        // The level-end screen only counts them up.
        if (IsMainLevel)
        {
            PlayerPrefsHelper.Point++;
            PlayerPrefsHelper.Star += StarCount;
            Kept.Level(Constants.ChapterDataToLevel(chapterData) + 1, StarCount);
        }

        if (IsMainLevel && levelContent.levelType == ChapterLevelType.MIXED)
        {
            smileyParticle.Play();
            PlaySound(SoundType.SFX_SMILE_EMOJI);
            yield return Wait.Seconds(SmileyTime);
        }
        GameManager.Instance.ChangeState(GameState.Success);
        PlaySound(SoundType.SFX_CORRECT_WORD);
        yield return Wait.EndOfFrame;
    }

    // Hints

    /// <summary>The objects that hold the solution words in sentence order: a slot where a word is placed, else its tile.</summary>
    public List<Node> CorrectAnswers()
    {
        var found = new List<Node>();
        var slots = NonStaticAnswers;
        foreach (var word in questionAnswers)
        {
            // The test against found gives a repeated word its own holder: in "the cat saw the
            // dog", the second "the" takes another slot or tile. A word with no holder is skipped,
            // so the list can be shorter than the sentence.
            var holder = slots.FirstOrDefault(slot => slot.fullText == word && !found.Contains(slot.Node))?.Node
                ?? words.FirstOrDefault(tile => tile.text == word && tile.canSelect && !found.Contains(tile.Node))?.Node;
            if (holder is not null)
                found.Add(holder);
        }
        return found;
    }

    /// <summary>
    /// The clue is refused on hard levels, whose bank holds the candidates of one blank only;
    /// removing needs a tile left that is not in the sentence.
    /// </summary>
    public bool CanUseHint(HintType hintType) => hintType switch
    {
        HintType.CLUE => !IsHardLevel,
        HintType.REMOVE => words.Any(IsRemovable),
        HintType.HELP => true,
        _ => false,
    };

    /// <summary>
    /// False means that the hint was refused and nothing started, because something is moving or
    /// the same hint is still running.
    /// </summary>
    public bool Hint1()
    {
        if (playingAnimation || hint1Animation is not null)
            return false;
        hint1Animation = Running(StartRoutine(IEHint1()));
        return true;
    }

    public bool Hint2()
    {
        if (playingAnimation || hint2Animation is not null)
            return false;
        hint2Animation = Running(StartRoutine(IEHint2()));
        return true;
    }

    public bool Hint3()
    {
        if (playingAnimation)
            return false;
        StartRoutine(IEHint3());
        return true;
    }

    // Set-up

    public IEnumerator IEInitLevel()
    {
        // Held through the whole build. The builders take the lock again inside it, so the count
        // goes to 2 and back, and the board opens only at the last EndMove below.
        BeginMove();
        // The old pieces go one per frame, so the board is kept invisible until they are gone.
        parent.GetBelow<CanvasGroup>().Alpha = 0;
        if (IsDailyPuzzle)
        {
            starsParent.Active = false;
            levelIndex = -1;
        }
        else
        {
            levelIndex = Constants.LastLevelChapterIndex;
        }
        levelContent = Database.Instance.GetLevelContent(chapterData.chapterType, Constants.ChapterDataToLevel(chapterData));
        parent.Active = true;
        yield return IEClearAnswers();
        yield return IEClearWords(false);

        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        foreach (var updater in Node.AllBelow<LevelCanvasSpriteUpdater>().Where(updater => updater.IsRunning).ToList())
            updater.UpdateSprite(levelContent.levelType);
        foreach (var updater in Node.AllBelow<LevelCanvasObjectUpdater>().Where(updater => updater.IsRunning).ToList())
            updater.UpdateObjects(levelContent.levelType);
        canvas.Enabled = true;
        switch (levelContent.levelType)
        {
            case ChapterLevelType.NORMAL or ChapterLevelType.DAILY:
                yield return IEInitNormalLevel();
                break;
            case ChapterLevelType.MIXED:
                yield return IEInitMixedLevel();
                break;
            case ChapterLevelType.HARD:
                yield return IEInitHardLevel();
                break;
        }
        yield return Wait.EndOfFrame;
        EndMove();
        UpdateHintButtons();
    }

    // Each piece leaves the lists as it is destroyed, so that a clear cut short by leaving the level leaves no
    // destroyed piece in play for a hint or a tap to reach.
    public IEnumerator IEClearAnswers()
    {
        while (answers is [var answer, ..])
        {
            answers.RemoveAt(0);
            answersContent.RemoveObject(answer.Node, false);
            answer.Node.Destroy();
            yield return Wait.EndOfFrame;
        }
        answersContent.Clear();
    }

    public IEnumerator IEClearWords(bool withAnimation)
    {
        if (withAnimation)
        {
            // The lists are emptied at once, which puts the leaving tiles out of reach of hints;
            // the local list keeps them for the move.
            var leaving = words.ToList();
            words.Clear();
            wordsContent.Clear();
            foreach (var word in leaving)
                word.Node.MoveTo(wordEndPoint.Position, BankClearTime).OnComplete(word.Node.Destroy);
            yield return Wait.Seconds(BankClearTime);
            yield return Wait.EndOfFrame;
        }
        else
        {
            while (words is [var word, ..])
            {
                words.RemoveAt(0);
                wordsContent.RemoveObject(word.Node, false);
                word.Node.Destroy();
                yield return Wait.EndOfFrame;
            }
        }
        wordsContent.Clear();
    }

    public IEnumerator IEInitNormalLevel()
    {
        BeginMove();
        AddBlanksAndBank(withGivenWords: false);
        yield return Wait.EndOfFrame;
        AttachHandlers();
        if (levelIndex == FirstLevelIndex && IsMainLevel && CorrectAnswers() is [var firstWord, ..])
            TutorialManager.Instance?.FocusHand(firstWord, FirstLevelTutorialText, false);
        GCPlayingPanel.Instance.PlayHint2Tutorial();
        EndMove();
        UpdateHintButtons();
    }

    public IEnumerator IEInitMixedLevel()
    {
        BeginMove();
        AddBlanksAndBank(withGivenWords: true);
        yield return Wait.EndOfFrame;
        AttachHandlers();
        EndMove();
        UpdateHintButtons();
    }

    public IEnumerator IEInitHardLevel()
    {
        // Needed for a retry: after a wrong sentence the slots are still filled, while on a first
        // build the list is already empty.
        yield return IEClearAnswers();
        // Each entry of answers belongs to one blank: "cat-dog" gives that blank the candidates
        // cat and dog.
        hardLevelContent = new()
        {
            answerGroups = [.. levelContent.answers.Select(entry => new QuestionAnswerGroup { questionAnswers = [.. entry.Split('-')] })],
        };
        questionAnswers = [.. levelContent.sentence.Split(' ')];
        AddGivenWords();
        foreach (var word in questionAnswers)
            AddEmptyAnswer(Placeholder(word), false);
        // Slots get no handler here, unlike on other levels, so a placed word can't be taken back
        // before the whole sentence is checked.
        yield return IEHardLevelNextStep();
    }

    public IEnumerator IEHardLevelNextStep()
    {
        BeginMove();
        yield return IEClearWords(true);
        // Needs an open blank: without one the index is -1 and the lookup throws. IEOnSelectWord
        // makes sure of it by testing NextEmptyAnswer, IEInitHardLevel by adding the blanks first.
        var group = hardLevelContent.answerGroups[NextEmptyAnswerIndexNonStatic];
        foreach (var candidate in Shuffled(group.questionAnswers))
            AddWord(candidate);
        foreach (var word in words)
            word.onSelect = OnSelectWord;
        NextEmptyAnswer?.PlayHightlightAnimation();
        yield return Wait.EndOfFrame;

        if (levelIndex == HardTutorialLevelIndex && IsMainLevel && !PlayerPrefsHelper.Level5TutorialPlayed)
        {
            // Remembered so that StopPlay can close the explanation when the level is left before
            // the player continues.
            hardLevelTutorialShown = true;
            TutorialManager.Instance?.ActiveHardLevelInfoTutorial(ContinueHardLevelTutorial);
        }
        EndMove();
        UpdateHintButtons();
    }

    // Routines that nothing starts, kept for the board's tools.

    public IEnumerator IEDestroyWord(LevelWord word)
    {
        words.Remove(word);
        yield return Wait.EndOfFrame;
    }

    public void DisableWord(LevelWord word) => word.Disable();

    public void AddRandomTextAnswers()
    {
        var answer = answerSample.Node.Clone(answersContent.Node).Get<LevelAnswer>();
        answer.SetText(Constants.RandomString(2, 15));
        answersContent.AddObject(answer.Node, true);
    }

    public void AddRandomTextWords()
    {
        var word = wordSample.Node.Clone(wordsContent.Node).Get<LevelWord>();
        word.SetText(Constants.RandomString(2, 15));
        wordsContent.AddObject(word.Node, true);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Hide();
    }

    protected override void OnFrame()
    {
        if (timer > 0)
            timer -= Time.Delta;
    }

    IEnumerator IEHint1()
    {
        var targets = CorrectAnswers();
        // Of five words found, the first use in a level points out 2 and the next 3; the number
        // found is the limit.
        var count = Math.Min(targets.Count, lastWordCount);
        foreach (var target in targets.Take(count))
        {
            PlaySound(SoundType.SFX_BOOSTER_GLASS);
            var scale = target.Scale;
            _ = new Sequence(target.ScaleTo(scale * ClueScale, ClueBounceTime), target.ScaleTo(scale, ClueBounceTime));
            yield return Wait.Seconds(ClueStepTime);
        }
        lastWordCount++;
        // lastWordCount is 3 only after the first use in a level, so this part of the tutorial
        // follows that use alone.
        if (lastWordCount == ClueWordsAtStart + 1 && LevelNumber == RemoteConfigManager.Instance.HintClueLevel)
            GCPlayingPanel.Instance.PlayHint1Tutorial2();
        hint1Animation = null;
    }

    IEnumerator IEHint2()
    {
        if (words.FirstOrDefault(IsRemovable) is { } distractor)
        {
            PlaySound(SoundType.SFX_BOOSTER_ERASE);
            distractor.Disable();
        }
        yield return Wait.Seconds(RemoveTime);
        hint2Animation = null;
        UpdateHintButtons();
    }

    IEnumerator IEHint3()
    {
        var slots = NonStaticAnswers;
        // Sends back the words that don't match their place; right ones stay. On a hard level
        // TakeBackIfPlaced does nothing, as its slots have no handler.
        for (var i = slots.Count - 1; i >= 0; i--)
            if (slots[i].hasSetText && slots[i].fullText != questionAnswers[i])
                TakeBackIfPlaced(slots[i]);

        // Plays the tap of the tile that belongs in the first open blank, so the word takes the
        // same way as a picked one. Without a selectable tile for it nothing is placed.
        if (NextEmptyAnswerIndexNonStatic is var blank and >= 0
            && words.FirstOrDefault(tile => tile.text == questionAnswers[blank] && tile.canSelect) is { } tile)
            tile.OnSelect();
        UpdateHintButtons();
        yield return Wait.EndOfFrame;
    }

    void AddBlanksAndBank(bool withGivenWords)
    {
        // The sentence must hold single spaces only: marks stay on their word, but two spaces in a
        // row would give an empty word, on which Placeholder fails.
        questionAnswers = [.. levelContent.sentence.Split(' ')];
        if (withGivenWords)
            AddGivenWords();
        foreach (var word in questionAnswers)
            AddEmptyAnswer(Placeholder(word), false);
        foreach (var entry in Shuffled(levelContent.answers))
            AddWord(entry);
    }

    void AddGivenWords()
    {
        if (!HasStartSentence)
            return;
        foreach (var piece in levelContent.startSentence.Split(' '))
            AddEmptyAnswer(piece, true);
    }

    void AttachHandlers()
    {
        foreach (var word in words)
            word.onSelect = OnSelectWord;
        foreach (var answer in answers)
            answer.onSelect = OnSelectAnswer;
    }

    void ContinueHardLevelTutorial()
    {
        hardLevelTutorialShown = false;
        TutorialManager.Instance.DisableHardLevelInfoTutorial();
        // Once the sentence is solved there is no word left to pick, and a hand would stay over the level's end.
        if (!hasComplete && CorrectAnswers() is [var firstWord, ..])
            TutorialManager.Instance.FocusHand(firstWord, HardLevelTutorialText, false);
    }

    // The take-back of a placed word, as its tap would start it, but also while other words move: the
    // words of a wrong sentence fly back together, and the help sends back every wrong one at once.
    void TakeBackIfPlaced(LevelAnswer answer)
    {
        // The text test leaves out blanks and words still in flight, whose slot keeps the
        // placeholder in text until they land.
        if (answer.onSelect is not null && !answer.isStaticText && !answer.text.Contains('_'))
            TakeBack(answer);
    }

    void TakeBack(LevelAnswer answer)
    {
        BeginMove();
        PlaySound(SoundType.SFX_CLICK_WORD_DOWN);
        UpdateHintButtons();
        TutorialManager.Instance?.DeFocusObject();
        if (IsMainLevel && levelIndex == TakeBackTutorialLevelIndex && !PlayerPrefsHelper.Level2TutorialPlayed)
            PlayerPrefsHelper.Level2TutorialPlayed = true;
        StartRoutine(IEOnSelectAnswer(answer));
    }

    void BeginMove()
    {
        runningMoves++;
        playingAnimation = true;
    }

    void EndMove()
    {
        // With two words in the air the count is 2: the first landing leaves 1 and the lock shut,
        // the second 0 and the lock open. The floor of 0 keeps a surplus call from upsetting later
        // pairs.
        runningMoves = Math.Max(0, runningMoves - 1);
        playingAnimation = runningMoves > 0;
    }

    /// <summary>Stops whatever the board is doing: its routines, its lock, its running hints and its hard-level explanation.</summary>
    void StopPlay()
    {
        // A stopped routine never reaches its EndMove or clears its hint field, so the count, the
        // flags and both fields must be reset by hand or the next level would start locked.
        StopAllRoutines();
        (runningMoves, playingAnimation, checkingComplete, timer) = (0, false, false, 0);
        (hint1Animation, hint2Animation) = (null, null);
        if (hardLevelTutorialShown)
        {
            hardLevelTutorialShown = false;
            TutorialManager.Instance?.DisableHardLevelInfoTutorial();
        }
    }

    Node FlyingCopy(Node original)
    {
        // Placed under parent and not in a DynamicContent, so that a new layout of the rows
        // doesn't move the copy in flight.
        var copy = original.Clone(parent);
        copy.Position = original.Position;
        copy.Rotation = 0;
        return copy;
    }

    bool IsRemovable(LevelWord word) => word.IsActive && !questionAnswers.Contains(word.text);

    static bool IsOpenBlank(LevelAnswer answer) => !answer.isStaticText && !answer.hasSetText;

    static bool IsFilled(LevelAnswer answer) => answer.hasSetText && !answer.fullText.Contains('_');

    /// <summary>
    /// A hint with nothing to wait for may end inside StartRoutine, after it has cleared its own
    /// field. Storing that finished routine would block the hint from then on, so null is kept
    /// instead.
    /// </summary>
    static Routine? Running(Routine routine) => routine.IsRunning ? routine : null;

    static void UpdateHintButtons() => GCPlayingPanel.Instance.UpdateHintButtons();

    static void PlaySound(SoundType soundType) => SoundManager.Instance.PlaySFX(soundType, false, 0);

    /// <summary>The blank of a solution word: underscores, and the word's own last mark if it has one.</summary>
    static string Placeholder(string word) =>
        LevelWord.IsLetterOrNumber(word[^1]) ? new string('_', 8) : new string('_', 7) + word[^1];

    /// <summary>The blank a taken-back word leaves: one underscore longer than the first before a mark.</summary>
    static string TakeBackPlaceholder(string word) =>
        LevelWord.IsLetterOrNumber(word[^1]) ? new string('_', 8) : new string('_', 8) + word[^1];

    /// <summary>
    /// Draws one key per entry and sorts by it; the result is a new list, so the level data keeps
    /// its order, and repeated entries stay.
    /// </summary>
    static List<string> Shuffled(List<string> entries) =>
        [.. entries.Select(entry => (Key: Rng.Next(), entry)).OrderBy(pair => pair.Key).Select(pair => pair.entry)];
}
