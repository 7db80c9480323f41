/*
 * Reads the level files from the repository and collects what is wrong with them as readable
 * messages. Faults holds the rules for a single puzzle; one test runs it over the shipped files,
 * and another feeds it broken puzzles made by hand to show that its rules do fire. The remaining
 * tests check what one puzzle can't show: counts, numbering, chapter steps and repeated sentences.
 * Paths start from the folder that RepositoryRoot finds.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Quillora.Tests;

/// <summary>
/// Checks the shipped level files as the board reads them: every solution word has its tile,
/// no two tiles look alike, and each puzzle fits the board and the success card.
/// </summary>
public sealed class PuzzleFileTests
{
    /// <summary>
    /// The values of levelType in the JSON. Faults rejects a type outside the range Normal to
    /// Daily, so these two must stay the lowest and the highest.
    /// </summary>
    const int Normal = 0, Mixed = 1, Hard = 2, Daily = 3;
    /// <summary>
    /// The two letter limits leave out punctuation, as they measure what Letters returns; the
    /// character limit counts spaces and marks too.
    /// </summary>
    const int MostBlanks = 12, MostLettersInWord = 13, MostLettersInBank = 78, MostCharacters = 92;

    static readonly string LevelFolder = Path.Combine(RepositoryRoot(), "assets", "levels");

    [Theory]
    [InlineData("en/chapters.json")]
    [InlineData("en/daily.json")]
    public void Every_puzzle_can_be_built_and_solved_on_the_board(string file)
    {
        // Gathers the faults of the whole file before asserting, so one run lists them together.
        // The number after # is the place in the file counted from 1, not the puzzle's own level
        // field.
        var faults = Read(file).Cast<JObject>()
            .SelectMany((puzzle, i) => Faults(puzzle).Select(f => $"{file} #{i + 1} \"{puzzle["sentence"]}\": {f}"))
            .ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_chapter_file_numbers_six_hundred_levels_and_opens_with_the_tutorials()
    {
        var levels = Read("en/chapters.json").Cast<JObject>().ToList();
        var faults = new List<string>();

        if (levels.Count != 600) faults.Add($"{levels.Count} levels instead of 600");
        for (var i = 0; i < levels.Count; i++)
        {
            // A missing type becomes null, which equals none of the constants: among the first
            // four levels it is reported as not NORMAL.
            var type = (int?)levels[i]["levelType"];
            if ((int?)levels[i]["level"] != i + 1) faults.Add($"#{i + 1} is numbered {levels[i]["level"]}");
            if (type == Daily) faults.Add($"#{i + 1} is a daily puzzle");
            if (i < 4 && type != Normal) faults.Add($"tutorial level {i + 1} is not NORMAL");
        }
        // Index 4 is the fifth level. The count is tested first so that a short file is reported
        // as a fault above instead of throwing here.
        if (levels.Count >= 5 && ((int?)levels[4]["levelType"] != Hard || (string?)levels[4]["startSentence"] == "-"))
            faults.Add("tutorial level 5 is not HARD with a start sentence");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_daily_file_holds_a_daily_puzzle_for_every_day_of_a_leap_year()
    {
        var days = Read("en/daily.json");

        Assert.Equal(366, days.Count);
        Assert.All(days, day => Assert.Equal(Daily, (int?)day["levelType"]));
    }

    [Fact]
    public void The_tree_holds_six_hundred_levels_in_steps_of_five_to_twelve()
    {
        // Each number in a chapter's steps is a count of levels, so the sum over the chapters is
        // the length of the game.
        var chapters = (JArray)JObject.Parse(File.ReadAllText(Path.Combine(LevelFolder, "tree.json")))["chapters"]!;
        var steps = chapters.Select(c => ((JArray)c["steps"]!).Select(s => (int)s).ToList()).ToList();

        // The same total that the chapter file must have; a change to one needs a change to the
        // other.
        Assert.Equal(600, steps.Sum(c => c.Sum()));
        Assert.Equal(5, steps[0][0]);
        Assert.All(steps, chapter => Assert.InRange(chapter.Count, 1, 22));
        Assert.All(steps.SelectMany(c => c), count => Assert.InRange(count, 5, 12));
    }

    [Fact]
    public void No_sentence_is_used_twice()
    {
        // Sentences are compared by their letters alone: "Cats purr." and "cats, purr" both become
        // "catspurr". Joining the two files also catches a daily puzzle that repeats a chapter
        // level.
        var repeats = Read("en/chapters.json").Concat(Read("en/daily.json"))
            .Select(p => Letters((string?)p["sentence"] ?? ""))
            .GroupBy(s => s)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key)
            .ToList();

        Assert.True(repeats.Count == 0, "Used twice:\n" + string.Join("\n", repeats));
    }

    /// <summary>
    /// In the answers, | parts the entries and, on Hard levels, - parts the candidates for one
    /// word.
    /// </summary>
    [Theory]
    [InlineData(Normal, "-", "Owls cannot roll eyes.", "Owls|cannot|roll|rolls", "lacks \"eyes.\"")]
    [InlineData(Normal, "-", "The cat saw the dog.", "The|cat|saw|the|dog.|a", "look alike: The, the")]
    [InlineData(Daily, "-", "Dogs dig holes.", "Dogs|dig|holes.|holes", "look alike: holes., holes")]
    [InlineData(Normal, "-", "Cats have nine lives.", "Cats|have|9|lives.|has", "digit, underscore or double space")]
    [InlineData(Normal, "-", "Cats  purr loudly.", "Cats||purr|loudly.|purrs", "empty word")]
    [InlineData(Mixed, "-", "it leaps for joy.", "it|leaps|for|joy.|leap", "start sentence")]
    [InlineData(Hard, "A skunk", "sprays a smell.", "sprays-spray|a-was|smell.", "2 to 4 candidates")]
    [InlineData(Hard, "A skunk", "sprays a smell.", "sprays-spray|a-was|smelly-them", "\"smell.\" is not among its candidates")]
    [InlineData(Hard, "A skunk", "sprays a smell.", "sprays-spray|a-was", "one candidate group per word")]
    [InlineData(Normal, "-", "Hummingbirds outmanoeuvring everything fly.", "Hummingbirds|outmanoeuvring|everything|fly.|flies", "over 13 letters")]
    public void The_checks_catch_each_kind_of_broken_puzzle(int type, string start, string sentence, string answers, string fault)
    {
        var puzzle = new JObject
        {
            ["sentence"] = sentence,
            ["level"] = 1,
            ["group"] = 1,
            ["levelType"] = type,
            ["startSentence"] = start,
            ["answers"] = new JArray(answers.Split('|')),
        };

        // Looks for the expected fault among possibly several: the sentence with two spaces, for
        // example, yields both the double space and the empty word.
        Assert.Contains(Faults(puzzle), f => f.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>What keeps the board from building the puzzle, the player from telling its tiles apart, or the screen from holding it.</summary>
    static IEnumerable<string> Faults(JObject puzzle)
    {
        var sentence = (string?)puzzle["sentence"] ?? "";
        var start = (string?)puzzle["startSentence"] ?? "";
        // A missing type turns into -1, which the range check below reports, so a gap in the data
        // gives a message and not an exception.
        var type = (int?)puzzle["levelType"] ?? -1;
        var answers = ((JArray?)puzzle["answers"] ?? []).Select(a => (string?)a ?? "").ToList();
        // Empty entries are kept on purpose: a leading, trailing or doubled space, or an empty
        // sentence, shows up as a word of length zero.
        var words = sentence.Split(' ');

        if (type is < Normal or > Daily) yield return $"unknown level type {type}";
        if (start.Length == 0) yield return "missing start sentence (\"-\" when there is none)";
        if ((type is Mixed or Hard) && start == "-") yield return "MIXED and HARD levels need a start sentence";
        foreach (var text in answers.Append(sentence).Append(start))
            if (text.Any(c => char.IsDigit(c) || c == '_') || text.Contains("  ", StringComparison.Ordinal))
                yield return $"digit, underscore or double space in \"{text}\"";
        if (words.Any(w => w.Length == 0)) yield return "empty word in the sentence";
        if (words.Length > MostBlanks) yield return $"{words.Length} blanks, the board holds {MostBlanks}";
        // A real start sentence costs its length plus one for the space that joins it to the
        // sentence: "A skunk" and "sprays a smell." make 7 + 1 + 15 = 23. The "-" costs nothing.
        if ((start == "-" ? 0 : start.Length + 1) + sentence.Length > MostCharacters)
            yield return $"longer than the {MostCharacters} characters the success card holds";

        // On a Hard level each answer is a small bank of its own, so "sprays-spray" gives two
        // tiles; on other levels the answers together form one bank. The tile checks at the end
        // run per bank.
        var banks = type == Hard ? answers.Select(a => a.Split('-')).ToList() : [answers.ToArray()];
        if (type == Hard)
        {
            if (answers.Count != words.Length) yield return $"{answers.Count} candidate groups for {words.Length} words: one candidate group per word";
            // Stops at the shorter of the two lists, since a mismatch in their lengths has only
            // been reported above, not ruled out.
            for (var i = 0; i < Math.Min(words.Length, banks.Count); i++)
            {
                // Such a word could not be matched: "well-known" would be split into the
                // candidates "well" and "known".
                if (words[i].Contains('-')) yield return $"\"{words[i]}\" holds the candidate separator";
                if (banks[i].Length is < 2 or > 4) yield return $"\"{answers[i]}\" needs 2 to 4 candidates";
                if (!banks[i].Contains(words[i], StringComparer.Ordinal)) yield return $"\"{words[i]}\" is not among its candidates \"{answers[i]}\"";
                if (banks[i].Any(c => c.Length == 0)) yield return $"empty candidate in \"{answers[i]}\"";
            }
        }
        else
        {
            // Counts by exact spelling, case and punctuation included, so a word used twice needs
            // two tiles and "eyes" does not stand in for "eyes.". Spare tiles are allowed as
            // decoys.
            foreach (var word in words.Where(w => w.Length > 0).GroupBy(w => w, StringComparer.Ordinal))
                if (answers.Count(a => a == word.Key) < word.Count()) yield return $"the bank lacks \"{word.Key}\"";
        }

        foreach (var bank in banks)
        {
            foreach (var tile in bank.Where(t => Letters(t).Length > MostLettersInWord))
                yield return $"\"{tile}\" has over {MostLettersInWord} letters";
            if (bank.Sum(t => Letters(t).Length) > MostLettersInBank)
                yield return $"a bank of over {MostLettersInBank} letters";
            // Exact copies are dropped first because either one fits the same blank. What is left
            // and still shares its letters, such as "holes." and "holes", differs in a way Letters
            // ignores.
            foreach (var alike in bank.Distinct(StringComparer.Ordinal).GroupBy(Letters).Where(g => g.Count() > 1))
                yield return "tiles look alike: " + string.Join(", ", alike);
        }
    }

    /// <summary>A tile as the player sees it: its letters, whatever their case and marks.</summary>
    static string Letters(string word) => new(word.Where(char.IsLetter).Select(char.ToLowerInvariant).ToArray());

    static JArray Read(string file) => JArray.Parse(File.ReadAllText(Path.Combine(LevelFolder, file)));

    /// <summary>
    /// The folder holding Quillora.slnx above the test run; a build kept outside the checkout
    /// falls back to the folder of this source file.
    /// </summary>
    static string RepositoryRoot([CallerFilePath] string source = "")
    {
        // Climbs from the test output first and from this source file's folder second. The parent
        // of a root folder is null, which ends a climb.
        foreach (var from in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
            for (var folder = new DirectoryInfo(from); from.Length > 0 && folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Quillora.slnx")))
                    return folder.FullName;
        throw new InvalidOperationException("No folder above " + AppContext.BaseDirectory + " holds Quillora.slnx.");
    }
}
