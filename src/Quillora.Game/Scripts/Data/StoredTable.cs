using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>
/// Reads the data tables kept in the store as JSON. A damaged one must not stop the game at every launch:
/// its text is logged and kept under another key, and its owner makes it anew.
/// </summary>
public static class StoredTable
{
    /// <summary>The table, or none when it was never stored or can't be read.</summary>
    /// <param name="isWhole">Whether a parsed table has every part its readers rely on.</param>
    public static T? Read<T>(string key, string text, Func<T, bool> isWhole) where T : class
    {
        if (text is PlayerPrefsHelper.Absent or "")
            return null;
        try
        {
            if (JsonConvert.DeserializeObject<T>(text) is { } table && isWhole(table))
                return table;
            KeepDamaged(key, text, "it is not shaped as one");
        }
        catch (JsonException error)
        {
            KeepDamaged(key, text, error.Message);
        }
        return null;
    }

    public static string Write<T>(T table) => JsonConvert.SerializeObject(table);

    static void KeepDamaged(string key, string text, string reason)
    {
        var keptUnder = PlayerPrefsExtensions.SetAside(key, text);
        Log.Error($"The saved {key} could not be read ({reason.ReplaceLineEndings(" ")}); it is kept under {keptUnder} and made anew.");
    }

    // A table's parts being there is not enough: its readers make dates of the calendar's numbers and find
    // levels and milestones by them, so a table whose numbers can't be real is set aside like an unreadable one.

    /// <summary>The main tree: every part there, every ID its position, as the tree is numbered.</summary>
    public static bool IsWhole(Chapters tree)
    {
        if (!IsShaped(tree))
            return false;
        for (var c = 0; c < tree.chapters.Count; c++)
        {
            var steps = tree.chapters[c].chapterSteps;
            if (tree.chapters[c].chapterID != c)
                return false;
            for (var s = 0; s < steps.Count; s++)
                if (steps[s].chapterStepID != s || steps[s].levels.Where((level, l) => level.chapterLevelID != l).Any())
                    return false;
        }
        return true;
    }

    /// <summary>The daily calendar: every part there, a year of months of days that are real dates.</summary>
    public static bool IsWholeCalendar(Chapters tree) =>
        IsShaped(tree) && tree.chapters.All(year => year.chapterSteps.All(month => IsMonth(year.chapterID, month.chapterStepID)
            && month.levels.All(day => day.chapterLevelID >= 1 && day.chapterLevelID <= DateTime.DaysInMonth(year.chapterID, month.chapterStepID))));

    /// <summary>The monthly milestones: a real month each, with one reward for each of its days.</summary>
    public static bool IsWhole(DailyQuestsReward table) =>
        table.dailyRewardDatas is { } months && months.All(month => month?.rewards is { } rewards && rewards.All(reward => reward is not null)
            && IsMonth(month.chapterID, month.chapterStepID) && rewards.Count == DateTime.DaysInMonth(month.chapterID, month.chapterStepID));

    public static bool IsWhole(ChapterRewardDatas table) =>
        table.chapterRewardDatas is { } chests && chests.All(chest => chest?.reward is not null);

    public static bool IsWhole(List<BackgroundImageData> table) => table.All(background => background is not null);

    static bool IsShaped(Chapters tree) =>
        tree.chapters is { } chapters && chapters.All(chapter => chapter?.chapterSteps is { } steps
            && steps.All(step => step?.levels is { } levels
                && levels.All(level => level is not null && Enum.IsDefined(level.level))));

    static bool IsMonth(int year, int month) => year is >= 1 and <= 9999 && month is >= 1 and <= 12;
}
