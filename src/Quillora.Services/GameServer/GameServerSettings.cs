namespace Quillora.Services;

/// <summary>Where the leaderboards are kept. With no host, they stay on this machine.</summary>
public sealed class GameServerSettings
{
    /// <summary>The game server's address; empty means the local boards.</summary>
    public string Host { get; init; } = "";
    public string Key { get; init; } = "";
    public string Scheme { get; init; } = "http";
    public int Port { get; init; } = 7350;

    /// <summary>Seconds before a request to the server is given up.</summary>
    public int TimeoutSeconds { get; init; } = 10;

    /// <summary>The local boards' file: relative to the profile, or absolute so that several profiles share one.</summary>
    public string LocalBoardsPath { get; init; } = "leaderboards.db";
}

public sealed partial class Settings
{
    public GameServerSettings GameServer { get; init; } = new();
}
