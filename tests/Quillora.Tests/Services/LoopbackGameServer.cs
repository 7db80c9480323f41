/*
 * Runs a small HTTP server inside the test process and answers the game's account, session and
 * record requests with canned JSON. The constructor picks a port and starts Serve in the
 * background, which takes one request at a time, logs it, and replies from Overrides or else from
 * Answer. Tests connect through Settings, steer the replies through the settable properties, and
 * read Requests to see what was asked. The username is state: a PUT changes what later GETs
 * return.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Quillora.Tests.Services;

/// <summary>
/// A stand-in for a real game server on 127.0.0.1 that speaks its HTTP API, for as much as the game uses,
/// and can be told to refuse, fail or answer garbage.
/// </summary>
sealed class LoopbackGameServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Written by the serving loop and read by tests on other threads, so access goes through a
    /// lock on the list.
    /// </summary>
    readonly List<string> requests = [];

    public LoopbackGameServer()
    {
        // The port is needed before the listener starts, as it is part of the prefix.
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Username { get; set; } = "Quill";

    /// <summary>When the tokens it gives out expire: far ahead, whatever date a test's clock shows.</summary>
    public DateTimeOffset TokensExpire { get; set; } = DateTimeOffset.UtcNow.AddYears(5);

    /// <summary>Answers that path with this status and body instead of the usual.</summary>
    public Dictionary<string, (int Status, string Body)> Overrides { get; } = [];

    public IReadOnlyList<string> Requests
    {
        get
        {
            // Hands out a copy, so a test can go through it while more requests arrive.
            lock (requests)
                return [.. requests];
        }
    }

    public GameServerSettings Settings => new() { Host = "127.0.0.1", Port = Port, Key = "test-key", TimeoutSeconds = 3 };

    /// <summary>
    /// Builds the three dotted parts of a JWT. The last is the plain word "signature", so the token
    /// can be read for its user and expiry but would not pass verification.
    /// </summary>
    public static string Token(long expiresUnix, string user = "user-1") =>
        $"{Encode("""{"alg":"HS256","typ":"JWT"}""")}.{Encode($$"""{"uid":"{{user}}","usn":"Quill","exp":{{expiresUnix}}}""")}.signature";

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
            return;
        // Cancelled before the listener closes, so that the exception this raises in
        // GetContextAsync meets a true filter and ends the loop quietly.
        stopping.Cancel();
        listener.Close();
    }

    async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            var path = context.Request.Url!.AbsolutePath;
            var body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
            // Logged before the reply is sent, so a client that has its answer will find its
            // request in the list, as in "GET /v2/account".
            lock (requests)
                requests.Add($"{context.Request.HttpMethod} {path}");
            // An override matches on the path whatever the method, and skips Answer with its side
            // effects: an overridden PUT does not rename the user.
            var (status, answer) = Overrides.TryGetValue(path, out var given) ? given : Answer(context.Request.HttpMethod, path, body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            var bytes = Encoding.UTF8.GetBytes(answer);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    (int, string) Answer(string method, string path, string body)
    {
        var expires = TokensExpire.ToUnixTimeSeconds();
        // The refresh token outlives the session token by 86400 seconds, one day.
        var session = new JObject { ["token"] = Token(expires), ["refresh_token"] = Token(expires + 86400) }.ToString();
        // The exact paths must stay above the catch-all arms. Any other POST gets an empty object,
        // any other GET the one record, and remaining methods a 404.
        return (method, path) switch
        {
            ("POST", "/v2/account/authenticate/device" or "/v2/account/session/refresh") => (200, session),
            ("GET", "/v2/account") => (200, new JObject { ["user"] = new JObject { ["id"] = "user-1", ["username"] = Username } }.ToString()),
            ("PUT", "/v2/account") => (200, UpdateName(JObject.Parse(body))),
            ("POST", _) => (200, "{}"),
            ("GET", _) => (200, """{"records":[{"owner_id":"user-1","username":"Quill","score":"40","subscore":"6","rank":"1","metadata":"{\"country\":\"US\",\"avatarIndex\":\"2\"}"}]}"""),
            _ => (404, """{"error":"Not found","message":"Not found","code":5}"""),
        };
    }

    string UpdateName(JObject body)
    {
        Username = (string)body["username"]!;
        return "{}";
    }

    /// <summary>
    /// Base64url, as JWTs use it: no padding, and "-" and "_" in place of "+" and "/".
    /// </summary>
    static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// Port 0 lets the system choose. The probe is released on return, which frees the number for
    /// the listener.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
