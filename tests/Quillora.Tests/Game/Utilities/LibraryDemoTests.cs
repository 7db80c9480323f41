/*
 * Plays the library demo scene through a Player and checks the BrenloTimer count, the way it is
 * saved, and the entries and level events of SampleCodes. Tests tap the Start and Stop buttons,
 * let game time pass with Wait, Step or a single long frame, then compare the live count with the
 * label, with Prefs and with the save database. The count lives in three places that may differ:
 * in the timer, in Prefs, and on disk once flushed. Starting the timer loads the stored count, so
 * seconds not yet stored are dropped by a second start.
 */
using Microsoft.Data.Sqlite;

namespace Quillora.Tests;

public sealed class LibraryDemoTests : IDisposable
{
    readonly Player game = new(scene: LibraryDemoScene.Name);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, because a reference kept across game.Restart could point at the timer
    /// of the earlier run.
    /// </summary>
    static BrenloTimer Timer => BrenloTimer.Instance;
    string Shown => game.Find("Seconds").Get<Label>().Text;

    /// <summary>
    /// The short wait uses up part of the first second, so the count is still 0 while the fraction
    /// has begun to grow.
    /// </summary>
    void Start()
    {
        game.Tap("Start");
        game.Wait(0.2f);
    }

    [Fact]
    public void The_timer_counts_real_seconds_on_its_label_and_goes_on_after_a_restart()
    {
        Assert.Equal("0", Shown);
        Start();
        game.Wait(12.1f);
        game.Tap("Stop");
        // Time passing after Stop must not count. Since 12 is no multiple of five, finding it
        // again after the restart also shows that the count is stored outside the five-second
        // rhythm.
        game.Wait(2);
        Assert.Equal(12, Timer.SecondsPast);
        Assert.Equal("12", Shown);

        game.Restart();
        Assert.Equal("0", Shown);
        Start();
        Assert.Equal(12, Timer.SecondsPast);
        game.Wait(1.1f);
        Assert.Equal(13, Timer.SecondsPast);
    }

    [Fact]
    public void A_damaged_count_is_set_aside_and_start_counts_from_nothing_and_works_again()
    {
        // The raw text bypasses the codec, so reading the entry fails. The timer logs an error
        // naming its entry and starts from 0.
        Prefs.SetString(BrenloTimer.TIMER_SAVE_KEY.Serialize()!, "not a count");
        Start();
        game.Wait(2.1f);
        Assert.Equal(2, Timer.SecondsPast);
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("BrenloTimer.SecondsPast", StringComparison.Ordinal));

