namespace Quillora.Scenes;

/// <summary>
/// The daily puzzles over the home screen: a paper card with the month and its arrows, a grid of the
/// month's days, each showing its state by colour and by icon, and the month's milestones along a bar.
/// The band of the home tab bar stays free, so that its tabs can be used while the calendar is open.
/// </summary>
public static class DailyCalendar
{
    const string DailyTabName = "DailyTab";
    const float TabBarClearance = TabBar.Height;
    const float CardWidth = 920;
    const float CardHeight = 1180;
    const float CardY = 20;
    const float HeaderHeight = 130;
    const float ArrowSize = 96;
    const float CellSize = 112;
    const float CellGap = 12;
    const int Columns = 7;
    const float GridTop = -(Theme.Padding + HeaderHeight + Theme.Gap);
    const float MilestonesY = 56;
    const float BarWidth = 680;
    const float BarShift = 45;
    const float MarkerSize = 96;
    const float MarkerHeight = 48 + MarkerSize + 46;
    const float MarkerLift = 8;
    const float BadgeSize = 44;
    const float ButtonsTop = 170;
    const float BubbleWidth = 430;

    static readonly Color LockedFill = Color.Hex(0xE4DFD3);
    static readonly Color LockedInk = Color.Hex(0x4F5872);

    /// <summary>
    /// Puts the daily puzzles and the daily gift on the home screen: the gift's button on its left, under the
    /// top bar, and both popups on its root, so that they leave with the home screen.
    /// </summary>
    public static Node WithDailyScreens(this Node home)
    {
        var panel = home.Get<GCInitialPanel>();
        var calendar = Build();
        panel.dailyPopup = calendar.Get<DailyPopup>();
        panel.parent.AddChild(DailyGift.HomeButton().Pinned(Placement.TopLeft, Hud.SideInset, -ButtonsTop));
        panel.parent.AddChild(calendar);
        panel.parent.AddChild(DailyGift.Build());
        return home;
    }

    /// <summary>Makes the tab bar's daily tab the way to the calendar, once the scene is whole.</summary>
    public static Node WithDailyTab(this Node scene)
    {
        var menu = scene.AllBelow<TapMenu>().First();
        var tab = menu.Node.Children.First(child => child.Name == DailyTabName);
        // Locked, the tab keeps its plain face and wears a lock.
        var button = tab.Get<ActionButton>();
        var locked = LockBadge().Pinned(Placement.Top, 34, -10);
        tab.AddChild(locked);
        button.ifThisDisabledObjects = [.. button.ifThisActiveObjects, locked];
        // The bar opens the calendar itself once it has switched to the tab, which with the shop open is when
        // the shop's closing offer is gone.
        menu.dailyChallangeButton = MakeDailyButton(tab);
        return scene;
    }

    /// <summary>The calendar popup.</summary>
    public static Node Build()
    {
        var popup = new DailyPopup();
        var calendar = Calendar();
        var rewards = Milestones(BarWidth);
        var close = Kit.CloseButton().Named("Close").Pinned(Placement.TopRight, 18, 18);

        var card = Kit.Card(new(CardWidth, CardHeight), calendar, rewards.Pinned(Placement.Bottom, BarShift, MilestonesY), close)
            .Named("Card").At(0, CardY);
        var veil = new Node("Veil").Pinned(Placement.Top).Sized(Screen.Width, Screen.Height - TabBarClearance)
            .With(new Image { Color = Theme.Veil, CatchesPointer = true });
        var root = new Node("DailyCalendar", veil, card)
            .Stretched()
            .With(new Canvas(FlowLayers.Popups))
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeAnimation())
            .With(popup)
            .Hidden();

