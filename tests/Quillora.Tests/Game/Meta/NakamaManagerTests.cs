/*
 * Checks sign-in, player names and score boards by running NakamaManager inside real games that
 * share one boards file on disk. Start launches a game and signs it in, Await plays that game
 * until a server task ends, and Done closes it so that another player can take the stage. What one
 * player leaves in the boards file is therefore there for the next, which is how taken names and
 * rankings are tested. A restarted game needs a new manager from Client, which signs in again.
 */
namespace Quillora.Tests.Game.Meta;

public sealed class NakamaManagerTests : IDisposable
{
    /// <summary>
    /// One file for all players of a test, in a new folder, so no names or scores carry over
    /// between tests.
    /// </summary>
    readonly string boards = Path.Combine(Directory.CreateTempSubdirectory("quillora-boards-").FullName, "boards.db");
    readonly List<Player> players = [];

    // A game holds the stage in a static member, so only the last one started runs: each is done with before the next.
    public void Dispose()
    {
        players.ForEach(player => player.Dispose());
        Directory.Delete(Path.GetDirectoryName(boards)!, recursive: true);
    }

    [Fact]
    public void A_device_signs_in_keeps_its_account_across_launches_and_stores_its_tokens_apart()
    {
        var (player, client) = Start();
        var firstUser = client.Account!.UserId;
        // Read before the restart: finding the later session's token in this text shows that the
        // stored session was taken up again.
        var tokens = File.ReadAllText(Path.Combine(player.ProfileFolder, "secrets.json"));

        player.Session.Restart();
        client = Client(player);

        Assert.Equal(firstUser, client.Account!.UserId);
        Assert.Contains(client.Session!.AuthToken, tokens);
        Assert.DoesNotContain(client.Session.AuthToken, File.ReadAllText(Path.Combine(player.ProfileFolder, "save.db")));
        Assert.DoesNotContain(player.LogLines, line => line.Message.Contains(Device.Id));
    }

    /// <summary>
    /// The cut comes after the filter: twenty letters end at "n", the fourteenth. In the last row
    /// each ideograph takes two UTF-16 units, so a filter that looked at single chars would lose
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Ada Lovelace!", "AdaLovelace")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmn")]
    [InlineData("Zoë 2026", "Zoë2026")]
    [InlineData("𠀋𠀌 ok", "𠀋𠀌ok")]
    public void A_new_name_keeps_only_letters_and_digits_up_to_fourteen(string typed, string sent)
    {
        var (player, client) = Start();

        Assert.Equal(NakamaManager.TaskResult.COMPLETED, Await(player, client.UpdateUsername(typed)));
        Assert.Equal(sent, client.Account!.Username);
    }

    [Fact]
    public void A_taken_name_is_refused_and_a_name_of_symbols_only_is_not_sent()
    {
        var (first, firstClient) = Start();
        Await(first, firstClient.UpdateUsername("Quill"));
        Done(first);
        var (second, secondClient) = Start();

        // Differs from the taken name only in case, so names are compared without regard to it.
        Assert.Equal(NakamaManager.TaskResult.NOT_COMPLETED, Await(second, secondClient.UpdateUsername("quill")));
        // Filtering leaves nothing of this name, and the result differs from the one for a taken
        // name.
        Assert.Equal(NakamaManager.TaskResult.CONNECTION_PROBLEM, Await(second, secondClient.UpdateUsername("!?*")));
    }

    [Fact]
    public void Scores_add_up_on_both_boards_and_the_week_starts_afresh_after_saturday()
    {
        var (player, client) = Start();
        Await(player, client.UpdateUsername("Quill"));
        Await(player, client.AddScore(10, 3, 2));
        Await(player, client.AddScore(30, 3, 2));

        var weekly = Await(player, client.GetUserRecord(0))!;
        // Scores and subscores add up, 10 + 30 and 3 + 3, while the avatar is just the one sent.
        // Rank starts at 1 here, but at 0 in the rows of GetLeaderboard.
        Assert.Equal(("40", "6", 1, "2"), (weekly.score, weekly.subScore, weekly.rank, weekly.meta.avatarIndex));

        // The default start is a Monday: six days on is Sunday, a new week in the same month.
        player.JumpDate(TimeSpan.FromDays(6));
        player.Session.Restart();
        client = Client(player);
        // Board 0 is the weekly one and has no record yet; board 1 still holds the 40 from earlier
        // in the month.
        Assert.Null(Await(player, client.GetUserRecord(0)));
        Assert.Equal("40", Await(player, client.GetUserRecord(1))!.score);
    }

    [Fact]
    public void A_board_shows_twenty_rows_of_real_players_and_leaves_out_avatar_zero_except_the_player()
    {
        // Scores run from 100 to 129 and every third player has avatar 0. That leaves exactly 20
        // others to show, so the player, with a score of 1, falls below the last row.
        for (var i = 0; i < 30; i++)
        {
            var (other, otherClient) = Start();
            Await(other, otherClient.AddScore(100 + i, 0, i % 3));
            Done(other);
        }
        var (player, client) = Start();
        Await(player, client.UpdateUsername("Me"));
        Await(player, client.AddScore(1, 0, 0));

        var rows = Await(player, client.GetLeaderboard("US", 0))!;

        Assert.Equal(20, rows.Count);
        // Ranks follow the rows shown, with no gaps where players were left out.
        Assert.Equal(Enumerable.Range(0, 20), rows.Select(row => row.rank));
        Assert.DoesNotContain(rows, row => row.meta.avatarIndex == "0");
        Assert.Equal("129", rows[0].score);
    }

    (Player, NakamaManager) Start()
    {
        var settings = new Settings { GameServer = new() { LocalBoardsPath = boards } };
        var player = new Player(() => new Node("Game server"), settings: settings, seed: players.Count + 1);
        players.Add(player);
        return (player, Client(player));
    }

    void Done(Player player)
    {
        // Taken off the list first, so that Dispose does not close the same game twice.
        players.Remove(player);
        player.Dispose();
    }

    static NakamaManager Client(Player player)
    {
        var client = player.Find("Game server").Add(new NakamaManager());
        Assert.True(Await(player, client.Initialize()));
        // Initialize can succeed before the account is loaded, and callers read Account straight
        // away.
        player.WaitUntil(() => client.ClientActive, what: "the account to load");
        return client;
    }

    static T Await<T>(Player player, Task<T> task)
    {
        // Plays the game on while the task runs; blocking on the task instead would stop the
        // frames it may need to finish. GetResult then rethrows the task's own exception,
        // unwrapped.
        player.WaitUntil(() => task.IsCompleted, what: "the server's answer");
        return task.GetAwaiter().GetResult();
    }
}
