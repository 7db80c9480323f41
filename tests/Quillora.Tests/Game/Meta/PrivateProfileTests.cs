/*
 * Builds an old profile by hand, with the login inside its databases and its files readable by
 * everyone, then opens it with a game and inspects what is left on disk. The game must keep the
 * same account and coins while the device id moves out of the save into a file of its own. After
 * the game has closed, the test walks the whole folder for file rights and for any trace of the
 * old or new login outside the two files meant to hold it. It relies on Unix file modes, so it
 * does not apply to Windows.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Quillora.Desktop;

namespace Quillora.Tests.Game.Meta;

/// <summary>What the profile keeps of the player's login: only in their own files, and in no one else's reach.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateProfileTests : IDisposable
{
    const string OldId = "a-phone-s-old-device-id-7731";
    const string OldToken = "local.5b7c1f7e-3f0e-4d7a-9c61-1d2e3f4a5b6c.4102444800.0A1B2C3D4E5F60718293A4B5C6D7E8F9";
    /// <summary>
    /// A mask of each right that group and others can have; a private entry shares no bit with it.
    /// </summary>
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
    const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    readonly string folder = Directory.CreateTempSubdirectory("quillora-private-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_older_profile_open_to_others_becomes_the_owner_s_alone_and_its_login_leaves_the_save_for_the_same_account()
    {
        // A profile of an earlier version, made beforehand with the rights every tool gives by default.
        File.SetUnixFileMode(folder, Open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        // The backup gets the same login as the main save, since a copy left there would expose it
        // just as well. The 425 coins show later that the save was carried over and not started
        // anew.
        foreach (var save in (string[])["save.db", "save.backup.db"])
            Database(save, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value)",
                $"INSERT INTO prefs VALUES ('deviceid', '{OldId}'), ('Coin', 425)");
        // The old id belongs to the user "Quill" here, so seeing that name after login proves that
        // the id was kept and led to the same account.
        Database("leaderboards.db",
            "CREATE TABLE users (id TEXT PRIMARY KEY, device TEXT NOT NULL UNIQUE, username TEXT NOT NULL UNIQUE COLLATE NOCASE)",
            "CREATE TABLE sessions (token TEXT PRIMARY KEY, user TEXT NOT NULL, refresh INTEGER NOT NULL, expires INTEGER NOT NULL)",
            $"INSERT INTO users VALUES ('5b7c1f7e-3f0e-4d7a-9c61-1d2e3f4a5b6c', '{OldId}', 'Quill')",
            $"INSERT INTO sessions VALUES ('{OldToken}', '5b7c1f7e-3f0e-4d7a-9c61-1d2e3f4a5b6c', 0, 4102444800)");
        File.WriteAllText(Path.Combine(folder, "events.jsonl"), "{\"name\":\"level_start\",\"parameters\":{}}\n");
        var logs = Directory.CreateDirectory(Path.Combine(folder, "logs")).FullName;
        File.WriteAllText(Path.Combine(logs, "quillora.log"), "An older line.\n");
        // Folders take the root's mode, which includes the execute right needed to enter them;
        // files get the plain readable mode.
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? File.GetUnixFileMode(folder) : Open);

        using (var game = new Player(folder) { Online = true })
        {
            // Writes to the older log's folder, so the rights of the log files are put to the test
            // too.
            using (var log = new LogFile(folder, new Settings(), Device.Id))
                log.Write(LogLevel.Info, "A line of this run.");
            // The login has to finish first, as the account's name and the tokens are checked
            // below.
            game.WaitUntil(() => NakamaManager.Instance.ClientActive, 10, "the local boards' login");

            Assert.Equal((OldId, "Quill", 425), (Device.Id, NakamaManager.Instance.Account!.Username, PlayerPrefsHelper.Coin));
            Assert.False(Prefs.Has("deviceid"));
        }

        // Listed after the game has closed, so its last writes are included. The enumeration
        // leaves out the folder itself, so it is added by hand.
        var entries = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder).ToList();
        Assert.All(entries, entry => Assert.True((File.GetUnixFileMode(entry) & Others) == 0, $"{entry} is open to others"));
        var tokens = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, "secrets.json")))!.Values;
        Assert.All(tokens, token => Assert.StartsWith("local.", token));
        // New tokens and old login alike: none of them may turn up in any other file.
        var secrets = tokens.Append(OldId).Append(OldToken).ToList();
        Assert.All(entries.Where(File.Exists).Where(file => Path.GetFileName(file) is not ("secrets.json" or "device-id")), file =>
        {
            // Latin-1 turns each byte into one character, so plain text can be found even in
            // binary database files, including remains of deleted rows.
            var bytes = File.ReadAllText(file, System.Text.Encoding.Latin1);
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, bytes));
        });
        // The whole file must equal the id, without so much as a line break after it.
        Assert.Equal(OldId, File.ReadAllText(Path.Combine(folder, "device-id")));
    }

    void Database(string name, params string[] statements)
    {
        // Without pooling, closing the connection also releases the file, so no handle is left on
        // it when the game opens the profile.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, name), Pooling = false }.ToString()))
        {
            connection.Open();
            foreach (var statement in statements)
            {
                using var command = connection.CreateCommand();
                command.CommandText = statement;
                command.ExecuteNonQuery();
            }
        }
    }
}
