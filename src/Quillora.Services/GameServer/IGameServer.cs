namespace Quillora.Services;

/// <summary>
/// The game server that keeps the players' accounts and the leaderboards. Every call answers later and
/// resumes on the thread that awaited it. A refusal by the server itself is a <see cref="GameServerException"/>;
/// a request that never reached it is a <see cref="GameServerUnreachableException"/>; anything else that goes
/// wrong (a time-out, garbage) is some other exception, and the request may or may not have been carried out.
/// </summary>
public interface IGameServer
{
    /// <summary>Reads a session back from its tokens, without asking the server; none when they are empty or unreadable.</summary>
    IServerSession? RestoreSession(string authToken, string refreshToken);

    /// <summary>Logs a device in, creating its account when there is none.</summary>
    Task<IServerSession> AuthenticateDeviceAsync(string deviceId);

    Task<IServerSession> RefreshSessionAsync(IServerSession session);
    Task<ServerAccount> GetAccountAsync(IServerSession session);
    Task UpdateUsernameAsync(IServerSession session, string username);

    /// <summary>Adds a score to the player's record on a board, by the board's own rule.</summary>
    Task WriteRecordAsync(IServerSession session, string boardId, long score, long subScore, string metadata);

    /// <summary>The first records of a board, best first.</summary>
    Task<IReadOnlyList<ServerRecord>> ListRecordsAsync(IServerSession session, string boardId, int limit);

    /// <summary>The records around one owner's; empty when the owner has none on the board.</summary>
    Task<IReadOnlyList<ServerRecord>> ListRecordsAroundOwnerAsync(IServerSession session, string boardId, string ownerId, int limit);

    /// <summary>The realtime connection to the server. The game makes it and closes it, but never connects it.</summary>
    IServerSocket NewSocket();
}

public interface IServerSession
{
    string AuthToken { get; }
    string RefreshToken { get; }
    string UserId { get; }

    /// <summary>When the auth token runs out, by the server's clock.</summary>
    DateTimeOffset ExpiresAt { get; }

    bool HasExpired(DateTime moment);
    bool HasRefreshExpired(DateTime moment);
}

public interface IServerSocket
{
    Task CloseAsync();
}

public sealed record ServerAccount(string UserId, string Username);

/// <summary>A leaderboard row as the server gives it: numbers as decimal text, metadata as JSON text.</summary>
public sealed record ServerRecord(string OwnerId, string Username, string Score, string SubScore, string Rank, string Metadata);

/// <summary>The server's own refusal, with its message and, over HTTP, its status.</summary>
public sealed class GameServerException(string message, Exception? cause = null, int status = 0) : Exception(message, cause)
{
    /// <summary>The HTTP status of the answer; 0 when the server was reached some other way.</summary>
    public int Status { get; } = status;

    /// <summary>The session was refused: its token has expired, or the server no longer knows it.</summary>
    public bool SessionRefused => Status == 401;
}

/// <summary>The request never reached the server (no network, nothing listening): it certainly had no effect.</summary>
public sealed class GameServerUnreachableException(string message, Exception? cause = null) : Exception(message, cause);
