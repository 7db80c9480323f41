using Quillora.Game.Leaderboards;

namespace Quillora.Game;

/// <summary>
/// The game's content and progress: the level content, the main level tree with each level's status, the
/// calendar of daily puzzles and the reward tables. Statuses live in the store; the shapes come with the scene.
/// </summary>
public sealed class Database : Component
{
    const int CalendarMonthsAhead = 3;
    const int StarRewardCount = 200;
    const int DefaultHintPrice = 100;

    public static Database Instance { get; private set; } = null!;

    public event Action? onChapterRewardDataChanged;
    public event Action? onDailyQuestDataChanged;

    /// <summary>The main tree has been taken from the scene and the store.</summary>
    public bool chaptersHasInit;

    public List<LevelDB> levelDBs = [];
    public Chapters levelChapters = new();
    public Chapters dailyQuestChapters = new();
    public DailyQuestsReward dailyQuestsRewardData = new();
    public ChapterRewardDatas chapterRewardDatas = new();
    public List<BackgroundImageData> backgroundImageDatas = [];
    public List<StarRewardData> starRewardDatas = [];

    string? savedCalendar;
    string? savedMilestones;

    /// <summary>The main tree. Its chapters are the database's own, so a status changed through it is changed here.</summary>
    public Chapters LevelChapters
    {
        get
        {
            EnsureTree();
            return new Chapters { chapters = [.. levelChapters.chapters] };
        }
    }

    public Chapters DailyQuestChapters
    {
        get
        {
            UpdateDailyQuestChapterDatas();
            return dailyQuestChapters;
        }
    }

    public LevelDB? SelectedLevelDB => levelDBs.FirstOrDefault(db => db.language == PlayerPrefsHelper.SelectedLanguage);

    // ---- the main tree

    /// <summary>
    /// Takes the tree's shape from the scene and the statuses from the store, by position. Levels that
    /// the scene adds anywhere start Locked, and the first of them opens when the player has solved all before it.
    /// </summary>
    public void InitLevelChapterDatas()
    {
        var stored = StoredTable.Read<Chapters>("Levels", PlayerPrefsHelper.Levels, StoredTable.IsWhole);
        if (stored is null)
        {
            Number(levelChapters, (c, s, l) => c == 0 && s == 0 && l == 0 ? SelectableStatus.Open : SelectableStatus.Locked);
            SaveChapter(ChapterType.Level);
        }
        else if (Covers(stored, levelChapters))
        {
            levelChapters = stored;
            if (OpenFrontier())
                SaveChapter(ChapterType.Level);
        }
        else
        {
            Number(levelChapters, (c, s, l) => StatusAt(stored, c, s, l) ?? SelectableStatus.Locked);
            OpenFrontier();
            SaveChapter(ChapterType.Level);
        }
        chaptersHasInit = true;
        CreateChapterRewardData();
    }

    public ChapterStep GetChapterStep(int chapterIndex, int chapterStepIndex) =>
        LevelChapters.chapters[chapterIndex].chapterSteps[chapterStepIndex];

    /// <summary>A copy of the content of a level; past the end of the list the content repeats from its start.</summary>
    public LevelContent GetLevelContent(ChapterType chapterType, int level)
    {
        var db = SelectedLevelDB ?? throw new InvalidOperationException("The scene holds no level content in English.");
        var list = chapterType == ChapterType.DailyQuest ? db.dailyLevels : db.chapterLevels;
        return list[(level % list.Count + list.Count) % list.Count].Copy();
    }

    /// <summary>Records a level's status and saves the tree. Solving a main-tree level opens the next one if it is not solved already.</summary>
    public void ChangeLevelState(ChapterData chapterData)
    {
        switch (chapterData.chapterType)
        {
            case ChapterType.DailyQuest:
                var day = Find(dailyQuestChapters, chapterData);
                // Nothing but a watched ad opens a missed day.
                if (day.level == SelectableStatus.Closed && chapterData.status == SelectableStatus.Open)
                    day.paidFor = true;
                day.level = chapterData.status;
                SaveChapter(ChapterType.DailyQuest);
                onDailyQuestDataChanged?.Invoke();
                break;
            case ChapterType.Level:
                var tree = LevelChapters;
                var target = Find(tree, chapterData);
                foreach (var level in Constants.Levels(tree))
                {
                    level.level = SelectableStatus.Completed;
                    if (level == target)
                        break;
                }
                target.level = chapterData.status;
                if (Constants.LevelToChapterData(Constants.ChapterDataToLevel(chapterData) + 1, tree) is { } next
                    && Find(tree, next) is { level: not SelectableStatus.Completed } nextLevel)
                    nextLevel.level = SelectableStatus.Open;
                SaveChapter(ChapterType.Level);
                break;
        }
    }

