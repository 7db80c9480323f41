using Microsoft.Data.Sqlite;

namespace Quillora.Engine;

/// <summary>A player's folder, held by one running game at a time.</summary>
public sealed class Profile : IDisposable
{
    const string DeviceIdFile = "device-id";
    const string LegacyDeviceIdKey = "deviceid";

    readonly FileStream claim;

    public Profile(string folder)
    {
        try
        {
            Folder = Path.GetFullPath(folder);
            CreateFolder();
            claim = Claim();
            DeviceId = ReadOrCreateDeviceId();
            Store = KeyValueStore.Open(PathOf("save.db"), PathOf("save.backup.db"), TakeDeviceIdOutOfTheSave);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            claim?.Dispose();
            throw new StartupException($"The profile folder {folder} can't be written: {error.Message}", error);
        }
    }

    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillora");

    public string Folder { get; }
    public KeyValueStore Store { get; }
    /// <summary>The device's id, which is also its login to the game server; kept in its own owner-only file only.</summary>
    internal string DeviceId { get; private set; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        Store.Dispose();
        claim.Dispose();
    }

    // The folder holds the device id and the game server's tokens: a folder that existed before, with
    // rights for others, is made the owner's alone too, and so is every file in it, older ones included.
    void CreateFolder()
    {
        PrivateFile.Folder(Folder);
        foreach (var file in Directory.EnumerateFiles(Folder))
            PrivateFile.Restrict(file);
    }

    FileStream Claim()
    {
        var path = PathOf("lock");
        var existed = File.Exists(path);
        try
        {
            var claim = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            PrivateFile.Restrict(path);
            return claim;
        }
        catch (IOException error) when (existed)
        {
            throw new StartupException($"The game is already running on the profile {Folder}.", error);
        }
    }

    string ReadOrCreateDeviceId()
    {
        var path = PathOf(DeviceIdFile);
        PrivateFile.Restrict(path);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is var stored && IsDeviceId(stored))
            return Guid.TryParse(stored, out var guid) ? guid.ToString("N") : stored;

        var id = Guid.NewGuid().ToString("N");
        PrivateFile.Write(path, id);
        return id;
    }

    /// <summary>
    /// Earlier saves held the device id as the game server's login, where a copy of the save or its backup
    /// gave the account away. The id moves into the device's own file, so the player keeps the same account,
    /// and the save forgets it before it is backed up.
    /// </summary>
    void TakeDeviceIdOutOfTheSave(KeyValueStore store)
    {
        if (!store.Has(LegacyDeviceIdKey))
            return;
        if (store.GetString(LegacyDeviceIdKey)?.Trim() is { } stored && IsDeviceId(stored) && stored != DeviceId)
        {
            PrivateFile.Write(PathOf(DeviceIdFile), stored);
            DeviceId = stored;
        }
        store.Forget(LegacyDeviceIdKey);
    }

    static bool IsDeviceId(string text) => text.Length is > 0 and <= 128 && !text.Any(char.IsControl);
}