        popup.parent = root;
        popup.closeButton = close.Get<ActionButton>();
        popup.dailyQuestsCalendar = calendar.Get<DailyQuestsCalendar>();
        popup.dailyQuestsRewards = rewards.Get<DailyQuestsRewards>();
        return root;
    }

    /// <summary>
    /// Makes a button the way to the calendar: once unlocked, <see cref="DailyChallangeButton.ShowDailyChallange"/>
    /// opens it, and before that its taps show the level that unlocks it for a moment. A red mark on its corner
    /// says today's puzzle is waiting.
    /// </summary>
    public static DailyChallangeButton MakeDailyButton(Node button)
    {
        var requirement = new Label("", Theme.SmallSize) { Color = Theme.White, MinFontSize = Theme.MinTextSize };
        var bubble = new Node("Requirement",
                Kit.Row(10, Kit.Icon(Art.Lock, 36, Theme.White), new Node("Text").Sized(BubbleWidth - 100, 60).With(requirement)))
            .Sized(BubbleWidth, 84)
            .Pinned(Placement.Top, 0, 96)
            .With(new Image(Theme.DeepGlassFace()))
            .Hidden();
        var warning = new Node("Warning", Kit.Icon(Art.Alert, 30, Theme.White))
            .Sized(BadgeSize, BadgeSize)
            .Pinned(Placement.TopRight, 6, 6)
            .With(new Image(new Box(Theme.Coral, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
            .Hidden();
        button.AddChild(warning);
        button.AddChild(bubble);

        var daily = new DailyChallangeButton
        {
            showDailyChallangeButton = button.Get<ActionButton>(),
            warningIcon = warning,
            requirementObjects = bubble,
            requirementText = requirement,
        };
        var actions = button.Get<ActionButton>();
        (actions.onClickHasDisable ??= []).Add(daily.OnClickHasDisable);
        if (button.Find<Canvas>() is null)
            button.Add(new Canvas());
        button.Add(daily);
        return daily;
    }

    /// <summary>The month's name and year between the arrows, over the grid of the month's days.</summary>
    static Node Calendar()
    {
        var month = Kit.Text("March", Theme.TitleSize, Theme.Ink, 460, 70).At(0, 22).Named("Month");
        var year = Kit.Text("2026", Theme.BodySize, LockedInk, 200, 48).At(0, -40).Named("Year");
        var previous = Arrow(Art.Back).Named("Previous").Pinned(Placement.Left, Theme.Padding);
        var next = Arrow(Art.Forward).Named("Next").Pinned(Placement.Right, -Theme.Padding);
        var header = new Node("Header", month, year, previous, next)
            .Pinned(Placement.Top, 0, -Theme.Padding).Sized(CardWidth, HeaderHeight);

        var days = new Node("Days")
            .Pinned(Placement.Top, 0, GridTop)
            .Sized(Columns * CellSize + (Columns - 1) * CellGap, 0)
            .With(new GridLayout { CellSize = new(CellSize), Spacing = new(CellGap), Columns = Columns });
        var sample = Day().Hidden();

        var calendar = new DailyQuestsCalendar
        {
            monthText = month.Get<Label>(),
            yearText = year.Get<Label>(),
            dailyQuestButtonSample = sample,
            dailyQuestsContent = days,
            previousButton = previous.Get<ActionButton>(),
            nextButton = next.Get<ActionButton>(),
        };
        return new Node("Calendar", header, days, sample).Stretched().With(calendar);
    }

    static Node Arrow(Picture icon) =>
        new Node("Arrow", Kit.Icon(icon, 46, Theme.White))
            .Sized(ArrowSize, ArrowSize)
            .With(new Image(new Box(Theme.Ink, Theme.Round) { Shadow = 6 }) { CatchesPointer = true })
            .With(new ActionButton());

    /// <summary>
    /// One day: teal with a play mark when it can be played, gold with a tick when solved, violet with the ad
    /// mark when missed, and pale with a lock when it can't be played.
    /// </summary>
    static Node Day()
    {
        var labels = new List<Label>();
        Node Look(string name, Box face, Color ink, Picture? icon, Color iconColor)
        {
            var number = new Label("1", Theme.HeadingSize) { Color = ink, MinFontSize = Theme.MinTextSize };
            labels.Add(number);
            var look = new Node(name, new Node("Number").Sized(CellSize, CellSize * 0.62f).Pinned(Placement.Top, 0, -8).With(number))
                .Stretched()
                .With(new Image(face));
            if (icon is not null)
                look.AddChild(Kit.Icon(icon, 30, iconColor).Pinned(Placement.Bottom, 0, 12));
            return look;
        }

        var open = Look("Open", Theme.PrimaryFace with { Radius = Theme.TileRadius, Shadow = 4, Lip = 6 }, Theme.OnTeal, Art.Play, Theme.OnTeal);
        var completed = Look("Completed", Theme.RewardFace with { Radius = Theme.TileRadius, Shadow = 4, Lip = 6 }, Theme.OnGold, Art.Tick, Theme.OnGold);
        var closed = Look("Closed", Theme.SelectionFace with { Radius = Theme.TileRadius, Shadow = 4, Lip = 6 }, Theme.White, Art.AdMark, Theme.White);
        var locked = Look("Locked", new Box(LockedFill, Theme.TileRadius), LockedInk, Art.Lock, LockedInk);

        var button = new ActionButton();
        var day = new DailyQuestButton
        {
            dayTexts = labels,
            onOpenObjects = open,
            onCompletedObjects = completed,
            onClosedObjects = closed,
            onLockedObjects = locked,
            actionButton = button,
        };
        return new Node("Day", open, completed, closed, locked)
            .Sized(CellSize, CellSize)
            .With(new Image { Color = new Color(1, 1, 1, 0), CatchesPointer = true })
            .With(button)
            .With(day);
    }

    /// <summary>
    /// The month's milestones: a teal bar of solved days with a marker for each milestone above it, each
    /// marker with the days it needs and its amount. The success screen after a daily puzzle shows one too.
    /// </summary>
    public static Node Milestones(float width)
    {
        var bar = Kit.ProgressBar(width, Theme.Teal, Theme.TealTop, counted: false).Named("Bar").Pinned(Placement.Bottom);
        var count = Kit.Text("0", Theme.HeadingSize, Theme.Ink, 100, Theme.BarHeight).Named("Solved").Pinned(Placement.BottomLeft, -110, 0);
        bar.Get<ProgressSlider>().text = count.Get<Label>();
        var markers = new Node("Markers").Pinned(Placement.BottomLeft, 0, Theme.BarHeight + MarkerLift).Sized(width, 0);
        var coin = Marker("CoinMarker", [Art.Coin, Art.CoinPile, Art.CoinBag, Art.CoinBag]).Hidden();
        var hints = Marker("HintMarker", [Art.HintAll, Art.HintAll, Art.HintAll, Art.HintAll]).Hidden();
        var rewards = new DailyQuestsRewards
        {
            dailyRewardProgressBar = bar.Get<ProgressSlider>(),
            dailyRewardPointSample = coin.Get<DailyRewardSample>(),
            dailyRewardHintSample = hints.Get<DailyRewardSample>(),
            rewardsContent = markers,
        };
        return new Node("Milestones", bar, count, markers, coin, hints)
            .Sized(width, Theme.BarHeight + MarkerLift + MarkerHeight)
            .With(rewards);
    }

    /// <summary>
    /// One milestone standing on the bar: the days it needs above a disc with its reward and its amount; a
    /// lock while it waits, a glow and a pulse when it can be taken, a tick once taken.
    /// </summary>
    static Node Marker(string name, Picture[] icons)
    {
        var iconNodes = icons.Select((icon, i) => Kit.Picture(icon, MarkerSize * 0.64f).Named("Icon" + i)).ToList();
        var days = Kit.Text("1", Theme.SmallSize, Theme.White, 64, 44).Named("Days");
        var amount = Kit.Text("50", Theme.SmallSize, Theme.OnGold, 110, 40).Named("Amount");
        var open = new Node("Open", Kit.Picture(Art.Glow, MarkerSize * 1.7f)).Stretched().Hidden();
        var pulse = new ImageScaleAnimation
        {
            autoPlayOnEnable = false,
            playSound = false,
            animationSteps =
            [
                new() { scale = Vector2.One },
                new() { time = 0.45f, scale = new(1.12f), ease = Ease.InOutSine },
                new() { time = 0.45f, scale = Vector2.One, ease = Ease.InOutSine },
            ],
        };
        var completed = Badge("Taken", Theme.Teal, Art.Tick, Theme.OnTeal);
        var locked = Badge("Locked", Theme.Ink, Art.Lock, Theme.White);
        var disc = new Node("Disc", [open, .. iconNodes, completed, locked])
            .Sized(MarkerSize, MarkerSize)
            .With(new Image(Theme.PaperFace(Theme.Round) with { Border = 4, BorderColor = Theme.Gold }) { CatchesPointer = true })
            .With(new ActionButton())
            .With(pulse);
        var marker = new Node(name,
                new Node("DaysPill", days).Sized(64, 44).Pinned(Placement.Top).With(new Image(new Box(Theme.Ink, Theme.Round))),
                disc.Pinned(Placement.Top, 0, -48),
                new Node("AmountPill", amount).Sized(110, 40).Pinned(Placement.Top, 0, -48 - MarkerSize - 4)
                    .With(new Image(new Box(Theme.Gold, Theme.Round))))
            .Sized(MarkerSize + 14, MarkerHeight);
        marker.Pivot = new(0.5f, 0);
        marker.AnchorMin = marker.AnchorMax = Vector2.Zero;
        return marker.With(new DailyRewardSample
        {
            coinCountText = amount.Get<Label>(),
            dayIndexText = days.Get<Label>(),
            onOpenObjects = open,
            onCompletedObjects = completed,
            onLockedObjects = locked,
            actionButton = disc.Get<ActionButton>(),
            rewardIcons = iconNodes,
            haveRewardScaleAnimation = pulse,
        });
    }

    static Node LockBadge() =>
        new Node("Locked", Kit.Icon(Art.Lock, 26, Theme.White))
            .Sized(BadgeSize, BadgeSize)
            .With(new Image(new Box(Theme.Ink, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
            .Hidden();

    static Node Badge(string name, Color fill, Picture icon, Color ink) =>
        new Node(name, Kit.Icon(icon, 24, ink))
            .Sized(BadgeSize, BadgeSize)
            .Pinned(Placement.BottomRight, 8, -8)
            .With(new Image(new Box(fill, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
            .Hidden();
}
