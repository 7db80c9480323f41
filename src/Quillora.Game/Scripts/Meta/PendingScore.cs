using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillora.Game;

/// <summary>
/// One score write to one board that has not reached the game server yet. Kept in the save as a JSON list,
/// oldest first; <see cref="Sending"/> marks the one that was under way.
/// </summary>
public sealed class PendingScore(string board, long score, long subScore, string metadata)
{
    public string Board { get; } = board;
    public long Score { get; } = score;
    public long SubScore { get; } = subScore;
    public string Metadata { get; } = metadata;
    public bool Sending { get; set; }

    /// <summary>Why its last sending failed, for whoever waits for it; not kept.</summary>
    [JsonIgnore]
    public Exception? Failure { get; set; }

    public static string Write(IEnumerable<PendingScore> writes) => JsonConvert.SerializeObject(writes);

    /// <summary>The list kept in the save; a damaged entry, or one of another shape, is dropped rather than sent.</summary>
    public static List<PendingScore> Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        try
        {
            return JToken.Parse(text) is JArray items
                ? [.. items.OfType<JObject>().Select(Of).OfType<PendingScore>()]
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    static PendingScore? Of(JObject item) =>
        item.Value<string>(nameof(Board)) is { Length: > 0 } board && item[nameof(Score)]?.Type == JTokenType.Integer
            && item[nameof(SubScore)]?.Type == JTokenType.Integer
            ? new PendingScore(board, item.Value<long>(nameof(Score)), item.Value<long>(nameof(SubScore)), item.Value<string>(nameof(Metadata)) ?? "{}")
            {
                Sending = item.Value<bool?>(nameof(Sending)) ?? false,
            }
            : null;
}
