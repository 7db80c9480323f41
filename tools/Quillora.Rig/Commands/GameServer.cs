namespace Quillora.Rig;

/// <summary>
/// Runs the loopback game server until the rig is stopped, for the game or the rig's play to use: it prints
/// every score added to a board, and both boards when it stops.
/// </summary>
static class GameServer
{
    public static int Run(int port, int tokenSeconds, string key)
    {
        using var server = new LoopbackGameServer(port) { Key = key, TokenLife = TimeSpan.FromSeconds(tokenSeconds) };
        server.Written += (board, name, score, subScore) => Console.WriteLine($"{board}: {name} now has score {score}, sub-score {subScore}");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, press) =>
        {
            press.Cancel = true;
            stop.Set();
        };
        using var terminated = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            stop.Set();
        });
        Console.WriteLine($"Serving on 127.0.0.1:{server.Port}, tokens living {tokenSeconds} s; set GameServer:Host 127.0.0.1, Port {server.Port} and Key.");
        stop.Wait();
        foreach (var (request, count) in server.Requests.CountBy(request => request))
            Console.WriteLine($"{count} × {request}");
        foreach (var board in new[] { LoopbackGameServer.WeeklyBoard, LoopbackGameServer.MonthlyBoard })
            foreach (var (name, score, subScore) in server.Board(board))
                Console.WriteLine($"{board}: {name} score {score}, sub-score {subScore}");
        return 0;
    }
}
