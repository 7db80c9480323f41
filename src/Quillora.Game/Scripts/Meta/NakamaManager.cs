using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>
/// The game's only client of the game server: logs the device in, keeps the account, changes the user
/// name, writes each solved level's score to the weekly and the monthly board and reads them back.
/// </summary>
public sealed class NakamaManager : Component
{
    public const string SessionPrefName = "nakama.session";
    public const string RefreshTokenPrefName = "nakama.refreshToken";

    const string WeeklyBoard = "global_weekly";
    const string MonthlyBoard = "global_monthly";
    const string NameTakenMessage = "Username is already in use.";
    const int MostNameLength = 14;
    const int ListedRecords = 100;
    const int ShownRows = 20;
    const int RecordsAroundPlayer = 20;

    /// <summary>The save's entry of the score writes that have not reached the server yet, oldest first.</summary>
    public const string PendingScoresKey = "PendingScores";

    /// <summary>How often writes that did not arrive are tried again while the game runs.</summary>
    const float RetrySeconds = 20;

    /// <summary>The share of a token's life after which it is refreshed before the next call.</summary>
    const double RefreshAfter = 0.75;

    public static NakamaManager Instance = null!;

    public static event Action? onClientStatusChanged;

    public bool clientActive;

    IServerSession? session;
    DateTimeOffset? refreshDue;
    Task? renewing;
    Task? sending;
    List<PendingScore> pending = [];
    float retryIn = RetrySeconds;

    public enum TaskResult
    {
        COMPLETED = 0,
        CONNECTION_PROBLEM = 1,
        NOT_COMPLETED = 2,
    }

    public IGameServer Client { get; private set; } = null!;
    public IServerSocket Socket { get; private set; } = null!;
    public IServerSession? Session
    {
        get => session;
        set
        {
            session = value;
            refreshDue = value is null ? null : RefreshMoment(value);
        }
    }

    public ServerAccount? Account { get; set; }

    public bool ClientActive
    {
        get => clientActive;
        set
        {
            clientActive = value;
            onClientStatusChanged?.Invoke();
        }
    }

    static DateTime UtcNow => Stage.Current.Host.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The score writes kept for later, oldest first.</summary>
    public IReadOnlyList<PendingScore> PendingScores => pending;

    static ProtectedStorage Vault => Outside.ProtectedStorage;

    public async Task<bool> Initialize()
    {
        ClientActive = false;
        Session = null;
        var restored = Client.RestoreSession(Vault.Get(SessionPrefName), Vault.Get(RefreshTokenPrefName));

        if (restored is null || restored.HasExpired(UtcNow) && restored.HasRefreshExpired(UtcNow))
        {
            OnAuth(await AuthenticateAsync());
        }
        else if (!restored.HasExpired(UtcNow))
        {
            Session = restored;
            OnConnect();
        }
        else
        {
            try
            {
                OnSessionRefresh(await RefreshSessionAsync(restored));
            }
            catch (GameServerException)
            {
                OnAuth(await AuthenticateAsync());
            }
        }
        return true;
    }

    public async Task<TaskResult> UpdateUsername(string username)
    {
        if (!clientActive)
            return TaskResult.CONNECTION_PROBLEM;

        // Letters by whole characters: one beyond the first plane is two halves, neither of which is a letter.
        var name = new StringBuilder();
        foreach (var letter in NameLetters(username).Take(MostNameLength))
            name.Append(letter.ToString());

        try
        {
            await WithSession(current => Client.UpdateUsernameAsync(current, name.ToString()));
            Account = await GetAccount();
            return TaskResult.COMPLETED;
        }
        catch (GameServerException error)
        {
            return error.Message == NameTakenMessage ? TaskResult.NOT_COMPLETED : TaskResult.CONNECTION_PROBLEM;
        }
    }

    /// <summary>
    /// Adds a score to the weekly and then the monthly board. A write that certainly did not reach the server
    /// (none could be made, the server refused it or the session could not be renewed) is kept in the save and
    /// sent again, in order, once the server answers: before the next score, at the next board read, every
    /// little while and at the next start. With <paramref name="keep"/> false (a sign-up, whose player is told
    /// and tries again) nothing is kept. The task fails when this score's writes did not arrive.
    /// </summary>
    public async Task<bool> AddScore(int score, int subScore, int avatarIndex, bool keep = true)
    {
        var writes = new[] { WeeklyBoard, MonthlyBoard }.Select(board => new PendingScore(board, score, subScore, MetadataText(avatarIndex))).ToList();
        if (keep)
        {
            // Kept before it is sent: a score solved while the server can't be reached still counts later.
            pending.AddRange(writes);
            SavePending();
        }
        if (!clientActive)
            return false;
        if (!keep)
        {
            foreach (var write in writes)
                await Send(write);
            return true;
        }
        Exception? stopped = null;
        try
        {
            await SendPending();
        }
        catch (Exception error)
        {
            stopped = error;
        }
        // An older write that failed stops the ones after it, this score's too.
        return writes.Find(write => write.Failure is not null || pending.Contains(write)) is { } failed
            ? throw failed.Failure ?? stopped ?? new GameServerUnreachableException("The score is kept to be sent later.")
            : true;
    }

