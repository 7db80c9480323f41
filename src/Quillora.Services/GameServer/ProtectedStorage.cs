using Newtonsoft.Json;

namespace Quillora.Services;

/// <summary>
/// A few secret texts, kept apart from the save in a file that only the player can read. Nothing here is
/// ever written to the log.
/// </summary>
public sealed class ProtectedStorage(string path)
{
    readonly QuietWrite quiet = new("Keeping the session");
    Dictionary<string, string>? entries;

    public string Get(string name) => Entries.GetValueOrDefault(name, "");

    public void Set(string name, string value)
    {
        Entries[name] = value;
        // Held here all the same; the next change writes every entry again.
        quiet.Try(() => PrivateFile.Write(path, JsonConvert.SerializeObject(Entries)));
    }

    Dictionary<string, string> Entries => entries ??= Read();

    Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (JsonException)
        {
            Log.Warning("The stored secrets could not be read; they are set aside.");
            return [];
        }
    }
}
