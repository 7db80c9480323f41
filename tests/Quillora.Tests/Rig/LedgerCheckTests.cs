/*
 * Tests LedgerCheck in two halves. One test plays a level, writes the game's log lines to a file
 * as a run would leave them, and has Read turn them into an entry. The other skips the log and
 * gives Judge ready-made entries with a save, to see which saves it accepts.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Quillora.Tests;

public sealed class LedgerCheckTests
{
    static readonly DateTime Killed = new(2026, 3, 2, 12, 0, 0);

    [Fact]
    public void The_games_own_ledger_lines_read_back_with_their_balances()
    {
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: Player.LeaveHomeInPeace);
        game.SolveBoard();
        var logs = Directory.CreateDirectory(Path.Combine(game.ProfileFolder, "logs")).FullName;
        // The first line is stamped 100 seconds before the kill and each later one a second after
        // the last, so all of them fall after the cutoff given to Read, an hour before the kill.
        File.WriteAllLines(Path.Combine(logs, "quillora.log"), game.LogLines.Select((line, at) =>
            $"{Killed.AddSeconds(at - 100):yyyy-MM-dd HH:mm:ss.fff} INF {line.Message}"));

        var entry = Assert.Single(LedgerCheck.Read(game.ProfileFolder, Killed.AddHours(-1)));

        Assert.Equal((Player.PlainLevel, PlayerPrefsHelper.Star, PlayerPrefsHelper.Point, PlayerPrefsHelper.Coin),
            (entry.Level, (int)entry.Stars, (int)entry.Point, (int)entry.Coins));
    }

    [Theory]
    // The spend shown 0.2 s before the kill may or may not have been kept.
    [InlineData(300, 18, 6, true, null)]
    [InlineData(250, 18, 6, true, null)]
    [InlineData(200, 18, 6, true, "the save holds 200 coins")]
    [InlineData(400, 18, 6, true, "the save holds 400 coins")]
    [InlineData(300, 15, 6, true, "but the save has it Completed with stars 15 and point 6")]
    [InlineData(300, 18, 6, false, "but the save has it not Completed")]
    public void A_save_is_judged_by_what_was_shown_half_a_second_before_the_kill(long coins, long stars, long point, bool completed, string? fault)
    {
        // Just the last entry lies within half a second of the kill. So 300 coins, from before the
        // spend, and 250, from after it, both pass, while 200 and 400 match neither.
        List<LedgerCheck.Entry> shown =
        [
            new(Killed.AddSeconds(-3), "100 COIN paid", 300, null, 0, 0),
            new(Killed.AddSeconds(-1), "level 6 solved with 3 stars", 300, 6, 18, 6),
            new(Killed.AddSeconds(-0.2), "a CLUE hint bought for 50", 250, null, 0, 0),
        ];
        // The objects carry a status but no number, so a level is known by its place: the sixth
        // follows the test's parameter.
        var levels = Enumerable.Range(1, 7).Select(level => new { level = (int)(level <= 5 || (level == 6 && completed) ? SelectableStatus.Completed : SelectableStatus.Open) });
        var save = new Dictionary<string, object?>
        {
            ["Coin"] = coins,
            ["Star"] = stars,
            ["Point"] = point,
            ["Levels"] = JsonConvert.SerializeObject(new { chapters = new[] { new { chapterSteps = new[] { new { levels } } } } }),
        };

        var judged = LedgerCheck.Judge(shown, Killed, save);

        if (fault is null)
            Assert.Null(judged);
        else
            Assert.Contains(fault, judged, StringComparison.Ordinal);
    }
}
