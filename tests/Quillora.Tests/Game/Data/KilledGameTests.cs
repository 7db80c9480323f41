/*
 * Plays the real game through Player and compares the save on disk with what the player has just
 * earned. Handlers on Stepped take a sample after each frame, so a result that is saved in parts
 * would be caught between two frames. Result reduces a save to completion, stars and points, which
 * the level tests compare as one value.
 */
using System.Globalization;

namespace Quillora.Tests.Game.Data;

/// <summary>
/// What a game killed at any frame keeps: the save on disk, read beside the running game after each frame,
/// holds a result or a reward whole or not at all, and never waits for a later moment to hold it.
/// </summary>
public sealed class KilledGameTests
{
    [Fact]
    public void A_solved_level_is_saved_with_its_stars_and_point_in_one_frame_soon_after_its_last_tap()
    {
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), setUp: Player.LeaveHomeInPeace);
        game.WaitUntilBoardIsBuilt();
        var level = Player.PlainLevel;
        var before = Result(game, level);
        long? lastTap = null;
        var seen = new List<(long Frame, (bool, long, long) Result)>();
        game.Stepped += _ =>
        {
            // Remembers the first frame in which no answer slot is empty; later frames leave it
            // unchanged.
            lastTap ??= game.Board.NextEmptyAnswerIndexNonStatic < 0 ? game.Frames : null;
            seen.Add((game.Frames, Result(game, level)));
        };

        game.SolveBoard();
        game.Wait(1.5f);

        var whole = (true, before.Star + 3, before.Point + 1);
        Assert.False(before.Completed);
        // Either the old values or all three new ones, so stars without the completed level, for
        // example, would fail.
        Assert.All(seen, frame => Assert.True(frame.Result == before || frame.Result == whole, $"frame {frame.Frame} saved {frame.Result}"));
        // From 1.5 seconds after the last tap, counted in frames, the old values are no longer
        // accepted.
        Assert.All(seen.Where(frame => frame.Frame >= lastTap + 1.5f / Player.FrameSeconds), frame => Assert.Equal(whole, frame.Result));
    }

    [Theory]
    [InlineData("en-US")]
    // Its dates, written in its own form, do not read back.
    [InlineData("dz-BT")]
    public void A_claimed_daily_gift_is_saved_whole_in_its_frame_while_the_counter_counts_it_up(string culture)
    {
        var outer = CultureInfo.CurrentCulture;
        // Neither is in a region that asks for consent first.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var game = Player.AtDailyHome(5, giftTaken: false);
            game.WaitForGift();
            game.OpenGiftBox(1);
            // Both are read before the tap, because the claim changes the coins.
            var (coins, amount) = (PlayerPrefsHelper.Coin, game.Gift.giftCoinCount);
            var counter = game.FindAll<CoinText>().First().countText!;
            var shown = new List<string>();
            game.Stepped += _ => shown.Add(counter.Text);

            game.Tap(game.Gift.claimButton);
            game.WaitUntil(() => !DailyRewardButton.IsDue, what: "the claim");
            // Read as soon as the gift is no longer due: the save must already hold the full sum,
            // however far the counter has come.
            var saved = game.Saved();
            Assert.Equal((long)(coins + amount), saved["Coin"]);
            // The "s" format with the invariant culture reads the same everywhere, which the dz-BT
            // case depends on.
            Assert.Equal(Time.Now.Date, DateTime.ParseExact((string)saved["LastDailyRewardTime"]!, "s", CultureInfo.InvariantCulture).Date);

            game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
            // Frames that repeat a number are dropped. The rest must start at the old sum, end at
            // the new one, never fall and take more than three values, so a counter that jumps
            // straight to the end fails.
            var counts = shown.Distinct().Select(int.Parse).ToList();
            Assert.Equal(coins, counts[0]);
            Assert.Equal(coins + amount, counts[^1]);
            Assert.True(counts.Count > 3, $"the counter showed only {string.Join(", ", counts)}");
            Assert.Equal(counts.Order(), counts);
        }
        finally
        {
            // Restored even when an assertion throws, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = outer;
            outer.ClearCachedData();
        }
    }

    [SmallDiskFact]
    public void On_a_full_disk_a_level_still_ends_and_the_save_catches_up_once_there_is_room()
    {
        using var disk = new SmallDisk(700);
        var profile = Path.Combine(disk.Folder, "profile");
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), profile: profile, setUp: Player.LeaveHomeInPeace);
        var before = Result(game, Player.PlainLevel);
        // Without its file, the next event needs a block of its own, which the full disk refuses.
        File.Delete(Path.Combine(profile, EventJournal.FileName));
        disk.Fill();

        game.SolveBoard();
        game.WaitUntil(() => game.NextIsOffered, what: "Next");
        // In memory the level is completed while the disk still holds the old result, so play goes
        // on without the save.
        Assert.Equal(SelectableStatus.Completed, game.LevelStatus(Player.PlainLevel));
        Assert.Equal(before, Result(game, Player.PlainLevel));
        // Each failing kind of write is logged once.
        Assert.Single(game.LogLines, line => line.Message.StartsWith("Writing the events failed", StringComparison.Ordinal));
        Assert.Single(game.LogLines, line => line.Message.StartsWith("Saving failed and will be tried again", StringComparison.Ordinal));

        disk.Free();
        // Nothing is played during this wait, so the save has to be retried by the game itself.
        game.Wait(5.5f);
        Assert.Equal((true, before.Star + 3, before.Point + 1), Result(game, Player.PlainLevel));
    }

    /// <summary>
    /// The level number counts from 1, hence the minus one. A save without a tree counts as not
    /// completed, and absent stars or points count as 0, so a fresh profile can be compared as
    /// well.
    /// </summary>
    static (bool Completed, long Star, long Point) Result(Player game, int level)
    {
        var saved = game.Saved();
        var tree = saved.GetValueOrDefault("Levels") is string text ? StoredTable.Read<Chapters>("Levels", text, StoredTable.IsWhole) : null;
        var completed = tree is not null && Constants.Levels(tree).ElementAt(level - 1).level == SelectableStatus.Completed;
        return (completed, saved.GetValueOrDefault("Star") as long? ?? 0, saved.GetValueOrDefault("Point") as long? ?? 0);
    }
}
