/*
 * Listens on a loopback port and answers each request on its own task, with its state held in
 * dictionaries. The constructor picks the port and calls Start, which launches the Serve loop;
 * Serve hands each request to Respond, and Respond calls Answer while holding the state lock.
 * Answer routes by method and path, and turns a request down by throwing a Refusal that Respond
 * converts into an error body. Public readers such as RecordOf, Board and Issue take the same
 * lock, so they see whole updates. Stop and Start may alternate on one instance, keeping the port,
 * accounts and boards.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Quillora.Rig;

/// <summary>
/// A stand-in for a real game server on 127.0.0.1 that speaks its HTTP API, for as much as the game uses, and
/// keeps to the same rules as one: auth tokens live 60 s and refresh tokens an hour unless told otherwise; an
/// expired or unknown token is answered 401 "Auth token invalid"; sessions live in memory, so a restart voids
/// every one, while accounts and records stay. The two boards add each score to the record, best first. It
/// can also be stopped for a while, made to answer late, or told to answer one path with a status of its own.
/// </summary>
public sealed class LoopbackGameServer : IDisposable
{
    public const string WeeklyBoard = "global_weekly";
    public const string MonthlyBoard = "global_monthly";

    /// <summary>
    /// Guards the accounts, sessions, boards and write counter. Answer and its helpers expect the
    /// caller to hold it; the request list is locked on itself, so recording a request doesn't wait
    /// for one being carried out.
    /// </summary>
    readonly object state = new();
    readonly List<string> requests = [];
    readonly Dictionary<string, Account> accountsByDevice = [];
    /// <summary>
    /// Holds auth and refresh tokens side by side, keyed by the token text; the Refresh flag of the
    /// entry tells the two kinds apart.
    /// </summary>
    readonly Dictionary<string, Issued> sessions = [];
    readonly Dictionary<string, Dictionary<string, Row>> boards = new() { [WeeklyBoard] = [], [MonthlyBoard] = [] };
    HttpListener? listener;
    /// <summary>
    /// Numbers the score writes across both boards, to break ties in Ranked. Start doesn't reset
    /// it, since the rows it numbered stay too.
    /// </summary>
    long writes;

    public LoopbackGameServer(int port = 0)
    {
        // Settled once, before Start, so that a restarted server comes back at the address its
        // clients already have.
        Port = port == 0 ? FreePort() : port;
        Start();
    }

    public int Port { get; }
    public string Key { get; init; } = "test-key";

    /// <summary>The server's own clock, which decides when its tokens expire: the system's unless a test gives its game's.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// Read when a token is made, so a change affects later tokens and leaves those already issued
    /// with their old expiry.
    /// </summary>
    public TimeSpan TokenLife { get; set; } = TimeSpan.FromSeconds(60);
    public TimeSpan RefreshLife { get; set; } = TimeSpan.FromHours(1);

    /// <summary>How long every answer waits after the request has been carried out.</summary>
    public TimeSpan AnswerDelay { get; set; }

    /// <summary>Answers that path with this status and body instead of the usual, without carrying it out.</summary>
    public Dictionary<string, (int Status, string Body)> Overrides { get; } = [];

    /// <summary>Hears every score added to a board: the board, the owner's name and the record as it now stands.</summary>
    public event Action<string, string, long, long>? Written;

    public bool IsUp => listener is not null;

    /// <summary>The method and path of every request, in the order they came.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            // Returns a copy taken under the lock, because request tasks may be adding to the list
            // while the caller walks it.
            lock (requests)
                return [.. requests];
        }
    }

    public GameServerSettings Settings => new() { Host = "127.0.0.1", Port = Port, Key = Key, TimeoutSeconds = 3 };

    /// <summary>A user's record on a board, as score and sub-score; none when it has none.</summary>
    public (long Score, long SubScore)? RecordOf(string boardId, string userId)
    {
        // The board must be one of the two that exist: the indexer throws for another id, whereas
        // a user without a row gives null.
        lock (state)
            return boards[boardId].TryGetValue(userId, out var row) ? (row.Score, row.SubScore) : null;
    }

    /// <summary>Every record of a board, best first, with its owner's name.</summary>
    public IReadOnlyList<(string Username, long Score, long SubScore)> Board(string boardId)
    {
        lock (state)
            return [.. Ranked(boardId).Select(row => (row.Owner.Username, row.Score, row.SubScore))];
    }

    /// <summary>Makes an account for a device, or finds its own, and gives it a session as a login would, with the lifetimes given.</summary>
    public (string AuthToken, string RefreshToken) Issue(string deviceId, TimeSpan authLife, TimeSpan refreshLife)
    {
        // Skips the key and device id checks of the login route. A life of zero gives a token that
        // is already expired, since Authorised wants an expiry later than now.
        lock (state)
            return NewSession(AccountOf(deviceId), authLife, refreshLife);
    }

    /// <summary>Stops answering: connections are refused until <see cref="Start"/>.</summary>
    public void Stop()
    {
        // The field is cleared before closing, so IsUp is already false when the pending wait in
        // Serve fails. A second Stop finds null and does nothing.
        var stopping = listener;
        listener = null;
        stopping?.Close();
    }

    /// <summary>Starts answering again as a fresh process would: no session from before is known.</summary>
    public void Start()
    {
        // On a running server this does nothing, and the sessions survive; voiding them takes a
        // Stop first, as in Restart.
        if (listener is not null)
            return;
        // Cleared before the new listener accepts anything, so no request can slip in with an old
        // token. Tokens from Issue while the server was stopped are voided here as well.
        lock (state)
            sessions.Clear();
        var starting = new HttpListener();
        starting.Prefixes.Add($"http://127.0.0.1:{Port}/");
        starting.Start();
        // Assigned after the listener has started, so a failed start leaves the field null and
        // IsUp false.
        listener = starting;
        _ = Task.Run(() => Serve(starting));
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose() => Stop();

    async Task Serve(HttpListener serving)
    {
        // Works on the listener it was given, not on the field, because a restart puts another
        // listener in the field while this loop may still be ending.
        while (serving.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await serving.GetContextAsync();
            }
            catch (Exception) when (!serving.IsListening)
            {
                return;
            }
            // Not awaited, so an answer held back by AnswerDelay doesn't keep the next request
            // waiting.
            _ = Task.Run(() => Respond(context));
        }
    }

    async Task Respond(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url!.AbsolutePath;
        var body = await new StreamReader(request.InputStream).ReadToEndAsync();
        lock (requests)
            requests.Add($"{request.HttpMethod} {path}");
        (int Status, string Body) answer;
        // Matched by path alone, whatever the method or query. An overridden request is still
        // recorded above and still delayed below.
        if (Overrides.TryGetValue(path, out var given))
            answer = given;
        else
        {
            try
            {
                // The whole request runs under one lock, so two scores sent at once are both added
                // and each is ranked against a consistent board.
                lock (state)
                    answer = Answer(request, path, body);
            }
            catch (Refusal refusal)
            {
                answer = (refusal.Status, new JObject { ["error"] = refusal.Message, ["message"] = refusal.Message, ["code"] = refusal.Code }.ToString());
            }
            catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException)
            {
                // Reached through a body that isn't valid JSON, or a score that isn't a whole
                // number or doesn't fit 64 bits.
                answer = (400, """{"error":"Improperly formatted request.","message":"Improperly formatted request.","code":3}""");
            }
        }
        // The wait comes after the work and outside the lock. A client that gives up during it has
        // still had its score added, and sending it again adds it a second time.
        if (AnswerDelay > TimeSpan.Zero)
            await Task.Delay(AnswerDelay);
        try
        {
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(answer.Body));
            context.Response.Close();
        }
        catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up, or the server was stopped meanwhile.
        }
    }

    (int, string) Answer(HttpListenerRequest request, string path, string body)
    {
        // "/v2/leaderboard/global_weekly" becomes three parts. The patterns below match the exact
        // number of parts, and a slash at the end makes no difference.
        var parts = path.Trim('/').Split('/');
        switch (request.HttpMethod, parts)
        {
            case ("POST", ["v2", "account", "authenticate", "device"]):
                {
                    RequireKey(request);
                    var id = (string?)JObject.Parse(body)["id"] ?? "";
                    if (id.Length is < 10 or > 128)
                        throw new Refusal(400, 3, "Device ID invalid, must be 10-128 bytes.");
                    var (token, refresh) = NewSession(AccountOf(id), TokenLife, RefreshLife);
                    return (200, new JObject { ["token"] = token, ["refresh_token"] = refresh }.ToString());
                }
            case ("POST", ["v2", "account", "session", "refresh"]):
                {
                    RequireKey(request);
                    var refresh = (string?)JObject.Parse(body)["token"] ?? "";
                    // An auth token offered here is refused like an unknown one. A token whose
                    // expiry equals the present moment counts as expired.
                    if (!sessions.TryGetValue(refresh, out var issued) || !issued.Refresh || issued.Expires <= Clock.GetUtcNow())
                        throw new Refusal(401, 16, "Refresh token invalid or expired.");
                    // No new refresh token is made: the old one goes back with its expiry
                    // unchanged. With the default hour, a login at 9:00 can be refreshed until
                    // just before 10:00, however often that is done.
                    var (token, _) = NewSession(issued.Owner, TokenLife, null);
                    return (200, new JObject { ["token"] = token, ["refresh_token"] = refresh }.ToString());
                }
            case ("GET", ["v2", "account"]):
                {
                    var owner = Authorised(request);
                    return (200, new JObject { ["user"] = new JObject { ["id"] = owner.Id, ["username"] = owner.Username } }.ToString());
                }
            case ("PUT", ["v2", "account"]):
                {
                    var owner = Authorised(request);
                    var name = (string?)JObject.Parse(body)["username"];
                    if (name is null)
                        return (200, "{}");
                    if (name.Length == 0)
                        throw new Refusal(400, 3, "Username is required.");
                    // Names are compared without regard to case. The owner's own account is left
                    // out, so a player may change just the case of their name.
                    if (accountsByDevice.Values.Any(other => other != owner && string.Equals(other.Username, name, StringComparison.OrdinalIgnoreCase)))
                        throw new Refusal(409, 6, "Username is already in use.");
                    // Board rows point to this account, so they show the new name at once. Tokens
                    // already issued stay valid, as they are looked up by their text.
                    owner.Username = name;
                    return (200, "{}");
                }
            case ("POST", ["v2", "leaderboard", var boardId]):
                {
                    var owner = Authorised(request);
                    var board = BoardNamed(boardId);
                    var given = JObject.Parse(body);
                    // The first score of an owner creates the row; later ones add to it, so 100
                    // followed by 50 stands at 150. Metadata isn't gathered up but replaced by the
                    // latest.
                    var row = board.TryGetValue(owner.Id, out var kept) ? kept : board[owner.Id] = new Row(owner);
                    row.Score += Number(given["score"]);
                    row.SubScore += Number(given["subscore"]);
                    row.Metadata = (string?)given["metadata"] ?? "{}";
                    row.Updated = ++writes;
                    // Handlers run inside the state lock and before the answer is sent. One that
                    // waits for another thread needing this server's state would block both.
                    Written?.Invoke(boardId, owner.Username, row.Score, row.SubScore);
                    return (200, Json(boardId, row, Ranked(boardId).IndexOf(row) + 1).ToString());
                }
            case ("GET", ["v2", "leaderboard", var boardId]):
                {
                    Authorised(request);
                    // Called for its 404: Ranked would throw a KeyNotFoundException for an unknown
                    // board, which Respond doesn't turn into an answer.
                    BoardNamed(boardId);
                    var records = Ranked(boardId).Take(Limit(request)).Select((row, i) => Json(boardId, row, i + 1));
                    return (200, new JObject { ["records"] = new JArray(records) }.ToString());
                }
            case ("GET", ["v2", "leaderboard", var boardId, "owner", var ownerId]):
                {
                    Authorised(request);
                    BoardNamed(boardId);
                    var ranked = Ranked(boardId);
                    var limit = Limit(request);
                    var at = ranked.FindIndex(row => row.Owner.Id == ownerId);
                    // Centres the window on the owner, then shifts it to stay within the board.
                    // With 30 records and a limit of 10, index 20 starts at 15, index 2 at 0, and
                    // index 28 at 20 rather than 23, so the window stays full. An owner without a
                    // row gets an empty list, not a 404.
                    var first = at < 0 ? 0 : Math.Clamp(at - limit / 2, 0, Math.Max(0, ranked.Count - limit));
                    var records = at < 0 ? [] : ranked.Skip(first).Take(limit).Select((row, i) => Json(boardId, row, first + i + 1));
                    return (200, new JObject { ["records"] = new JArray(records) }.ToString());
                }
            default:
                throw new Refusal(404, 5, "Not found");
        }
    }

    void RequireKey(HttpListenerRequest request)
    {
        // HTTP Basic authentication with the key as user name and an empty password, hence the
        // colon at the end.
        var expected = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(Key + ":"));
        if (request.Headers["Authorization"] != expected)
            throw new Refusal(401, 16, "Server key invalid");
    }

    Account Authorised(HttpListenerRequest request)
    {
        var header = request.Headers["Authorization"] ?? "";
        var token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : "";
        // A missing header or another scheme leaves an empty token, which ends in the same 401 as
        // an expired one. Refresh tokens aren't accepted here.
        return sessions.TryGetValue(token, out var issued) && !issued.Refresh && issued.Expires > Clock.GetUtcNow()
            ? issued.Owner
            : throw new Refusal(401, 16, "Auth token invalid");
    }

    Account AccountOf(string deviceId)
    {
        if (!accountsByDevice.TryGetValue(deviceId, out var account))
            accountsByDevice[deviceId] = account = new Account(Guid.NewGuid().ToString(), RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ", 10));
        return account;
    }

    (string Token, string Refresh) NewSession(Account owner, TimeSpan authLife, TimeSpan? refreshLife)
    {
        // Read once, so that the expiry written into a token and the one kept in its session come
        // from the same moment.
        var now = Clock.GetUtcNow();
        var token = Token(owner, now + authLife);
        sessions[token] = new Issued(owner, now + authLife, false);
        if (refreshLife is not { } life)
            return (token, "");
        var refresh = Token(owner, now + life);
        sessions[refresh] = new Issued(owner, now + life, true);
        return (token, refresh);
    }

    Dictionary<string, Row> BoardNamed(string boardId) =>
        boards.TryGetValue(boardId, out var board) ? board : throw new Refusal(404, 5, "Leaderboard not found.");

    /// <summary>
    /// With score and sub-score equal, the row written earlier ranks higher. The list is newly
    /// built on each call, so positions in it hold while the caller keeps the lock.
    /// </summary>
    List<Row> Ranked(string boardId) =>
        [.. boards[boardId].Values.OrderByDescending(row => row.Score).ThenByDescending(row => row.SubScore).ThenBy(row => row.Updated)];

    static JObject Json(string boardId, Row row, int rank) => new()
    {
        ["leaderboard_id"] = boardId,
        ["owner_id"] = row.Owner.Id,
        ["username"] = row.Owner.Username,
        ["score"] = row.Score.ToString(CultureInfo.InvariantCulture),
        ["subscore"] = row.SubScore.ToString(CultureInfo.InvariantCulture),
        ["metadata"] = row.Metadata,
        ["rank"] = rank.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A 64-bit number as the API carries it: decimal text, or a plain number.</summary>
    static long Number(JToken? value) => value is null ? 0 : long.Parse((string)value!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes digits alone, with no sign or spaces. A value outside 1 to 100 falls back to 10
    /// instead of being clamped, so 500 gives 10 records.
    /// </summary>
    static int Limit(HttpListenerRequest request) =>
        int.TryParse(request.QueryString["limit"], NumberStyles.None, CultureInfo.InvariantCulture, out var limit) && limit is > 0 and <= 100 ? limit : 10;

    /// <summary>
    /// Shaped like a JWT so that a client can read its expiry, but the last part is random bytes,
    /// not a computed signature; the server recognises a token by finding it in the sessions. The
    /// fresh tid keeps two tokens for one owner apart.
    /// </summary>
    static string Token(Account owner, DateTimeOffset expires)
    {
        var payload = new JObject
        {
            ["tid"] = Guid.NewGuid().ToString(),
            ["uid"] = owner.Id,
            ["usn"] = owner.Username,
            ["exp"] = expires.ToUnixTimeSeconds(),
        };
        return $"{Encode("""{"alg":"HS256","typ":"JWT"}""")}.{Encode(payload.ToString(Newtonsoft.Json.Formatting.None))}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(16))}";
    }

    /// <summary>
    /// Base64url without padding, as JWT parts are written: 7 bytes give 10 characters instead of
    /// 12.
    /// </summary>
    static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// Port 0 lets the system choose. The number is read while the probe is bound, and the probe is
    /// released on return so the HttpListener, whose prefix needs a definite port, can take it.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    sealed class Account(string id, string username)
    {
        public string Id { get; } = id;
        public string Username { get; set; } = username;
    }

    sealed record Issued(Account Owner, DateTimeOffset Expires, bool Refresh);

    /// <summary>
    /// A class rather than a record, so IndexOf in Answer finds this very row by reference and not
    /// another with equal values.
    /// </summary>
    sealed class Row(Account owner)
    {
        public Account Owner { get; } = owner;
        public long Score { get; set; }
        public long SubScore { get; set; }
        public string Metadata { get; set; } = "{}";
        public long Updated { get; set; }
    }

    sealed class Refusal(int status, int code, string message) : Exception(message)
    {
        public int Status { get; } = status;
        public int Code { get; } = code;
    }
}
