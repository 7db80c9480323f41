/*
 * Serves accounts, sessions and leaderboards from one SQLite connection. The constructor opens the
 * file, creates missing tables and hashes credentials in files of an earlier version. Apart from
 * RestoreSession and NewSocket, the interface's calls hand their work to Answer, which runs it a
 * little later on the main thread and turns exceptions into failed tasks. A caller first
 * authenticates a device to get a session; the account and board calls then pass its auth token to
 * UserOf, which finds the user or refuses with status 401.
 */
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Quillora.Services;

/// <summary>
/// The leaderboards kept in a SQLite file on this machine, for play without a server. It holds real
/// records only. Scores and sub-scores add up; the weekly board starts afresh after Saturday and the
/// monthly one after the month's last day, in local time; user names are unique. A shared file must not
/// hand one profile another's login, so devices and tokens are kept only as their hashes.
/// </summary>
public sealed class LocalGameServer : IGameServer, IDisposable
{
    const string Prefix = "local";
    const float AnswerSeconds = 0.05f;

    // 1: devices and tokens are kept as hashes; earlier files held them in the clear.
    const int HashedVersion = 1;
    static readonly System.TimeSpan AuthLifetime = System.TimeSpan.FromDays(1);
    static readonly System.TimeSpan RefreshLifetime = System.TimeSpan.FromDays(60);

    readonly SqliteConnection connection;

    public LocalGameServer(string path)
    {
        PrivateFile.PrepareDatabase(path);
        // Without pooling, disposing the connection really closes the file instead of keeping a
        // handle open.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        // The busy timeout lets a statement wait up to two seconds for another process's lock
        // before it fails. NOCASE makes "Anna" and "anna" the same user name. The key of records
        // allows one row per player, board and period, which the upsert in WriteRecordAsync relies
        // on. secure_delete is on before HashCredentials runs, so the clear values it replaces are
        // overwritten in the file.
        Execute("""
            PRAGMA journal_mode = wal;
            PRAGMA busy_timeout = 2000;
            CREATE TABLE IF NOT EXISTS users (id TEXT PRIMARY KEY, device TEXT NOT NULL UNIQUE, username TEXT NOT NULL UNIQUE COLLATE NOCASE);
            CREATE TABLE IF NOT EXISTS sessions (token TEXT PRIMARY KEY, user TEXT NOT NULL, refresh INTEGER NOT NULL, expires INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS records (board TEXT NOT NULL, period TEXT NOT NULL, owner TEXT NOT NULL,
                score INTEGER NOT NULL, subscore INTEGER NOT NULL, metadata TEXT NOT NULL, updated INTEGER NOT NULL,
                PRIMARY KEY (board, period, owner));
            PRAGMA secure_delete = on;
            """);
        // A new file has version 0 too, so it passes through here with empty tables and is stamped
        // with the current version.
        if (Version < HashedVersion)
            HashCredentials();
    }

    int Version => Convert.ToInt32(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);

    /// <summary>Replaces the devices and tokens an earlier file held in the clear by their hashes, keeping every account and session.</summary>
    void HashCredentials()
    {
        // Another game on the same file may have done it meanwhile; the write lock makes sure it is done once.
        Execute("BEGIN IMMEDIATE");
        if (Version >= HashedVersion)
        {
            Execute("ROLLBACK");
            return;
        }
        foreach (var (table, column) in new[] { ("users", "device"), ("sessions", "token") })
        {
            // The values are collected first so that the reader is closed before the same table is
            // updated. Table and column names cannot be SQL parameters; they come from the fixed
            // pairs above.
            var clear = new List<string>();
            using (var select = Command($"SELECT {column} FROM {table}"))
            using (var reader = select.ExecuteReader())
                while (reader.Read())
                    clear.Add(reader.GetString(0));
            foreach (var value in clear)
                Execute($"UPDATE {table} SET {column} = $hash WHERE {column} = $clear", ("$hash", Hash(value)), ("$clear", value));
        }
        // Set inside the transaction, so a crash leaves either clear values with the old version
        // or hashes with the new one, never a mixture that would be hashed twice.
        Execute($"PRAGMA user_version = {HashedVersion}");
        // Must come before the checkpoint, which cannot run inside an open transaction.
        Execute("COMMIT");
        // What the clear values were written in is emptied too.
        Execute("PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>
    /// Equal text always gives an equal hash, so rows can be looked up by it. A change here would
    /// cut every stored device off from its account and end every session.
    /// </summary>
    static string Hash(string credential) => Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(credential)));

