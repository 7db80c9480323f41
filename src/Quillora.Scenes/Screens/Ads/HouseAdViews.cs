namespace Quillora.Scenes;

/// <summary>
/// What the house ad networks show: a banner in a strip of its own, and full-screen ads that take every
/// tap and the back key. Each ad says it is one, and each carries a tip on playing the game.
/// </summary>
public static class HouseAdViews
{
    /// <summary>The banner's strip. Screens keep their controls out of this band along the screen's edge.</summary>
    public const float BannerHeight = 150;

    const int BannerLayer = 60;
    const int FullScreenLayer = 95;
    const float TipWidth = Theme.DialogWidth - 2 * Theme.Padding;
    const float BadgeHeight = 56;

    // Long enough that the ad doesn't cut in on the screen it follows, short enough not to hold it up.
    const float FullScreenFadeSeconds = 0.2f;

    public static Node Build()
    {
        var view = new HouseAdView();

        // Two lines at most, so that a longer tip wraps rather than spills out of the strip.
        var bannerTip = Kit.Body("", Tone.Glass, width: Screen.Width - 260, lines: 2);
        view.banner = new Node("Banner",
                Badge().Pinned(Placement.Left, Theme.Margin),
                bannerTip.Pinned(Placement.Right, -Theme.Margin))
            .Sized(Screen.Width, BannerHeight)
            .With(new Image(new Box(Theme.DeepGlass) { Border = 3, BorderColor = Theme.GlassEdge }) { CatchesPointer = true })
            .With(new Clickable { Clicked = view.OnClickBanner })
            .With(new Canvas(BannerLayer))
            .Hidden();
        view.bannerTip = bannerTip.Get<Label>();

        var tip = Kit.Body("", width: TipWidth, lines: 3);
        var countdown = Kit.Text("", Theme.HeadingSize, Theme.White, 520, Theme.PillHeight).Named("Countdown");
        var countdownIcon = Kit.Icon(Art.Clock, 48, Theme.White).Pinned(Placement.Left, Theme.Gap);
        var countdownPill = Kit.Glass(new(600, Theme.PillHeight + 12), countdownIcon, countdown.At(30, 0)).Named("Reward");
        var content = Kit.Column(Theme.Gap, Badge(), Kit.Picture(Art.Quill, 220), Kit.Title("A tip from Quillora"), tip);
        var card = Kit.Card(new(Theme.DialogWidth, content.Height + 2 * Theme.Padding + Theme.Lip), content.At(0, Theme.Lip / 2));
        var landscape = Kit.Picture(Art.Background(0), Screen.Size).Stretched().Named("Landscape").With(new HitArea());
        view.fullScreen = new Node("FullScreenAd",
                landscape,
                new Node("Veil").Stretched().With(new Image { Color = Theme.Veil }),
                card.At(0, 80),
                countdownPill.Pinned(Placement.Bottom, 0, 2 * Theme.Margin + 60),
                Kit.CloseButton(view.OnClickClose).Named("Close").Pinned(Placement.TopRight, -Theme.Margin, -Theme.Margin))
            .Stretched()
            .With(new Canvas(FullScreenLayer))
            .With(new BackKeyCatcher { Pressed = view.OnClickClose })
            .With(new CanvasGroup())
            .With(new FadesInWhenShown { Seconds = FullScreenFadeSeconds })
            .Hidden();
        (view.tip, view.countdown, view.countdownIcon, view.countdownPill, view.landscape) =
            (tip.Get<Label>(), countdown.Get<Label>(), countdownIcon.Get<Image>(), countdownPill, landscape.Get<Image>());

        return new Node("HouseAds", view.banner, view.fullScreen).Stretched().With(view);
    }

    /// <summary>The gold tag that marks an ad.</summary>
    static Node Badge() =>
        new Node("AdBadge",
                Kit.Icon(Art.AdMark, 40, Theme.OnGold).At(-34, 0),
                Kit.Text("Ad", Theme.SmallSize, Theme.OnGold, 60, BadgeHeight).At(26, 0))
            .Sized(140, BadgeHeight)
            .With(new Image(new Box(Theme.Gold, Theme.Round)));

    /// <summary>Follows the house networks' display each frame and hands taps back to it.</summary>
    sealed class HouseAdView : Component
    {
        public Node banner = null!;
        public Label bannerTip = null!;
        public Node fullScreen = null!;
        public Label tip = null!;
        public Label countdown = null!;
        public Image countdownIcon = null!;
        public Node countdownPill = null!;
        public Image landscape = null!;

        HouseBanner? shownBanner;
        HouseFullScreenAd? shownAd;

        public void OnClickBanner() => shownBanner?.Click();

        public void OnClickClose() => shownAd?.Close();

        protected override void OnEnable()
        {
            Outside.HouseAds.FullScreenChanged += OnFrame;
            OnFrame();
        }

        protected override void OnDisable() => Outside.HouseAds.FullScreenChanged -= OnFrame;

        // Banners may come up a frame late; a full-screen ad shows the moment it opens.
        protected override void OnFrame()
        {
            var display = Outside.HouseAds;
            var wanted = display.VisibleBanners.FirstOrDefault();
            if (wanted != shownBanner && wanted is not null)
            {
                banner.Pinned(wanted.Anchor);
                bannerTip.Text = wanted.Tip;
            }
            shownBanner = wanted;
            banner.Active = wanted is not null;

            var ad = display.FullScreen;
            if (ad != shownAd && ad is not null)
            {
                tip.Text = ad.Tip;
                // The player's own background, where the scene has one; a scene without stays on the first.
                if (Stage.Find<BackgroundImage>() is { } backdrop)
                    landscape.Sprite = backdrop.Node.Get<Image>().Sprite;
            }
            shownAd = ad;
            fullScreen.Active = ad is not null;
            countdownPill.Active = ad?.IsRewarded == true;
            if (ad is { IsRewarded: true })
            {
                countdown.Text = ad.RewardEarned ? "Reward earned" : $"Reward in {ad.SecondsLeft} s";
                countdownIcon.Sprite = ad.RewardEarned ? Art.Tick : Art.Clock;
            }
        }
    }
}

/// <summary>Fades the node in from nothing each time it is shown.</summary>
sealed class FadesInWhenShown : Component
{
    public float Seconds { get; init; }

    protected override void OnEnable()
    {
        var group = Node.Get<CanvasGroup>();
        group.Alpha = 0;
        group.FadeTo(1, Seconds);
    }
}