    public async Task<List<LeaderboardRecord>?> GetLeaderboard(string country, int timeSpan)
    {
        if (!clientActive)
            return null;

        await SendPendingFirst();
        var records = await WithSession(current => Client.ListRecordsAsync(current, BoardOf(timeSpan), ListedRecords));
        var rows = new List<LeaderboardRecord>();
        foreach (var record in records)
        {
            var row = new LeaderboardRecord
            {
                username = record.Username,
                rank = rows.Count,
                score = record.Score,
                subScore = record.SubScore,
                owner_id = record.OwnerId,
                metadata = Encoding.UTF8.GetBytes(record.Metadata),
            };
            row.ConvertMetaData();
            if (row.meta.avatarIndex != "0" || row.username == Account?.Username)
                rows.Add(row);
            if (rows.Count == ShownRows)
                break;
        }
        return rows;
    }

    public async Task<LeaderboardRecord?> GetUserRecord(int timeSpan)
    {
        if (!clientActive)
            return null;

        var board = BoardOf(timeSpan);
        Log.Info(board);
        var userId = Account!.UserId;
        var records = await WithSession(current => Client.ListRecordsAroundOwnerAsync(current, board, current.UserId, RecordsAroundPlayer));
        return records.FirstOrDefault(record => record.OwnerId == userId) is { } own
            ? new LeaderboardRecord
            {
                username = own.Username,
                score = own.Score,
                rank = int.TryParse(own.Rank, NumberStyles.None, CultureInfo.InvariantCulture, out var rank) ? rank : 0,
                subScore = own.SubScore,
                meta = LeaderboardRecord.ReadMetadata(own.Metadata),
            }
            : null;
    }

    /// <summary>
    /// Logs in with the device id. It is a credential, so it is not copied into the save: the profile keeps
    /// it in a file of its own that only the player can read, and carries over one that an older save held.
    /// </summary>
    public Task<IServerSession> AuthenticateAsync() => Client.AuthenticateDeviceAsync(Device.Id);

    public Task<IServerSession> RefreshSessionAsync(IServerSession session) => Client.RefreshSessionAsync(session);

    public void OnAuth(IServerSession session)
    {
        Session = session;
        Vault.Set(SessionPrefName, session.AuthToken);
        Vault.Set(RefreshTokenPrefName, session.RefreshToken);
        OnConnect();
    }

    public void OnSessionRefresh(IServerSession session)
    {
        Session = session;
        Vault.Set(SessionPrefName, session.AuthToken);
        OnConnect();
    }

    /// <summary>Loads the account and then lets the screens use the server; nobody waits for it.</summary>
    public void OnConnect() => _ = Connect();

    async Task Connect()
    {
        try
        {
            Account = await GetAccount();
            ClientActive = true;
        }
        catch (Exception)
        {
            ClientActive = false;
            Session = null;
            return;
        }
        await SendPendingFirst();
    }

    public void OnDisconnect()
    {
        ClientActive = false;
        Session = null;
    }

    public async Task<ServerAccount> GetAccount()
    {
        try
        {
            return await WithSession(Client.GetAccountAsync);
        }
        catch (GameServerException)
        {
            Log.Error("Get Account Error");
            throw;
        }
    }

    /// <summary>
    /// Makes a call with the session, refreshed first once most of its token's life has passed. When the
    /// server refuses the session all the same (the token ran out, or the server restarted and forgot it),
    /// the session is renewed and the call made once more.
    /// </summary>
    async Task<T> WithSession<T>(Func<IServerSession, Task<T>> call)
    {
        if (refreshDue is { } due && Stage.Current.Host.Clock.GetUtcNow() >= due && Session is { } ageing)
            await Renew(ageing);
        var used = Session ?? throw new GameServerUnreachableException("There is no session.");
        try
        {
            return await call(used);
        }
        catch (GameServerException error) when (error.SessionRefused)
        {
            await Renew(used);
            return await call(Session ?? throw new GameServerUnreachableException("There is no session."));
        }
    }

    Task WithSession(Func<IServerSession, Task> call) =>
        WithSession(async current =>
        {
            await call(current);
            return true;
        });

    /// <summary>One renewal for every call that found the session refused; one that came after it uses its session.</summary>
    Task Renew(IServerSession stale)
    {
        if (Session is not null && Session != stale)
            return Task.CompletedTask;
        if (renewing is { } running)
            return running;
        var renewal = RenewNow(stale);
        renewing = renewal.IsCompleted ? null : renewal;
        return renewal;
    }