    /// <summary>
    /// Checks only the shape of the tokens; whether they still hold is found out when UserOf looks
    /// them up.
    /// </summary>
    public IServerSession? RestoreSession(string authToken, string refreshToken) =>
        LocalSession.Read(authToken, refreshToken);

    public Task<IServerSession> AuthenticateDeviceAsync(string deviceId) => Answer<IServerSession>(() =>
    {
        if (string.IsNullOrWhiteSpace(deviceId))
            throw new GameServerException("Device ID is required.");
        var device = Hash(deviceId);
        var user = Scalar("SELECT id FROM users WHERE device = $device", ("$device", device));
        if (user is null)
        {
            user = Guid.NewGuid().ToString();
            Execute("INSERT INTO users (id, device, username) VALUES ($id, $device, $name)",
                ("$id", user), ("$device", device), ("$name", FreshUsername()));
        }
        return NewSession((string)user);
    });

    /// <summary>
    /// Issues a new refresh token along with the auth token, so each refresh starts another 60
    /// days.
    /// </summary>
    public Task<IServerSession> RefreshSessionAsync(IServerSession session) => Answer<IServerSession>(() =>
        NewSession(UserOf(session.RefreshToken, refresh: true)));

    public Task<ServerAccount> GetAccountAsync(IServerSession session) => Answer(() =>
    {
        var user = UserOf(session.AuthToken, refresh: false);
        return new ServerAccount(user, (string)Scalar("SELECT username FROM users WHERE id = $id", ("$id", user))!);
    });

    public Task UpdateUsernameAsync(IServerSession session, string username) => Answer(() =>
    {
        var user = UserOf(session.AuthToken, refresh: false);
        if (username.Length == 0)
            throw new GameServerException("Username cannot be empty.");
        // Error 19 is SQLite's constraint failure, here the unique user name. It is translated so
        // that callers see a refusal by the server rather than a database error.
        try
        {
            Execute("UPDATE users SET username = $name WHERE id = $id", ("$name", username), ("$id", user));
        }
        catch (SqliteException error) when (error.SqliteErrorCode == 19)
        {
            throw new GameServerException("Username is already in use.", error);
        }
        // Answer needs a result to complete its task; the value itself means nothing.
        return true;
    });

    public Task WriteRecordAsync(IServerSession session, string boardId, long score, long subScore, string metadata) => Answer(() =>
    {
        var user = UserOf(session.AuthToken, refresh: false);
        // The first score of a period inserts a row and later ones add to it: 100 and then 50
        // leave 150, with the metadata and time of the second write.
        Execute("""
            INSERT INTO records (board, period, owner, score, subscore, metadata, updated)
            VALUES ($board, $period, $owner, $score, $subscore, $metadata, $now)
            ON CONFLICT (board, period, owner) DO UPDATE SET
                score = score + excluded.score, subscore = subscore + excluded.subscore,
                metadata = excluded.metadata, updated = excluded.updated
            """,
            ("$board", boardId), ("$period", PeriodOf(boardId)), ("$owner", user), ("$score", score),
            ("$subscore", subScore), ("$metadata", metadata), ("$now", Now.ToUnixTimeMilliseconds()));
        return true;
    });

    public Task<IReadOnlyList<ServerRecord>> ListRecordsAsync(IServerSession session, string boardId, int limit) => Answer(() =>
    {
        // Called for its check alone: an unknown or expired token throws before anything is read.
        UserOf(session.AuthToken, refresh: false);
        return (IReadOnlyList<ServerRecord>)[.. Ranked(boardId).Take(limit)];
    });

