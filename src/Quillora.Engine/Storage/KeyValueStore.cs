using Microsoft.Data.Sqlite;

namespace Quillora.Engine;

/// <summary>
/// Integers and texts by key. Reads and writes are in memory; a flush commits the changes in one transaction,
/// and the stage flushes at the end of every frame, so that a frame's changes are kept together or not at all.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    const int SqlError = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;
    const float RetrySeconds = 5;

    readonly SqliteConnection connection;
    readonly Dictionary<string, object> values = [];
    readonly HashSet<string> changed = [];
    float? retryIn;

    KeyValueStore(string path)
    {
        PrivateFile.PrepareDatabase(path);
        connection = Connect(path);
        try
        {
            Load();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>What had to be done about a damaged save when this store was opened, if anything.</summary>
    public string? Recovery { get; private set; }

    /// <summary>Opens the save and backs it up. A damaged one is moved aside and the backup takes its place.</summary>
    /// <param name="upgrade">Brings a save of an earlier version up to date before it is backed up.</param>
    public static KeyValueStore Open(string path, string backupPath, Action<KeyValueStore>? upgrade = null)
    {
        // SQLite would take a file cut to nothing for a new save, and the backup would then be lost too.
        var emptied = File.Exists(backupPath) && new FileInfo(path) is { Exists: true, Length: 0 };
        var store = emptied ? null : TryOpen(path);
        if (store is null)
        {
            var aside = MoveAside(path);
            if (File.Exists(backupPath))
                File.Copy(backupPath, path);
            store = TryOpen(path);
            if (store is null)
                MoveAside(path);
            store ??= new KeyValueStore(path);
            store.Recovery = $"The save was damaged and is kept as {Path.GetFileName(aside)}; going on from the last good start.";
        }
        upgrade?.Invoke(store);
        store.BackUp(backupPath);
        return store;
    }

    public bool Has(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;
    public string? GetString(string key) => values.GetValueOrDefault(key) as string;
    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>
    /// Removes an entry at once and leaves no copy of it in the file or its journal, for a value that
    /// must not stay in the save.
    /// </summary>
    public void Forget(string key)
    {
        if (!values.Remove(key))
            return;
        changed.Add(key);
        Flush();
        Run("PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>A flush that fails is logged, keeps its values and is tried again.</summary>
    public void Flush()
    {
        if (changed.Count == 0)
            return;
        try
        {
            Commit();
            changed.Clear();
            retryIn = null;
        }
        catch (SqliteException error)
        {
            if (retryIn is null)
                Log.Error($"Saving failed and will be tried again: {error.Message}");
            retryIn = RetrySeconds;
        }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// Commits what the frame changed, so that nothing shown to the player waits for a later moment to be
    /// kept; after a failed flush, it waits for the retry instead of trying every frame.
    /// </summary>
    internal void EndFrame(float elapsedSeconds)
    {
        if (retryIn is null || (retryIn -= elapsedSeconds) <= 0)
            Flush();
    }

    static SqliteConnection Connect(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());

    static KeyValueStore? TryOpen(string path)
    {
        try
        {
            return new KeyValueStore(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqlError or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    static string MoveAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        foreach (var companion in (string[])["", "-wal", "-shm"])
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, aside + companion, overwrite: true);
                PrivateFile.Restrict(aside + companion);
            }
        return aside;
    }

    void Load()
    {
        connection.Open();
        if (Run("PRAGMA quick_check") is not "ok")
            throw new SqliteException("The save fails its check.", Corrupt);
        Run("PRAGMA journal_mode = wal");
        Run("PRAGMA synchronous = normal");
        // What is deleted or replaced is overwritten, so a value taken out of the save is gone from the file.
        Run("PRAGMA secure_delete = on");
        Run("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value)");

        using var select = new SqliteCommand("SELECT key, value FROM prefs WHERE key IS NOT NULL", connection);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows[1] is long number ? int.CreateSaturating(number) : rows[1];
    }

    void BackUp(string backupPath)
    {
        var draft = backupPath + ".tmp";
        try
        {
            File.Delete(draft);
            PrivateFile.PrepareDatabase(draft);
            using var vacuum = new SqliteCommand("VACUUM INTO $path", connection);
            vacuum.Parameters.AddWithValue("$path", draft);
            vacuum.ExecuteNonQuery();
            File.Move(draft, backupPath, overwrite: true);
        }
        catch (SqliteException error)
        {
            Recovery ??= $"The save could not be backed up, so the older backup stays: {error.Message}";
        }
    }

    void Set(string key, object value)
    {
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        changed.Add(key);
    }

    void Commit()
    {
        using var transaction = connection.BeginTransaction();
        foreach (var key in changed)
        {
            var kept = values.TryGetValue(key, out var value);
            using var write = new SqliteCommand(kept ? "INSERT OR REPLACE INTO prefs VALUES($key, $value)" : "DELETE FROM prefs WHERE key = $key",
                connection, transaction);
            write.Parameters.AddWithValue("$key", key);
            if (kept)
                write.Parameters.AddWithValue("$value", value);
            write.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    object? Run(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
