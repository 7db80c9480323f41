/*
 * Checks how an IP-geolocation answer decides whether the player is in the custom GDPR region, and
 * what is stored in Prefs. A loopback service replies as the test sets it, and the constructor
 * points Outside.RegionLookup at it with a half-second limit. LookUp makes the first read of
 * IsCustomGdprRegion, which sets off the request, waits for the answer and reads again. Good
 * answers are stored as 1 or 0; failures read as false and leave nothing behind.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillora.Tests.Services;

public sealed class RegionLookupTests : IDisposable
{
    readonly LoopbackGeolocation service = new();
    readonly Player game = new(() => new Node("Empty"));

    /// <summary>
    /// Runs after the field initializers, so the service already has its address and the game
    /// already exists.
    /// </summary>
    public RegionLookupTests() => Outside.RegionLookup = new HttpRegionLookup(service.Address, System.TimeSpan.FromSeconds(0.5));

    public void Dispose()
    {
        game.Dispose();
        service.Dispose();
    }

    /// <summary>
    /// Country and state must both match, letter case included: "california" and a California in MX
    /// store 0, and so does an answer that names neither.
    /// </summary>
    [Theory]
    [InlineData("""{"ip":"192.0.2.1","country":"US","region":"Virginia"}""", 1)]
    [InlineData("""{"country":"US","region":"California","city":"Fresno"}""", 1)]
    [InlineData("""{"country":"US","region":"Texas"}""", 0)]
    [InlineData("""{"country":"US","region":"california"}""", 0)]
    [InlineData("""{"country":"MX","region":"California"}""", 0)]
    [InlineData("""{"city":"Reno"}""", 0)]
    public void An_answer_is_stored_at_once_and_only_the_two_states_count(string answer, int stored)
    {
        service.Body = answer;

        var custom = LookUp();

        Assert.Equal(stored == 1, custom);
        // The default of -1 tells a missing value from a stored 0.
        Assert.Equal(stored, Prefs.GetInt(BrenloGdprUtilities.IsCustomGdprRegionKey, -1));
        // The property is read several times during LookUp, yet a single request goes out.
        Assert.Equal(1, service.Requests);
    }

    /// <summary>
    /// Rows hold body, status and delay in milliseconds. The last three carry Virginia, which would
    /// count if it were accepted: they fail by status 500, by a delay of 2000 ms against the 500 ms
    /// limit, and by size, as leading spaces are valid JSON but push the body past MostBytes.
    /// </summary>
    public static TheoryData<string, int, int> Failures => new()
    {
        { "not json at all", 200, 0 },
        { "[1, 2, 3]", 200, 0 },
        { """{"country":"US","region":"Virginia"}""", 500, 0 },
        { """{"country":"US","region":"Virginia"}""", 200, 2000 },
        { new string(' ', HttpRegionLookup.MostBytes) + """{"country":"US","region":"Virginia"}""", 200, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_malformed_failed_slow_or_huge_answer_reads_as_outside_the_region_for_this_launch_and_stores_nothing(string answer, int status, int delayMs)
    {
        (service.Body, service.Status, service.DelayMs) = (answer, status, delayMs);

        Assert.False(LookUp());
        // With nothing stored, a failure stays distinct from a real answer of "outside", which
        // stores 0.
        Assert.False(Prefs.Has(BrenloGdprUtilities.IsCustomGdprRegionKey));
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Error && line.Message.StartsWith("Exception : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_address_no_request_is_made_and_the_player_is_outside_the_region()
    {
        // Replaces the lookup set by the constructor. The loopback service keeps running so that
        // its count can prove it was not asked.
        Outside.RegionLookup = new HttpRegionLookup("", System.TimeSpan.FromSeconds(0.5));

        Assert.False(BrenloGdprUtilities.IsCustomGdprRegion);
        Assert.False(BrenloGdprUtilities.IsLookingUp);
        Assert.Equal(0, service.Requests);
    }

    [Fact]
    public void An_address_that_is_not_https_is_refused_unless_it_is_this_machine()
    {
        Outside.RegionLookup = new HttpRegionLookup("http://example.com/", System.TimeSpan.FromSeconds(0.5));

        Assert.False(LookUp());
        Assert.Contains(game.LogLines, line => line.Message.Contains("https", StringComparison.Ordinal));
    }

    /// <summary>Asks, then plays frames until the answer has come back.</summary>
    bool LookUp()
    {
        // This first read starts the lookup, and it answers false while none has arrived.
        Assert.False(BrenloGdprUtilities.IsCustomGdprRegion);
        // The answer comes over a real socket, so real time has to pass and not just game time.
        game.WaitInRealTime(() => !BrenloGdprUtilities.IsLookingUp, "the region's answer");
        return BrenloGdprUtilities.IsCustomGdprRegion;
    }

    /// <summary>An IP-geolocation service on 127.0.0.1 that answers every request as told.</summary>
    sealed class LoopbackGeolocation : IDisposable
    {
        readonly HttpListener listener = new();
        /// <summary>
        /// Raised on the serving thread and read by the test's, hence Interlocked and Volatile.
        /// </summary>
        int requests;

        public LoopbackGeolocation()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            // The port has to be let go before the listener can take it.
            probe.Stop();
            Address = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(Address);
            listener.Start();
            _ = Task.Run(Serve);
        }

        public string Address { get; }
        public string Body { get; set; } = "{}";
        public int Status { get; set; } = 200;
        public int DelayMs { get; set; }
        public int Requests => Volatile.Read(ref requests);

        public void Dispose() => listener.Close();

        async Task Serve()
        {
            while (listener.IsListening)
            {
                try
                {
                    var context = await listener.GetContextAsync();
                    // Counted before the delay, so a request whose caller gives up still counts.
                    Interlocked.Increment(ref requests);
                    await Task.Delay(DelayMs);
                    var bytes = Encoding.UTF8.GetBytes(Body);
                    context.Response.StatusCode = Status;
                    context.Response.ContentLength64 = bytes.Length;
                    await context.Response.OutputStream.WriteAsync(bytes);
                    context.Response.Close();
                }
                catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException or IOException)
                {
                    return;
                }
            }
        }
    }
}
