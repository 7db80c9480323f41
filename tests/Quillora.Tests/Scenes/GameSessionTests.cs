/*
 * Opens one profile folder three times: the first run sets the coins, the second only starts and
 * closes, and the third meets a save overwritten with plain text and must still have the coins and
 * log a warning.
 */
namespace Quillora.Tests;

public sealed class GameSessionTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    static Node Empty() => new("Empty");

    [Fact]
    public void After_a_damaged_save_the_game_goes_on_from_its_last_good_start_and_says_so()
    {
        using (new Player(Empty, profile))
            Prefs.SetInt("Coin", 425);
        // The coins were set after the first start, so it takes another start for them to belong
        // to the last good one.
        new Player(Empty, profile).Dispose();
        File.WriteAllText(Path.Combine(profile, "save.db"), "These words are long enough to be read, but they are no database.");

        using var game = new Player(Empty, profile);
        game.Wait(1);

        Assert.Equal(425, Prefs.GetInt("Coin"));
        Assert.Contains(game.LogLines, line => line is { Level: LogLevel.Warning, Message: var text } && text.Contains("damaged"));
    }
}
