namespace Quillora.Game;

/// <summary>Counts the seconds of game time played, menus included, once the install is flagged.</summary>
public sealed class PlayTimeCounter : Component
{
    public static PlayTimeCounter Instance { get; private set; } = null!;

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame() => StartRoutine(Count());

    static IEnumerator Count()
    {
        while (true)
        {
            if (PlayerPrefsHelper.IsFroudedVersion == 1)
                PlayerPrefsHelper.PlayTime++;
            yield return Wait.Seconds(1);
        }
    }
}