    /// <summary>Writes a tree to the store without flushing it.</summary>
    public void SaveChapter(ChapterType chapterType)
    {
        if (chapterType == ChapterType.Level)
            PlayerPrefsHelper.Levels = StoredTable.Write(levelChapters);
        else if (chapterType == ChapterType.DailyQuest)
            PlayerPrefsHelper.DailyQuests = savedCalendar = StoredTable.Write(dailyQuestChapters);
    }

    public void ReadAllJson() => levelDBs.ForEach(db => db.ReadJsons());

    // ---- leaderboards

    public async Task<List<LeaderboardRecord>?> GetUserLeaderBoardDatas(string country, bool monthly) =>
        await NakamaManager.Instance.GetLeaderboard(country, (int)Board(monthly));

    public async Task<LeaderboardRecord?> UserRecord(bool monthly) =>
        await NakamaManager.Instance.GetUserRecord((int)Board(monthly));

    // ---- the daily calendar

    /// <summary>
    /// Brings the calendar up to date from the store and the clock: every day from the first daily puzzle to
    /// the end of the month three months ahead, each day's status following the date. Saves it with its milestones.
    /// </summary>
    public void UpdateDailyQuestChapterDatas()
    {
        var now = Time.Now;
        var thisMonth = new DateTime(now.Year, now.Month, 1);
        var end = thisMonth.AddMonths(CalendarMonthsAhead + 1).AddDays(-1);
        // What this database wrote last is what it holds: only another writer's text needs reading.
        var text = PlayerPrefsHelper.DailyQuests;
        if (text != savedCalendar && StoredTable.Read<Chapters>("DailyQuests", text, StoredTable.IsWholeCalendar) is { } stored)
            dailyQuestChapters = stored;

        for (var day = Constants.DailyQuestStartTime; day <= end; day = day.AddDays(1))
        {
            var year = dailyQuestChapters.chapters.FirstOrDefault(chapter => chapter.chapterID == day.Year);
            if (year is null)
                dailyQuestChapters.chapters.Add(year = new Chapter { chapterID = day.Year });
            var month = year.chapterSteps.FirstOrDefault(step => step.chapterStepID == day.Month);
            if (month is null)
                year.chapterSteps.Add(month = new ChapterStep { chapterStepID = day.Month });
            if (month.levels.All(level => level.chapterLevelID != day.Day))
                month.levels.Add(new ChapterLevel { chapterLevelID = day.Day, level = DayStatus(SelectableStatus.Locked, day, now) });
        }

        foreach (var year in dailyQuestChapters.chapters)
            foreach (var month in year.chapterSteps)
                foreach (var day in month.levels.Where(day => day.level is SelectableStatus.Open or SelectableStatus.Locked))
                    // A day bought with an ad is not locked away when its month ends: what was paid for stays.
                    if (!(day.paidFor && day.level == SelectableStatus.Open))
                        day.level = DayStatus(day.level, new DateTime(year.chapterID, month.chapterStepID, day.chapterLevelID), now);

        CreateDailyRewardData();
        SaveChapter(ChapterType.DailyQuest);
    }

    /// <summary>Makes sure every month of the calendar has its milestones, keeping those already claimed.</summary>
    public void CreateDailyRewardData()
    {
        var text = PlayerPrefsHelper.DailyQuestsRewardData;
        var table = text == savedMilestones ? dailyQuestsRewardData
            : StoredTable.Read<DailyQuestsReward>("DailyQuestsRewardData", text, StoredTable.IsWhole) ?? new DailyQuestsReward();
        foreach (var year in dailyQuestChapters.chapters)
            foreach (var month in year.chapterSteps)
                if (!table.dailyRewardDatas.Any(entry => entry.chapterID == year.chapterID && entry.chapterStepID == month.chapterStepID))
                    table.dailyRewardDatas.Add(MonthMilestones(year.chapterID, month.chapterStepID));
        dailyQuestsRewardData = table;
        SaveDailyRewardData();
    }

    public void TakeDailyReward(int chapterID, int chapterStepID, int levelID)
    {
        dailyQuestsRewardData.dailyRewardDatas
            .First(entry => entry.chapterID == chapterID && entry.chapterStepID == chapterStepID)
            .rewards[levelID].hasTake = true;
        SaveDailyRewardData();
    }

    public void SaveDailyRewardData() => PlayerPrefsHelper.DailyQuestsRewardData = savedMilestones = StoredTable.Write(dailyQuestsRewardData);

    // ---- the step chests

