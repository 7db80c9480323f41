/*
 * Checks the reading of level files, both through LevelFiles directly and through a whole start.
 * For a start, one file in a temporary level folder is removed or spoiled, the data scene is
 * loaded on a headless stage, and the refusal and the save are examined. Each test has its own
 * folder, so a spoiled file does not reach the next case.
 */
namespace Quillora.Tests;

public sealed class LevelFilesTests : IDisposable
{
    /// <summary>
    /// Two chapters of one step each, with five levels and two; the last test reads these numbers
    /// back from the tree.
    /// </summary>
    readonly LevelFolder levels = new([[5], [2]]);

    public void Dispose() => levels.Dispose();

    /// <summary>
    /// Each row names a file, its new content and how the refusal begins, with {0} for the folder.
    /// Null deletes the file, a string is written as it stands, and anything else goes through
    /// Write. Levels and words are numbered from 1 in the messages. Case counts in the bank:
    /// "Night." does not serve for "night.", nor "The" for "the". A hard level has one entry for
    /// each word, its candidates joined by hyphens, so "sing-walk" fails for "dance.".
    /// </summary>
    public static TheoryData<string, object?, string> Faults => new()
    {
        { "en/chapters.json", null, "The level file {0}/en/chapters.json is missing." },
        { "tree.json", null, "The level file {0}/tree.json is missing." },
        { "en/daily.json", "[{\"sentence\": ", "The level file {0}/en/daily.json can't be read" },
        { "tree.json", new { chapters = new[] { new { steps = new[] { 5, 0 } } } }, "The level file {0}/tree.json has a step without levels." },
        {
            "en/chapters.json",
            new[] { LevelFolder.Puzzle("Cats chase mice.", 1), LevelFolder.Puzzle("Owls hoot at night.", 2, answers: ["Owls", "hoot", "at", "Night."]) },
            "The level file {0}/en/chapters.json, level 2: the bank lacks \"night.\"."
        },
        {
            "en/daily.json",
            new[] { LevelFolder.Puzzle("The the end.", 1, answers: ["The", "the", "end."]), LevelFolder.Puzzle("The the end.", 2, answers: ["The", "end."]) },
            "The level file {0}/en/daily.json, level 2: the bank lacks \"the\"."
        },
        {
            "en/chapters.json",
            new[] { LevelFolder.Puzzle("Bees dance.", 1, levelType: 2, answers: ["Bees-Ants", "sing-walk"]) },
            "The level file {0}/en/chapters.json, level 1: the entry for word 2 does not offer \"dance.\"."
        },
        {
            "en/chapters.json",
            new[] { LevelFolder.Puzzle("Bees dance.", 1, levelType: 2, answers: ["Bees-Ants"]) },
            "The level file {0}/en/chapters.json, level 1: a hard level needs one entry for each of its 2 words, not 1."
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_missing_or_unfit_file_stops_the_start_with_one_line_and_leaves_the_save(string file, object? content, string line)
    {
        if (content is null)
            File.Delete(Path.Combine(levels.Folder, file));
        else if (content is string text)
            File.WriteAllText(Path.Combine(levels.Folder, file), text);
        else
            levels.Write(file, content);
        var folder = Directory.CreateTempSubdirectory("quillora-data-").FullName;
        StartupException refusal;
        // The profile is closed at the end of this block, so the one opened afterwards reads what
        // was really stored.
        using (var profile = new Profile(folder))
        {
            profile.Store.SetInt("Coin", 425);
            profile.Store.Flush();
            // The scene is built inside LoadScene, so that is where the refusal comes out, and the
            // empty root shows that no half-built scene stays behind.
            using var stage = new Stage(new HeadlessHost(), profile, new Dictionary<string, Func<Node>> { ["Data"] = () => DataScene.Build(levels.Folder) });
            refusal = Assert.Throws<StartupException>(() => stage.LoadScene("Data"));
            Assert.Empty(stage.Root.Children);
        }

        // The folder is named relative to the program's own. Only the beginning is compared, as
        // the message for an unreadable file may go on with details.
        Assert.StartsWith(string.Format(line, Path.GetRelativePath(AppContext.BaseDirectory, levels.Folder)), refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // The coins are still there and no "Levels" entry was made, so the refused start wrote no
        // progress.
        using (var after = new Profile(folder))
            Assert.Equal((425, false), (after.Store.GetInt("Coin"), after.Store.Has("Levels")));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_shipped_files_pass_the_start_s_check()
    {
        var db = LevelFiles.English(LevelFiles.ShippedFolder);
        var tree = LevelFiles.Tree(LevelFiles.ShippedFolder);

        Assert.NotEmpty(db.chapterLevels);
        Assert.NotEmpty(db.dailyLevels);
        Assert.NotEmpty(Constants.Levels(tree));
    }

    [Fact]
    public void Hard_levels_offer_each_word_among_its_candidates_and_chapter_levels_count_from_zero()
    {
        // The right word is second in one entry and first in the other, so its place among the
        // candidates does not matter.
        levels.Write("en/chapters.json", new[] { LevelFolder.Puzzle("Bees dance.", 1, levelType: 2, answers: ["Ants-Bees", "dance.-sing."]) });

        var db = LevelFiles.English(levels.Folder);

        // The file's level 1 becomes 0 for chapters, while the days keep counting from 1.
        Assert.Equal((0, ChapterLevelType.HARD), (db.chapterLevels[0].level, db.chapterLevels[0].levelType));
        Assert.Equal([1, 2, 3], db.dailyLevels.Select(day => day.level));
        Assert.Equal([5, 2], LevelFiles.Tree(levels.Folder).chapters.Select(chapter => chapter.chapterSteps.Single().levels.Count));
    }
}
