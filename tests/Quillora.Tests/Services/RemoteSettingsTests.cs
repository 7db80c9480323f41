/*
 * Checks that remote settings read from a file or a web address are laid over the defaults, and
 * that a failed fetch leaves those defaults in force. Fetch runs the whole sequence on a new
 * service: set defaults, fetch, activate, then read two numbers back. The service works while
 * frames are stepped, so the helper steps the game between the calls. WebServer plays the remote
 * side on a loopback port and can also stay silent.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillora.Tests;

public sealed class RemoteSettingsTests : IDisposable
{
    readonly DataStage game = new();
    readonly string folder = Directory.CreateTempSubdirectory("quillora-remote-").FullName;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    string FileHolding(string text)
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Fetches and activates, stepping frames as the game runs them, until the fetch has ended.</summary>
    (FetchStatus Status, double? Banner, double? Clue) Fetch(string source, float timeLimit = 600)
    {
        var service = new LocalRemoteSettings(new RemoteSettingsSettings { Source = source, TimeLimitSeconds = timeLimit });
        var defaults = service.SetDefaultsAsync(new Dictionary<string, int> { ["BannerStartLevel"] = 0, ["HintCluePrice"] = 100 });
        // Setting defaults must not finish inside the call; the ten steps after it let it end
        // before the fetch begins.
        Assert.False(defaults.IsCompleted);
        game.Step(10);
        var fetch = service.FetchAsync(TimeSpan.Zero);
        Assert.False(fetch.IsCompleted);
        for (var frames = 0; !fetch.IsCompleted; frames++)
        {
            // A bound on frames, so that a fetch that hangs fails the test instead of blocking the
            // run.
            Assert.True(frames < 100_000, "The fetch never ended.");
            game.Step();
            // Frames run far faster than real time, so the loop sleeps 1 ms on every tenth frame
            // and yields on the others, which lets file and socket work on other threads catch up.
            Thread.Sleep(frames % 10 == 0 ? 1 : 0);
        }
        // Activation is run after a failed fetch too, and has to complete there as well.
        var activation = service.ActivateAsync();
        game.Step(10);
        Assert.True(activation.IsCompleted);
        return (service.LastFetchStatus,
            service.TryGetNumber("BannerStartLevel", out var banner) ? banner : null,
            service.TryGetNumber("HintCluePrice", out var clue) ? clue : null);
    }

    /// <summary>
    /// Fractions are kept (7.9) and a number in quotes is read (120). In the second row true is no
    /// number and also hides the default, giving null, while the absent price falls back to 100.
    /// Text that is not a JSON object fails the fetch.
    /// </summary>
    [Theory]
    [InlineData("{\"BannerStartLevel\": 7.9, \"HintCluePrice\": \"120\"}", FetchStatus.Success, 7.9, 120.0)]
    [InlineData("{\"BannerStartLevel\": true, \"Other\": 3}", FetchStatus.Success, null, 100.0)]
    [InlineData("<html>Service unavailable</html>", FetchStatus.Failure, 0.0, 100.0)]
    [InlineData("[7, 120]", FetchStatus.Failure, 0.0, 100.0)]
    public void A_file_answers_its_numbers_over_the_defaults_and_garbage_leaves_the_defaults(string text, FetchStatus status, double? banner, double? clue) =>
        Assert.Equal((status, banner, clue), Fetch(FileHolding(text)));

    [Fact]
    public void A_missing_file_fails_the_fetch() =>
        Assert.Equal((FetchStatus.Failure, 0.0, 100.0), Fetch(Path.Combine(folder, "nowhere.json")));

    [Fact]
    public void A_web_address_answers_like_a_file()
    {
        using var server = new WebServer("{\"BannerStartLevel\": 3}");

        Assert.Equal((FetchStatus.Success, 3.0, 100.0), Fetch(server.Address));
    }

    [Fact]
    public void A_plain_http_address_beyond_this_machine_is_refused_without_being_asked()
    {
        Assert.Equal((FetchStatus.Failure, 0.0, 100.0), Fetch("http://settings.example.com/remote.json"));
        // The warning shows that the address was turned down by rule, and did not merely fail to
        // connect.
        Assert.Contains(game.Host.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("only over https"));
    }

    [Fact]
    public void A_web_address_is_not_reached_without_a_network()
    {
        // The server is up and would answer, so the failure can come only from the reachability
        // check.
        using var server = new WebServer("{\"BannerStartLevel\": 3}");
        Device.Reachability = () => false;
        try
        {
            Assert.Equal((FetchStatus.Failure, 0.0, 100.0), Fetch(server.Address));
            Assert.Contains(game.Host.Lines, line => line.Message.Contains("offline"));
        }
        finally
        {
            // Reachability is static and outlives this test; left in place, it would make later
            // tests offline too.
            Device.Reachability = null;
        }
    }

    [Fact]
    public void An_address_that_never_answers_fails_at_the_time_limit()
    {
        using var server = new WebServer(answer: null);

        // The limit of 1 s replaces the default 600, so the test ends soon.
        Assert.Equal((FetchStatus.Failure, 0.0, 100.0), Fetch(server.Address, timeLimit: 1));
        Assert.Contains(game.Host.Lines, line => line.Message.Contains("more than 1 s"));
    }

    /// <summary>Answers every request with one JSON text, or takes it and never answers.</summary>
    sealed class WebServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Keeps accepted connections referenced and open until Dispose, which matters for the
        /// silent server. Serve adds while Dispose may be walking the list, hence the lock.
        /// </summary>
        readonly List<TcpClient> clients = [];

        public WebServer(string? answer)
        {
            listener.Start();
            // The listener was given port 0, so the real number is known only once it has started.
            Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote.json";
            _ = Serve(answer);
        }

        public string Address { get; }

        public void Dispose()
        {
            // Stopping makes the pending accept throw, which ends Serve through its catch.
            listener.Stop();
            lock (clients)
                clients.ForEach(client => client.Dispose());
        }

        async Task Serve(string? answer)
        {
            try
            {
                while (true)
                {
                    var client = await listener.AcceptTcpClientAsync();
                    lock (clients)
                        clients.Add(client);
                    // The connection stays open and unanswered, so the caller sees silence and not
                    // a hang-up.
                    if (answer is null)
                        continue;
                    var stream = client.GetStream();
                    // The request is read up to its blank line, and then forgotten.
                    using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                    // Ends at the empty line after the headers, or at null if the client has
                    // closed.
                    while (await reader.ReadLineAsync() is { Length: > 0 })
                    {
                    }
                    var body = Encoding.UTF8.GetBytes(answer);
                    // Content-Length counts the encoded bytes, not the characters of the text.
                    var head = Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(head.Concat(body).ToArray());
                    client.Close();
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The listener stopped.
            }
        }
    }
}
