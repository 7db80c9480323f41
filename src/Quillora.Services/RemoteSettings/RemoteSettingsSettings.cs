namespace Quillora.Services;

public sealed partial class Settings
{
    public RemoteSettingsSettings RemoteSettings { get; init; } = new();
}

public sealed class RemoteSettingsSettings
{
    /// <summary>
    /// Where the remote values are: a file (relative to the game's folder) or an https address (plain http
    /// only on this machine) holding one JSON object of numbers. Empty means the build has no remote settings.
    /// </summary>
    public string Source { get; set; } = "assets/remote-settings.json";

    /// <summary>How long a fetch may take before it counts as failed.</summary>
    public float TimeLimitSeconds { get; set; } = 5;
}
