using System.Globalization;
using Quillora.Game.Leaderboards;
using TimeSpan = Quillora.Game.Leaderboards.TimeSpan;

namespace Quillora.Game;

/// <summary>
/// The weekly and the monthly board: the first 20 players, the player's own row pinned below them, and the
/// time left in the period. A player who has not signed up yet meets the sign-up popup first.
/// </summary>
public sealed class LeaderboardPopup : Component, GameCanvasPopup
{
    const int MostRank = 20;
    const string BoardCountry = "US";

    public static LeaderboardPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public LaeaderboardUserSample player = null!;
    public LaeaderboardUserSample userSample = null!;
    public Node content = null!;
    public List<LaeaderboardUserSample> userSamples = [];
    public Country country;
    public TimeSpan timeSpan;
    public Node monthlyOnSelected = null!;
    public Node montlyNonSelected = null!;
    public Node alltimeOnSelected = null!;
    public Node alltimeNonSelected = null!;
    public Node worldOnSelected = null!;
    public Node unitedstatesOnSelected = null!;
    public TextField? newUsernameInput;
    public Label weeklyTimerText = null!;
    public Label monthlyTimerText = null!;
    public Routine? timerCoroutine;
    public Routine? showCoroutine;
    public Node fullBG = null!;
    public Node header = null!;
    public List<LeaderboardRecord>? datas;
    public bool spawningUsers;

    Routine? spawnCoroutine;
    bool closing;

    public Node Parent => parent;

    public void Show()
    {
        if (NakamaManager.Instance is not { clientActive: true } || !ConnectionPopup.Instance.CheckConnection(true))
            return;
        // Opening the screen that is opening already starts it afresh and leaves one way back on the list.
        showCoroutine?.Stop();
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        showCoroutine = StartRoutine(IEShow());
    }

