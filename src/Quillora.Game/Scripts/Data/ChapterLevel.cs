using Newtonsoft.Json;

namespace Quillora.Game;

public sealed class ChapterLevel
{
    public int chapterLevelID;

    /// <summary>The level's status.</summary>
    public SelectableStatus level;

    /// <summary>
    /// A missed daily puzzle that the player opened with a watched ad. Paid for, it stays open until it is
    /// solved, in its own month and after it. Stored only when set, so a tree that holds none reads as before.
    /// </summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool paidFor;
}
