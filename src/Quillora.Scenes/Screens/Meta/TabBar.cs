namespace Quillora.Scenes;

/// <summary>
/// Home's tab bar along the bottom edge, with a violet marker that rises behind the chosen tab, and the
/// settings button in home's top right corner. The bar stands over the screens its tabs open, and shows with home.
/// </summary>
public static class TabBar
{
    public const float Height = 176;
    const float TabHeight = 128;
    const float IconSize = 60;
    const float SelectedIconSize = 72;
    const float LabelHeight = 44;
    const float MarkerRadius = 40;

    /// <summary>
    /// The shop, the bar over it, and the popups over the bar, bottom up, for the game scene to list
    /// where they belong; <see cref="Wire"/> joins them to the rest once the scene is whole.
    /// </summary>
    public static Node[] Screens()
    {
        var settings = SettingsScreen.Build(out var popup);
        return
        [
            ShopScreen.Build(),
            new Node("TabBar", Build(out _, popup)).Stretched().With(new Canvas(FlowLayers.Popups)).With(new ShownWithHome()),
            settings.With(new Canvas(FlowLayers.Popups)),
            RateUsScreen.Build(),
            ShareSheetView.Build().With(new Canvas(FlowLayers.Popups)),
        ];
    }

    /// <summary>Gives home its settings, the backgrounds their way back to the home tab, and the bar what it shows with.</summary>
    public static Node Wire(Node scene)
    {
        var menu = scene.GetBelow<TapMenu>();
        var home = scene.GetBelow<GCInitialPanel>();
        home.settingsPopup = menu.settingsPopup;
        // Among home's menu buttons, which go while a screen of the tabs or the settings are open.
        home.nonMenuButtons.AddChild(SettingsButton(menu.settingsPopup));
        scene.GetBelow<BackgroundsPopup>().homeAction = menu.OnSelectHome;
        var bar = scene.GetBelow<ShownWithHome>();
        bar.home = home.parent;
        bar.covers = [scene.GetBelow<LevelsPopup>().parent, .. scene.AllBelow<DailyRewardPopup>().Select(gift => gift.parent)];
        return scene;
    }

    public static Node Build(out TapMenu menu, SettingsPopup settings)
    {
        var tabWidth = Screen.Width / 5;
        var shop = Tab("Shop", Art.Shop, tabWidth);
        var daily = Tab("Daily", Art.Daily, tabWidth);
        var home = Tab("Home", Art.Home, tabWidth);
        var ranks = Tab("Ranks", Art.Ranks, tabWidth);
        var scenery = Tab("Scenery", Art.Scenery, tabWidth).With(new Canvas());
        var marker = Marker().Sized(tabWidth, TabHeight * 1.5f);

        menu = new TapMenu
        {
            homeButton = home.Get<ActionButton>(),
            leaderboardButton = ranks.Get<ActionButton>(),
            shopButton = shop.Get<ActionButton>(),
            backgroundsButton = scenery.Get<ActionButton>(),
            selectedBG = marker,
            settingsPopup = settings,
        };
        var shopButton = new ShopButton();
        shop.Get<ActionButton>().onClickActionButton = [shopButton.OnSelectShop];
        daily.Get<ActionButton>().onClickActionButton = [menu.OnSelectDailyQuest];
        home.Get<ActionButton>().onClickActionButton = [menu.OnSelectHome];
        ranks.Get<ActionButton>().onClickActionButton = [menu.OnSelectLeaderboard];
        scenery.Get<ActionButton>().onClickActionButton = [menu.OnSelectBackgrounds];

        var tabs = new[] { shop, daily, home, ranks, scenery };
        // Tabs and marker stand on their bottom middle, so that the marker rises from the screen's edge behind a tab.
        for (var i = 0; i < tabs.Length; i++)
            StandOn(tabs[i], (i + 0.5f) * tabWidth);
        StandOn(marker, 2.5f * tabWidth);

        var strip = Kit.Strip(Height).Pinned(Placement.Bottom).Named("Strip");
        var bar = new Node("Bar", [strip, marker, .. tabs])
            .Stretched()
            .With(shopButton)
            .With(menu);
        return bar;
    }

    static void StandOn(Node node, float x)
    {
        node.Pinned(Placement.BottomLeft, x);
        node.Pivot = Placement.Bottom;
    }

    /// <summary>The gear that opens the settings, in the corner the design gives it.</summary>
    static Node SettingsButton(SettingsPopup settings) =>
        Kit.IconButton(Art.Settings, settings.Show).Named("SettingsButton").TopRight();

    /// <summary>A tab: a muted icon and name, which turn white and larger while the tab is chosen.</summary>
    static Node Tab(string name, Picture icon, float width)
    {
        Node Face(string look, float iconSize, Color color, FontWeight weight) =>
            new Node(look,
                Kit.Icon(icon, iconSize, color).Pinned(Placement.Top, 0, -(TabHeight - iconSize - LabelHeight) / 2),
                new Node("Name").Sized(width, LabelHeight).Pinned(Placement.Bottom, 0, 12)
                    .With(new Label(name, Theme.SmallSize) { Color = color, Weight = weight, MinFontSize = Theme.MinTextSize }))
            .Stretched();
        var plain = Face("Plain", IconSize, Theme.Muted, FontWeight.Medium);
        var chosen = Face("Chosen", SelectedIconSize, Theme.White, FontWeight.Bold).Hidden();
        chosen.AnchoredPosition = new(0, 8);
        return new Node(name + "Tab", plain, chosen)
            .Sized(width, TabHeight)
            .With(new HitArea())
            .With(new ActionButton { ifThisActiveObjects = [plain], isSelectedObjects = [chosen] });
    }

    /// <summary>Violet with rounded top corners; its lower corners reach under the screen's edge and are cut off.</summary>
    static Node Marker()
    {
        var face = new Node("Face").With(new Image(Theme.SelectionFace with { Radius = MarkerRadius, Lip = 0 }));
        (face.AnchorMin, face.AnchorMax, face.Pivot) = (Vector2.Zero, Vector2.One, Placement.Top);
        (face.AnchoredPosition, face.SizeDelta) = (Vector2.Zero, new(0, MarkerRadius));
        return new Node("Marker", face).With(new Clip());
    }

    /// <summary>
    /// Shows the bar while home is shown and neither the level map nor a popup that asks first covers it.
    /// Home stays on screen while it fades into a level; the bar takes no tap by then, or a tab would open
    /// its screen over the level.
    /// </summary>
    sealed class ShownWithHome : Component
    {
        public Node home = null!;
        public List<Node> covers = [];
        CanvasGroup taps = null!;

        protected override void OnCreate() => taps = Node.Add(new CanvasGroup());

        // At once, for a button answers as soon as it is pressed.
        protected override void OnEnable() => GameManager.Instance.onGameStateChanged += TakeTapsAtHome;

        protected override void OnDisable() => GameManager.Instance.onGameStateChanged -= TakeTapsAtHome;

        protected override void OnFrame()
        {
            var shown = home.ActiveInHierarchy && !covers.Exists(cover => cover.ActiveInHierarchy);
            foreach (var child in Node.Children)
                child.Active = shown;
        }

        void TakeTapsAtHome(GameState from, GameState to) => taps.Interactable = to == GameState.Initial;
    }
}
