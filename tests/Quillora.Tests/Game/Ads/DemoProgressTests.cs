/*
 * Compares the saved prefs before and after a rewarded ad is watched in the demo scene. Both
 * players share one temporary profile folder, and each is disposed before Saved reads the
 * database, so what is compared is what was left on disk.
 */
using Microsoft.Data.Sqlite;

namespace Quillora.Tests.Ads;

public sealed class DemoProgressTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory("quillora-demo-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void Watching_ads_in_the_demo_changes_nothing_of_the_players_progress()
    {
        using (var game = new Player(profile))
        {
            game.WaitForStart();
            game.PlayLevels(2);
        }
        var before = Saved();

        using (var demo = new Player(profile, scene: AdsDemoScene.Loader))
        {
            demo.WaitUntil(() => demo.TryFind("Rewarded") is { ActiveInHierarchy: true }, 5, "the demo scene");
            demo.WaitForAds();
            demo.WaitForRewardedAd();
            demo.Tap("Rewarded");
            demo.WaitUntil(() => demo.FullScreenAd is not null, 2, "the rewarded ad");
            demo.Wait(HouseFullScreenAd.RewardSeconds);
            demo.Tap("FullScreenAd/Close");
            demo.WaitUntil(() => demo.Texts.Contains("Rewarded"), 3, "the result");
        }

        var after = Saved();
        // Finds changed and added entries and prints them as key, old value and new value. A
        // removed key would not show up here, so the key sets are compared next.
        Assert.Empty(after.Where(entry => before.GetValueOrDefault(entry.Key) != entry.Value).Select(entry => $"{entry.Key}: {before.GetValueOrDefault(entry.Key)} -> {entry.Value}"));
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
    }

    Dictionary<string, string> Saved()
    {
        // Without pooling the file is released on dispose, so the folder can be deleted
        // afterwards.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(profile, "save.db")};Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT key, value FROM prefs";
        using var rows = query.ExecuteReader();
        var saved = new Dictionary<string, string>();
        // Values are turned into culture-free text so that numbers and strings compare alike.
        while (rows.Read())
            saved[rows.GetString(0)] = Convert.ToString(rows.GetValue(1), System.Globalization.CultureInfo.InvariantCulture)!;
        return saved;
    }
}
