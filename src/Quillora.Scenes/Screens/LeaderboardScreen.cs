namespace Quillora.Scenes;

/// <summary>
/// The leaderboards: a title bar, the two period tabs with the time left, the country tabs, a scrolling
/// card of the first twenty players and the player's own row pinned under it. The game-server client and
/// the sign-up popup stand beside it.
/// </summary>
public static class LeaderboardScreen
{
    /// <summary>Over home's corner buttons; the tab bar below stays clear of the screen.</summary>
    public const int Layer = FlowLayers.Popups + 1;

    /// <summary>Room left at the bottom for the home screen's tab bar.</summary>
    const float TabBarRoom = 200;

    const float TopBarHeight = 190;
    const float TabWidth = 444;
    const float TabHeight = 136;
    const float TabsY = -TopBarHeight - Theme.Gap;
    const float CountriesY = TabsY - TabHeight - Theme.Gap;
    const float CountryWidth = 200;
    const float ListTop = TopBarHeight + TabHeight + Theme.TapTarget + 4 * Theme.Gap;
    const float PinnedHeight = 132;
    const float RowWidth = 880;
    const float RowHeight = 112;
    const float RowGap = 12;
    const float BoardWidth = 936;

    /// <summary>The list's clip stands this far inside the card, clear of its round corners.</summary>
    const float ListInset = 16;
    const float ListWidth = BoardWidth - 2 * ListInset;

    static float ListHeight => Screen.Height - ListTop - TabBarRoom - PinnedHeight - 2 * Theme.Gap;

    public static Node Build()
    {
        var popup = new LeaderboardPopup();
        var row = LeaderboardRow.Build(RowWidth, RowHeight).Hidden();
        // The rows stand on paper, which covers the note below them once there are enough of them.
        var rows = new Node("Rows").Pinned(Placement.Top).Sized(ListWidth, 0)
            .With(new Image(new Box(Theme.Paper, Theme.TileRadius)))
            .With(new GridLayout { CellSize = new(RowWidth, RowHeight), Spacing = new(0, RowGap), Padding = Theme.Gap / 2 });
        var list = new Node("Scroll", EmptyNote(), rows)
            .Sized(ListWidth, ListHeight - Theme.Lip - 2 * ListInset)
            .With(new HitArea())
            .With(new Clip())
            .With(new ScrollView { Content = rows });
        var pinned = LeaderboardRow.Build(BoardWidth, PinnedHeight, own: true).Named("Player").Hidden();

        var (weekly, weeklyOn, weeklyOff, weeklyTimer) = PeriodTab("This week", popup.SelectTimeSpanMonthly);
        var (monthly, monthlyOn, monthlyOff, monthlyTimer) = PeriodTab("This month", popup.SelectTimeSpawnAllTime);
        var (world, worldOn) = CountryTab("World", Art.Globe, popup.SelectCountyAll);
        var (us, usOn) = CountryTab("US", Art.Flag, popup.SelectCountryUS);

        var header = new Node("Header").Sized(Screen.Width, TopBarHeight).Pinned(Placement.Top)
            .With(new Image(new Box(Theme.Bar) { Shadow = Theme.Shadow }) { CatchesPointer = true });
        var close = Kit.CloseButton(popup.OnClickClose).Pinned(Placement.TopRight, -Hud.SideInset, -(TopBarHeight - 96) / 2 - 10).Named("Close");
        var board = Hud.PanelRoot("Board",
                Shade(),
                header,
                Title().Pinned(Placement.Top, 0, -(TopBarHeight - 110) / 2 - 10),
                close,
                Kit.Row(Theme.Gap, weekly, monthly).Pinned(Placement.Top, 0, TabsY),
                Kit.Row(Theme.Gap, world, us).Pinned(Placement.Top, 0, CountriesY),
                Kit.Card(new(BoardWidth, ListHeight), list.At(0, Theme.Lip / 2)).Pinned(Placement.Top, 0, -ListTop).Named("List"),
                pinned.Pinned(Placement.Bottom, 0, TabBarRoom + Theme.Gap));

        var fullBG = new Node("FullBackground").Stretched().With(new Image(new Box(Theme.DeepGlass)) { CatchesPointer = true }).Hidden();

        popup.parent = board;
        popup.header = header;
        popup.fullBG = fullBG;
        popup.player = pinned.Get<LaeaderboardUserSample>();
        popup.userSample = row.Get<LaeaderboardUserSample>();
        popup.content = rows;
        (popup.monthlyOnSelected, popup.montlyNonSelected) = (weeklyOn, weeklyOff);
        (popup.alltimeOnSelected, popup.alltimeNonSelected) = (monthlyOn, monthlyOff);
        (popup.worldOnSelected, popup.unitedstatesOnSelected) = (worldOn, usOn);
        (popup.weeklyTimerText, popup.monthlyTimerText) = (weeklyTimer.Get<Label>(), monthlyTimer.Get<Label>());

        return new Node("Leaderboard",
                new Node("NakamaManager").With(new NakamaManager()),
                fullBG,
                board,
                SignUpPopup.Build(close),
                new Node("Templates", row).Hidden())
            .Stretched()
            .With(new Canvas(Layer))
            .With(popup);
    }

