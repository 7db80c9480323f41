using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Quillora.Rig;

/// <summary>
/// Judges a killed game's save by what the game had shown: its log's ledger of level results and coin
/// changes. What was shown at least <see cref="SettleSeconds"/> before the kill must be in the save whole,
/// and nothing in the save may go beyond what was shown.
/// </summary>
public static partial class LedgerCheck
{
    public const double SettleSeconds = 0.5;

    public sealed record Entry(DateTime Time, string What, long Coins, int? Level, long Stars, long Point);

    /// <summary>The ledger lines that a launch begun at <paramref name="since"/> wrote in the profile's logs, in order.</summary>
    public static List<Entry> Read(string profile, DateTime since)
    {
        var logs = Path.Combine(profile, "logs");
        if (!Directory.Exists(logs))
            return [];
        var entries = new List<Entry>();
        foreach (var log in Directory.EnumerateFiles(logs, "*.log"))
            foreach (var line in ReadShared(log))
                if (LedgerLine().Match(line) is { Success: true } match
                    && DateTime.ParseExact(match.Groups["time"].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) is var time
                    && time >= since)
                    entries.Add(new Entry(time, match.Groups["what"].Value, Number(match, "coins"),
                        match.Groups["level"].Success ? (int)Number(match, "level") : null, Number(match, "stars"), Number(match, "point")));
        return [.. entries.OrderBy(entry => entry.Time)];
    }

    /// <summary>What the save lacks or holds beyond what was shown, or null when it matches.</summary>
    public static string? Judge(IReadOnlyList<Entry> entries, DateTime killed, IReadOnlyDictionary<string, object?> save)
    {
        var settled = killed - TimeSpan.FromSeconds(SettleSeconds);
        var coins = save.GetValueOrDefault("Coin") as long?;
        var stars = save.GetValueOrDefault("Star") as long? ?? 0;
        var point = save.GetValueOrDefault("Point") as long? ?? 0;

        // The coins saved are those of the last change shown in time, or of one shown after it: never less, never more.
        var last = entries.Select((entry, at) => (entry, at)).LastOrDefault(pair => pair.entry.Time <= settled);
        if (last.entry is { } shown && !entries.Skip(last.at).Any(entry => entry.Coins == coins))
            return $"the save holds {coins?.ToString(CultureInfo.InvariantCulture) ?? "no"} coins, but {Ago(shown, killed)} the game showed "
                + $"{shown.Coins} ({shown.What}), and {string.Join(", ", entries.Skip(last.at + 1).Select(entry => entry.Coins))} after";

        foreach (var result in entries.Where(entry => entry.Level is not null))
        {
            var completed = IsCompleted(save, result.Level!.Value);
            var shownInTime = result.Time <= settled;
            // A result is kept whole: its point is never saved without its mark and stars.
            if ((shownInTime || point >= result.Point) && !(completed && stars >= result.Stars && point >= result.Point))
                return $"{Ago(result, killed)} the game showed {result.What} (stars {result.Stars}, point {result.Point}), "
                    + $"but the save has it {(completed ? "Completed" : "not Completed")} with stars {stars} and point {point}";
        }
        return null;
    }

    static bool IsCompleted(IReadOnlyDictionary<string, object?> save, int level) =>
        save.GetValueOrDefault("Levels") is string levels && levels.StartsWith('{')
        && JObject.Parse(levels).SelectTokens("chapters[*].chapterSteps[*].levels[*].level").ElementAtOrDefault(level - 1)?.Value<int>()
            == (int)SelectableStatus.Completed;

    static string Ago(Entry entry, DateTime killed) => string.Create(CultureInfo.InvariantCulture, $"{(killed - entry.Time).TotalSeconds:F2} s before the kill");

    static long Number(Match match, string group) =>
        match.Groups[group].Success ? long.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : 0;

    static IEnumerable<string> ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
            yield return line;
    }

    [GeneratedRegex(@"^(?<time>\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}) INF Kept: (?<what>(level (?<level>\d+) solved with \d+ stars; stars (?<stars>\d+), point (?<point>\d+))|[^;]*); coins (?<coins>-?\d+)$")]
    private static partial Regex LedgerLine();
}
