using Newtonsoft.Json.Linq;

namespace Quillora.Tests;

/// <summary>What the analytics and the attribution wrote to a profile's events file.</summary>
public static class EventsFile
{
    public static List<(string Name, JObject Parameters)> Read(string profileFolder)
    {
        var path = Path.Combine(profileFolder, EventJournal.FileName);
        return !File.Exists(path) ? [] :
            [.. File.ReadLines(path).Select(JObject.Parse).Select(line => ((string)line["name"]!, (JObject)line["parameters"]!))];
    }

    public static List<string> Names(string profileFolder) => [.. Read(profileFolder).Select(entry => entry.Name)];

    /// <summary>The tokens of the tracked attribution events, in order.</summary>
    public static List<string> AttributionTokens(string profileFolder) =>
        [.. Read(profileFolder).Where(entry => entry.Name == LocalAttribution.TrackedEventName).Select(entry => (string)entry.Parameters["token"]!)];
}
