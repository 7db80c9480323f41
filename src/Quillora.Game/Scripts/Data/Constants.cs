using System.Text;

namespace Quillora.Game;

/// <summary>Rules and small helpers that many screens share: the level tree's addresses, the gates, the texts.</summary>
public static class Constants
{
    /// <summary>Steps are lettered without I, Q, U and V, which read badly on a chest.</summary>
    const string StepLetters = "ABCDEFGHJKLMNOPRSTYWZX";

    /// <summary>
    /// The level index from which home's hand points at the backgrounds tab. The daily gift waits for that
    /// tutorial by the same threshold: held back from an earlier level, the gift was lost for every level
    /// before the hand could show, and a player who never opened the backgrounds got none at all meanwhile.
    /// </summary>
    public const int BackgroundTutorialLevel = 20;

    static readonly string[] MonthNames =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    static readonly string[] LevelCompleteResults = ["Perfect", "Excellent", "Amazing", "Great Job", "Well Played", "Good Effort"];

    public const string DefaultSizeTag = "<size=100%>";
    public const string StaticTextTag = "<size=90%>";
    public const string QuestionTextSpaceTag = "<space=-.2em>";
    public const string QuestionTextHolderColor = "<color=#FEDD30>";
    public const string QuestionTextDefaultColor = "<color=#FBFBFB>";
    public const string AnswerCompletedColor = "<color=black>";
    public const string HintColorTag = "<color=green>";

    public static Color HardLevelAnswerDefaultColor => new(1, 1, 1, 1);
    public static Color HardLevelAnswerHighlightColor => new(21 / 255f, 205 / 255f, 181 / 255f, 1);

    // ---- the level tree

    /// <summary>
    /// The player's current level: the one before the first Locked level. With none Locked it is the last
    /// level until that is solved, and then the number of levels.
    /// </summary>
    public static int LastLevelChapterIndex
    {
        get
        {
            var index = 0;
            ChapterLevel? last = null;
            foreach (var level in Levels(Database.Instance.LevelChapters))
            {
                if (level.level == SelectableStatus.Locked)
                    return index - 1;
                (last, index) = (level, index + 1);
            }
            return last is null || last.level == SelectableStatus.Completed ? index : index - 1;
        }
    }

    /// <summary>Whether the main tree has a level at this global index.</summary>
    public static bool HasLevel(int level) => level >= 0 && level < Levels(Database.Instance.LevelChapters).Count();

    /// <summary>The address of the level at a global index of the tree (the main tree when none is given); none past the end.</summary>
    public static ChapterData? LevelToChapterData(int level, Chapters? chapters = null)
    {
        var left = level;
        foreach (var chapter in (chapters ?? Database.Instance.LevelChapters).chapters)
            foreach (var step in chapter.chapterSteps)
            {
                if (left < step.levels.Count)
                    return new ChapterData { chapterID = chapter.chapterID, chapterStepID = step.chapterStepID, chapterLevelID = left };
                left -= step.levels.Count;
            }
        return null;
    }

    /// <summary>The global index of an address; for a daily puzzle, the days since the calendar's first.</summary>
    public static int ChapterDataToLevel(ChapterData chapterData)
    {
        var tree = chapterData.chapterType == ChapterType.DailyQuest ? Database.Instance.dailyQuestChapters : Database.Instance.LevelChapters;
        var chapters = tree.chapters;
        var p = chapters.FindIndex(chapter => chapter.chapterID == chapterData.chapterID);
        var steps = chapters[p].chapterSteps;
        var q = steps.FindIndex(step => step.chapterStepID == chapterData.chapterStepID);
        var r = steps[q].levels.FindIndex(level => level.chapterLevelID == chapterData.chapterLevelID);
        ArgumentOutOfRangeException.ThrowIfNegative(r, nameof(chapterData));
        return chapters.Take(p).Sum(ChapterLevelCount) + steps.Take(q).Sum(step => step.levels.Count) + r;
    }

    public static int ChapterLevelCount(Chapter chapter) => chapter.chapterSteps.Sum(step => step.levels.Count);

    public static int ChapterStepLevelCount(int chapterIndex, int chapterStepIndex) =>
        Database.Instance.GetChapterStep(chapterIndex, chapterStepIndex).levels.Count;

