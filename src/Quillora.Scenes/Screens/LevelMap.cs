namespace Quillora.Scenes;

/// <summary>
/// The level map over the home screen: a scrolling path of numbered bubbles from the bottom up, gold as far
/// as the solved levels go, each step's end marked with its chapter and step and a chest beside it; a bar
/// at the top with the way out, and the current level's button at the bottom.
/// </summary>
public static class LevelMap
{
    const float BubbleSize = 84;
    const float LineWidth = 14;
    const float BadgeSize = 40;
    const float StepLabelX = -250;
    const float StepLabelWidth = 300;
    const float ChestX = 215;
    const float ChestSize = 130;
    const float TopBarHeight = 190;
    const float BottomBarHeight = 300;
    const float GlowPulseSeconds = 0.9f;

    static readonly Color MutedLip = Color.Hex(0x6F7AA8);

    /// <summary>The button on the home screen that opens the map.</summary>
    public static Node OpenButton() => Kit.SecondaryButton("Level map", () => LevelsPopup.Instance.Show(), width: 300).Named("LevelMapButton");

    public static Node Build()
    {
        var popup = new LevelsPopup();
        var sample = Bubble().Hidden();
        var bubbles = new Node("Bubbles", sample).Stretched();
        var fill = new Node("Fill").Pinned(Placement.Bottom).Sized(BubbleSize * 2.4f, 0)
            .With(new Image(new Box(Theme.Gold.WithAlpha(0.12f), Theme.Round)));
        var gray = new Node("GrayLine").Pinned(Placement.Bottom).Sized(LineWidth, 0)
            .With(new Image(new Box(Theme.Muted.WithAlpha(0.55f), Theme.Round)));
        var yellow = new Node("YellowLine").Pinned(Placement.Bottom).Sized(LineWidth, 0)
            .With(new Image(new Box(Theme.Gold, Theme.Round) { Top = Theme.GoldTop }));
        var content = new Node("Content", fill, gray, yellow, bubbles).Pinned(Placement.Bottom).Sized(Screen.Width, Screen.Height);

        // The path runs between the two bars, so that its first level is not under the button.
        var scroll = new Node("Scroll", content)
            .Stretched()
            .With(new HitArea())
            .With(new Clip())
            .With(new ScrollView { Content = content });

        var topBar = new Node("TopBar",
            Kit.CoinCounter().TopLeft(),
            Hud.BarTitle("Level map"),
            Kit.IconButton(Art.Close, popup.OnClickClose).Named("Close").TopRight())
            .Pinned(Placement.Top).Sized(Screen.Width, TopBarHeight)
            .With(new Image(new Box(Theme.DeepGlass)) { CatchesPointer = true });

        scroll.SizeDelta = new(0, -(TopBarHeight + BottomBarHeight));
        scroll.AnchoredPosition = new(0, (BottomBarHeight - TopBarHeight) / 2);

        var bottomBar = new Node("BottomBar", Kit.Button("Play", popup.PlayLastLevel).Named("Play"))
            .Pinned(Placement.Bottom).Sized(Screen.Width, BottomBarHeight)
            .With(new Image(new Box(Theme.DeepGlass)) { CatchesPointer = true });

        var map = new Node("Map",
            Backgrounds.Backdrop(),
            new Node("Shade").Stretched().With(new Image { Color = Theme.Glass, CatchesPointer = true }),
            scroll,
            topBar,
            bottomBar)
            .Stretched()
            .Hidden();

        popup.parent = map;
        popup.levelBubbleSample = sample.Get<LevelBubble>();
        popup.levelBubbleParent = bubbles;
        (popup.yellowLine, popup.grayLine, popup.fillBG, popup.scrollContent) = (yellow, gray, fill, content);
        return new Node("LevelMap", map).Stretched().With(new Canvas(FlowLayers.Popups)).With(popup);
    }

