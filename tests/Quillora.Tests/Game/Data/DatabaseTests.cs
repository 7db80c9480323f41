/*
 * Checks how the Database builds, saves, merges and repairs its tables: the level tree, chapter
 * chests, daily quests and backgrounds. The stage starts with 15 levels in steps of 5, 7 and 3, on
 * which most expected strings and indices rest. Tests change progress through DataStage.Solve or
 * edit the stored text, then call Restart to make the next start load it from the same profile.
 * The static Database refers to the stage opened last.
 */
using Newtonsoft.Json;

namespace Quillora.Tests;

public sealed class DatabaseTests : IDisposable
{
    readonly DataStage game = new(new LevelFolder([[5, 7], [3]]));

    public void Dispose() => game.Dispose();

    static IEnumerable<SelectableStatus> Statuses => Constants.Levels(DataStage.Database.LevelChapters).Select(level => level.level);

    /// <summary>
    /// One letter per level, in global order: O for open, L for locked, C for completed. Closed
    /// would give C as well, so the strings cannot tell those two apart.
    /// </summary>
    static string Shape(SelectableStatus[] statuses) => string.Concat(statuses.Select(status => status.ToString()[0]));

    [Fact]
    public void A_fresh_install_numbers_the_tree_opens_the_first_level_and_saves()
    {
        var tree = DataStage.Database.LevelChapters;

        Assert.Equal("OLLLLLLLLLLLLLL", Shape([.. Statuses]));
        // Ids are positions within the parent, so they start again at 0 in each chapter and each
        // step.
        Assert.All(tree.chapters.Select((chapter, c) => (chapter, c)), each =>
        {
            Assert.Equal(each.c, each.chapter.chapterID);
            Assert.All(each.chapter.chapterSteps.Select((step, s) => (step, s)), inner =>
                Assert.Equal([.. Enumerable.Range(0, inner.step.levels.Count)], inner.step.levels.Select(level => level.chapterLevelID)));
            Assert.Equal(Enumerable.Range(0, each.chapter.chapterSteps.Count), each.chapter.chapterSteps.Select(step => step.chapterStepID));
        });
        Assert.Equal(JsonConvert.SerializeObject(DataStage.Database.levelChapters), PlayerPrefsHelper.Levels);
        Assert.Equal(0, Constants.LastLevelChapterIndex);
    }

    [Fact]
    public void Addresses_and_global_indices_convert_both_ways()
    {
        // The first step holds indices 0 to 4, so 6 is the second level of the second step.
        var address = Constants.LevelToChapterData(6)!;

        Assert.Equal((0, 1, 1), (address.chapterID, address.chapterStepID, address.chapterLevelID));
        // With 15 levels the last index is 14, and one past the end gives null instead of
        // throwing.
        Assert.Null(Constants.LevelToChapterData(15));
        Assert.All(Enumerable.Range(0, 15), level => Assert.Equal(level, Constants.ChapterDataToLevel(Constants.LevelToChapterData(level)!)));
        Assert.Equal((12, 3, 3), (Constants.ChapterLevelCount(DataStage.Database.LevelChapters.chapters[0]), Constants.ChapterStepLevelCount(1, 0), DataStage.Database.GetChapterStep(1, 0).levels.Count));
    }

    [Fact]
    public void Replaying_an_earlier_level_leaves_the_solved_ones_solved()
    {
        for (var level = 0; level < 10; level++)
            DataStage.Solve(level);

        // Solving level 3 again must neither reopen level 4 nor move the current level back from
        // 10.
        DataStage.Solve(3);

        Assert.Equal("CCCCCCCCCCOLLLL", Shape([.. Statuses]));
        Assert.Equal(10, Constants.LastLevelChapterIndex);
    }