    /// <summary>
    /// Closes the board, and the sign-up popup with it: a player who closes the sign-up has left the
    /// screen, so the opening routine and its back-key action go as well.
    /// </summary>
    public void Hide()
    {
        AvatarSelectionPopup.Instance.Hide();
        showCoroutine?.Stop();
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        if (!parent.Active)
        {
            // Only the sign-up was up: the backdrop it stood on over a level's end goes with it.
            fullBG.Active = false;
            return;
        }
        if (closing)
            return;
        closing = true;
        parent.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() =>
        {
            closing = false;
            fullBG.Active = false;
            parent.Active = false;
            timerCoroutine?.Stop();
            StopSpawning();
        });
    }

    public void OnClickClose()
    {
        if (GameManager.Instance.GameState == GameState.Initial && TapMenu.Instance is { } tabs)
            tabs.OnSelectHome();
        else
            Hide();
    }

    public void SelectTimeSpanMonthly() => SelectTimeSpan(TimeSpan.WEEKLY);

    public void SelectTimeSpawnAllTime() => SelectTimeSpan(TimeSpan.MONTHLY);

    public void SelectCountryUS() => SelectCountry(Country.US);

    public void SelectCountyAll() => SelectCountry(Country.ALL);

    public void OnSelectionChanged()
    {
        unitedstatesOnSelected.Active = country == Country.US;
        worldOnSelected.Active = country == Country.ALL;
        var weekly = timeSpan == TimeSpan.WEEKLY;
        monthlyOnSelected.Active = weekly;
        alltimeNonSelected.Active = weekly;
        montlyNonSelected.Active = !weekly;
        alltimeOnSelected.Active = !weekly;
        spawnCoroutine = StartRoutine(SpawnUsers());
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable() => timerCoroutine?.Stop();

    void SelectTimeSpan(TimeSpan selected)
    {
        if (spawningUsers)
            return;
        timeSpan = selected;
        timerCoroutine?.Stop();
        timerCoroutine = StartRoutine(IETimer());
        OnSelectionChanged();
    }

    void SelectCountry(Country selected)
    {
        if (spawningUsers)
            return;
        country = selected;
        OnSelectionChanged();
    }

    IEnumerator IEShow()
    {
        var home = GameManager.Instance.GameState == GameState.Initial;
        fullBG.Active = !home;
        header.Active = home;
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        if (!PlayerPrefsHelper.LeaderboardOpen)
        {
            AvatarSelectionPopup.Instance.Show();
            yield return Wait.Until(() => PlayerPrefsHelper.LeaderboardOpen);
        }
        closing = false;
        parent.Active = true;
        parent.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        country = Country.US;
        timeSpan = TimeSpan.MONTHLY;
        PlayerPrefsHelper.LeaderboardOpen = true;
        yield return Wait.EndOfFrame;
        SelectTimeSpanMonthly();
    }

    /// <summary>Counts down to the period's end, and on to the next period's once that has passed.</summary>
    IEnumerator IETimer()
    {
        var text = timeSpan == TimeSpan.WEEKLY ? weeklyTimerText : monthlyTimerText;
        var end = PeriodEnd(timeSpan, Time.Now);
        while (true)
        {
            var now = Time.Now;
            if (now > end)
                end = PeriodEnd(timeSpan, now);
            text.Text = Remaining(end - now);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The last second of the week (Saturday) or of the month that <paramref name="now"/> is in.</summary>
    public static DateTime PeriodEnd(TimeSpan period, DateTime now)
    {
        var lastDay = period == TimeSpan.WEEKLY
            ? now.Date.AddDays(6 - (int)now.DayOfWeek)
            : new DateTime(now.Year, now.Month, DateTime.DaysInMonth(now.Year, now.Month));
        return lastDay.Add(new System.TimeSpan(23, 59, 59));
    }

    public static string Remaining(System.TimeSpan left) =>
        string.Create(CultureInfo.InvariantCulture, $"{left.Days}D {left.Hours}H {left.Minutes}M");

    IEnumerator SpawnUsers()
    {
        spawningUsers = true;
        // No row of the last list stays while the next one loads, the pinned one neither.
        player.Node.Active = false;
        foreach (var sample in userSamples)
        {
            sample.Node.Active = false;
            sample.Node.Destroy();
        }
        userSamples.Clear();
        yield return Wait.EndOfFrame;

        var monthly = timeSpan == TimeSpan.MONTHLY;
        var page = Database.Instance.GetUserLeaderBoardDatas(BoardCountry, monthly);
        yield return Wait.Until(() => page.IsCompleted);
        datas = page.IsCompletedSuccessfully ? page.Result : null;
        if (datas is null)
        {
            // Closed as the close button would: on home, the tab bar's way back also brings home's buttons back.
            spawningUsers = false;
            OnClickClose();
            yield break;
        }

        var record = Database.Instance.UserRecord(monthly);
        yield return Wait.Until(() => record.IsCompleted);
        var account = NakamaManager.Instance.Account;
        var own = OwnRow(record.IsCompletedSuccessfully ? record.Result : null, account);

        var rows = datas.Where(row => row.rank <= MostRank).OrderByDescending(row => ScoreOf(row.score)).ToList();
        if (own.rank > 0 && !rows.Exists(row => row.owner_id == own.owner_id))
            rows.Add(own);

        var shown = rows.Select((row, i) => Ranked(row, row.username != account?.Username ? i + 1 : row == own ? own.rank : row.rank + 1)).ToList();
        foreach (var row in shown)
        {
            var sample = userSample.Node.Clone(content).Get<LaeaderboardUserSample>();
            sample.Node.Active = true;
            sample.Init(row);
            userSamples.Add(sample);
        }
        player.Init(shown.Find(row => row.owner_id == own.owner_id) ?? own);
        player.Node.Active = true;
        spawningUsers = false;
    }

    /// <summary>
    /// The player's row on this board. Without a record on it (a new week, say) it has no rank and no
    /// score, and never another board's values.
    /// </summary>
    static LeaderboardRecord OwnRow(LeaderboardRecord? record, ServerAccount? account) => new()
    {
        owner_id = account?.UserId ?? "",
        username = account?.Username ?? "",
        score = record?.score ?? "0",
        rank = record?.rank ?? 0,
        subScore = record?.subScore ?? "0",
        meta = new Metadata
        {
            country = BoardCountry,
            avatarIndex = record?.meta.avatarIndex ?? PlayerPrefsHelper.SelectedAvatar.ToString(CultureInfo.InvariantCulture),
        },
    };

    static LeaderboardRecord Ranked(LeaderboardRecord row, int rank) => new()
    {
        owner_id = row.owner_id,
        username = row.username,
        score = row.score,
        rank = rank,
        subScore = row.subScore,
        meta = row.meta,
    };

    /// <summary>A score that is not a whole number counts as none.</summary>
    static long ScoreOf(string score) =>
        long.TryParse(score, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    void StopSpawning()
    {
        spawnCoroutine?.Stop();
        spawningUsers = false;
    }
}
