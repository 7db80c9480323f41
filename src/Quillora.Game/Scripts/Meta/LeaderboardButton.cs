/*
 * Decides whether the menu button opens the leaderboard or shows a short note instead. OnEnable
 * sets the button, the new badge and the unlock text from the player's level. ShowLeaderBoard then
 * needs a connection and an active client; failing either, it shows the note, as does
 * OnClickHasDisable. At most one note routine is kept running, and disabling the component stops
 * it.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>The main menu's way to the leaderboard, locked until the level that opens it, with a note that says why.</summary>
public sealed class LeaderboardButton : Component
{
    const float NoteSeconds = 0.75f;
    const string ConnectionProblem = "Connection Problem";

    public ActionButton showLeaderboardButton = null!;
    public Node? newObject;
    public Node? requirementObjects;
    public Label requirementText = null!;
    public Routine? requirementCoroutine;

    static int StartLevel => RemoteConfigManager.Instance.LeaderboardStartLevel;

    /// <summary>
    /// With a start level of 10, index 9 is locked and index 10 is open.
    /// </summary>
    static bool Locked => Constants.LastLevelChapterIndex < StartLevel;

    /// <summary>
    /// The pattern is also false when Instance is null, so no separate null check is needed.
    /// </summary>
    static bool CanOpen => NakamaManager.Instance is { clientActive: true };

    public void ShowLeaderBoard()
    {
        if (ConnectionPopup.Instance.CheckConnection(true) && CanOpen)
        {
            LeaderboardPopup.Instance.Show();
            newObject?.Active = false;
        }
        else
        {
            ShowNote();
        }
    }

    public void OnClickHasDisable() => ShowNote();

    protected override void OnEnable()
    {
        requirementObjects?.Active = false;
        showLeaderboardButton.IsActive = !Locked;
        newObject?.Active = !Locked && !PlayerPrefsHelper.LeaderboardOpen;
        requirementText.Text = UnlockText();
    }

    protected override void OnDisable()
    {
        requirementCoroutine?.Stop();
        requirementObjects?.Active = false;
    }

    void ShowNote()
    {
        if (requirementObjects is null)
            return;
        // Without the stop, an earlier note's timer would hide the new one before its 0.75 seconds
        // are over.
        requirementCoroutine?.Stop();
        requirementCoroutine = StartRoutine(IERequirement());
    }

    IEnumerator IERequirement()
    {
        // Connection is checked before level, so a locked player who is offline reads about the
        // connection.
        if (!CanOpen || !ConnectionPopup.Instance.CheckConnection(true))
            requirementText.Text = ConnectionProblem;
        else if (Locked)
            requirementText.Text = UnlockText();
        requirementObjects!.Active = true;
        yield return Wait.Seconds(NoteSeconds);
        requirementObjects.Active = false;
    }

    static string UnlockText() => "Unlocks at level " + StartLevel.ToString(CultureInfo.InvariantCulture);
}
