namespace Quillora.Scenes;

/// <summary>
/// The daily gift: a paper panel with three wrapped boxes; the box picked hops to the middle and bursts,
/// coins spill out, and the panel grows to show the amount with the two ways to claim it.
/// </summary>
public static class DailyGift
{
    const float PanelTop = 312;
    const float PanelWidth = 880;
    const float ClosedHeight = 720;
    const float OpenedHeight = 920;
    const float BoxesY = 612;
    const float BoxSize = 200;
    const float BoxGap = 270;
    const float HintY = 900;
    const float AmountY = 960;
    const float DoubleClaimY = 800;
    const float ClaimY = 660;

    // The spilled coins gather this far above the opened box, under the title.
    const float CoinsRise = 270;
    const float ClaimWidth = 560;
    const float CoinSize = 84;
    const float HomeButtonSize = 120;

    static readonly Picture[] Wrappings = [Art.GiftCoral, Art.GiftTeal, Art.GiftViolet];

    // Where the coins land around the opened box, with their size and tilt.
    static readonly (float X, float Y, float Scale, float Rotation)[] Landings =
    [
        (-170, -120, 0.9f, -20), (-90, -150, 1, 12), (0, -165, 1.1f, -6), (90, -150, 1, 18),
        (170, -120, 0.9f, -14), (-130, -60, 0.8f, 30), (0, -95, 0.95f, 8), (130, -60, 0.8f, -28),
    ];

    public static Node Build()
    {
        var popup = new DailyRewardPopup();
        var title = Kit.Text("Daily gift", Theme.TitleSize, Theme.Ink, 520, 80).Pinned(Placement.Top, 0, -Theme.Padding).Named("Title");
        var close = Kit.CloseButton(popup.OnClickClose).Named("Close").Pinned(Placement.TopRight, 18, 18);
        var panel = Kit.Card(new(PanelWidth, ClosedHeight), title, close).Named("Panel").Pinned(Placement.Top, 0, -PanelTop);

        var burst = GiftOpening.CoinSpill(Landings, CoinSize, shadowSize: new(420, 70), shadowY: -190, out var coinAnimation).At(0, -0.75f * BoxSize);
        var gathered = new Node("CoinsEnd").At(0, -0.75f * BoxSize + CoinsRise);
        coinAnimation.endPointReference = gathered;
        var boxes = new Node("Boxes", [gathered, burst, .. Enumerable.Range(0, Wrappings.Length).SelectMany(i => Box(i, popup))])
            .Pinned(Placement.Top, 0, -BoxesY).Sized(PanelWidth, BoxSize);

        var hint = Kit.Text("Tap a gift to open it", Theme.BodySize, Theme.Ink, 700, 60).AtHeight(HintY).Named("Hint");
        var amountText = Kit.Text("X75", Theme.HeroSize, Theme.Ink, 260, 96, sizeToText: true);
        var amount = Kit.Row(Theme.Gap / 2, Kit.Picture(Art.Coin, 90), amountText).Named("Amount").AtHeight(AmountY).Hidden();
        var doubleClaim = Kit.RewardedButton("Get 150", popup.OnClickDoubleClaim, width: ClaimWidth).Named("DoubleClaim")
            .AtHeight(DoubleClaimY).Hidden();
        var claim = Kit.Button("Claim 75", popup.OnClickClaim, width: ClaimWidth, height: 120).Named("Claim").AtHeight(ClaimY).Hidden();
        var coins = Kit.CoinCounter().TopLeft().Hidden();

        var root = new Node("DailyGift",
                Kit.Veil(),
                panel,
                new Node("Opened", new Node("InitialSize").Sized(PanelWidth, ClosedHeight), new Node("RewardSize").Sized(PanelWidth, OpenedHeight))
                    .Hidden(),
                boxes,
                hint,
                amount,
                doubleClaim,
                claim,
                coins)
            .Stretched()
            .With(new Canvas(FlowLayers.Popups))
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeAnimation())
            .With(popup)
            .Hidden();