    /// <summary>The status of a chapter's first level still to play; Completed when there is none.</summary>
    public static SelectableStatus GetChapterStatus(Chapters chapters, int chapterID) =>
        FirstToPlay(chapters.chapters.First(chapter => chapter.chapterID == chapterID).chapterSteps.SelectMany(step => step.levels));

    /// <summary>As <see cref="GetChapterStatus"/> for one step; the chapter is taken by position.</summary>
    public static SelectableStatus GetChapterStepStatus(Chapters chapters, int chapterID, int chapterStepID) =>
        FirstToPlay(chapters.chapters[chapterID].chapterSteps.First(step => step.chapterStepID == chapterStepID).levels);

    public static SelectableStatus GetLevelStatus(Chapters chapters, int chapterID, int chapterStepID, int levelID) =>
        chapters.chapters.First(chapter => chapter.chapterID == chapterID)
            .chapterSteps.First(step => step.chapterStepID == chapterStepID)
            .levels.First(level => level.chapterLevelID == levelID).level;

    /// <summary>The last position where an Open level is followed by a Locked one; 0 when there is none.</summary>
    public static int GetChaptersLastLevel(Chapters chapters)
    {
        var statuses = Levels(chapters).Select(level => level.level).ToList();
        for (var i = statuses.Count - 2; i >= 0; i--)
            if (statuses[i] == SelectableStatus.Open && statuses[i + 1] == SelectableStatus.Locked)
                return i;
        return 0;
    }

    /// <summary>Every level of a tree in play order.</summary>
    public static IEnumerable<ChapterLevel> Levels(Chapters chapters) =>
        chapters.chapters.SelectMany(chapter => chapter.chapterSteps).SelectMany(step => step.levels);

    // ---- daily puzzles

    /// <summary>The day of the first daily puzzle.</summary>
    public static DateTime DailyQuestStartTime => new(2022, 9, 1);

    /// <summary>The last Closed day of the month selected on the calendar; none when no month is selected or it has none.</summary>
    public static ChapterData? GetClosedDailyQuestLevel() =>
        DailyPopup.Instance.selectedStep is { } month ? GetClosedDailyQuestLevel(month.chapterID, month.chapterStepID) : null;

    /// <summary>The last Closed day of a month of the calendar, as an address to open; none when the month has none.</summary>
    public static ChapterData? GetClosedDailyQuestLevel(int year, int month)
    {
        Database.Instance.UpdateDailyQuestChapterDatas();
        var closed = Database.Instance.dailyQuestChapters.chapters.FirstOrDefault(chapter => chapter.chapterID == year)?
            .chapterSteps.FirstOrDefault(step => step.chapterStepID == month)?
            .levels.LastOrDefault(day => day.level == SelectableStatus.Closed);
        return closed is null
            ? null
            : new ChapterData { chapterType = ChapterType.DailyQuest, chapterID = year, chapterStepID = month, chapterLevelID = closed.chapterLevelID };
    }

    // ---- gates

    /// <param name="checkMenu">Also refuse while the home screen shows.</param>
    public static bool CanShowBanner(bool checkMenu)
    {
        if (LastLevelChapterIndex < RemoteConfigManager.Instance.BannerStartLevel)
        {
            Log.Info("Level Problem");
            return false;
        }
        return !checkMenu || GameManager.Instance.gameState != GameState.Initial;
    }

    public static bool CanShowInterstitial() => LastLevelChapterIndex >= RemoteConfigManager.Instance.InterstitialStartLevel;

    public static bool CanShowDailyQuestTutorial =>
        LastLevelChapterIndex >= RemoteConfigManager.Instance.DailyQuestStartLevel && !PlayerPrefsHelper.DailyChallangeOpen;

    public static bool CanShowDailyBackgroundTutorial =>
        LastLevelChapterIndex >= BackgroundTutorialLevel && !PlayerPrefsHelper.BackgroundTutorialHasPlay;

    public static bool CanShowLeaderboardTutorial => false;

    // ---- rewards

    /// <summary>The three daily-gift amounts in a random order.</summary>
    public static List<int> RandomDailyRewards
    {
        get
        {
            var settings = RemoteConfigManager.Instance;
            List<int> rewards = [settings.DailyReward1, settings.DailyReward2, settings.DailyReward3];
            for (var i = 0; i < rewards.Count; i++)
            {
                var j = Rng.Range(i, rewards.Count);
                (rewards[i], rewards[j]) = (rewards[j], rewards[i]);
            }
            return rewards;
        }
    }

