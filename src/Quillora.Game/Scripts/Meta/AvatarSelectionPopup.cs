namespace Quillora.Game;

/// <summary>
/// The sign-up: the player picks an avatar and types a name, which the game server registers with a first
/// score; then the leaderboard opens.
/// </summary>
public sealed class AvatarSelectionPopup : Component
{
    /// <summary>A name needs this many letters or digits; the server keeps no other characters.</summary>
    public const int ShortestName = 3;

    const float CheckingSeconds = 0.5f;
    const float WarningSeconds = 1.5f;
    const float ShortWarningSeconds = 0.5f;

    public static AvatarSelectionPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public Node content = null!;
    public Node avatarSample = null!;
    public List<Sprite> avatars = [];
    public List<AvatarSample> avatarSamples = [];
    public TextField userNameInputField = null!;
    public int selectedAvatar;
    public Node userNameChecking = null!;
    public Node usernameChangeSuccess = null!;
    public Node dublicateUsernameWarning = null!;
    public Node connectionProblemWarning = null!;
    public Node backButton = null!;

    bool saving;

    public void Show()
    {
        parent.Active = true;
        parent.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        userNameChecking.Active = false;
        usernameChangeSuccess.Active = false;
        dublicateUsernameWarning.Active = false;
        connectionProblemWarning.Active = false;
        backButton.Active = false;
        if (avatarSamples.Count == 0)
        {
            for (var i = 0; i < avatars.Count; i++)
            {
                var cell = avatarSample.Clone(content);
                cell.Active = true;
                cell.Scale = Vector2.One;
                var sample = cell.Get<AvatarSample>();
                sample.Init(i, avatars[i]);
                sample.onSelect = OnSelectAvatar;
                avatarSamples.Add(sample);
            }
        }
        OnSelectAvatar(0);
    }

    public void Hide()
    {
        if (!parent.Active)
            return;
        backButton.Active = true;
        parent.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() =>
        {
            userNameInputField.Text = "";
            parent.Active = false;
        });
    }

    public void OnSelectAvatar(int index)
    {
        selectedAvatar = index;
        for (var i = 0; i < avatarSamples.Count; i++)
            avatarSamples[i].IsSelected(i == index);
    }

    /// <summary>A tap while a name is being saved does nothing.</summary>
    public void OnClickSave()
    {
        if (!saving)
            StartRoutine(IESave());
    }

    public Sprite GetAvatarImage(int index) => avatars[index];

    protected override void OnCreate() => Instance = this;

    // A routine stopped by closing the popup never reaches its end.
    protected override void OnDisable() => saving = false;

    /// <summary>
    /// Only a name's letters and digits are sent, so a name is long enough when it has three of them. Counting
    /// the name as typed would let "a - b" register as "ab", and a name of symbols alone go out as no name at
    /// all, which the server refuses and the popup could only call a connection problem.
    /// </summary>
    static bool IsLongEnough(string typed) => NakamaManager.NameLetters(typed).Count() >= ShortestName;

    IEnumerator IESave()
    {
        var typed = userNameInputField.Text;
        if (!IsLongEnough(typed))
            yield break;
        saving = true;

        userNameChecking.Active = true;
        yield return Wait.Seconds(CheckingSeconds);
        var update = NakamaManager.Instance.UpdateUsername(typed);
        yield return Wait.Until(() => update.IsCompleted);
        var result = update.IsCompletedSuccessfully ? update.Result : NakamaManager.TaskResult.CONNECTION_PROBLEM;

        if (result == NakamaManager.TaskResult.NOT_COMPLETED)
        {
            userNameInputField.Text = "";
            userNameChecking.Active = false;
            yield return Warn(dublicateUsernameWarning, WarningSeconds);
            userNameInputField.Text = "";
        }
        else if (result == NakamaManager.TaskResult.CONNECTION_PROBLEM)
        {
            userNameChecking.Active = false;
            yield return Warn(connectionProblemWarning, ShortWarningSeconds);
            userNameInputField.Text = "";
        }
        else
        {
            var firstScore = NakamaManager.Instance.AddScore(1, 0, selectedAvatar, keep: false);
            yield return Wait.Until(() => firstScore.IsCompleted);
            userNameChecking.Active = false;
            if (firstScore.IsCompletedSuccessfully && firstScore.Result)
            {
                usernameChangeSuccess.Active = true;
                PlayerPrefsHelper.SelectedAvatar = selectedAvatar;
                yield return Wait.Seconds(WarningSeconds);
                PlayerPrefsHelper.LeaderboardOpen = true;
                Hide();
            }
            else
            {
                yield return Warn(connectionProblemWarning, WarningSeconds);
                userNameInputField.Text = "";
            }
        }
        saving = false;
    }

    static IEnumerator Warn(Node warning, float seconds)
    {
        warning.Active = true;
        yield return Wait.Seconds(seconds);
        warning.Active = false;
    }
}
