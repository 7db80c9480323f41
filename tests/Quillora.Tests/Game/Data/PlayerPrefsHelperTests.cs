/*
 * Checks how PlayerPrefsHelper's properties are stored and read back, on a DataStage that xUnit
 * builds anew for each test. Values go in through the properties, or straight into Prefs where a
 * test needs a state the setters would not write. Step ends a frame and with it saves, Restart
 * loads the save again, and Kill drops whatever changed since the last frame.
 */
using System.Globalization;

namespace Quillora.Tests;

public sealed class PlayerPrefsHelperTests : IDisposable
{
    readonly DataStage game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_install_starts_with_the_initial_coins_announced_and_saved_by_the_frames_end()
    {
        var announced = 0;
        // The two events add 1 and 10, so a total of 11 can only mean that each was raised once.
        // Both are subscribed before the first read of Coin and Star.
        PlayerPrefsHelper.onCoinChanged += () => announced++;
        PlayerPrefsHelper.onStarChanged += () => announced += 10;

        Assert.Equal((200, 0), (PlayerPrefsHelper.Coin, PlayerPrefsHelper.Star));
        Assert.Equal(11, announced);
        game.Step();
        Assert.Equal(200L, game.OnDisk("Coin"));
    }

    [Fact]
    public void A_save_survives_a_restart_and_whatever_a_frame_changed_survives_a_killed_process()
    {
        PlayerPrefsHelper.Coin = 425;
        PlayerPrefsHelper.Hint_2 = 3;
        PlayerPrefsHelper.Star = 17;
        PlayerPrefsHelper.Music = true;
        DataStage.Solve(0);
        game.Restart();

        Assert.Equal((425, 3, 17, true, 1), (PlayerPrefsHelper.Coin, PlayerPrefsHelper.Hint_2, PlayerPrefsHelper.Star, PlayerPrefsHelper.Music, Constants.LastLevelChapterIndex));

        PlayerPrefsHelper.Coin = 90;
        PlayerPrefsHelper.Hint_2 = 4;
        PlayerPrefsHelper.SelectedBackground = 3;
        game.Step();
        // Set after the last completed frame, so Kill loses it and the star count reads 17 again,
        // while the three values set before Step survive.
        PlayerPrefsHelper.Star = 18;
        game.Kill();
        Assert.Equal((90, 4, 3, 17), (PlayerPrefsHelper.Coin, PlayerPrefsHelper.Hint_2, PlayerPrefsHelper.SelectedBackground, PlayerPrefsHelper.Star));
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Hint_1")]
    [InlineData("Hint_3")]
    public void A_balance_at_its_most_stays_there_rather_than_wrapping_also_one_stored_beyond_it(string key)
    {
        var balance = typeof(PlayerPrefsHelper).GetProperty(key)!;
        int Read() => (int)balance.GetValue(null)!;
        // Written past the property, as its setter would cap the value; the getter has to cap it
        // too.
        Prefs.SetInt(key, int.MaxValue);

        Assert.Equal(PlayerPrefsHelper.MostBalance, Read());
        // Read() is already MostBalance here, so adding 5 tests the setter's cap. Taking 5 away
        // afterwards must start from the capped value, not from the larger one that was stored.
        balance.SetValue(null, Read() + 5);
        Assert.Equal(PlayerPrefsHelper.MostBalance, Read());
        balance.SetValue(null, Read() - 5);
        Assert.Equal(PlayerPrefsHelper.MostBalance - 5, Read());
    }

    [Theory]
    [InlineData("Music", 2, false)]
    [InlineData("Music", 1, true)]
    [InlineData("Sound", 0, false)]
    [InlineData("Sound", -1, false)]
    public void Only_a_stored_1_reads_as_true(string key, int stored, bool reads)
    {
        Prefs.SetInt(key, stored);

        Assert.Equal(reads, key == "Music" ? PlayerPrefsHelper.Music : PlayerPrefsHelper.Sound);
    }

    [Fact]
    public void Sound_is_on_until_switched_off_and_the_switch_acts_at_once()
    {
        Assert.True(PlayerPrefsHelper.Sound);
        Assert.Equal(1, Prefs.GetInt("Sound"));

        PlayerPrefsHelper.Sound = false;

        Assert.Equal(0, game.Stage.Mixer.ListenerVolume);
        Assert.Equal(10, PlayerPrefsHelper.SelectedLanguage);
    }

    [Fact]
    public void An_older_plain_entry_is_carried_into_the_encoded_one_once()
    {
        Prefs.SetInt("PlayTime", 57);

        Assert.Equal(57, PlayerPrefsHelper.PlayTime);
        PlayerPrefsHelper.PlayTime = 60;
        // Were the plain entry carried over again on this load, PlayTime would fall back from 60
        // to 57. The plain entry itself stays untouched.
        game.Restart();

        Assert.Equal(60, PlayerPrefsHelper.PlayTime);
        Assert.Equal(57, Prefs.GetInt("PlayTime"));
    }

    [Fact]
    public void A_damaged_encoded_entry_is_logged_kept_aside_and_made_anew()
    {
        PlayerPrefsHelper.LastReachEvent = 4;
        // The encoded entry lies under the serialized form of its name, so the damage has to be
        // done under that key.
        var storeKey = "LastReachEvent".Serialize()!;
        Prefs.SetString(storeKey, "not codec text");
        // An intact neighbour, to show that one damaged entry does not cost the rest of the save.
        Prefs.SetInt("Coin", 425);

        Assert.Equal(0, PlayerPrefsHelper.LastReachEvent);
        Assert.Equal("not codec text", Prefs.GetString(storeKey + ".damaged-1"));
        Assert.Contains(game.Errors, error => error.Contains("LastReachEvent"));
        game.Restart();
        Assert.Equal((0, 425), (PlayerPrefsHelper.LastReachEvent, PlayerPrefsHelper.Coin));
        // Still one error after the restart: the entry made anew reads cleanly and is not reported
        // again.
        Assert.Single(game.Errors);
    }

    [Fact]
    public void Play_time_counts_game_seconds_only_once_the_install_is_flagged()
    {
        game.Wait(3);
        Assert.Equal(0, PlayerPrefsHelper.PlayTime);

        PlayerPrefsHelper.IsFroudedVersion = 1;
        game.Wait(2.5f);

        // Only whole seconds count, so 2.5 gives 2, and the 3 seconds before the flag are not
        // added later.
        Assert.Equal(2, PlayerPrefsHelper.PlayTime);
    }

    [Fact]
    public void The_daily_gift_time_is_written_alike_in_every_culture_and_a_culture_s_own_form_still_reads()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Thai dates use the Buddhist calendar, whose years run 543 ahead, so a culture-bound
            // format would show up in the year.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            Assert.Equal("2026-12-17T10:00:00", PlayerPrefsHelper.LastDailyRewardTime);

            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Prefs.SetString("LastDailyRewardTime", "30.11.2026 07:15:00");
            Assert.Equal(new DateTime(2026, 11, 30, 7, 15, 0), PlayerPrefsHelper.LastDailyRewardDate);

            // The setter takes the current culture's form but stores the invariant one.
            PlayerPrefsHelper.LastDailyRewardTime = "01.12.2026 08:00:00";
            Assert.Equal("2026-12-01T08:00:00", Prefs.GetString("LastDailyRewardTime"));

            Prefs.SetString("LastDailyRewardTime", "yesterday-ish");
            // Text that is no date reads as exactly one day before now.
            Assert.Equal(Time.Now.AddDays(-1), PlayerPrefsHelper.LastDailyRewardDate);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