    /// <summary>
    /// Home's own way to the boards, under its top right corner: a trophy that says "New" until the player
    /// signs up, wears a lock until the level that opens it, and says why when it can't open.
    /// </summary>
    public static Node MenuButton()
    {
        const float size = 110;
        var entry = new LeaderboardButton();
        var button = Kit.IconButton(Art.Ranks, entry.ShowLeaderBoard, size).Named("LeaderboardButton");
        var action = button.Get<ActionButton>();
        action.onClickHasDisable = [entry.OnClickHasDisable];

        var lockBadge = new Node("Locked", Kit.Icon(Art.Lock, 26, Theme.White))
            .Sized(46, 46)
            .With(new Image(new Box(Theme.Ink, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
            .Pinned(Placement.BottomRight, 4, -4)
            .Hidden();
        action.ifThisDisabledObjects.Add(lockBadge);
        var newBadge = new Node("New", Kit.Text("New", Theme.SmallSize, Theme.White, 80, 46))
            .Sized(90, 46)
            .With(new Image(Theme.AlertFace with { Radius = Theme.Round, Lip = 4, Shadow = 4 }))
            .Pinned(Placement.TopRight, 20, 14)
            .Hidden();
        var noteText = Kit.Text("", Theme.SmallSize, Theme.White, 380, Theme.PillHeight);
        var note = Kit.Glass(new(420, Theme.PillHeight), noteText)
            .Pinned(Placement.BottomRight, 0, -Theme.PillHeight - 12)
            .Named("Note")
            .Hidden();
        button.AddChild(lockBadge);
        button.AddChild(newBadge);
        button.AddChild(note);

        entry.showLeaderboardButton = action;
        entry.newObject = newBadge;
        entry.requirementObjects = note;
        entry.requirementText = noteText.Get<Label>();
        return button.With(entry).Pinned(Placement.TopRight, -Hud.SideInset, -Hud.TopInset - Theme.IconButtonSize - Theme.Gap);
    }

    /// <summary>Dark glass over whatever the screen opened on, down to the tab bar.</summary>
    static Node Shade()
    {
        var shade = new Node("Shade").Stretched().With(new Image(new Box(Theme.DeepGlass)) { CatchesPointer = true });
        (shade.AnchoredPosition, shade.SizeDelta) = (new(0, TabBarRoom / 2), new(0, -TabBarRoom));
        return shade;
    }

    /// <summary>What a short board says under its few rows.</summary>
    static Node EmptyNote() =>
        Kit.Column(Theme.Gap,
                Kit.Picture(Art.Quill, 150),
                Kit.Body("Every solved level adds to your score. Climb the board!", width: 640, lines: 2))
            .Pinned(Placement.Bottom, 0, 2 * Theme.Padding)
            .Named("Note");

    static Node Title() =>
        Kit.Row(Theme.Gap / 2,
            Kit.Picture(Art.Trophy, 86),
            Kit.Text("Leaderboard", Theme.TitleSize, Theme.White, 420, 110, sizeToText: true, shadowed: true));

    /// <summary>
    /// A period tab: violet with a tick and the time left in the period when chosen, dark glass when not;
    /// so each countdown shows only under its own chosen tab.
    /// </summary>
    static (Node Tab, Node On, Node Off, Node Timer) PeriodTab(string text, Action onClick)
    {
        var timer = new Node("Timer").Sized(220, 48)
            .With(new Label("", Theme.SmallSize) { Color = Theme.White, MinFontSize = Theme.MinTextSize, Align = TextAlign.Left });
        var on = new Node("Selected",
                Kit.Column(2,
                    Kit.Row(Theme.Gap / 2, Kit.Icon(Art.Tick, 36, Theme.White), Kit.Text(text, Theme.HeadingSize, Theme.White, 330, 58, sizeToText: true)),
                    Kit.Row(10, Kit.Icon(Art.Clock, 30, Theme.White), timer)).At(0, Theme.Lip / 2))
            .Stretched()
            .With(new Image(Theme.SelectionFace));
        var off = new Node("NotSelected", Kit.Text(text, Theme.HeadingSize, Theme.Muted, 380, TabHeight))
            .Stretched()
            .With(new Image(Theme.DeepGlassFace(Theme.PrimaryRadius)));
        var tab = new Node(text, on, off.Hidden())
            .Sized(TabWidth, TabHeight)
            .With(new HitArea())
            .With(new ActionButton { onClickActionButton = [onClick] });
        return (tab, on, off, timer);
    }

    static (Node Tab, Node On) CountryTab(string text, Picture icon, Action onClick)
    {
        Node Face(Box face, Color ink) =>
            new Node("Face", Kit.Row(10, Kit.Icon(icon, 34, ink), Kit.Text(text, Theme.SmallSize, ink, 110, Theme.TapTarget, sizeToText: true)))
                .Stretched()
                .With(new Image(face));
        var on = Face(Theme.SelectionFace with { Radius = Theme.Round, Lip = 6, Shadow = 6 }, Theme.White).Named("Selected").Hidden();
        var tab = new Node(text, Face(Theme.DeepGlassFace(), Theme.Muted).Named("NotSelected"), on)
            .Sized(CountryWidth, Theme.TapTarget)
            .With(new HitArea())
            .With(new ActionButton { onClickActionButton = [onClick] });
        return (tab, on);
    }
}
