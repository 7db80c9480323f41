using Quillora.Tests.Services;

namespace Quillora.Tests.Game.Meta;

/// <summary>The client against a real HTTP server on this machine, through each way of logging in.</summary>
public sealed class RemoteGameServerTests : IDisposable
{
    readonly LoopbackGameServer server = new();
    readonly Player player;
    NakamaManager client = null!;

    // A scene of nothing but the client, so that only the test talks to the server.
    public RemoteGameServerTests() => player = new Player(() => new Node("Game server"), settings: new Settings { GameServer = server.Settings });

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
    }

    /// <summary>The game's own clock, which decides whether a token has expired.</summary>
    long Now => player.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    [Fact]
    public void With_no_tokens_the_device_logs_in_and_its_id_stays_out_of_the_save()
    {
        Initialize();

        Assert.True(client.ClientActive);
        Assert.Contains("POST /v2/account/authenticate/device", server.Requests);
        Assert.False(player.Session.Profile.Store.Has("deviceid"));
    }

    [Theory]
    [InlineData("games.example.com", "", "https", false)]
    [InlineData("games.example.com", "HTTPS", "https", false)]
    [InlineData("games.example.com", "http", "http", true)]
    [InlineData("127.0.0.1", "", "http", false)]
    [InlineData("[::1]", "", "http", false)]
    [InlineData("localhost", "https", "https", false)]
    public void The_server_is_spoken_to_over_https_unless_it_is_on_this_machine_or_plain_http_is_asked_for_with_a_warning(
        string host, string scheme, string spoken, bool warned)
    {
        Assert.Equal(spoken, new GameServerSettings { Host = host, Scheme = scheme }.SchemeToUse());
        Assert.Equal(warned, player.LogLines.Any(line => line.Level == LogLevel.Warning && line.Message.Contains("plain http")));
    }

    [Fact]
    public void A_valid_stored_session_is_used_as_it_is()
    {
        Store(LoopbackGameServer.Token(Now + 3600), LoopbackGameServer.Token(Now + 7200));

        Initialize();

        Assert.True(client.ClientActive);
        Assert.Equal(["GET /v2/account"], server.Requests);
    }

    [Fact]
    public void An_expired_session_with_a_live_refresh_token_is_refreshed_and_only_the_auth_token_stored_again()
    {
        var refresh = LoopbackGameServer.Token(Now + 7200);
        Store(LoopbackGameServer.Token(Now - 60), refresh);

        Initialize();

        Assert.Equal(["POST /v2/account/session/refresh", "GET /v2/account"], server.Requests);
        Assert.Equal(refresh, Outside.ProtectedStorage.Get(NakamaManager.RefreshTokenPrefName));
        Assert.Equal(client.Session!.AuthToken, Outside.ProtectedStorage.Get(NakamaManager.SessionPrefName));
    }

    [Fact]
    public void A_refused_refresh_falls_back_to_a_device_login()
    {
        Store(LoopbackGameServer.Token(Now - 60), LoopbackGameServer.Token(Now + 7200));
        server.Overrides["/v2/account/session/refresh"] = (401, """{"error":"Refresh token invalid or expired.","message":"Refresh token invalid or expired.","code":16}""");

        Initialize();

        Assert.Equal(["POST /v2/account/session/refresh", "POST /v2/account/authenticate/device", "GET /v2/account"], server.Requests);
        Assert.True(client.ClientActive);
    }

    [Fact]
    public void Both_tokens_expired_means_a_new_device_login()
    {
        Store(LoopbackGameServer.Token(Now - 120), LoopbackGameServer.Token(Now - 60));

        Initialize();

        Assert.Equal("POST /v2/account/authenticate/device", server.Requests[0]);
    }

    [Theory]
    [InlineData(500, """{"error":"boom","message":"boom","code":13}""")]
    [InlineData(200, "this is no JSON at all")]
    public void An_account_that_fails_to_load_leaves_the_client_inactive_without_a_fault(int status, string body)
    {
        server.Overrides["/v2/account"] = (status, body);

        Initialize();
        player.Wait(1);

        Assert.False(client.ClientActive);
        Assert.Null(client.Session);
    }

    [Fact]
    public void A_server_that_is_down_fails_the_login_and_blocks_no_frame()
    {
        server.Dispose();
        client = player.Find("Game server").Add(new NakamaManager());

        var login = client.Initialize();
        RunUntil(() => login.IsCompleted);

        Assert.True(login.IsFaulted);
        Assert.False(client.ClientActive);
    }

    [Fact]
    public void Names_scores_and_boards_go_over_the_wire()
    {
        Initialize();

        Assert.Equal(NakamaManager.TaskResult.COMPLETED, Await(client.UpdateUsername("New Name!")));
        Assert.Equal("NewName", client.Account!.Username);
        Assert.True(Await(client.AddScore(40, 6, 2)));
        Assert.Equal("40", Await(client.GetUserRecord(1))!.score);
        Assert.Single(Await(client.GetLeaderboard("US", 0))!);

        server.Overrides["/v2/account"] = (409, """{"error":"Username is already in use.","message":"Username is already in use.","code":6}""");
        Assert.Equal(NakamaManager.TaskResult.NOT_COMPLETED, Await(client.UpdateUsername("Taken")));
        Assert.Equal(["POST /v2/leaderboard/global_weekly", "POST /v2/leaderboard/global_monthly"],
            server.Requests.Where(request => request.StartsWith("POST /v2/leaderboard", StringComparison.Ordinal)));
    }

    void Store(string authToken, string refreshToken)
    {
        Outside.ProtectedStorage.Set(NakamaManager.SessionPrefName, authToken);
        Outside.ProtectedStorage.Set(NakamaManager.RefreshTokenPrefName, refreshToken);
    }

    void Initialize()
    {
        client = player.Find("Game server").Add(new NakamaManager());
        Assert.True(Await(client.Initialize()));
        RunUntil(() => client.ClientActive || client.Session is null);
    }

    T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames while real time passes, since the answers come over a real network.</summary>
    void RunUntil(Func<bool> condition) => player.WaitInRealTime(condition, "the server's answer");
}
