namespace Quillora.Rig;

/// <summary>How a player signs up for the leaderboards and reads them, and how a test fills them with rivals.</summary>
public sealed partial class Player
{
    /// <summary>Past a tab's press and the local boards' answer.</summary>
    const float ListSettleSeconds = 0.5f;

    public LeaderboardPopup Leaderboard => LeaderboardPopup.Instance;

    public AvatarSelectionPopup SignUpPopup => AvatarSelectionPopup.Instance;

    public bool LeaderboardIsOpen => Leaderboard.parent.ActiveInHierarchy;

    public bool SignUpIsOpen => SignUpPopup.parent.ActiveInHierarchy;

    /// <summary>The board is open and its list and pinned row are filled.</summary>
    public bool ListIsBuilt => LeaderboardIsOpen && Leaderboard.player.Node.Active && !Leaderboard.spawningUsers;

    /// <summary>The shown list as rank, name, stars and score, top first.</summary>
    public IReadOnlyList<(string Rank, string Name, string Stars, string Score)> LeaderboardRows =>
        [.. Leaderboard.userSamples.Where(row => row.Node.ActiveInHierarchy).Select(Row)];

    /// <summary>The player's own row, pinned under the list.</summary>
    public (string Rank, string Name, string Stars, string Score) PinnedRow => Row(Leaderboard.player);

    /// <summary>Waits for the game-server client to log in, closes home's popups and taps the leaderboard tab.</summary>
    public void OpenLeaderboard()
    {
        WaitUntil(() => NakamaManager.Instance.ClientActive, what: "the game server's login");
        CloseHomePopups();
        Tap("RanksTab");
        WaitUntil(() => SignUpIsOpen || ListIsBuilt, what: "the leaderboard or its sign-up");
        WaitUntilIdle();
    }

    /// <summary>Closes by the back key whatever home greets the player with, such as the daily gift.</summary>
    public void CloseHomePopups()
    {
        while (EventManager.Instance.onBackButtonPressActions.Count > 0)
        {
            Back();
            WaitUntilIdle();
        }
    }

    /// <summary>Chooses an avatar by its place in the grid and types a name, without saving yet.</summary>
    public void FillSignUp(string name, int avatar)
    {
        Tap(SignUpPopup.avatarSamples[avatar].Node);
        Tap(SignUpPopup.userNameInputField.Node);
        Type(name);
    }

    /// <summary>Signs up and waits until the weekly board has been built.</summary>
    public void SignUp(string name, int avatar)
    {
        FillSignUp(name, avatar);
        Tap("Save");
        WaitUntil(() => ListIsBuilt && !SignUpIsOpen, what: "the board after signing up");
        WaitUntilIdle();
    }

    /// <summary>Taps a period tab ("This week", "This month") and waits for its list.</summary>
    public void ShowBoard(string tab)
    {
        Tap(tab);
        Wait(ListSettleSeconds);
        WaitUntil(() => !LeaderboardIsOpen || ListIsBuilt, what: "the list");
        WaitUntilIdle();
    }

    /// <summary>
    /// Other players, each logged in from a device of its own on the same boards as this game, with a
    /// name, an avatar and one score written to both boards.
    /// </summary>
    public void AddRivals(IEnumerable<(string Name, int Avatar, long Score, long Stars)> rivals)
    {
        foreach (var (name, avatar, score, stars) in rivals)
            AddRival(name, $"{{\"country\":\"US\",\"avatarIndex\":\"{avatar}\"}}", score, stars);
    }

    /// <summary>One other player, with whatever metadata text its own client wrote.</summary>
    public void AddRival(string name, string metadata, long score, long stars)
    {
        var server = Outside.GameServer;
        var session = Answer(server.AuthenticateDeviceAsync("rival-" + name));
        Answer(server.UpdateUsernameAsync(session, name));
        Answer(server.WriteRecordAsync(session, "global_weekly", score, stars, metadata));
        Answer(server.WriteRecordAsync(session, "global_monthly", score, stars, metadata));
    }

    void Answer(Task task)
    {
        WaitUntil(() => task.IsCompleted, what: "the game server's answer");
        task.GetAwaiter().GetResult();
    }

    T Answer<T>(Task<T> task)
    {
        Answer((Task)task);
        return task.Result;
    }

    static (string, string, string, string) Row(LaeaderboardUserSample row) =>
        (row.rankText.Text, row.usernameText.Text, row.starText.Text, row.pointText.Text);
}