    public Task<IReadOnlyList<ServerRecord>> ListRecordsAroundOwnerAsync(IServerSession session, string boardId, string ownerId, int limit) => Answer(() =>
    {
        UserOf(session.AuthToken, refresh: false);
        var ranked = Ranked(boardId);
        var owner = ranked.FindIndex(record => record.OwnerId == ownerId);
        if (owner < 0)
            return (IReadOnlyList<ServerRecord>)[];
        // Centres the window on the owner, then shifts it to stay within the list. With 20 records
        // and a limit of 5, an owner at index 10 starts it at 8, while one at index 19 would start
        // at 17 and is moved back to 15, so five rows still come back. With fewer records than the
        // limit it starts at 0.
        var first = Math.Clamp(owner - limit / 2, 0, Math.Max(0, ranked.Count - limit));
        return [.. ranked.Skip(first).Take(limit)];
    });

    public IServerSocket NewSocket() => new LocalSocket();

    public void Dispose() => connection.Dispose();

    static DateTimeOffset Now => Stage.Current.Host.Clock.GetUtcNow();

    /// <summary>The stretch of time a board's scores belong to, in local time.</summary>
    static string PeriodOf(string boardId)
    {
        // A week is named by its Sunday: Sunday counts as 0 and stays put, while a Wednesday goes
        // back three days. A new period simply gives a new key, so earlier rows stay in the table
        // but are no longer read.
        var today = Time.Now.Date;
        return boardId switch
        {
            "global_weekly" => today.AddDays(-(int)today.DayOfWeek).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            "global_monthly" => today.ToString("yyyy-MM", CultureInfo.InvariantCulture),
            _ => throw new GameServerException("Leaderboard not found."),
        };
    }

    /// <summary>
    /// Reads the whole board, since a rank is the row's position in this order. Equal scores and
    /// sub-scores are settled by the earlier last write, so no two rows share a rank.
    /// </summary>
    List<ServerRecord> Ranked(string boardId)
    {
        using var command = Command("""
            SELECT r.owner, u.username, r.score, r.subscore, r.metadata FROM records r JOIN users u ON u.id = r.owner
            WHERE r.board = $board AND r.period = $period ORDER BY r.score DESC, r.subscore DESC, r.updated
            """, ("$board", boardId), ("$period", PeriodOf(boardId)));
        using var reader = command.ExecuteReader();
        var records = new List<ServerRecord>();
        while (reader.Read())
            records.Add(new(reader.GetString(0), reader.GetString(1), reader.GetInt64(2).ToString(CultureInfo.InvariantCulture),
                reader.GetInt64(3).ToString(CultureInfo.InvariantCulture), (records.Count + 1).ToString(CultureInfo.InvariantCulture),
                reader.GetString(4)));
        return records;
    }

    IServerSession NewSession(string user)
    {
        // The clear tokens exist only in the returned session. The stored expiry is parsed back
        // out of each token, so the row and the token cannot disagree.
        var session = new LocalSession(Token(user, Now + AuthLifetime), Token(user, Now + RefreshLifetime));
        foreach (var (token, refresh) in new[] { (session.AuthToken, false), (session.RefreshToken, true) })
            Execute("INSERT INTO sessions (token, user, refresh, expires) VALUES ($token, $user, $refresh, $expires)",
                ("$token", Hash(token)), ("$user", user), ("$refresh", refresh ? 1 : 0), ("$expires", LocalSession.ExpiryOf(token)));
        // Only keeps the table small, as UserOf ignores expired rows anyway.
        Execute("DELETE FROM sessions WHERE expires < $now", ("$now", Now.ToUnixTimeSeconds()));
        return session;
    }