    [Fact]
    public void The_last_level_can_be_played_and_once_solved_the_tree_is_done()
    {
        for (var level = 0; level < 14; level++)
            DataStage.Solve(level);

        Assert.Equal(14, Constants.LastLevelChapterIndex);
        Assert.True(Constants.HasLevel(Constants.LastLevelChapterIndex));

        DataStage.Solve(14);

        // The index moves one past the last level when the tree is done, so callers need HasLevel
        // before they use it as an address.
        Assert.Equal(15, Constants.LastLevelChapterIndex);
        Assert.False(Constants.HasLevel(Constants.LastLevelChapterIndex));
    }

    /// <summary>
    /// The first case lengthens a step in the middle and the second adds a step at the end. In the
    /// third all 15 old levels are solved, so the first new one has to open by itself.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 8 }, new[] { 3 }, 3, "CCCOLLLLLLLLLLLL")]
    [InlineData(new[] { 5, 7 }, new[] { 3, 4 }, 3, "CCCOLLLLLLLLLLLLLLL")]
    [InlineData(new[] { 5, 7 }, new[] { 3, 4 }, 15, "CCCCCCCCCCCCCCCOLLL")]
    public void Levels_added_by_an_update_reach_the_player_in_any_chapter(int[] first, int[] second, int solved, string expected)
    {
        for (var level = 0; level < solved; level++)
            DataStage.Solve(level);
        // The new folder is read only when the stage is built again, so the update arrives with
        // the restart.
        game.Levels = new LevelFolder([first, second]);

        game.Restart();

        Assert.Equal(expected, Shape([.. Statuses]));
        Assert.Equal(JsonConvert.SerializeObject(DataStage.Database.levelChapters), PlayerPrefsHelper.Levels);
    }

    [Fact]
    public void A_stored_tree_with_nothing_left_to_play_before_its_locked_levels_opens_the_next()
    {
        // Reading the property builds and saves the tree, so there is stored text to edit on the
        // next line.
        _ = DataStage.Database.LevelChapters;
        // Takes away the only open level of the fresh tree, which leaves nothing playable until
        // the next start opens one.
        PlayerPrefsHelper.Levels = PlayerPrefsHelper.Levels.Replace("\"level\":0", "\"level\":2");
        game.Restart();

        Assert.Equal("OLLLLLLLLLLLLLL", Shape([.. Statuses]));
    }

    /// <summary>
    /// The cases range from broken JSON and wrong shapes to text that parses but breaks a rule,
    /// such as an unknown status, month 13, 30 February or a December with a single reward.
    /// </summary>
    [Theory]
    [InlineData("Levels", "{\"chapters\":[{\"chapterSteps\":")]
    [InlineData("Levels", "[1, 2]")]
    [InlineData("Levels", "{\"chapters\":[{\"chapterSteps\":null}]}")]
    [InlineData("Levels", "{\"chapters\":[{\"chapterSteps\":[{\"levels\":[{\"level\":9}]}]}]}")]
    [InlineData("ChapterRewardData", "{\"chapterRewardDatas\":[{\"reward\":null}]}")]
    [InlineData("DailyQuestsRewardData", "no JSON at all")]
    [InlineData("DailyQuests", "{\"chapters\":[null]}")]
    [InlineData("DailyQuests", "{\"chapters\":[{\"chapterID\":2026,\"chapterSteps\":[{\"chapterStepID\":13,\"levels\":[]}]}]}")]
    [InlineData("DailyQuests", "{\"chapters\":[{\"chapterID\":2026,\"chapterSteps\":[{\"chapterStepID\":2,\"levels\":[{\"chapterLevelID\":30,\"level\":0}]}]}]}")]
    [InlineData("DailyQuestsRewardData", "{\"dailyRewardDatas\":[{\"chapterID\":2026,\"chapterStepID\":13,\"rewards\":[]}]}")]
    [InlineData("DailyQuestsRewardData", "{\"dailyRewardDatas\":[{\"chapterID\":2026,\"chapterStepID\":12,\"rewards\":[{\"rewardType\":0,\"count\":50}]}]}")]
    [InlineData("BackgroundImageDatas", "{\"requiredLevel\":0}")]
    public void A_damaged_table_is_logged_kept_aside_and_made_anew_while_the_rest_of_the_save_stays(string key, string damage)
    {
        // The coins live in the same save but outside the damaged table, so they show that the
        // rest is left alone.
        PlayerPrefsHelper.Coin = 425;
        DataStage.Database.UpdateDailyQuestChapterDatas();
        DataStage.Database.SaveBackgroundData();
        Prefs.SetString(key, damage);

        game.Restart();
        // Reading the current level and updating the calendar makes the tables load, so the damage
        // is found before the checks.
        var current = Constants.LastLevelChapterIndex;
        DataStage.Database.UpdateDailyQuestChapterDatas();

        Assert.Equal(damage, Prefs.GetString(key + ".damaged-1"));
        Assert.Contains(game.Errors, error => error.Contains(key));
        Assert.Equal((425, 0), (PlayerPrefsHelper.Coin, current));
        Assert.Equal(3, DataStage.Database.chapterRewardDatas.chapterRewardDatas.Count);
        game.Restart();
        _ = Constants.LastLevelChapterIndex;
        DataStage.Database.UpdateDailyQuestChapterDatas();
        // The host and its log outlive restarts, so a single error means that the second start
        // found the rebuilt table whole.
        Assert.Single(game.Errors);
    }