    /// <summary>One level: gold with a tick when solved, teal, ringed and pulsing when it is next, gray with a lock ahead.</summary>
    static Node Bubble()
    {
        var number = new Node("Number").Stretched().With(new Label("1", Theme.BodySize) { Color = Theme.Ink, MinFontSize = Theme.MinTextSize });
        var completed = new Node("Completed",
            Disc(Theme.RewardFace),
            Badge(Theme.Teal, Art.Tick, Theme.OnTeal)).Stretched();
        var open = new Node("Open",
            Kit.Picture(Art.Glow, BubbleSize * 1.9f).With(new ImageHighlight { animationTime = GlowPulseSeconds }),
            Disc(Theme.PrimaryFace with { Border = 5, BorderColor = Theme.Paper })).Stretched();
        var closed = new Node("Closed",
            Disc(new Box(Theme.Muted, Theme.Round) { Lip = 6, LipColor = MutedLip }),
            Badge(Theme.Ink, Art.Lock, Theme.Paper)).Stretched();
        var ring = new Node("RewardRing").Sized(BubbleSize + 12, BubbleSize + 12)
            .With(new Image(new Box(default, Theme.Round) { Border = 5, BorderColor = Theme.Gold }));
        var drawing = new Node("Drawing", ring, completed, open, closed, number).Sized(BubbleSize, BubbleSize);

        var label = StepLabel(out var chapter);
        var chest = Chest(out var reward);
        var visible = new Node("Visible", drawing, label.At(StepLabelX, 0), chest.At(ChestX, 0)).Stretched();
        var bubble = new LevelBubble
        {
            parent = visible,
            bubblesParent = drawing,
            completed = completed,
            open = open,
            closed = closed,
            reward = ring,
            bubbleChapter = chapter,
            bubbleReward = reward,
            levelIndexText = number.Get<Label>(),
        };
        return new Node("LevelBubble", visible).Pinned(Placement.Bottom).Sized(BubbleSize, BubbleSize).With(bubble);
    }

    /// <summary>Beside a step's last level: its letter on violet, its chapter, and a tick once it is done.</summary>
    static Node StepLabel(out LevelBubbleChapter chapter)
    {
        var letter = new Node("Step").Sized(64, 64).With(new Image(new Box(Theme.Violet, Theme.Round)));
        var stepText = Kit.Text("A", Theme.BodySize, Theme.White, 64, 64);
        letter.AddChild(stepText);
        var name = Kit.Text("Chapter 1", Theme.SmallSize, Theme.White, 160, 64).Named("Chapter");
        var check = Kit.Icon(Art.Tick, 40, Theme.Teal).Named("Check");
        chapter = new LevelBubbleChapter { chapterName = name.Get<Label>(), chapterStepName = stepText.Get<Label>(), check = check };
        return Kit.Glass(new(StepLabelWidth, 84), Kit.Row(12, letter, name, check)).Named("StepLabel").With(chapter);
    }

    /// <summary>The step's chest: locked, glowing and ready with its coins, or opened with a tick. A ready chest sparkles from the moment it shows.</summary>
    static Node Chest(out LevelBubbleReward reward)
    {
        var glow = new Node("Glow",
            Kit.Picture(Art.Rays, ChestSize * 1.7f),
            new Node("Sparkles").Sized(ChestSize, ChestSize).With(new Particles
            {
                Sprites = [Art.Sparkle],
                PerSecond = 3,
                Lifetime = 1.2f,
                Size = 30,
                Speed = 50,
                Spread = 60,
            }).With(new ParticleHelper()));
        var ready = Kit.Picture(Art.ChestReady, ChestSize).Named("Ready");
        var locked = new Node("Locked",
            Kit.Picture(Art.ChestLocked, ChestSize).With(new CanvasGroup { Alpha = 0.85f }),
            Badge(Theme.Ink, Art.Lock, Theme.Paper).Pinned(Placement.TopRight, 0, 0)).Stretched();
        var taken = new Node("Taken",
            Kit.Picture(Art.ChestTaken, ChestSize).With(new CanvasGroup { Alpha = 0.8f }),
            Badge(Theme.Teal, Art.Tick, Theme.OnTeal).Pinned(Placement.BottomRight, 0, 6)).Stretched();
        var amount = Kit.Text("0", Theme.SmallSize, Theme.White, 90, 44, shadowed: true).Named("Amount");
        var pill = new Node("Coins", Kit.Row(6, Kit.Picture(Art.Coin, 36), amount))
            .Sized(140, 50)
            .With(new Image(Theme.DeepGlassFace()))
            .Pinned(Placement.Bottom, 0, -30);
        reward = new LevelBubbleReward
        {
            claim = ready,
            locked = locked,
            taken = taken,
            rewardCountText = amount.Get<Label>(),
            haveRewardParticle = glow,
        };
        return new Node("Chest", glow, ready, locked, taken, pill)
            .Sized(ChestSize, ChestSize)
            .With(new HitArea())
            .With(new Clickable { Clicked = reward.TakeReward })
            .With(reward);
    }

    // No blurred shadow: a whole screen of bubbles moves with every scroll, and the lip alone lifts them.
    static Node Disc(Box face) => new Node("Disc").Stretched().With(new Image(face with { Radius = Theme.Round, Shadow = 0 }));

    static Node Badge(Color fill, Picture icon, Color iconColor) =>
        new Node("Badge", Kit.Icon(icon, BadgeSize * 0.6f, iconColor))
            .Sized(BadgeSize, BadgeSize)
            .With(new Image(new Box(fill, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
            .Pinned(Placement.BottomRight, 8, -8);
}
