namespace Quillora.Services;

/// <summary>Where the leaderboards are kept. With no host, they stay on this machine.</summary>
public sealed class GameServerSettings
{
    /// <summary>The game server's address; empty means the local boards.</summary>
    public string Host { get; init; } = "";
    public string Key { get; init; } = "";

    /// <summary>
    /// "https" or "http"; empty means https, but plain http for a server on this machine. The key, the
    /// device id and the tokens travel with every request, so plain http to another machine has to be asked for.
    /// </summary>
    public string Scheme { get; init; } = "";
    public int Port { get; init; } = 7350;

    /// <summary>Seconds before a request to the server is given up.</summary>
    public int TimeoutSeconds { get; init; } = 10;

    /// <summary>The local boards' file: relative to the profile, or absolute so that several profiles share one.</summary>
    public string LocalBoardsPath { get; init; } = "leaderboards.db";
}

public static class GameServerSchemes
{
    /// <summary>The scheme the client speaks; plain http beyond this machine is warned of.</summary>
    public static string SchemeToUse(this GameServerSettings settings)
    {
        var scheme = settings.Scheme.Length > 0 ? settings.Scheme.ToLowerInvariant() : IsLoopback(settings.Host) ? "http" : "https";
        if (scheme == "http" && !IsLoopback(settings.Host))
            Log.Warning($"The game server {settings.Host} is spoken to over plain http: its key, the login and the tokens can be read on the way.");
        return scheme;
    }

    static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || System.Net.IPAddress.TryParse(host.Trim('[', ']'), out var address) && System.Net.IPAddress.IsLoopback(address);
}

public sealed partial class Settings
{
    public GameServerSettings GameServer { get; init; } = new();
}
