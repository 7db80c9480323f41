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

    public static bool IsWhole(Chapters tree) =>
        tree.chapters is { } chapters && chapters.All(chapter => chapter?.chapterSteps is { } steps
            && steps.All(step => step?.levels is { } levels
                && levels.All(level => level is not null && Enum.IsDefined(level.level))));

    public static bool IsWhole(DailyQuestsReward table) =>
        table.dailyRewardDatas is { } months && months.All(month => month?.rewards is { } rewards && rewards.All(reward => reward is not null));

    public static bool IsWhole(ChapterRewardDatas table) =>
        table.chapterRewardDatas is { } chests && chests.All(chest => chest?.reward is not null);

    public static bool IsWhole(List<BackgroundImageData> table) => table.All(background => background is not null);
}
