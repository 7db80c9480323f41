/*
 * Opens profiles on a temporary folder to check that a damaged save is replaced by an earlier good
 * one, and that a folder serves one open profile at a time.
 */
namespace Quillora.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("These words are long enough to be read, but they are no database.")]
    public void A_damaged_save_is_kept_and_the_last_good_start_takes_its_place(string damage)
    {
        using (var first = new Profile(folder))
        {
            first.Store.SetInt("Coin", 425);
            first.Store.Flush();
        }
        // Starts once more with the coins already saved, so the last good start is one that had
        // them.
        new Profile(folder).Dispose();
        File.WriteAllText(Path.Combine(folder, "save.db"), damage);

        using var recovered = new Profile(folder);

        Assert.Equal(425, recovered.Store.GetInt("Coin"));
        // The damaged file is set aside with its content unchanged.
        Assert.Equal(damage, File.ReadAllText(recovered.PathOf("save.db.damaged-1")));
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_is_refused()
    {
        using var first = new Profile(folder);

        Assert.Contains("already running", Assert.Throws<StartupException>(() => new Profile(folder)).Message);
    }
}
