using Newtonsoft.Json;

namespace Quillora.Scenes;

/// <summary>
/// Reads the puzzles and the chapter tree from the level files. A file that is missing, unreadable or
/// holds a puzzle the board can't build stops the start, with one line naming the file and the level.
/// </summary>
public static class LevelFiles
{
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    /// <summary>The English content: the chapter levels, counted from 1 in their file, and the daily puzzles.</summary>
    public static LevelDB English(string folder) => new()
    {
        language = (int)SystemLanguage.English,
        chapterLevels = Levels(folder, "en/chapters.json", text => new LevelDB { chapterLevelsJson = text }, db => db.chapterLevels),
        dailyLevels = Levels(folder, "en/daily.json", text => new LevelDB { dailyLevelsJson = text }, db => db.dailyLevels),
    };

    /// <summary>The chapter tree: the number of levels in each step of each chapter.</summary>
    public static Chapters Tree(string folder)
    {
        const string name = "tree.json";
        TreeFile? tree;
        try
        {
            tree = JsonConvert.DeserializeObject<TreeFile>(Read(folder, name));
        }
        catch (JsonException error)
        {
            throw Refused(folder, name, $"can't be read: {error.Message}");
        }
        if (tree?.chapters is not { Count: > 0 } chapters || chapters.Any(chapter => chapter?.steps is not { Count: > 0 }))
            throw Refused(folder, name, "needs chapters, each with steps");
        if (chapters.SelectMany(chapter => chapter.steps!).Any(count => count < 1))
            throw Refused(folder, name, "has a step without levels");
        return new Chapters
        {
            chapters = [.. chapters.Select(chapter => new Chapter
            {
                chapterSteps = [.. chapter.steps!.Select(count => new ChapterStep { levels = [.. Enumerable.Range(0, count).Select(_ => new ChapterLevel())] })],
            })],
        };
    }

    static string Read(string folder, string name)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Refused(folder, name, error is FileNotFoundException or DirectoryNotFoundException ? "is missing" : $"can't be read: {error.Message}");
        }
    }

    /// <summary>One file's puzzles, each of whose banks holds the words its sentence needs, as the board trusts it to.</summary>
    static List<LevelContent> Levels(string folder, string name, Func<string, LevelDB> holding, Func<LevelDB, List<LevelContent>> levels)
    {
        var db = holding(Read(folder, name));
        try
        {
            db.ReadJsons();
        }
        catch (JsonException error)
        {
            throw Refused(folder, name, $"can't be read: {error.Message}");
        }
        var list = levels(db);
        if (list.Count == 0)
            throw Refused(folder, name, "holds no levels");
        for (var i = 0; i < list.Count; i++)
            if (Fault(list[i]) is { } fault)
                throw Refused(folder, name, fault, level: i + 1);
        return list;
    }

    static string? Fault(LevelContent content)
    {
        var words = (content.sentence ?? "").Split(' ');
        var bank = content.answers ?? [];
        if (content.levelType == ChapterLevelType.HARD)
        {
            if (bank.Count != words.Length)
                return $"a hard level needs one entry for each of its {words.Length} words, not {bank.Count}";
            var missed = Enumerable.Range(0, words.Length).FirstOrDefault(i => !(bank[i] ?? "").Split('-').Contains(words[i]), -1);
            return missed < 0 ? null : $"the entry for word {missed + 1} does not offer \"{words[missed]}\"";
        }
        var left = bank.ToList();
        var lacking = words.FirstOrDefault(word => !left.Remove(word));
        return lacking is null ? null : $"the bank lacks \"{lacking}\"";
    }

    static StartupException Refused(string folder, string name, string what, int? level = null)
    {
        var file = Path.GetRelativePath(AppContext.BaseDirectory, Path.Combine(folder, name));
        return new(level is null ? $"The level file {file} {what}." : $"The level file {file}, level {level}: {what}.");
    }

    sealed class TreeFile
    {
        public List<TreeChapter>? chapters = null;
    }

    sealed class TreeChapter
    {
        public List<int>? steps = null;
    }
}
