using Microsoft.Data.Sqlite;

namespace Quillora.Engine;

/// <summary>A player's folder, held by one running game at a time.</summary>
public sealed class Profile : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly FileStream claim;

    public Profile(string folder)
    {
        try
        {
            Folder = Path.GetFullPath(folder);
            CreateFolder();
            claim = Claim();
            DeviceId = ReadOrCreateDeviceId();
            Store = KeyValueStore.Open(PathOf("save.db"), PathOf("save.backup.db"));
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
    internal string DeviceId { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        Store.Dispose();
        claim.Dispose();
    }

    void CreateFolder()
    {
        // A folder that already holds something is the player's own, and keeps the rights they gave it.
        if (!Directory.CreateDirectory(Folder).EnumerateFileSystemInfos().Any() && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(Folder, OwnerOnly);
    }

    FileStream Claim()
    {
        var path = PathOf("lock");
        var existed = File.Exists(path);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (existed)
        {
            throw new StartupException($"The game is already running on the profile {Folder}.", error);
        }
    }

    string ReadOrCreateDeviceId()
    {
        var path = PathOf("device-id");
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
            return stored.ToString("N");

        var id = Guid.NewGuid().ToString("N");
        PrivateFile.Write(path, id);
        return id;
    }
}
