namespace Quillora.Rig;

/// <summary>How a player uses the level map and the backgrounds.</summary>
public sealed partial class Player
{
    /// <summary>Long enough for the map's scroll to its place, or a drag's glide, to end.</summary>
    const float MapSettleSeconds = 1.5f;

    public LevelsPopup Map => LevelsPopup.Instance;

    public BackgroundsPopup Backgrounds => BackgroundsPopup.Instance;

    public bool MapIsOpen => Map.parent.ActiveInHierarchy;

    /// <summary>The picture behind every screen.</summary>
    public Image Backdrop => FindAll<BackgroundImage>().First().Node.Get<Image>();

    /// <summary>The home screen of a player who has solved the first <paramref name="solved"/> levels; see <see cref="LeaveHomeInPeace"/>.</summary>
    public static Player AtHome(int solved, string? profile = null)
    {
        var game = AtLevel(Normal("Owls hunt at night."), solved + 1, profile: profile, setUp: LeaveHomeInPeace);
        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
        return game;
    }

    /// <summary>Today's gift is taken and the tutorials of the tabs are seen, so that nothing comes up over home by itself.</summary>
    public static void LeaveHomeInPeace()
    {
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
        PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
        PlayerPrefsHelper.DailyTutorialHasPlay = true;
        PlayerPrefsHelper.DailyChallangeOpen = true;
    }

    /// <summary>Leaves the level's end for home by its button, watching the interstitial that may come first.</summary>
    public void LeaveForHome()
    {
        Tap(Success.mainMenuButton.Node);
        WaitUntil(() => State == GameState.Initial || AdIsShown, what: "home or an interstitial");
        if (AdIsShown)
            WatchAd();
        WaitForHome();
        WaitUntilIdle();
        ClosePopups();
    }

    /// <summary>
    /// Opens the map from home by its button and waits until it has scrolled to the player's place. A ready
    /// chest sparkles for ever, so the map is never idle.
    /// </summary>
    public void OpenMap()
    {
        Tap(Find("LevelMapButton"));
        WaitUntil(() => Map.hasInit && MapIsOpen, what: "the level map");
        WaitForMapToSettle();
    }

    public void WaitForMapToSettle() => Wait(MapSettleSeconds);

    /// <summary>The bubble of a level, counted from 1.</summary>
    public LevelBubble BubbleOf(int level) => Map.levelBubbles![level - 1];

    /// <summary>Scrolls the map until the bubble of a level is well inside the screen.</summary>
    public void ScrollMapTo(int level)
    {
        var scroll = Find("LevelMap/Map/Scroll");
        for (var i = 0; i < 200 && BubbleOf(level).Node.Position.Y is var y && (y < 500 || y > 1300); i++)
            Drag(scroll, new Vector2(0, y < 500 ? 400 : -400));
        WaitForMapToSettle();
    }

    /// <summary>Opens the backgrounds screen by home's scenery tab.</summary>
    public void OpenBackgrounds()
    {
        TapTab("Scenery");
        WaitUntil(() => Backgrounds.parent.ActiveInHierarchy, what: "the backgrounds");
    }

    /// <summary>The grid's sample of a background.</summary>
    public BackgroundSelectionSample BackgroundSample(int index) => Backgrounds.backgroundSelectionSamples[index];

    /// <summary>Scrolls the grid until the sample of a background is well inside the screen, and taps it.</summary>
    public void TapBackground(int index, string? part = null)
    {
        var sample = ScrollToBackground(index);
        Tap(part is null ? sample : sample.Descendants().First(node => node.Name == part && node.ActiveInHierarchy));
    }

    /// <summary>Scrolls the grid until the sample of a background is well inside the screen, and waits for rest.</summary>
    public Node ScrollToBackground(int index)
    {
        var sample = BackgroundSample(index).Node;
        var scroll = Find("Backgrounds/Sheet/Panel/Column/Scroll");
        for (var i = 0; i < 20 && !(CentreOf(sample).Y is > 300 and < 1200); i++)
            Drag(scroll, new Vector2(0, CentreOf(sample).Y < 300 ? 300 : -300));
        WaitUntilIdle();
        return sample;
    }
}
