namespace Quillora.Rig;

// How a player gets through a level. The board's builders teach these to the rig as the game grows.
public sealed partial class Player
{
    /// <summary>The close buttons of popups are named so; the driver finds them by it.</summary>
    public const string CloseButton = "Close";

    const int MostPopupsAtOnce = 10;

    /// <summary>Taps the way out of every popup that is shown, topmost first.</summary>
    public void ClosePopups()
    {
        for (var closed = 0; ShownCloseButton is { } close; closed++)
        {
            if (closed == MostPopupsAtOnce)
                throw new GameFault($"Popups keep coming: {close.Node} is still shown after closing {closed}.");
            Tap(close.Node);
            WaitUntilIdle();
        }
    }

    /// <summary>Opens the next level from wherever the game stands and solves it without a mistake; returns its sentence.</summary>
    public string SolveNextLevel()
    {
        if (GameManager.Instance.GameState != GameState.Playing)
            OpenLevelPastAd();
        return SolveBoard();
    }

    /// <summary>Takes whatever the game hands out after a level until it is ready for the next one.</summary>
    public void TakeRewards() => TakeLevelEnd();

    bool IsCloseButton(Button button) => button.Node.Name == CloseButton && button.IsActive && CanTap(button.Node);
}
