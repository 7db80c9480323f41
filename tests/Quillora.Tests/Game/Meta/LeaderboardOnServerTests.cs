/*
 * Runs the game against a loopback server over HTTP and checks that solved levels still reach the
 * boards after the login session breaks. The constructor signs a player up and returns home, each
 * case then ends the session in its own way and solves two levels, and the records are read
 * straight from the server. Steps that need an answer wait in real time, as the replies do not
 * follow the game's clock.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The whole game on a game server over HTTP that keeps a real server's rules, through the ways a session ends mid-launch.</summary>
public sealed class LeaderboardOnServerTests : IDisposable
{
    readonly LoopbackGameServer server = new();
    readonly Player game;

    public LeaderboardOnServerTests()
    {
        game = new Player(settings: new Settings { GameServer = server.Settings, Device = new DeviceSettings { Reachability = Reachability.Online } });
        // The server reads the game's clock, so waiting in the game also ages the login token.
        server.Clock = game.Host.Clock;
        game.GoHomeFromTheFirstLevel();
        game.CloseHomePopups();
        OpenLeaderboard();
        game.FillSignUp("Wordsmith", 2);
        game.Tap("Save");
        game.WaitInRealTime(() => game.ListIsBuilt && !game.SignUpIsOpen, "the board after signing up");
        game.Back();
        game.WaitUntilIdle();
    }

    public void Dispose()
    {
        // The game goes first, so it is not left calling a server that has been disposed.
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("the token runs out")]
    [InlineData("the server restarts")]
    [InlineData("the server is down for a level")]
    public void Levels_solved_after_the_session_ends_reach_both_boards_once_and_the_board_still_opens(string what)
    {
        var user = NakamaManager.Instance.Account!.UserId;
        // Taken before the session breaks, as the base for the sums below. Value throws if signing
        // up left no record.
        var before = server.RecordOf(LoopbackGameServer.WeeklyBoard, user)!.Value;

        switch (what)
        {
            case "the token runs out":
                // Two minutes of game time outlast the token before either level is played.
                game.Wait(2 * 60);
                game.PlayLevels(2);
                break;
            case "the server restarts":
                server.Restart();
                game.PlayLevels(2);
                break;
            default:
                // One level is solved while nothing answers and one after the server is back. The
                // first must be kept and sent later, as both are counted below.
                server.Stop();
                game.PlayLevels(1);
                server.Start();
                game.PlayLevels(1);
                break;
        }
        game.LeaveForHome();
        OpenLeaderboard();

        // Each level adds 1 to the score and its 3 stars to the subscore, so two add 2 and 6. An
        // exact match also rules out a level sent twice.
        var expected = (before.Score + 2, before.SubScore + 6);
        Assert.Equal(expected, server.RecordOf(LoopbackGameServer.WeeklyBoard, user));
        Assert.Equal(expected, server.RecordOf(LoopbackGameServer.MonthlyBoard, user));
        Assert.True(game.ListIsBuilt);
        Assert.Equal(("1", "Wordsmith", $"{before.SubScore + 6}", $"{before.Score + 2}"), game.PinnedRow);
        Assert.True(NakamaManager.Instance.ClientActive);
    }

    /// <summary>Opens the board as a player does, waiting in real time: the answers come over a real network.</summary>
    void OpenLeaderboard()
    {
        game.WaitInRealTime(() => NakamaManager.Instance.ClientActive, "the game server's login");
        game.CloseHomePopups();
        game.Tap("RanksTab");
        game.WaitInRealTime(() => game.SignUpIsOpen || game.ListIsBuilt, "the leaderboard or its sign-up");
        game.WaitUntilIdle();
    }
}
