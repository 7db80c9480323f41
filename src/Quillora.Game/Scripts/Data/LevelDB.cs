using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>The level content of one language.</summary>
public sealed class LevelDB
{
    /// <summary>The engine's number of the language.</summary>
    public int language;

    public string? chapterLevelsJson;
    public string? dailyLevelsJson;
    public string? bonusLevelsJson;
    public List<LevelContent> chapterLevels = [];
    public List<LevelContent> dailyLevels = [];

    /// <summary>Parses the text assets into the content lists; chapter files count their levels from 1.</summary>
    public void ReadJsons()
    {
        if (!string.IsNullOrEmpty(dailyLevelsJson))
            dailyLevels = Parse(dailyLevelsJson);
        if (!string.IsNullOrEmpty(chapterLevelsJson))
        {
            chapterLevels = Parse(chapterLevelsJson);
            chapterLevels.ForEach(content => content.level--);
        }
    }

    static List<LevelContent> Parse(string json)
    {
        var levels = JsonConvert.DeserializeObject<List<LevelContent>>(json) ?? throw new JsonSerializationException("It holds null, not a list of levels.");
        var empty = levels.IndexOf(null!);
        return empty < 0 ? levels : throw new JsonSerializationException($"Level {empty + 1} is null.");
    }
}