    string UserOf(string token, bool refresh)
    {
        // Matching the refresh flag keeps an auth token from being used to refresh, and a refresh
        // token from being used as a login. A token is refused from its expiry second on, just as
        // HasExpired reckons it.
        var user = Scalar("SELECT user FROM sessions WHERE token = $token AND refresh = $refresh AND expires > $now",
            ("$token", Hash(token)), ("$refresh", refresh ? 1 : 0), ("$now", Now.ToUnixTimeSeconds()));
        return user as string ?? throw new GameServerException(refresh ? "Refresh token invalid or expired." : "Auth token invalid", status: 401);
    }

    /// <summary>
    /// Four parts joined by dots: prefix, user id, expiry in Unix seconds and 32 random hex digits.
    /// None of them contains a dot, which the splitting in LocalSession depends on. The random part
    /// keeps two tokens made for one user in the same second apart.
    /// </summary>
    static string Token(string user, DateTimeOffset expires) =>
        string.Join('.', Prefix, user, expires.ToUnixTimeSeconds(), Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));

    string FreshUsername()
    {
        const string letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
        while (true)
        {
            var name = RandomNumberGenerator.GetString(letters, 10);
            // Compared without regard to case, by the column's collation, so a name that passes
            // here will not break the unique rule on insert.
            if (Scalar("SELECT 1 FROM users WHERE username = $name", ("$name", name)) is null)
                return name;
        }
    }

    /// <summary>
    /// Keeps database work after construction on the main thread, so the single connection is not
    /// used by two calls at once. Exceptions must end up in the task, or the awaiting caller would
    /// never be resumed. A GameServerException thrown by the work passes through the second catch
    /// unchanged.
    /// </summary>
    static Task<T> Answer<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        Later.OnMainThread(AnswerSeconds, () =>
        {
            try
            {
                answer.SetResult(work());
            }
            // A full or read-only disk is the server failing, as a remote one may, not the game.
            catch (SqliteException error)
            {
                answer.SetException(new GameServerException($"The local boards could not be written: {error.Message}", error));
            }
            catch (Exception error)
            {
                answer.SetException(error);
            }
        });
        return answer.Task;
    }

    /// <summary>
    /// Values are bound as parameters and never become part of the SQL text. The caller disposes
    /// the command.
    /// </summary>
    SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    void Execute(string sql, params (string, object)[] parameters)
    {
        using var command = Command(sql, parameters);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when no row matches, which callers use as their test for absence.
    /// </summary>
    object? Scalar(string sql, params (string, object)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Answers from the token text alone, without the database. The indexing and parsing below rely
    /// on tokens that were made by Token or have passed IsToken.
    /// </summary>
    sealed record LocalSession(string AuthToken, string RefreshToken) : IServerSession
    {
        public string UserId => AuthToken.Split('.')[1];

        public static LocalSession? Read(string authToken, string refreshToken) =>
            IsToken(authToken) && IsToken(refreshToken) ? new(authToken, refreshToken) : null;

        public static long ExpiryOf(string token) => long.Parse(token.Split('.')[2], CultureInfo.InvariantCulture);

        public DateTimeOffset ExpiresAt => DateTimeOffset.FromUnixTimeSeconds(ExpiryOf(AuthToken));

        public bool HasExpired(DateTime moment) => new DateTimeOffset(moment.ToUniversalTime()).ToUnixTimeSeconds() >= ExpiryOf(AuthToken);
        public bool HasRefreshExpired(DateTime moment) => new DateTimeOffset(moment.ToUniversalTime()).ToUnixTimeSeconds() >= ExpiryOf(RefreshToken);

        /// <summary>
        /// Requires exactly four parts, with the prefix, a GUID and a whole number in the first
        /// three; the random part is not examined.
        /// </summary>
        static bool IsToken(string token) =>
            token.Split('.') is [Prefix, var user, var expires, _] && Guid.TryParse(user, out _) && long.TryParse(expires, CultureInfo.InvariantCulture, out _);
    }

    sealed class LocalSocket : IServerSocket
    {
        /// <summary>
        /// There is no connection behind it, so closing is already complete.
        /// </summary>
        public Task CloseAsync() => Task.CompletedTask;
    }
}
