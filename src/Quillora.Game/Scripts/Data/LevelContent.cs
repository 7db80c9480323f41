namespace Quillora.Game;

/// <summary>One puzzle: the sentence to rebuild and the words its board is made of.</summary>
public sealed class LevelContent
{
    /// <summary>The target sentence, its words separated by single spaces.</summary>
    public string sentence = "";

    /// <summary>The content's own level number, counted from 0 once loaded.</summary>
    public int level;

    public int group;
    public ChapterLevelType levelType;

    /// <summary>The words shown before the blanks; "-" when there are none.</summary>
    public string startSentence = "-";

    /// <summary>The bank; on a HARD level, one entry per solution word, its candidates joined by "-".</summary>
    public List<string> answers = [];

    /// <summary>A copy that shares nothing with this one.</summary>
    public LevelContent Copy() => new()
    {
        sentence = sentence,
        level = level,
        group = group,
        levelType = levelType,
        startSentence = startSentence,
        answers = [.. answers],
    };
}