    public static int PerLevelCompleteReward => RemoteConfigManager.Instance.PerLevelCompleteReward;

    public static int ChapterCompleteReward => 750;

    public static int GetLevelMaxPoint(int chapterID) => chapterID switch { 0 => 20, 1 => 40, _ => 80 };

    public static int GetLevelMinPoint(int chapterID) => chapterID switch { 0 => 15, 1 => 30, _ => 60 };

    public static int LevelMinusPerError(int chapterID) => chapterID switch { 0 => 1, 1 => 2, _ => 4 };

    public static int PointToLevelCompeteResult(int point, int maxPoint) =>
        MathF.Round((float)point / maxPoint * 100f) switch
        {
            100 => 0,
            95 => 1,
            90 => 2,
            85 => 3,
            80 => 4,
            _ => 5,
        };

    public static string LevelCompleteResultToString(int levelCompleteResult) =>
        levelCompleteResult is >= 0 and < 6 ? LevelCompleteResults[levelCompleteResult] : LevelCompleteResults[^1];

    // ---- texts

    /// <summary>Only the letters, of any script, in their order: what an answer is compared by.</summary>
    public static string NumbersAndLettersFormat(string text) => string.Concat(text.Where(char.IsLetter));

    public static string IndexToChapterStep(int index) => StepLetters[index].ToString();

    public static string IndexToChapterName(int index) => "Chapter " + index;

    public static string MonthIndexToMonthString(int monthIndex) => MonthNames[monthIndex];

    public static string YearIndexToYearString(int yearIndex) => (DailyQuestStartTime.Year + yearIndex).ToString();

    /// <summary>Step letters, from <paramref name="minSize"/> + 1 to <paramref name="maxSize"/> of them.</summary>
    public static string RandomString(int minSize, int maxSize)
    {
        var length = Rng.Range(minSize, maxSize) + 1;
        return string.Concat(Enumerable.Range(0, length).Select(_ => StepLetters[Rng.Range(0, StepLetters.Length)]));
    }

    /// <summary>A question with blanks as rich text: blanks highlighted and underlined, capitals larger.</summary>
    public static string FixedText(string text)
    {
        var hasBlanks = text.Contains('_');
        var firstBlank = true;
        var rich = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            rich.Append(char.IsUpper(c) ? DefaultSizeTag : StaticTextTag);
            if (!hasBlanks)
                rich.Append(AnswerCompletedColor);
            else if (c != '_')
                rich.Append(QuestionTextDefaultColor);
            else
            {
                if (i > 0 && text[i - 1] == '_')
                    rich.Append(QuestionTextSpaceTag);
                rich.Append(QuestionTextHolderColor);
                if (firstBlank)
                    rich.Append("<u>");
                firstBlank = false;
            }
            rich.Append(c);
        }
        return rich.Append("</u>").ToString();
    }

    /// <summary>
    /// Compares a typed abbreviation with the capitals of a text: 0 when they agree, 1 for a near miss (one
    /// capital left out, or one or two wrong), 2 otherwise.
    /// </summary>
    public static int CheckMatch(string userText, string requiredText)
    {
        var typed = userText.ToUpperInvariant();
        var required = string.Concat(requiredText.Where(char.IsUpper)).ToUpperInvariant();
        if (typed.Length == 0 || required.Length == 0 || typed[0] != required[0])
            return 2;
        if (typed == required)
            return 0;
        if (typed.Length == required.Length - 1)
            return Enumerable.Range(0, required.Length).Any(gap => required.Remove(gap, 1) == typed) ? 1 : 2;
        if (typed.Length == required.Length)
            return typed.Zip(required).Count(pair => pair.First != pair.Second) <= 2 ? 1 : 2;
        return 2;
    }

    // ---- the store's booleans

    public static int BoolToInteger(bool value) => value ? 1 : 0;

    public static bool IntegerToBool(int value) => value == 1;

    static SelectableStatus FirstToPlay(IEnumerable<ChapterLevel> levels) =>
        levels.FirstOrDefault(level => level.level is SelectableStatus.Open or SelectableStatus.Locked)?.level ?? SelectableStatus.Completed;
}
