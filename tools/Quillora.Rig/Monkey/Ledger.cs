using System.Globalization;
using Newtonsoft.Json;

namespace Quillora.Rig;

/// <summary>
/// What the save says a player has earned, read after every action of a run, and what may never happen
/// to it: a count below zero, a Completed level or day no longer Completed, a once-only reward (a step's
/// chest, a month's milestone, an unlocked background, a reward of the star track) no longer taken, so
/// that it could be paid again, or the daily gift paid twice on one day.
/// </summary>
public sealed class Ledger
{
    readonly HashSet<string> completed = [];
    readonly HashSet<string> taken = [];
    readonly HashSet<DateTime> giftDays = [];
    int lastStarReward;
    string? lastGift;

    /// <summary>Reads the save; returns what went wrong since the last reading.</summary>
    public IReadOnlyList<string> Check()
    {
        var faults = new List<string>();
        foreach (var (name, count) in new[] { ("coins", Prefs.GetInt("Coin")), ("clues", Prefs.GetInt("Hint_1")), ("removes", Prefs.GetInt("Hint_2")), ("helps", Prefs.GetInt("Hint_3")) })
            if (count < 0)
                faults.Add($"The player has {count} {name}.");

        var nowCompleted = Completed("Levels", "level").Concat(Completed("DailyQuests", "day")).ToHashSet();
        faults.AddRange(completed.Except(nowCompleted).Select(level => $"The {level} was Completed and no longer is."));
        completed.UnionWith(nowCompleted);

        var nowTaken = Taken().ToHashSet();
        faults.AddRange(taken.Except(nowTaken).Select(reward => $"The {reward} was taken and no longer is, so it can be paid again."));
        taken.UnionWith(nowTaken);

        var starReward = Prefs.GetInt("LastStarReward");
        if (starReward < lastStarReward)
            faults.Add($"The star track's last reward taken fell from {lastStarReward} to {starReward}, so it can be paid again.");
        lastStarReward = Math.Max(lastStarReward, starReward);

        // A claim writes its moment, now; the game also writes a day ago where nothing is stored, which is no claim.
        var gift = Prefs.GetString("LastDailyRewardTime");
        if (gift != lastGift && DateTime.TryParse(gift, CultureInfo.InvariantCulture, DateTimeStyles.None, out var claimed)
            && Math.Abs((claimed - Time.Now).TotalMinutes) < 1 && !giftDays.Add(claimed.Date))
            faults.Add($"The daily gift of {claimed:yyyy-MM-dd} was paid twice.");
        lastGift = gift;
        return faults;
    }

    /// <summary>The levels and daily puzzles Completed.</summary>
    public int CompletedCount => completed.Count;
    /// <summary>The chests, milestones and backgrounds taken.</summary>
    public int TakenCount => taken.Count;

    /// <summary>The stars at which the star track's last reward was taken.</summary>
    public int StarTrack => lastStarReward;

    static IEnumerable<string> Completed(string key, string what) =>
        Read<Chapters>(key) is { } tree
            ? from chapter in tree.chapters
              from step in chapter.chapterSteps
              from level in step.levels
              where level.level == SelectableStatus.Completed
              select $"{what} {chapter.chapterID}/{step.chapterStepID}/{level.chapterLevelID}"
            : [];

    static IEnumerable<string> Taken()
    {
        foreach (var chest in Read<ChapterRewardDatas>("ChapterRewardData")?.chapterRewardDatas ?? [])
            if (chest.reward.hasTake)
                yield return $"chest of step {chest.chapterID}/{chest.chapterStepID}";
        foreach (var month in Read<DailyQuestsReward>("DailyQuestsRewardData")?.dailyRewardDatas ?? [])
            for (var i = 0; i < month.rewards.Count; i++)
                if (month.rewards[i].hasTake)
                    yield return $"milestone {i} of {month.chapterID}-{month.chapterStepID}";
        var backgrounds = Read<List<BackgroundImageData>>("BackgroundImageDatas") ?? [];
        for (var i = 0; i < backgrounds.Count; i++)
            if (backgrounds[i].hasTake)
                yield return $"background {i}";
    }

    static T? Read<T>(string key) where T : class =>
        Prefs.GetString(key) is { Length: > 0 } text && text != PlayerPrefsHelper.Absent ? JsonConvert.DeserializeObject<T>(text) : null;
}
