namespace Quillora.Rig;

// How a player who has been tapping anything finds the way back.
public sealed partial class Player
{
    const int MostStepsHome = 40;

    /// <summary>Home is shown and nothing lies over its way into the next level, or over its tab once every level is done.</summary>
    public bool IsAtHome => State == GameState.Initial && GCInitialPanel.Instance.parent.ActiveInHierarchy && !AdIsShown
        && ConsentShown is null && ShownCloseButton is null
        && CanTap(GCInitialPanel.Instance.startButton.Node is { ActiveInHierarchy: true } start ? start : Find("HomeTab"));

    /// <summary>From wherever the game stands, gets home as a player would: closing ads, forms and popups, and going back.</summary>
    public void GetHome()
    {
        // A button answers at the end of its press: what was tapped last comes first.
        Wait(1);
        for (var step = 0; !IsAtHome; step++)
        {
            if (step == MostStepsHome)
                throw new GameFault($"No way home was found in {MostStepsHome} steps; on top lies {Stage.Input.Raycast(Screen.Size / 2)?.ToString() ?? "nothing"}. "
                    + $"Shown: {string.Join(", ", Texts.Take(30))}");
            if (AdIsShown)
                TryTap("FullScreenAd/Close");
            else if (ConsentShown is not null)
                TryTap("Agree");
            else if (ShownCloseButton is { } close)
                Tap(close.Node);
            else if (State == GameState.Success && CanTap(Success.mainMenuButton.Node))
                Tap(Success.mainMenuButton.Node);
            else if (!FollowTutorial())
                Back();
            Wait(1);
        }
    }

    /// <summary>Opens the player's next level from home and solves it by taps, when a level is left, up to its end.</summary>
    public void SolveALevelIfLeft()
    {
        if (Constants.Levels(Database.Instance.LevelChapters).All(level => level.level == SelectableStatus.Completed))
            return;
        SolveNextLevel();
        // A level that cost all its stars first offers them back for an ad; its way out is taken.
        if (RescueIsOffered)
            ClosePopups();
        WaitUntil(() => State == GameState.Success, what: "the solved level's end");
    }

    /// <summary>The bank's tile that rightly fills the sentence's next blank, when a board waits for it and it can be tapped.</summary>
    public Node? RightTile()
    {
        if (State != GameState.Playing || Board.playingAnimation || Board.NextEmptyAnswerIndexNonStatic is not (var blank and >= 0))
            return null;
        var tile = Board.words.FirstOrDefault(tile => tile.text == Board.questionAnswers[blank] && tile.IsActive && tile.canSelect);
        return tile is not null && CanTap(tile.Node) ? tile.Node : null;
    }

    /// <summary>Taps the right words into the sentence while the board takes them; returns the taps.</summary>
    public int FinishSentence()
    {
        var taps = 0;
        for (; taps < MostTapsForALevel && RightTile() is { } tile; taps++)
        {
            Tap(tile);
            WaitUntil(() => !Board.playingAnimation, what: "the word to land");
        }
        return taps;
    }

    void TryTap(string name)
    {
        if (TryFind(name) is { } node && CanTap(node))
            Tap(node);
    }
}
