/*
 * Turns a change of game state into a visible panel by hiding the old panels before showing the
 * new state's one. GameManager subscribes the handler to its onGameStateChanged event.
 */
namespace Quillora.Game;

/// <summary>Shows the full-screen panel of each new game state and hides the one before.</summary>
public sealed class GameCanvas : Component
{
    public void OnGameStateChanged(GameState from, GameState to)
    {
        // Splash to Splash is the one change that leaves the splash panel up, so it is not hidden
        // while still wanted.
        if (from != GameState.Splash || to != GameState.Splash)
            GCSplashPanel.Instance.Hide();
        GCInitialPanel.Instance.Hide();
        GCPlayingPanel.Instance.Hide();
        GCSuccessPanel.Instance.Hide();
        GCFailPanel.Instance.Hide();

        switch (to)
        {
            case GameState.Splash:
                GCSplashPanel.Instance.Show();
                break;
            case GameState.Initial:
                GCInitialPanel.Instance.Show();
                break;
            case GameState.Playing:
                GCPlayingPanel.Instance.Show();
                break;
            case GameState.Success:
                GCSuccessPanel.Instance.StartRoutine(GCSuccessPanel.Instance.IEShow());
                break;
            case GameState.Fail:
                GCFailPanel.Instance.Show();
                break;
        }
    }

    /// <summary>
    /// GameManager enters Splash before it subscribes this canvas, so the first splash has to be
    /// shown here.
    /// </summary>
    protected override void OnFirstFrame() => GCSplashPanel.Instance.Show();
}