    /// <summary>One chest at the last level of every step, worth the step's levels; claims stored before are kept.</summary>
    public void CreateChapterRewardData()
    {
        var stored = StoredTable.Read<ChapterRewardDatas>("ChapterRewardData", PlayerPrefsHelper.ChapterRewardData, StoredTable.IsWhole);
        var table = new ChapterRewardDatas();
        foreach (var chapter in LevelChapters.chapters)
            foreach (var step in chapter.chapterSteps.Where(step => step.levels.Count > 0))
            {
                var last = step.levels.Count - 1;
                table.chapterRewardDatas.Add(new ChapterRewardData
                {
                    chapterID = chapter.chapterID,
                    chapterStepID = step.chapterStepID,
                    chapterLevelID = last,
                    reward = new Reward
                    {
                        rewardType = RewardType.COIN,
                        count = Constants.PerLevelCompleteReward * step.levels.Count,
                        hasTake = Chest(stored, chapter.chapterID, step.chapterStepID, last)?.reward.hasTake ?? false,
                    },
                });
            }
        chapterRewardDatas = table;
        SaveChapterRewardData();
    }

    /// <summary>The chest at the end of a step; the table is made with the tree, when either is first used.</summary>
    public ChapterRewardData? GetChapterReward(int chapterID, int chapterStepID, int chapterLevelID)
    {
        EnsureTree();
        return Chest(chapterRewardDatas, chapterID, chapterStepID, chapterLevelID);
    }

    public void TakeChapterReward(int chapterID, int chapterStepID, int chapterLevelID)
    {
        var chest = GetChapterReward(chapterID, chapterStepID, chapterLevelID)
            ?? throw new ArgumentException($"No step ends at level {chapterLevelID} of step {chapterStepID} of chapter {chapterID}.");
        chest.reward.hasTake = true;
        SaveChapterRewardData();
        onChapterRewardDataChanged?.Invoke();
    }

    public void SaveChapterRewardData() => PlayerPrefsHelper.ChapterRewardData = StoredTable.Write(chapterRewardDatas);

    // ---- stars, backgrounds and hints

    /// <summary>Sets the backgrounds' unlock levels and the star ladder from the remote settings at hand.</summary>
    public void GenerateStarRewardDatas()
    {
        UpdateBackgroundData();
        var settings = RemoteConfigManager.Instance;
        starRewardDatas.Clear();
        for (var k = 0; k < StarRewardCount; k++)
            starRewardDatas.Add(new StarRewardData
            {
                rewardType = (RewardType)(k % 3),
                requiredStarCount = k switch
                {
                    0 => 0,
                    1 => settings.FirstStarRewardStarCount,
                    _ => starRewardDatas[k - 1].requiredStarCount + settings.StarRewardStarCountPerLevel,
                },
                rewardCount = k == 0 ? 0 : 1,
            });
    }

    /// <summary>The next star reward to reach; once the reward of a threshold is taken, the one after it.</summary>
    public StarRewardData? NextStarReward(int starCount)
    {
        var wanted = starCount == PlayerPrefsHelper.LastStarReward ? starCount + 1 : starCount;
        if (wanted == 0)
            return starRewardDatas.ElementAtOrDefault(1);
        for (var k = 1; k < starRewardDatas.Count; k++)
            if (starRewardDatas[k].requiredStarCount >= wanted && starRewardDatas[k - 1].requiredStarCount < wanted)
                return starRewardDatas[k];
        return null;
    }

    /// <summary>The highest star reward reached; none at or past the last threshold.</summary>
    public StarRewardData? PreviousStarReward(int starCount)
    {
        var above = starRewardDatas.FindIndex(entry => entry.requiredStarCount > starCount);
        return above > 0 ? starRewardDatas[above - 1] : null;
    }

    public void UpdateBackgroundData()
    {
        for (var i = 0; i < backgroundImageDatas.Count; i++)
            backgroundImageDatas[i].requiredLevel = i * RemoteConfigManager.Instance.BackgroundsPerLevel;
    }

    public void SaveBackgroundData() => PlayerPrefsHelper.BackgroundImageDatas = StoredTable.Write(backgroundImageDatas);

    public int GetHintPrice(HintType hintType) => hintType switch
    {
        HintType.CLUE => RemoteConfigManager.Instance.HintCluePrice,
        HintType.REMOVE => RemoteConfigManager.Instance.HintRemovePrice,
        HintType.HELP => RemoteConfigManager.Instance.HintHelpPrice,
        _ => DefaultHintPrice,
    };

