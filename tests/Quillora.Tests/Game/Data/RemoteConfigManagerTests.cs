/*
 * Drives RemoteConfigManager with a settings source read from a local file and checks what ends up
 * in its fields. Start installs the source and begins the fetch, game.Wait lets the answer arrive,
 * and the assertions then compare the fields with the answer or with BuiltInDefaults. The
 * remaining tests cover what depends on those settings: the rating popup, the star ladder and the
 * levels at which backgrounds open.
 */
namespace Quillora.Tests;

public sealed class RemoteConfigManagerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quillora-remote-").FullName;
    readonly DataStage game;
    /// <summary>
    /// Counts onInitialize across a test; every start is expected to raise it once, whether or not
    /// an answer comes.
    /// </summary>
    int initialized;

    public RemoteConfigManagerTests() => game = new DataStage();

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static RemoteConfigManager Settings => DataStage.Settings;

    /// <summary>
    /// The source must be in place before InitializeRemoteConfig. HintRemoveLevel is set to 99 so
    /// that a start which fails to write the defaults is noticed, and the second call checks that
    /// starting twice still announces once.
    /// </summary>
    void Start(string source, float timeLimit = 5)
    {
        Outside.RemoteSettings = new LocalRemoteSettings(new RemoteSettingsSettings { Source = source, TimeLimitSeconds = timeLimit });
        Settings.onInitialize += () => initialized++;
        Settings.HintRemoveLevel = 99;
        Settings.InitializeRemoteConfig();
        Settings.InitializeRemoteConfig();
    }

    string FileHolding(string json)
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_shipped_settings_arrive_over_the_built_in_defaults_once()
    {
        Start("assets/remote-settings.json");
        // The answer comes in a later frame, never inside the call itself.
        Assert.Equal(0, initialized);

        game.Wait(1);

        Assert.Equal((1, true), (initialized, Settings.isFirebaseInitialized));
        Assert.Equal((4, 180, 5, 200), (Settings.HintRemoveLevel, Settings.IntersitialTimeThreshold, Settings.InterstitialStartLevel, Settings.InitialCoin));
    }

    [Theory]
    [InlineData("nowhere.json", true)]
    [InlineData("", false)]
    public void Without_an_answer_the_defaults_stand_and_the_start_goes_on_once(string source, bool serviceTookPart)
    {
        // A path to a missing file still counts as a service that took part; an empty source means
        // there is none. Both must end in the defaults and let the game go on.
        Start(source.Length > 0 ? Path.Combine(folder, source) : "");

        game.Wait(1);

        Assert.Equal((1, serviceTookPart), (initialized, Settings.isFirebaseInitialized));
        AssertBuiltInDefaults();
    }

    [Fact]
    public void The_scene_s_values_equal_the_built_in_defaults()
    {
        AssertBuiltInDefaults();
        Assert.Equal(10, Settings.PerLevelCompleteReward);
    }

    static void AssertBuiltInDefaults() => Assert.All(RemoteConfigManager.BuiltInDefaults, entry => Assert.Equal(entry.Value, Field(entry.Key)));

    /// <summary>
    /// Looks a setting up by its key. The field for InterstitialTimeThreshold is spelled
    /// differently from its key, so that one is mapped by hand; any other key must match a public
    /// field's name, or GetField returns null and the test fails.
    /// </summary>
    static object? Field(string key) =>
        typeof(RemoteConfigManager).GetField(key is "InterstitialTimeThreshold" ? "IntersitialTimeThreshold" : key)!.GetValue(Settings);

    [Fact]
    public void A_value_that_is_no_whole_number_in_its_range_keeps_its_default_and_is_logged()
    {
        // Whoever answers the fetch must not make hints free, gifts huge, balances wrap or ads follow every level.
        Start(FileHolding("""
            {"BannerStartLevel": 7.9, "HintCluePrice": 0, "HintRemovePrice": -5, "BackgroundsPerLevel": 0, "InitialCoin": 2147483647,
             "DailyReward1": 500000, "DailyReward2": 1e12, "InterstitialStartLevel": 0, "LevelProgressRewardMultiplierFactor": 100000,
             "ShowStarRewardedPopup": 2, "HintHelpPrice": true, "DailyReward3": "lots", "InGameRewardedCoinCount": 5000}
            """));

        game.Wait(1);

        // Ten of the thirteen values sent are refused: out of range, not a number, or a boolean
        // where a number belongs.
        var kept = new[] { "HintCluePrice", "HintRemovePrice", "BackgroundsPerLevel", "InitialCoin", "DailyReward1", "DailyReward2",
            "InterstitialStartLevel", "LevelProgressRewardMultiplierFactor", "HintHelpPrice", "DailyReward3" };
        Assert.All(kept, key => Assert.Equal(RemoteConfigManager.BuiltInDefaults[key], Field(key)));
        // A fraction is cut, not refused: 7.9 becomes 7. 5000 coins lie within their range.
        Assert.Equal((7, 5000), (Settings.BannerStartLevel, Settings.InGameRewardedCoinCount));
        Assert.False(Settings.CanShowStarRewarded);
        var warnings = game.Host.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message).ToList();
        Assert.All(kept, key => Assert.Contains(warnings, warning => warning.Contains(key)));
        // Equal counts show that the three accepted values, 7.9, 2 and 5000, caused no warning.
        Assert.Equal(kept.Length, warnings.Count);
    }

    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(4, 3, false)]
    [InlineData(5, 0, false)]
    [InlineData(24, 2, true)]
    public void The_rating_popup_follows_the_level_just_solved_and_the_last_rating(int level, int lastRating, bool shows)
    {
        PlayerPrefsHelper.LastStarCount = lastRating;

        Assert.Equal(shows, Settings.CanShowRate(level));
    }

    [Fact]
    public void The_star_ladder_and_background_levels_stand_before_the_remote_settings_answer_and_follow_them()
    {
        var database = DataStage.Database;
        // Three empty entries are enough to see the levels being assigned by index.
        database.backgroundImageDatas = [new(), new(), new()];
        database.GenerateStarRewardDatas();
        var ladder = database.starRewardDatas;

        Assert.Equal(200, ladder.Count);
        Assert.Equal([0, 15, 24, 33], ladder.Take(4).Select(entry => entry.requiredStarCount));
        // After the first two steps each is 9 stars further on, so the last of 200 is 15 + 198 × 9
        // = 1797.
        Assert.Equal(1797, ladder[^1].requiredStarCount);
        Assert.Equal([RewardType.CLUE, RewardType.REMOVE, RewardType.HELP, RewardType.CLUE], ladder.Take(4).Select(entry => entry.rewardType));
        Assert.Equal((ladder[1], ladder[1], ladder[1]), (database.NextStarReward(15), database.NextStarReward(0), database.PreviousStarReward(20)));
        Assert.Null(database.PreviousStarReward(1797));
        // With LastStarReward at 15, a count of 15 no longer leads to the step at 15 but to the
        // next one, at 24.
        PlayerPrefsHelper.LastStarReward = 15;
        Assert.Equal(ladder[2], database.NextStarReward(15));

        Start(FileHolding("{\"FirstStarRewardStarCount\": 20, \"BackgroundsPerLevel\": 4}"));
        game.Wait(1);

        // The ladder is rebuilt from the answer with the same spacing of 9, and each background
        // opens at its index times 4.
        Assert.Equal([0, 20, 29], database.starRewardDatas.Take(3).Select(entry => entry.requiredStarCount));
        Assert.Equal([0, 4, 8], database.backgroundImageDatas.Select(background => background.requiredLevel));
    }

    [Fact]
    public void Settings_that_answer_before_the_database_s_first_frame_still_leave_a_ladder()
    {
        // Start runs inside the load, before any frame, so the settings are announced while the
        // database has not yet had its first frame.
        using var early = new DataStage(afterLoad: () => Start(""));

        Assert.Equal(1, initialized);
        Assert.Equal(200, DataStage.Database.starRewardDatas.Count);
    }
}
