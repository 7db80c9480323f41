using Microsoft.Data.Sqlite;

namespace Quillora.Rig;

/// <summary>The save as another reader finds it on disk: what a game killed at this moment would leave behind.</summary>
public static class SaveFile
{
    /// <summary>The save's keys and values; none while there is no save yet. Opening it for writing first checks its integrity.</summary>
    public static IReadOnlyDictionary<string, object?> Read(string path, bool readOnly)
    {
        var values = new Dictionary<string, object?>();
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return values;
        var mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        if (!readOnly && Scalar(connection, "PRAGMA integrity_check") is not "ok" and var problem)
            throw new SqliteException($"The save fails its integrity check: {problem}", 11);
        if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE name = 'prefs'") is 0L)
            return values;
        using var select = new SqliteCommand("SELECT key, value FROM prefs", connection);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.IsDBNull(1) ? null : rows.GetValue(1);
        return values;
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
