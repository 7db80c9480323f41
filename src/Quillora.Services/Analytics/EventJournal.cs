using Newtonsoft.Json;

namespace Quillora.Services;

/// <summary>
/// The profile's events.jsonl: one {"name": …, "parameters": {…}} a line. When it outgrows its cap, its
/// older half goes, so the newest events are always there. On a disk that refuses the write the event is
/// dropped and the game goes on.
/// </summary>
public sealed class EventJournal(string path, long maxBytes)
{
    public const string FileName = "events.jsonl";

    // The analytics and the attribution write to the same file.
    static readonly Lock Writing = new();

    readonly QuietWrite quiet = new("Writing the events");

    public void Append(string name, IEnumerable<(string Name, object Value)> parameters)
    {
        var line = JsonConvert.SerializeObject(new
        {
            name,
            parameters = parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value),
        });
        lock (Writing)
        {
            quiet.Try(() =>
            {
                if (File.Exists(path) && new FileInfo(path).Length + line.Length >= maxBytes)
                    DropOlderHalf();
                using var writer = new StreamWriter(PrivateFile.Append(path));
                writer.Write(line + "\n");
            });
        }
    }

    void DropOlderHalf()
    {
        var lines = File.ReadAllLines(path);
        File.WriteAllLines(path, lines[(lines.Length / 2)..]);
    }
}
