namespace Quillora.Scenes;

/// <summary>
/// The ads demonstration: a loader with its dots, which loads the scene "Demo", where every button drives
/// the ad facade on the house networks and shows what it answered. It touches none of a player's progress.
/// </summary>
public static class AdsDemoScene
{
    public const string Loader = "ads-demo";
    public const string Demo = DemoGameManager.DemoScene;

    const float DotSize = 120;
    const float ButtonWidth = 440;
    const float ButtonHeight = 120;

    public static Node BuildLoader()
    {
        // Each dot stands on a dim one, so that the row keeps its shape while one dot is lit.
        var dots = Enumerable.Range(0, 3).Select(_ => Kit.Text("•", DotSize, Theme.White, 80, DotSize)).ToList();
        var slots = dots.Select(dot => new Node("Slot", Kit.Text("•", DotSize, Theme.Muted.WithAlpha(0.45f), 80, DotSize), dot).Sized(80, DotSize));
        return new Node(Loader,
                Kit.Picture(Art.Background(0), Screen.Size).Stretched(),
                Panel(Theme.Gap,
                    Kit.Picture(Art.AppIcon, 240),
                    Kit.Title("Loading the ads demo", Tone.Glass),
                    Kit.Row(Theme.Gap, slots).Named("Dots")))
            .Stretched()
            .With(new DemoGameManager())
            .With(new LoadingTextDotAnimationController { _loadingDotTexts = [.. dots.Select(dot => dot.Get<Label>())] });
    }

    public static Node BuildDemo()
    {
        var controller = new DemoUIController();
        Node Action(string text, Action onClick, string name) =>
            Kit.Button(text, onClick, ButtonWidth, ButtonHeight).Named(name);
        Node Rewarded(string text, Action onClick, string name) =>
            Kit.RewardedButton(text, onClick, ButtonWidth, ButtonHeight).Named(name);

        var interstitial = Action("Interstitial", controller.OnShowInterstitialButtonTapped, "Interstitial");
        var interstitialAsync = Action("Interstitial, awaited", controller.OnShowInterstitialAsyncButtonTapped, "InterstitialAsync");
        var rewarded = Rewarded("Rewarded", controller.OnShowRewardedButtonTapped, "Rewarded");
        var rewardedAsync = Rewarded("Rewarded, awaited", controller.OnShowRewardedAsyncButtonTapped, "RewardedAsync");
        (controller._showInterstitialButton, controller._showInterstitialAsyncButton, controller._showRewardedButton, controller._showRewardedAsyncButton) =
            (interstitial.Get<ActionButton>(), interstitialAsync.Get<ActionButton>(), rewarded.Get<ActionButton>(), rewardedAsync.Get<ActionButton>());

        return new Node(Demo,
                Kit.Picture(Art.Background(0), Screen.Size).Stretched(),
                Audio.Build(),
                new Node("EventManager").With(new EventManager()),
                GameData(),
                BannerGate(),
                AdsScene.Build(),
                Panel(Theme.Gap,
                    Kit.Title("Ads demo", Tone.Glass),
                    Kit.Row(Theme.Gap, interstitial, interstitialAsync),
                    Kit.Row(Theme.Gap, rewarded, rewardedAsync),
                    Kit.Row(Theme.Gap,
                        Kit.SecondaryButton("Show banner", controller.OnShowBannerButtonTapped, 280, ButtonHeight).Named("ShowBanner"),
                        Kit.SecondaryButton("Hide banner", controller.OnHideBannerButtonTapped, 280, ButtonHeight).Named("HideBanner"),
                        Kit.SecondaryButton("Destroy banner", controller.OnDestroyBannerButtonTapped, 280, ButtonHeight).Named("DestroyBanner")),
                    Kit.Body("Interstitial interval", Tone.Glass),
                    Kit.Row(Theme.Gap, IntervalToggle(0), IntervalToggle(20), IntervalToggle(60)))
                    .At(0, 80),
                InformationPopup(),
                // After the idle game manager, so that the demo's frame rate is the one that holds.
                new Node("DemoUIController").With(controller).With(new AdsStarter()))
            .Stretched();
    }

    /// <summary>A column of parts on a card of dark glass, which keeps them readable on any background.</summary>
    static Node Panel(float gap, params IEnumerable<Node> parts)
    {
        var column = Kit.Column(gap, parts);
        return new Node("Panel", column)
            .Sized(column.Width + 2 * Theme.Padding, column.Height + 2 * Theme.Padding)
            .With(new Image(Theme.GlassFace(Theme.CardRadius)));
    }

    /// <summary>The game's data, which the facade's gates read, without the play-time counter: the demo is no play.</summary>
    static Node GameData()
    {
        var data = DataScene.Build();
        data.Children.Single(node => node.Find<PlayTimeCounter>() is not null).Destroy();
        return data;
    }

    /// <summary>
    /// The banner gate asks for the game's state; the demo has no game running, so it carries the game
    /// manager idle, in its first state, without its start-up.
    /// </summary>
    static Node BannerGate() =>
        new Node("GameManager", new Node("GameCanvas").With(new GameCanvas { Enabled = false })).With(new GameManager { Enabled = false });

    static Node IntervalToggle(int seconds)
    {
        var on = Kit.Icon(Art.Tick, 44, Theme.White).Named("On").Hidden();
        var off = Kit.Icon(Art.Close, 32, Theme.Muted).Named("Off");
        var mark = new Node("Mark", on, off).Sized(48, 48).At(-70, 0);
        return new Node($"Interval{seconds}",
                mark,
                Kit.Text($"{seconds} s", Theme.BodySize, Theme.White, 130, Theme.PillHeight).At(30, 0))
            .Sized(240, Theme.PillHeight + 16)
            .With(new Image(Theme.DeepGlassFace()) { CatchesPointer = true })
            .With(new CustomToggle { isOnObjects = on, isOffobjects = off })
            .With(new InterstitialShowIntervalToggleController { _intervalInSeconds = seconds });
    }

    static Node InformationPopup()
    {
        var popup = new InformationPopupController();
        var message = Kit.Title("");
        var ok = Kit.Button("", width: 320, height: 120).Named("Ok");
        (popup._messageText, popup._buttonText, popup._button) = (message.Get<Label>(), ok.GetBelow<Label>(), ok.Get<ActionButton>());
        var card = Kit.Card(new(Theme.DialogWidth, 420),
            Kit.Column(Theme.Gap, Kit.Body("The rewarded ad answered"), message, ok).At(0, Theme.Lip / 2));
        var root = new Node("InformationPopup",
                new Node("Disabler").Stretched()
                    .With(new Image { Color = Theme.Veil, CatchesPointer = true })
                    .With(new Clickable { Clicked = popup.OnDisablerTapped }),
                card)
            .Stretched()
            .With(new Canvas(50))
            .Hidden();
        popup._canvas = root.Get<Canvas>();
        return new Node("Information", root).Stretched().With(popup);
    }

    /// <summary>Starts the ads as the game does, once the scene is up.</summary>
    sealed class AdsStarter : Component
    {
        protected override void OnFirstFrame() => MyAdManager.Instance.Initialize();
    }
}
