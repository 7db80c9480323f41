using Nakama;

namespace Quillora.Services;

/// <summary>A real game server, through the server's own client.</summary>
public sealed class RemoteGameServer : IGameServer
{
    readonly Client client;

    // A score added twice counts twice: a write is sent once, and the game decides what to do when it fails.
    static readonly RetryConfiguration SentOnce = new(baseDelayMs: 500, maxRetries: 0);

    public RemoteGameServer(GameServerSettings settings)
    {
        // The game refreshes its session itself, ahead of its expiry and when the server refuses it; the
        // client must not do it behind its back.
        client = new Client(settings.SchemeToUse(), settings.Host, settings.Port, settings.Key, HttpRequestAdapter.WithGzip(), autoRefreshSession: false)
        {
            Timeout = settings.TimeoutSeconds,
            GlobalRetryConfiguration = new RetryConfiguration(baseDelayMs: 500, maxRetries: 1),
        };
    }

    public IServerSession? RestoreSession(string authToken, string refreshToken)
    {
        if (authToken.Length == 0)
            return null;
        try
        {
            return Session.Restore(authToken, refreshToken) is { } session ? new RemoteSession(session) : null;
        }
        catch (Exception error) when (error is ArgumentException or FormatException or Newtonsoft.Json.JsonException)
        {
            // A token that can't be read is as good as none: the player logs in again.
            return null;
        }
    }

    public async Task<IServerSession> AuthenticateDeviceAsync(string deviceId) =>
        new RemoteSession(await Call(() => client.AuthenticateDeviceAsync(deviceId, null, true)));

    public async Task<IServerSession> RefreshSessionAsync(IServerSession session) =>
        new RemoteSession(await Call(() => client.SessionRefreshAsync(Of(session))));

    public async Task<ServerAccount> GetAccountAsync(IServerSession session)
    {
        var account = await Call(() => client.GetAccountAsync(Of(session)));
        return new ServerAccount(account.User.Id, account.User.Username);
    }

    public Task UpdateUsernameAsync(IServerSession session, string username) =>
        Call(async () =>
        {
            await client.UpdateAccountAsync(Of(session), username);
            return true;
        });

    public Task WriteRecordAsync(IServerSession session, string boardId, long score, long subScore, string metadata) =>
        Call(() => client.WriteLeaderboardRecordAsync(Of(session), boardId, score, subScore, metadata, retryConfiguration: SentOnce));

    public async Task<IReadOnlyList<ServerRecord>> ListRecordsAsync(IServerSession session, string boardId, int limit)
    {
        var list = await Call(() => client.ListLeaderboardRecordsAsync(Of(session), boardId, null, null, limit));
        return [.. (list.Records ?? []).Select(Row)];
    }

    public async Task<IReadOnlyList<ServerRecord>> ListRecordsAroundOwnerAsync(IServerSession session, string boardId, string ownerId, int limit)
    {
        var list = await Call(() => client.ListLeaderboardRecordsAroundOwnerAsync(Of(session), boardId, ownerId, null, limit));
        return [.. (list.Records ?? []).Select(Row)];
    }

    public IServerSocket NewSocket() => new RemoteSocket(Socket.From(client));

    static ServerRecord Row(IApiLeaderboardRecord record) =>
        new(record.OwnerId ?? "", record.Username ?? "", record.Score ?? "0", record.Subscore ?? "0", record.Rank ?? "0", record.Metadata ?? "");

    static ISession Of(IServerSession session) => ((RemoteSession)session).Inner;

    /// <summary>
    /// Turns the server's own refusals into <see cref="GameServerException"/>, keeping its message and status,
    /// and a connection that could not be made into <see cref="GameServerUnreachableException"/>.
    /// </summary>
    static async Task<T> Call<T>(Func<Task<T>> request)
    {
        try
        {
            return await request();
        }
        catch (ApiResponseException error)
        {
            throw new GameServerException(error.Message, error, (int)error.StatusCode);
        }
        catch (HttpRequestException error) when (error.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            throw new GameServerUnreachableException(error.Message, error);
        }
    }

    sealed class RemoteSession(ISession session) : IServerSession
    {
        public ISession Inner => session;
        public string AuthToken => session.AuthToken;
        public string RefreshToken => session.RefreshToken ?? "";
        public string UserId => session.UserId;
        public DateTimeOffset ExpiresAt => DateTimeOffset.FromUnixTimeSeconds(session.ExpireTime);
        public bool HasExpired(DateTime moment) => session.HasExpired(moment.ToUniversalTime());
        public bool HasRefreshExpired(DateTime moment) => session.HasRefreshExpired(moment.ToUniversalTime());
    }

    sealed class RemoteSocket(ISocket socket) : IServerSocket
    {
        public Task CloseAsync() => socket.CloseAsync();
    }
}
