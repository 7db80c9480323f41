/*
 * Runs the game's NakamaManager against a LoopbackGameServer over real HTTP and checks both ends:
 * the requests the server saw and the state the client kept. A test may first put tokens in
 * protected storage with Store or an answer in server.Overrides, then calls Initialize, which adds
 * a client to the scene and waits until its login settles. Later calls go through Await or Fails,
 * which run game frames until the task is done. Server, player and client are fields, built anew
 * for each case because xUnit makes a new instance of the class for it.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>
/// The client against a real HTTP server on this machine that keeps a real server's rules: through each way
/// of logging in, and through each way a session ends while the game runs.
/// </summary>
public sealed class RemoteGameServerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the server's settings are there when
    /// the player is built from them.
    /// </summary>
    readonly LoopbackGameServer server = new();
    readonly Player player;
    /// <summary>
    /// Null until Initialize, or the test itself, adds a client. A test that starts a second client
    /// replaces the first one here.
    /// </summary>
    NakamaManager client = null!;

    // A scene of nothing but the client, so that only the test talks to the server; the server keeps the
    // game's clock, so that a token runs out as game time passes.
    public RemoteGameServerTests()
    {
        player = new Player(() => new Node("Game server"), settings: new Settings { GameServer = server.Settings });
        server.Clock = player.Host.Clock;
    }

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
    }

    static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    /// <summary>
    /// A negative lifetime makes Issue hand out a token that has already run out.
    /// </summary>
    static readonly TimeSpan MinuteAgo = TimeSpan.FromMinutes(-1);

    [Fact]
    public void With_no_tokens_the_device_logs_in_and_its_id_stays_out_of_the_save()
    {
        Initialize();

        Assert.True(client.ClientActive);
        Assert.Contains("POST /v2/account/authenticate/device", server.Requests);
        Assert.False(player.Session.Profile.Store.Has("deviceid"));
    }

    /// <summary>
    /// With no scheme given the host decides: the loopback addresses get http without a warning,
    /// another host gets https. A scheme that is given wins and may be in capitals, and plain http
    /// to another host is what logs the warning.
    /// </summary>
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
        Store(server.Issue(Device.Id, Hour, 2 * Hour));

        Initialize();

        Assert.True(client.ClientActive);
        // One request in all: with an auth token good for an hour there is neither a login nor a
        // refresh, just the account read that proves the session.
        Assert.Equal(["GET /v2/account"], server.Requests);
    }

    [Fact]
    public void An_expired_session_with_a_live_refresh_token_is_refreshed_and_only_the_auth_token_stored_again()
    {
        // The auth token ended a minute ago and the refresh token has two hours left. Only the
        // refresh token is kept for comparison, since it must still be the stored one afterwards.
        var (_, refresh) = Store(server.Issue(Device.Id, MinuteAgo, 2 * Hour));

        Initialize();

        Assert.Equal(["POST /v2/account/session/refresh", "GET /v2/account"], server.Requests);
        Assert.Equal(refresh, Outside.ProtectedStorage.Get(NakamaManager.RefreshTokenPrefName));
        Assert.Equal(client.Session!.AuthToken, Outside.ProtectedStorage.Get(NakamaManager.SessionPrefName));
    }

    [Fact]
    public void A_refused_refresh_falls_back_to_a_device_login()
    {
        Store(server.Issue(Device.Id, MinuteAgo, 2 * Hour));
        // The refresh token is valid by its own dates, so the client does try it; the override
        // makes the server refuse, which forces the second step of the login.
        server.Overrides["/v2/account/session/refresh"] = (401, """{"error":"Refresh token invalid or expired.","message":"Refresh token invalid or expired.","code":16}""");

        Initialize();

        Assert.Equal(["POST /v2/account/session/refresh", "POST /v2/account/authenticate/device", "GET /v2/account"], server.Requests);
        Assert.True(client.ClientActive);
    }

    [Fact]
    public void Both_tokens_expired_means_a_new_device_login()
    {
        // The auth token ended two minutes ago and the refresh token one minute ago, so the client
        // must not spend a request on a refresh.
        Store(server.Issue(Device.Id, 2 * MinuteAgo, MinuteAgo));

        Initialize();

        Assert.Equal("POST /v2/account/authenticate/device", server.Requests[0]);
    }

    [Fact]
    public void A_stored_session_that_a_restarted_server_forgot_is_renewed_at_the_account_read_for_the_same_account()
    {
        Store(server.Issue(Device.Id, Hour, 2 * Hour));
        var account = Initialize().Account!.UserId;
        // The restart voids the sessions while the stored tokens still look valid by their dates,
        // so the client learns of it from the refused account read.
        server.Restart();
        player.Session.Restart();

        Initialize();

        Assert.True(client.ClientActive);
        Assert.Equal(account, client.Account!.UserId);
        // Skip(1) drops the account read of the first Initialize, as the request list survives the
        // restart. What follows is the refused read, the refused refresh, the device login and the
        // read repeated.
        Assert.Equal(["GET /v2/account", "POST /v2/account/session/refresh", "POST /v2/account/authenticate/device", "GET /v2/account"], server.Requests.Skip(1));
        Assert.DoesNotContain(player.LogLines, line => line.Message == "Get Account Error");
    }

    [Theory]
    [InlineData(500, """{"error":"boom","message":"boom","code":13}""")]
    [InlineData(200, "this is no JSON at all")]
    public void An_account_that_fails_to_load_leaves_the_client_inactive_without_a_fault(int status, string body)
    {
        // The login itself still succeeds, which Initialize asserts; it is the account read after
        // it that fails, by status in one case and by an unreadable body in the other.
        server.Overrides["/v2/account"] = (status, body);

        Initialize();
        // One more second of frames, to catch a client that turns active or faults late.
        player.Wait(1);

        Assert.False(client.ClientActive);
        Assert.Null(client.Session);
    }

    [Fact]
    public void A_server_that_is_down_fails_the_login_and_blocks_no_frame()
    {
        server.Stop();
        // Added by hand because the Initialize helper asserts a successful login, and its Await
        // would rethrow the very failure this test expects.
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

        // The name is reduced before it is sent: the space and the exclamation mark go, leaving
        // NewName.
        Assert.Equal(NakamaManager.TaskResult.COMPLETED, Await(client.UpdateUsername("New Name!")));
        Assert.Equal("NewName", client.Account!.Username);
        // Scores add up on the board: 40 and 2 make 42, and the sub-scores 6 and 3 make 9.
        Assert.True(Await(client.AddScore(40, 6, 2)));
        Assert.True(Await(client.AddScore(2, 3, 2)));
        Assert.Equal(("42", "9"), Await(client.GetUserRecord(1)) is { } own ? (own.score, own.subScore) : default);
        Assert.Single(Await(client.GetLeaderboard("US", 0))!);

        server.Issue("another-device", Hour, Hour);
        Assert.Equal(NakamaManager.TaskResult.COMPLETED, Await(client.UpdateUsername("Mine")));
        // A name already in use must come back as a result; an exception would surface in Await
        // and fail the test.
        server.Overrides["/v2/account"] = (409, """{"error":"Username is already in use.","message":"Username is already in use.","code":6}""");
        Assert.Equal(NakamaManager.TaskResult.NOT_COMPLETED, Await(client.UpdateUsername("Taken")));
        // Each AddScore writes the weekly board and then the monthly one, so two calls leave four
        // posts in this order.
        Assert.Equal(["POST /v2/leaderboard/global_weekly", "POST /v2/leaderboard/global_monthly", "POST /v2/leaderboard/global_weekly", "POST /v2/leaderboard/global_monthly"],
            server.Requests.Where(request => request.StartsWith("POST /v2/leaderboard", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Two ways for a session to end times five calls gives ten cases. The names are matched as
    /// plain strings in the test, where "own record" falls to the last arm of the switch.
    /// </summary>
    public static TheoryData<string, string> EndsAndCalls => new()
    {
        { "expires", "account" }, { "expires", "name" }, { "expires", "score" }, { "expires", "board" }, { "expires", "own record" },
        { "restart", "account" }, { "restart", "name" }, { "restart", "score" }, { "restart", "board" }, { "restart", "own record" },
    };

    [Theory]
    [MemberData(nameof(EndsAndCalls))]
    public void Every_call_outlives_the_session_it_started_with(string end, string call)
    {
        Initialize();
        // Puts 5 and 1 on the boards first, so that the calls after the session's end have a known
        // record to read or add to.
        Await(client.AddScore(5, 1, 3));
        var user = client.Account!.UserId;

        // The server runs on the game's clock, so two minutes of game time outlast the auth token.
        // A restart voids the session at once but keeps accounts and boards.
        if (end == "expires")
            player.Wait(2 * 60);
        else
            server.Restart();
        // Each arm checks the call's effect as well as its return. For "score", 5 and 1 plus the
        // new 1 and 3 must give (6, 4), which shows that the retried write counted once and for
        // the same user.
        var done = call switch
        {
            "account" => Await(client.GetAccount()).UserId == user,
            "name" => Await(client.UpdateUsername("Renamed")) == NakamaManager.TaskResult.COMPLETED && server.Board(LoopbackGameServer.WeeklyBoard)[0].Username == "Renamed",
            "score" => Await(client.AddScore(1, 3, 3)) && server.RecordOf(LoopbackGameServer.MonthlyBoard, user) == (6, 4),
            "board" => Await(client.GetLeaderboard("US", 1)) is [{ score: "5" }],
            _ => Await(client.GetUserRecord(0)) is { score: "5", rank: 1 },
        };

        Assert.True(done, $"the {call} call after the session {(end == "expires" ? "expired" : "was voided")}");
        Assert.True(client.ClientActive);
        Assert.Equal(user, client.Account!.UserId);
    }

    [Fact]
    public void A_token_near_its_end_is_refreshed_before_the_call_instead_of_after_a_refusal()
    {
        Initialize();
        // Fifty seconds leave the token valid but close to its end, so the refresh must come from
        // the client's own look at the expiry.
        player.Wait(50);

        Await(client.GetLeaderboard("US", 0));

        // A refresh made after a refusal would show a board request before it; here the board is
        // asked for once, after the refresh.
        Assert.Equal(["POST /v2/account/session/refresh", "GET /v2/leaderboard/global_weekly"], server.Requests.TakeLast(2));
        Assert.Equal(client.Session!.AuthToken, Outside.ProtectedStorage.Get(NakamaManager.SessionPrefName));
    }

    [Fact]
    public void Scores_written_while_the_server_is_down_arrive_in_order_once_it_is_back_and_only_once()
    {
        Initialize();
        var user = client.Account!.UserId;
        server.Stop();

        Assert.True(Fails(client.AddScore(1, 3, 0)));
        Assert.True(Fails(client.AddScore(1, 2, 0)));
        // Two failed calls with a weekly and a monthly write each leave four writes waiting.
        Assert.Equal(4, client.PendingScores.Count);
        server.Start();
        // No call is made here: the client sends what is waiting by itself as frames run.
        RunUntil(() => client.PendingScores.Count == 0);
        // A further minute gives a repeated write time to show. The sums must stay at 1 + 1 = 2
        // and 3 + 2 = 5.
        player.Wait(60);

        Assert.Equal((2, 5), server.RecordOf(LoopbackGameServer.WeeklyBoard, user));
        Assert.Equal((2, 5), server.RecordOf(LoopbackGameServer.MonthlyBoard, user));
        Assert.Empty(KeptScores());
    }

    [Fact]
    public void A_score_kept_in_the_save_is_sent_at_the_next_start_and_one_that_was_under_way_is_not_sent_again()
    {
        Initialize();
        var user = client.Account!.UserId;
        server.Stop();
        Assert.True(Fails(client.AddScore(1, 3, 0)));
        var kept = KeptScores();
        // Adds a write marked as under way ahead of the two that failed. Were it sent again, the
        // weekly record would read (101, 103) instead of (1, 3).
        kept.Insert(0, new PendingScore(LoopbackGameServer.WeeklyBoard, 100, 100, "{}") { Sending = true });
        // Must be written before the session restarts, since the next client takes its waiting
        // scores from the save. The server starts only after that, so the old client cannot
        // deliver them first.
        player.Session.Profile.Store.SetString(NakamaManager.PendingScoresKey, PendingScore.Write(kept));
        player.Session.Restart();
        server.Start();

        Initialize();
        RunUntil(() => client.PendingScores.Count == 0);

        Assert.Equal((1, 3), server.RecordOf(LoopbackGameServer.WeeklyBoard, user));
        Assert.Equal((1, 3), server.RecordOf(LoopbackGameServer.MonthlyBoard, user));
    }

    [Fact]
    public void A_write_that_reached_the_server_but_was_answered_too_late_is_not_sent_again()
    {
        Initialize();
        var user = client.Account!.UserId;
        // One second past the client's timeout: the server applies the write, but the client gives
        // up before the answer arrives.
        server.AnswerDelay = TimeSpan.FromSeconds(server.Settings.TimeoutSeconds + 1);

        Assert.True(Fails(client.AddScore(1, 3, 0)));
        server.AnswerDelay = TimeSpan.Zero;
        Assert.True(Await(client.AddScore(1, 3, 0)));

        Assert.Empty(client.PendingScores);
        // Two calls of (1, 3) make (2, 6); a resend of the first would make it (3, 9).
        Assert.Equal((2, 6), server.RecordOf(LoopbackGameServer.WeeklyBoard, user));
    }

    [Fact]
    public void A_write_is_marked_as_under_way_on_disk_before_it_reaches_the_server()
    {
        Initialize();
        server.AnswerDelay = TimeSpan.FromSeconds(1);

        // Not awaited, and no frame runs before the check, so AddScore must have saved the mark by
        // the time it hands back its task.
        var write = client.AddScore(1, 3, 0);

        // What a kill at this moment would leave: the next start must not send it again.
        Assert.Contains("\"Sending\":true", player.Saved()[NakamaManager.PendingScoresKey] as string);
        Assert.True(Await(write));
    }

    /// <summary>
    /// Reads the waiting scores from the save, not from the client's memory, so a test can compare
    /// or edit what a next start would find.
    /// </summary>
    List<PendingScore> KeptScores() => PendingScore.Read(player.Session.Profile.Store.GetString(NakamaManager.PendingScoresKey));

    (string, string) Store((string AuthToken, string RefreshToken) tokens)
    {
        // Uses the keys the client reads at login, so this has to happen before Initialize. The
        // pair is returned for tests that compare it later.
        Outside.ProtectedStorage.Set(NakamaManager.SessionPrefName, tokens.AuthToken);
        Outside.ProtectedStorage.Set(NakamaManager.RefreshTokenPrefName, tokens.RefreshToken);
        return tokens;
    }

    /// <summary>
    /// Adds a new client and waits until it is either active or has dropped its session. Both ends
    /// return normally, so a test that cares which one it got must assert it.
    /// </summary>
    NakamaManager Initialize()
    {
        client = player.Find("Game server").Add(new NakamaManager());
        Assert.True(Await(client.Initialize()));
        RunUntil(() => client.ClientActive || client.Session is null);
        return client;
    }

    /// <summary>
    /// Reports the failure without rethrowing it. A task that was cancelled counts as not failed.
    /// </summary>
    bool Fails(Task task)
    {
        RunUntil(() => task.IsCompleted);
        return task.IsFaulted;
    }

    /// <summary>
    /// The result is taken only once the task is complete, because blocking on it would stop the
    /// frames that complete it. A failure is rethrown as its own exception, without an
    /// AggregateException around it.
    /// </summary>
    T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames while real time passes, since the answers come over a real network.</summary>
    void RunUntil(Func<bool> condition) => player.WaitInRealTime(condition, "the server's answer");
}
