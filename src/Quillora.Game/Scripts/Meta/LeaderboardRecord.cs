using System.Text;
using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardRecord
{
    public string owner_id = "";
    public string username = "";
    public string score = "";
    public int rank;
    public string subScore = "";
    public byte[] metadata = [];
    public Metadata meta = new();

    public void ConvertMetaData() => meta = ReadMetadata(Encoding.UTF8.GetString(metadata));

    /// <summary>
    /// Other players' metadata is outside input: a row whose metadata is missing or can't be read keeps
    /// its place with empty metadata instead of spoiling the whole board.
    /// </summary>
    public static Metadata ReadMetadata(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Metadata>(text) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