    [Fact]
    public void Backgrounds_added_by_an_update_follow_the_stored_ones_and_removed_ones_go()
    {
        var scene = 2;
        // The lambda captures the variable itself, so changing scene alters how many backgrounds
        // the next start finds. Only the third is special, and the first start has just two.
        using var backgrounds = new DataStage(afterLoad: () =>
            DataStage.Database.backgroundImageDatas = [.. Enumerable.Range(0, scene).Select(index => new BackgroundImageData { isSpecial = index == 2 })]);
        DataStage.Database.backgroundImageDatas[1].hasTake = true;
        DataStage.Database.SaveBackgroundData();

        scene = 3;
        backgrounds.Restart();
        // The required level rises by 10 per position. The claim comes from the save, the special
        // mark from the scene.
        Assert.Equal([(0, false, false), (10, true, false), (20, false, true)],
            DataStage.Database.backgroundImageDatas.Select(background => (background.requiredLevel, background.hasTake, background.isSpecial)));

        scene = 1;
        backgrounds.Restart();
        Assert.Single(DataStage.Database.backgroundImageDatas);
    }

    [Fact]
    public void Content_is_handed_out_as_a_copy_repeating_past_the_end_of_its_list()
    {
        // Index 17 wraps around the 15 levels to 2, the third sentence, and daily index 4 wraps
        // around 3 puzzles to 1. Clearing the answers must not reach the list that later calls
        // read.
        var content = DataStage.Database.GetLevelContent(ChapterType.Level, 15 + 2);
        content.answers.Clear();

        Assert.Equal(("Level 3 is fun.", 2), (content.sentence, content.level));
        Assert.NotEmpty(DataStage.Database.GetLevelContent(ChapterType.Level, 2).answers);
        Assert.Equal("Day 2 is bright.", DataStage.Database.GetLevelContent(ChapterType.DailyQuest, 4).sentence);
    }

    [Fact]
    public void Each_step_ends_in_a_chest_worth_its_levels_and_a_taken_chest_stays_taken()
    {
        _ = DataStage.Database.LevelChapters;
        var chests = DataStage.Database.chapterRewardDatas.chapterRewardDatas;
        // A chest sits on the last level of its step and holds 10 for each level, so 5, 7 and 3
        // levels give 50, 70 and 30.
        Assert.Equal([(0, 0, 4, 50), (0, 1, 6, 70), (1, 0, 2, 30)], chests.Select(chest => (chest.chapterID, chest.chapterStepID, chest.chapterLevelID, chest.reward.count)));

        DataStage.Database.TakeChapterReward(0, 1, 6);
        game.Restart();

        Assert.True(DataStage.Database.GetChapterReward(0, 1, 6)!.reward.hasTake);
        Assert.False(DataStage.Database.GetChapterReward(0, 0, 4)!.reward.hasTake);
    }
}
