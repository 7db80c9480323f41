/*
 * Builds the home screen's node tree and wires it to a GCInitialPanel. The panel is made first,
 * because the buttons bind to its methods; the nodes follow, and last the panel gets references to
 * those it works with. The root starts hidden under an outer node that carries the panel and its
 * canvas.
 */
namespace Quillora.Scenes;

/// <summary>The home screen: the coins, the game's name, and the button of the player's current level.</summary>
public static class HomeScreen
{
    /// <summary>
    /// SplashScreen holds the same 260, so that the name doesn't jump when home takes over; change
    /// both together.
    /// </summary>
    const float BrandY = 260;
    /// <summary>
    /// The level map's button and the all-done card are placed from this: -470 - 155 = -625 and
    /// -470 + 145 = -325.
    /// </summary>
    const float StartY = -470;
    const float GreetingY = -330;
    const float GreetingHeight = 64;
    const float BadgeWidth = 190;
    const float BadgeHeight = 64;

    public static Node Build(LevelsPopup levelMap)
    {
        var panel = new GCInitialPanel { levelsPopup = levelMap };
        var start = Kit.Button("Level 1", panel.OnClickStartButton).Named("StartButton").At(0, StartY);
        // Positive offsets push the badge past the button's corner, 24 to the right and 30 up.
        var hard = HardBadge().Pinned(Placement.TopRight, 24, 30).Named("HardLevel").Hidden();
        start.AddChild(hard);

        // Both greetings share one spot and neither is hidden here, so they overlap if both are
        // shown.
        var firstPlay = Greeting("Your first sentence is waiting").Named("FirstPlay");
        var returning = Greeting("Welcome back!").Named("Returning");
        var allDone = AllLevelsDone(panel.OnClickDailyPuzzles).At(0, StartY + 145).Hidden();

        // Its own group and fade, inside the root's, let the buttons fade while the coins stay.
        var menuButtons = new Node("MenuButtons",
            Brand.Build().At(0, BrandY),
            firstPlay.At(0, GreetingY),
            returning.At(0, GreetingY),
            start,
            LevelMap.OpenButton().At(0, StartY - 155),
            LeaderboardScreen.MenuButton(),
            allDone)
            .Stretched()
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeAnimation());

        var root = Hud.PanelRoot("Root",
            Hud.Counters(),
            menuButtons);

        panel.parent = root;
        panel.startButton = start.Get<ActionButton>();
        panel.firstPlayContent = firstPlay;
        panel.notFirstPlayContent = returning;
        panel.nonMenuButtons = menuButtons;
        panel.hardLevelObject = hard;
        panel.allLevelsDoneContent = allDone;
        return new Node("Home", root).Stretched().With(new Canvas(FlowLayers.Panels)).With(panel);
    }

    /// <summary>A line over the landscape, on a pill of glass: a pale hill or a low sun behind it can't wash it out.</summary>
    static Node Greeting(string text)
    {
        // The label is sized to its text first, since the pill takes its width from it plus a gap
        // at each side.
        var label = Kit.Text(text, Theme.BodySize, Theme.White, Screen.Width - 2 * Theme.Margin, GreetingHeight, sizeToText: true);
        return Kit.Glass(new(label.Width + 2 * Theme.Gap, GreetingHeight), label);
    }

    /// <summary>A hard level says so on the start button, by a bolt as well as by its violet.</summary>
    static Node HardBadge() =>
        new Node("Badge",
            Kit.Row(8, Kit.Icon(Art.Bolt, 38, Theme.White), Kit.Text("HARD", Theme.SmallSize, Theme.White, 100, BadgeHeight, sizeToText: true)))
            .Sized(BadgeWidth, BadgeHeight)
            .With(new Image(Theme.SelectionFace with { Radius = Theme.Round, Lip = 6 }));

    static Node AllLevelsDone(Action openDailyPuzzles)
    {
        var column = Kit.Column(Theme.Gap,
            Kit.Title("Every level is done!", width: 640),
            Kit.Body("New daily puzzles arrive every day.", width: 640),
            Kit.Button("Daily puzzles", openDailyPuzzles, width: 480, height: 120).Named("DailyPuzzles"));
        // The height follows the column, so a line added there needs no new number here.
        return Kit.Card(new(Theme.DialogWidth, column.Height + 2 * Theme.Padding), column).Named("AllLevelsDone");
    }
}