        game.Tap("Stop");
        game.Wait(0.5f);
        Start();
        Assert.Equal(2, Timer.SecondsPast);
    }

    /// <summary>
    /// A frame moves at most one whole second into the count and the rest stays in fraction, which
    /// may therefore exceed 1. From a fraction of 0.2, a frame of 2.5 s gives 1 and 1.7, and the
    /// next step gives 2 and 0.7 plus its own length.
    /// </summary>
    [Fact]
    public void A_long_frame_is_counted_a_second_a_frame_so_that_no_time_is_lost()
    {
        Start();
        var before = Timer.fraction;
        game.Stage.Frame(2.5f);
        Assert.Equal((1, before + 1.5f), (Timer.SecondsPast, Timer.fraction), new Near());

        game.Step();
        Assert.Equal((2, before + 0.5f + Player.FrameSeconds), (Timer.SecondsPast, Timer.fraction), new Near());
    }

    [Fact]
    public void The_count_is_written_every_five_seconds_and_reaches_the_disk_with_its_frame()
    {
        Start();
        Timer.SecondsPast = 59;
        game.Wait(1);
        Assert.Equal(60, Stored());
        Assert.Equal(60, OnDisk());

        // At 63 the store still holds 60, because writes fall on multiples of five.
        game.Wait(3);
        Assert.Equal(63, Timer.SecondsPast);
        Assert.Equal(60, Stored());

        game.Wait(2);
        Assert.Equal(65, Stored());
        Assert.Equal(65, OnDisk());
    }

    [Fact]
    public void Starting_again_reloads_the_stored_count_and_a_pause_skips_the_frame_after_it()
    {
        Start();
        game.Wait(7.1f);
        // The count stood at 7 but only 5 was stored, so starting again goes back to 5.
        Timer.StartTimer();
        Assert.Equal(5, Timer.SecondsPast);

        Timer.IsPaused = true;
        Assert.Equal(5, Stored());
        game.Wait(3);
        Timer.IsPaused = false;
        var fraction = Timer.fraction;
        // The first frame after a pause adds nothing to the fraction. Only the second adds its
        // length.
        game.Step();
        Assert.Equal(fraction, Timer.fraction);
        game.Step();
        Assert.Equal(fraction + Player.FrameSeconds, Timer.fraction, 4);

        game.Pause(true);
        game.Wait(3);
        Assert.Equal(5, Timer.SecondsPast);
    }

    [Fact]
    public void A_level_event_goes_once_and_only_while_the_timer_is_within_its_limit()
    {
        var demo = game.Find(LibraryDemoScene.Name).Get<SampleCodes>();
        // At 151 seconds level 30 sends nothing and at 150 it does, so the limit is inclusive. The
        // repeated call is silent, with the flag AdjustSent_30 stored, and level 31 sends nothing
        // at the same count.
        Timer.SecondsPast = 151;
        demo.SendLevelNoEvent(30);
        Timer.SecondsPast = 150;
        demo.SendLevelNoEvent(30);
        demo.SendLevelNoEvent(30);
        demo.SendLevelNoEvent(31);
        Timer.SecondsPast = 0;
        demo.SendLevelNoEvent(250);

        Assert.Equal(["SEND ADJUST EVENT : 30", "SEND ADJUST EVENT : 250"],
            game.LogLines.Select(line => line.Message).Where(message => message.StartsWith("SEND ADJUST EVENT", StringComparison.Ordinal)));
        Assert.True("AdjustSent_30".GetFromPlayerPrefs(false));
    }

    [Fact]
    public void The_demos_entries_read_back_and_its_record_has_the_known_codec_text()
    {
        var demo = game.Find(LibraryDemoScene.Name).Get<SampleCodes>();
        Assert.Equal(0, demo.GetLevelNo());
        demo.SetLevelNo(42);
        demo.SaveDataContainer();

        Assert.Equal(42, demo.GetLevelNo());
        Assert.Equal("fkOAk07EU/d7kmuD6484FfHjeVgNZ4xCZxzIlomIplnOOfE1mx1v7kf3rObxNwL/Gix2DxP07+g24iqKUq2bSjbX5KAdZzaGQmbMjov69FtxuE+7hXqKZC2/VWgTgfamvTCUkh9OuShN1Aa95imK91lV9TR8ku76",
            Prefs.GetString("dataContainer".Serialize()!));
        Assert.Equal(95, demo.Deserialize<SampleCodes.DataContainer>(Prefs.GetString("dataContainer".Serialize()!)!).long2);
    }

    static int Stored() => BrenloTimer.TIMER_SAVE_KEY.GetFromPlayerPrefs(-1);

    /// <summary>What another reader of the save finds, which is only what has been flushed.</summary>
    int OnDisk()
    {
        // Read-only mode neither creates a missing database nor changes the one the game is using.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.ProfileFolder, "save.db")};Mode=ReadOnly");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT value FROM prefs WHERE key = $key";
        query.Parameters.AddWithValue("$key", BrenloTimer.TIMER_SAVE_KEY.Serialize());
        // A missing row gives null, which is not a string, and so -1, the same answer as Stored
        // gives for an absent entry.
        return query.ExecuteScalar() is string text ? text.Deserialize<int>() : -1;
    }

    /// <summary>
    /// Compares the count exactly and the fraction within 1e-4, since it is a sum of float frame
    /// times. The hash uses the count alone, so that tuples taken as equal also hash alike.
    /// </summary>
    sealed class Near : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) x, (int, float) y) => x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) < 1e-4;
        public int GetHashCode((int, float) obj) => obj.Item1;
    }
}