        var references = root.Children[2];
        popup.parent = root;
        popup.hintObject = hint;
        popup.bg = panel;
        popup.BgInitialReference = references.Children[0];
        popup.BgRewardReference = references.Children[1];
        popup.rewardCountText = amountText.Get<Label>();
        // Each button shows what it pays: the ad's button the doubled amount, the other the amount itself.
        popup.claimButtonText = doubleClaim.GetBelow<Label>();
        popup.rewardedClaimButtonText = claim.GetBelow<Label>();
        popup.rewardButtons = [.. boxes.AllBelow<DailyGiftButton>()];
        popup.rewardedCountParent = amount;
        popup.claimButton = claim;
        popup.doubleClaimButton = doubleClaim;
        popup.dailyRewardCoinAnimation = coinAnimation;
        popup.coinText = coins;
        return root;
    }

    /// <summary>
    /// The home screen's gift; it opens the gift by itself when the gift is due, and on a tap. Once today's
    /// gift is taken it fades and wears a tick, as a taken step gift does, until the next day's is due.
    /// </summary>
    public static Node HomeButton()
    {
        var gift = new DailyRewardButton();
        var button = new ActionButton();
        button.onClickHasDisable = [gift.CheckDailyReward];
        var picture = Kit.Picture(Art.GiftCoral, HomeButtonSize * 0.7f).At(0, 4).With(new CanvasGroup());
        var tick = new Node("Taken", Kit.Icon(Art.Tick, 28, Theme.OnTeal))
            .Sized(46, 46)
            .With(new Image(new Box(Theme.Teal, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
            .Pinned(Placement.BottomRight, 4, -4)
            .Hidden();
        return new Node("GiftButton", picture, tick)
            .Sized(HomeButtonSize, HomeButtonSize)
            .With(new Image(Theme.PaperFace(Theme.Round)) { CatchesPointer = true })
            .With(button)
            .With(gift)
            .With(new TakenLook { Tick = tick, Picture = picture.Get<CanvasGroup>() });
    }

    /// <summary>Shows whether today's gift is taken, at the moments the gift itself is checked: on show and on a claim.</summary>
    sealed class TakenLook : Component
    {
        const float TakenAlpha = 0.5f;

        public required Node Tick { get; init; }
        public required CanvasGroup Picture { get; init; }

        protected override void OnEnable()
        {
            PlayerPrefsHelper.onLastDailyRewardTimeChanged += Refresh;
            Refresh();
        }

        protected override void OnDisable() => PlayerPrefsHelper.onLastDailyRewardTimeChanged -= Refresh;

        void Refresh()
        {
            var taken = !DailyRewardButton.IsDue;
            Tick.Active = taken;
            Picture.Alpha = taken ? TakenAlpha : 1;
        }
    }

    /// <summary>A box at its place in the row, its shadow under it and the sparks it bursts into.</summary>
    static IEnumerable<Node> Box(int index, DailyRewardPopup popup)
    {
        var x = (index - 1) * BoxGap;
        var picture = Kit.Picture(Wrappings[index], BoxSize).Named("Picture");
        var closed = new Node("Closed", Kit.Text("?", Theme.HeadingSize, Theme.Ink, 60, 60))
            .Sized(64, 64).Pinned(Placement.TopRight, 0, 0)
            .With(new Image(new Box(Theme.Paper, Theme.Round) { Shadow = 4, Border = 3, BorderColor = Theme.Gold }));
        var amount = Kit.Text("0", Theme.BodySize, Theme.Ink, 120, 50).Named("Amount").Hidden();
        var shadow = Kit.Picture(Art.Shadow, new Vector2(BoxSize * 0.9f, 50)).Named("Shadow" + index).At(x, -BoxSize / 2 + 4)
            .With(new InitialLocalPositionFixer())
            .With(Idle());
        var sparks = GiftOpening.Sparks("Sparks" + index, 40).At(0, -0.75f * BoxSize);
        var button = new ActionButton();
        var gift = new DailyGiftButton
        {
            selectButton = button,
            onClosedObjects = closed,
            rewardCountText = amount.Get<Label>(),
            image = picture,
            shadow = shadow,
            smashParticle = sparks.Get<Particles>(),
        };
        button.onClickActionButton = [gift.OnSelectButtonClick];
        var box = new Node("Box" + index, picture, closed, amount)
            .Sized(BoxSize, BoxSize)
            .At(x, 0)
            .With(new Image { Color = new Color(1, 1, 1, 0), CatchesPointer = true })
            .With(button)
            // An opened box jumps out of its place; it stands there again when the gift comes back.
            .With(new InitialLocalPositionFixer())
            .With(Idle())
            .With(gift);
        return [shadow, box, sparks];
    }

    /// <summary>The pop with which each box and its shadow come back whenever the gift is shown.</summary>
    static ImageScaleAnimation Idle() => new()
    {
        playOnTime = true,
        playSound = false,
        animationSteps =
        [
            new() { scale = new(0.6f) },
            new() { time = 0.22f, scale = new(1.08f) },
            new() { time = 0.12f, scale = Vector2.One, ease = Ease.InOutSine },
        ],
    };
}