    // ---- life

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        RemoteConfigManager.Instance.onInitialize += GenerateStarRewardDatas;
        if (PlayerPrefsHelper.BackgroundImageDatas != PlayerPrefsHelper.Absent)
        {
            Log.Info("Background Image Data != -");
            LoadBackgrounds();
        }
        // The remote settings may have answered already, or may never answer.
        GenerateStarRewardDatas();
    }

    /// <summary>Stored unlocks by position; pictures that the scene adds come after them.</summary>
    void LoadBackgrounds()
    {
        var stored = StoredTable.Read<List<BackgroundImageData>>("BackgroundImageDatas", PlayerPrefsHelper.BackgroundImageDatas, StoredTable.IsWhole);
        if (stored is null)
            SaveBackgroundData();
        else
            backgroundImageDatas = [.. stored.Take(backgroundImageDatas.Count), .. backgroundImageDatas.Skip(stored.Count)];
    }

    void EnsureTree()
    {
        if (!chaptersHasInit)
            InitLevelChapterDatas();
    }

    static Leaderboards.TimeSpan Board(bool monthly) => monthly ? Leaderboards.TimeSpan.MONTHLY : Leaderboards.TimeSpan.WEEKLY;

    /// <summary>
    /// A day's status: today Open; a past day of this month stays Open once it was, else Closed; a past day
    /// of an earlier month Locked; a future day Locked.
    /// </summary>
    static SelectableStatus DayStatus(SelectableStatus status, DateTime day, DateTime now)
    {
        var days = (day - now).TotalDays;
        if (days < -1)
            return day.Year != now.Year || day.Month != now.Month ? SelectableStatus.Locked
                : status == SelectableStatus.Open ? SelectableStatus.Open : SelectableStatus.Closed;
        return days < 0 ? SelectableStatus.Open : SelectableStatus.Locked;
    }

    DailyReward MonthMilestones(int year, int month)
    {
        var settings = RemoteConfigManager.Instance;
        var days = DateTime.DaysInMonth(year, month);
        return new DailyReward
        {
            chapterID = year,
            chapterStepID = month,
            rewards = [.. Enumerable.Range(0, days).Select(i => i == days - 1
                ? new Reward { rewardType = RewardType.ALL_HINT, count = settings.DailyChallangeReward4 }
                : new Reward
                {
                    rewardType = RewardType.COIN,
                    count = i switch
                    {
                        1 => settings.DailyChallangeReward1,
                        10 => settings.DailyChallangeReward2,
                        20 => settings.DailyChallangeReward3,
                        _ => -1,
                    },
                })],
        };
    }

    static ChapterRewardData? Chest(ChapterRewardDatas? table, int chapterID, int chapterStepID, int chapterLevelID) =>
        table?.chapterRewardDatas.FirstOrDefault(chest =>
            chest.chapterID == chapterID && chest.chapterStepID == chapterStepID && chest.chapterLevelID == chapterLevelID);

    static ChapterLevel Find(Chapters tree, ChapterData address) =>
        tree.chapters.First(chapter => chapter.chapterID == address.chapterID)
            .chapterSteps.First(step => step.chapterStepID == address.chapterStepID)
            .levels.First(level => level.chapterLevelID == address.chapterLevelID);

    /// <summary>Sets every ID to its position and every status by the rule.</summary>
    static void Number(Chapters tree, Func<int, int, int, SelectableStatus> status)
    {
        for (var c = 0; c < tree.chapters.Count; c++)
        {
            var chapter = tree.chapters[c];
            chapter.chapterID = c;
            for (var s = 0; s < chapter.chapterSteps.Count; s++)
            {
                var step = chapter.chapterSteps[s];
                step.chapterStepID = s;
                for (var l = 0; l < step.levels.Count; l++)
                    (step.levels[l].chapterLevelID, step.levels[l].level) = (l, status(c, s, l));
            }
        }
    }

    /// <summary>Whether the stored tree has every position of the scene's.</summary>
    static bool Covers(Chapters stored, Chapters scene) =>
        scene.chapters.Select((chapter, c) => (chapter, c)).All(each =>
            each.chapter.chapterSteps.Select((step, s) => (step, s)).All(inner =>
                StatusAt(stored, each.c, inner.s, inner.step.levels.Count - 1) is not null || inner.step.levels.Count == 0));

    static SelectableStatus? StatusAt(Chapters tree, int c, int s, int l) =>
        tree.chapters.ElementAtOrDefault(c)?.chapterSteps.ElementAtOrDefault(s)?.levels.ElementAtOrDefault(l)?.level;

    /// <summary>Opens the first Locked level when everything before it is solved; true when it did.</summary>
    bool OpenFrontier()
    {
        ChapterLevel? previous = null;
        foreach (var level in Constants.Levels(levelChapters))
        {
            if (level.level == SelectableStatus.Locked)
            {
                if (previous is not (null or { level: SelectableStatus.Completed }))
                    return false;
                level.level = SelectableStatus.Open;
                return true;
            }
            previous = level;
        }
        return false;
    }
}