    /// <summary>A refresh, and when the server refuses it, a device login with the stored id: the same account.</summary>
    async Task RenewNow(IServerSession stale)
    {
        try
        {
            if (!stale.HasRefreshExpired(UtcNow))
            {
                try
                {
                    var refreshed = await RefreshSessionAsync(stale);
                    Session = refreshed;
                    Vault.Set(SessionPrefName, refreshed.AuthToken);
                    return;
                }
                catch (GameServerException)
                {
                    // Refused: the refresh token is void as well.
                }
            }
            var fresh = await AuthenticateAsync();
            Session = fresh;
            Vault.Set(SessionPrefName, fresh.AuthToken);
            Vault.Set(RefreshTokenPrefName, fresh.RefreshToken);
        }
        finally
        {
            renewing = null;
        }
    }

    /// <summary>
    /// When to refresh ahead of the token's end, by this device's clock. A token that looks expired the moment
    /// it arrives tells of a clock that disagrees with the server's: the server's refusal then decides.
    /// </summary>
    static DateTimeOffset? RefreshMoment(IServerSession given)
    {
        var now = Stage.Current.Host.Clock.GetUtcNow();
        var left = given.ExpiresAt - now;
        return left > System.TimeSpan.Zero ? now + left * RefreshAfter : null;
    }

    /// <summary>Sends what is kept before a read, so that the boards show every score; a failure leaves the read to fail on its own.</summary>
    async Task SendPendingFirst()
    {
        try
        {
            await SendPending();
        }
        catch (Exception)
        {
            // Kept for the next try.
        }
    }

    /// <summary>Sends the kept writes in order, one sending at a time; ends with the failure that stopped it.</summary>
    Task SendPending()
    {
        if (sending is { } running)
            return running;
        if (!clientActive || !pending.Exists(write => !write.Sending))
            return Task.CompletedTask;
        var run = SendAll();
        sending = run.IsCompleted ? null : run;
        return run;
    }

    async Task SendAll()
    {
        try
        {
            while (clientActive && pending.Find(write => !write.Sending) is { } next)
            {
                // Marked, and kept on disk, before it leaves: a game that ends while it is under way does not
                // know whether it arrived, and a score is never counted twice. The end of the frame would be
                // too late, for the request is on its way before then.
                next.Sending = true;
                SavePending();
                Prefs.Flush();
                try
                {
                    await Send(next);
                    pending.Remove(next);
                }
                catch (Exception error) when (CertainlyNotArrived(error))
                {
                    next.Sending = false;
                    next.Failure = error;
                    throw;
                }
                catch (Exception error)
                {
                    // It may have arrived (no answer in time), or it never will (the server will refuse it
                    // again): it goes.
                    pending.Remove(next);
                    next.Failure = error;
                    Log.Warning($"A score for {next.Board} was given up: {error.Message}");
                }
                finally
                {
                    SavePending();
                }
            }
        }
        finally
        {
            sending = null;
        }
    }

    Task Send(PendingScore write) =>
        WithSession(current => Client.WriteRecordAsync(current, write.Board, write.Score, write.SubScore, write.Metadata));

    /// <summary>
    /// A write that never reached the server, or that the server refused for a passing reason (the session,
    /// its own trouble, or a refusal without a status): sending it again can't count it twice.
    /// </summary>
    static bool CertainlyNotArrived(Exception error) => error switch
    {
        GameServerUnreachableException => true,
        GameServerException refusal => refusal.Status is 0 or 401 or 429 or >= 500,
        _ => false,
    };

    void LoadPending()
    {
        var kept = PendingScore.Read(Prefs.GetString(PendingScoresKey));
        // One that was under way when the game last ended may have arrived: it is not sent again.
        if (kept.RemoveAll(write => write.Sending) > 0)
            Log.Warning("A score that was being sent when the game ended is not sent again.");
        pending = kept;
        SavePending();
    }

    void SavePending() => Prefs.SetString(PendingScoresKey, pending.Count == 0 ? null : PendingScore.Write(pending));

    protected override void OnFrame()
    {
        if (pending.Count == 0 || sending is not null)
            return;
        retryIn -= Time.UnscaledDelta;
        if (retryIn > 0)
            return;
        retryIn = RetrySeconds;
        _ = SendPendingFirst();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Client = Outside.GameServer;
        Socket = Client.NewSocket();
        LoadPending();
    }

    protected override void OnQuit() => _ = Socket?.CloseAsync();

    /// <summary>The letters and digits of a typed name, of any script: all that the server is sent of it.</summary>
    public static IEnumerable<Rune> NameLetters(string typed) => typed.EnumerateRunes().Where(Rune.IsLetterOrDigit);

    static string BoardOf(int timeSpan) => timeSpan == 1 ? MonthlyBoard : WeeklyBoard;

    static string MetadataText(int avatarIndex) =>
        JsonConvert.SerializeObject(new Metadata { country = "US", avatarIndex = avatarIndex.ToString(CultureInfo.InvariantCulture) });
}
