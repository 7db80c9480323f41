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

    public static NakamaManager Instance = null!;

    public static event Action? onClientStatusChanged;

    public bool clientActive;

    public enum TaskResult
    {
        COMPLETED = 0,
        CONNECTION_PROBLEM = 1,
        NOT_COMPLETED = 2,
    }

    public IGameServer Client { get; private set; } = null!;
    public IServerSocket Socket { get; private set; } = null!;
    public IServerSession? Session { get; set; }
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

        var name = new StringBuilder();
        foreach (var character in username)
            if (char.IsLetterOrDigit(character) && name.Length < MostNameLength)
                name.Append(character);

        try
        {
            await Client.UpdateUsernameAsync(Session!, name.ToString());
            Account = await GetAccount();
            return TaskResult.COMPLETED;
        }
        catch (GameServerException error)
        {
            return error.Message == NameTakenMessage ? TaskResult.NOT_COMPLETED : TaskResult.CONNECTION_PROBLEM;
        }
    }

    public async Task<bool> AddScore(int score, int subScore, int avatarIndex)
    {
        if (!clientActive)
            return false;
        await Client.WriteRecordAsync(Session!, WeeklyBoard, score, subScore, MetadataText(avatarIndex));
        await Client.WriteRecordAsync(Session!, MonthlyBoard, score, subScore, MetadataText(avatarIndex));
        return true;
    }

    public async Task<List<LeaderboardRecord>?> GetLeaderboard(string country, int timeSpan)
    {
        if (!clientActive)
            return null;

        var records = await Client.ListRecordsAsync(Session!, BoardOf(timeSpan), ListedRecords);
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
        var records = await Client.ListRecordsAroundOwnerAsync(Session!, board, Session!.UserId, RecordsAroundPlayer);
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
        }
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
            return await Client.GetAccountAsync(Session!);
        }
        catch (GameServerException)
        {
            Log.Error("Get Account Error");
            throw;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Client = Outside.GameServer;
        Socket = Client.NewSocket();
    }

    protected override void OnQuit() => _ = Socket?.CloseAsync();

    static string BoardOf(int timeSpan) => timeSpan == 1 ? MonthlyBoard : WeeklyBoard;

    static string MetadataText(int avatarIndex) =>
        JsonConvert.SerializeObject(new Metadata { country = "US", avatarIndex = avatarIndex.ToString(CultureInfo.InvariantCulture) });
}
