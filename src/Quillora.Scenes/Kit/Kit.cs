namespace Quillora.Scenes;

/// <summary>
/// The parts every screen is built from, each in the game's look and wired to the game's own button,
/// fade and slide. A part is a node; place it with <see cref="Placement"/> and reach its components with Get.
/// </summary>
public static class Kit
{
    const int DialogSortingOrder = 10;
    const float CloseButtonSize = 96;
    const float ContentWidth = Theme.DialogWidth - 2 * Theme.Padding;
    const float LineHeight = 1.28f;

    // Buttons

    /// <summary>The one main action of a screen: teal, raised, large.</summary>
    public static Node Button(string text, Action? onClick = null, float width = Theme.PrimaryWidth, float height = Theme.PrimaryHeight) =>
        Pressable("Button", Theme.PrimaryFace, new(width, height), onClick, FlatFace(Theme.PrimaryFace),
            Text(text, ButtonTextSize(height), Theme.OnTeal, width - 2 * Theme.Gap, height - Theme.Lip).At(0, Theme.Lip / 2));

    /// <summary>A lesser action: a dark glass pill with white text.</summary>
    public static Node SecondaryButton(string text, Action? onClick = null, float width = 260, float height = Theme.PillHeight) =>
        Pressable("SecondaryButton", Theme.DeepGlassFace(), new(width, height), onClick, null,
            Text(text, ButtonTextSize(height), Theme.White, width - 2 * Theme.Gap, height));

    /// <summary>A round glass button that shows a white icon.</summary>
    public static Node IconButton(Picture icon, Action? onClick = null, float size = Theme.IconButtonSize) =>
        Pressable("IconButton", Theme.DeepGlassFace(), new(size, size), onClick, null, Icon(icon, size * 0.5f, Theme.White));

    /// <summary>A gold button for a reward that an ad pays for; the ad mark says so before the tap.</summary>
    public static Node RewardedButton(string text, Action? onClick = null, float width = Theme.PrimaryWidth, float height = 120)
    {
        var mark = height * 0.42f;
        var textWidth = width - 3 * Theme.Gap - mark;
        return Pressable("RewardedButton", Theme.RewardFace, new(width, height), onClick, FlatFace(Theme.RewardFace),
                Row(Theme.Gap / 2, Icon(Art.AdMark, mark, Theme.Ink), Text(text, ButtonTextSize(height), Theme.OnGold, textWidth, height, sizeToText: true))
                    .At(0, Theme.Lip / 2))
            .With(new ShineAnimation { animationTime = 0.7f, startDelay = 0.8f, animationLoopTime = 2.5f, oneDirection = true });
    }

    /// <summary>The visible way out of a popup: a round button with a cross.</summary>
    public static Node CloseButton(Action? onClick = null) =>
        Pressable("CloseButton", new Box(Theme.Ink, Theme.Round) { Border = 4, BorderColor = Theme.Paper, Shadow = 6 },
            new(CloseButtonSize, CloseButtonSize), onClick, null, Icon(Art.Close, CloseButtonSize * 0.4f, Theme.Paper));

    /// <summary>
    /// An on/off switch: teal with a tick and the knob on the right when on, muted with the knob on the left
    /// when off. <paramref name="changed"/> hears every new value.
    /// </summary>
    public static Node Switch(Action<bool>? changed = null)
    {
        const float width = 150, knob = 64, inset = (Theme.TapTarget - knob) / 2;
        static Node Knob() => new Node("Knob").Sized(knob, knob).With(new Image(new Box(Theme.Paper, Theme.Round) { Shadow = 4 }));
        var on = new Node("On", Icon(Art.Tick, 34, Theme.OnTeal).Pinned(Placement.Left, 24), Knob().Pinned(Placement.Right, -inset))
            .Stretched().With(new Image(new Box(Theme.Teal, Theme.Round))).Hidden();
        var off = new Node("Off", Knob().Pinned(Placement.Left, inset))
            .Stretched().With(new Image(new Box(Theme.Muted, Theme.Round)));
        var toggle = new CustomToggle { isOnObjects = on, isOffobjects = off };
        if (changed is not null)
            toggle.onValueChanged.Add(changed);
        return new Node("Switch", on, off).Sized(width, Theme.TapTarget).With(new HitArea()).With(toggle);
    }

    /// <summary>A link in bold underlined coral on paper, as tall as a tap needs. The text is the game's own.</summary>
    public static Node Link(string text, Action? onClick = null)
    {
        var label = new Label($"<u>{text}</u>", Theme.SmallSize) { Color = Theme.Coral, MinFontSize = Theme.SmallSize, Rich = true };
        var width = Math.Max(Theme.TapTarget, label.Measure(float.MaxValue).X + Theme.Gap);
        var button = new ActionButton();
        if (onClick is not null)
            button.onClickActionButton = [onClick];
        return new Node("Link", new Node("Text").Sized(width, Theme.TapTarget).With(label))
            .Sized(width, Theme.TapTarget).With(new HitArea()).With(button);
    }

    // Surfaces

    /// <summary>Warm paper with a lip and a soft shadow. It takes the taps that land on it.</summary>
    public static Node Card(Vector2 size, params IEnumerable<Node> children) =>
        Surface("Card", Theme.PaperFace(), size, children);

    /// <summary>A pill of dark glass, under white text: a counter, a label on a picture.</summary>
    public static Node Glass(Vector2 size, params IEnumerable<Node> children) =>
        Surface("Glass", Theme.GlassFace(Math.Min(size.X, size.Y) / 2), size, children);

    /// <summary>A band of dark glass across the whole screen, as tall as <paramref name="height"/>.</summary>
    public static Node Strip(float height, params IEnumerable<Node> children) =>
        Surface("Strip", new Box(Theme.DeepGlass), new(Screen.Width, height), children);

    /// <summary>A dim layer over the whole screen that takes every tap, so that nothing under a popup can be reached.</summary>
    public static Node Veil() => new Node("Veil").Stretched().With(new Image { Color = Theme.Veil, CatchesPointer = true });

    // Counters

    /// <summary>The coin counter: a glass pill with the coin and the balance, which the flying coins reach.</summary>
    public static Node CoinCounter()
    {
        var coin = Picture(Art.Coin, 64).At(-82, 0).Named("Coin");
        var count = Text("", Theme.HeadingSize, Theme.White, 150, Theme.PillHeight).At(30, 0).Named("Count");
        return Glass(new(250, Theme.PillHeight), coin, count)
            .Named("CoinCounter")
            .With(new CoinText { coinIcon = coin, countText = count.Get<Label>() });
    }

    /// <summary>
    /// A bar in dark glass that fills with <paramref name="fill"/> from the left, driven by its
    /// <see cref="ProgressSlider"/>; with <paramref name="counted"/>, its count stands above it.
    /// </summary>
    public static Node ProgressBar(float width, Color fill, Color? fillTop = null, bool counted = true)
    {
        const float inset = 6;
        var bar = new Node("Fill").Pinned(Placement.Left, inset).Sized(0, Theme.BarHeight - 2 * inset)
            .With(new Image(new Box(fill, Theme.Round) { Top = fillTop }));
        var track = Surface("Track", Theme.DeepGlassFace(), new(width, Theme.BarHeight), [bar]).Pinned(Placement.Bottom);
        var slider = new ProgressSlider
        {
            image = bar.Get<Image>(),
            barMaximumVerticalSize = width - 2 * inset,
            barHorizontalSize = Theme.BarHeight - 2 * inset,
        };
        var node = new Node("ProgressBar", track).Sized(width, Theme.BarHeight).With(slider);
        if (counted)
        {
            var count = Text("", Theme.BodySize, Theme.White, width, 48, shadowed: true).Pinned(Placement.Top).Named("Count");
            node.AddChild(count);
            node.SizeDelta += new Vector2(0, count.Height + Theme.Gap / 2);
            slider.text = count.Get<Label>();
        }
        return node;
    }

    // Text and pictures

    /// <summary>
    /// A heading; wraps onto as many lines as it needs within <paramref name="width"/>, and has room for at
    /// least <paramref name="lines"/> lines, for a text that is set later.
    /// </summary>
    public static Node Title(string text, Tone tone = Tone.Paper, float width = ContentWidth, int lines = 1) =>
        Paragraph("Title", text, Theme.TitleSize, FontWeight.Bold, tone, width, lines);

    /// <summary>Running text; as <see cref="Title"/>, smaller and lighter.</summary>
    public static Node Body(string text, Tone tone = Tone.Paper, float width = ContentWidth, int lines = 1) =>
        Paragraph("Body", text, Theme.BodySize, FontWeight.Medium, tone, width, lines);

    /// <summary>
    /// One line of text in a box of its own, never smaller than the game's smallest text; with
    /// <paramref name="sizeToText"/> the box is as wide as the text.
    /// </summary>
    public static Node Text(string text, float size, Color color, float width, float height, bool sizeToText = false, bool shadowed = false)
    {
        var label = new Label(text, Math.Max(size, Theme.MinTextSize)) { Color = color, MinFontSize = Theme.MinTextSize, Shadowed = shadowed };
        return new Node("Text").Sized(sizeToText ? Math.Min(width, label.Measure(width).X) : width, height).With(label);
    }

    public static Node Picture(Picture art, float size = 220) => Picture(art, new Vector2(size));

    public static Node Picture(Picture art, Vector2 size) => new Node("Picture").Sized(size.X, size.Y).With(new Image(art));

    /// <summary>An icon tinted in one colour.</summary>
    public static Node Icon(Picture art, float size, Color color) =>
        new Node("Icon").Sized(size, size).With(new Image(art) { Color = color });

    // Layout

    /// <summary>Stacks nodes from the top down, centred, <paramref name="gap"/> apart; as tall and wide as they need.</summary>
    public static Node Column(float gap, params IEnumerable<Node> children)
    {
        var items = children.ToList();
        var size = new Vector2(items.Max(item => item.Width), items.Sum(item => item.Height) + gap * Math.Max(0, items.Count - 1));
        var top = size.Y / 2;
        foreach (var item in items)
        {
            item.At(0, top - item.Height / 2);
            top -= item.Height + gap;
        }
        return new Node("Column", items).Sized(size.X, size.Y);
    }

    /// <summary>Lines nodes up from the left, centred, <paramref name="gap"/> apart; as wide and tall as they need.</summary>
    public static Node Row(float gap, params IEnumerable<Node> children)
    {
        var items = children.ToList();
        var size = new Vector2(items.Sum(item => item.Width) + gap * Math.Max(0, items.Count - 1), items.Max(item => item.Height));
        var left = -size.X / 2;
        foreach (var item in items)
        {
            item.At(left + item.Width / 2, 0);
            left += item.Width + gap;
        }
        return new Node("Row", items).Sized(size.X, size.Y);
    }

    // Popups

    /// <summary>
    /// A popup: a veil that takes every tap under it, a paper card holding <paramref name="content"/> from the
    /// top down, and a close button on its corner. It fades with the game's fade and starts hidden, as the
    /// root a popup shows and hides.
    /// </summary>
    public static Node Dialog(Action? onClose, params IEnumerable<Node> content)
    {
        var column = Column(Theme.Gap, content);
        var card = Card(new(Theme.DialogWidth, column.Height + 2 * Theme.Padding + Theme.Lip), column.At(0, Theme.Lip / 2))
            .With(PopIn());
        if (onClose is not null)
            card.AddChild(CloseButton(onClose).Pinned(Placement.TopRight, CloseButtonSize * 0.2f, CloseButtonSize * 0.2f).Named("Close"));
        return Overlay("Dialog", card);
    }

    /// <summary>
    /// A bottom sheet: a veil, and a paper panel of <paramref name="height"/> held to the bottom of the screen
    /// that slides up when shown and down when hidden. It starts hidden; the panel carries the slide.
    /// </summary>
    public static Node Sheet(Action? onClose, float height, params IEnumerable<Node> content)
    {
        var panel = Surface("Panel", Theme.PaperFace(), new(Screen.Width, height + Theme.CardRadius),
            [Column(Theme.Gap, content).Pinned(Placement.Top, 0, -Theme.Padding)]);
        panel.Pinned(Placement.Bottom, 0, -Theme.CardRadius).With(new CanvasPositionAnimation());
        if (onClose is not null)
            panel.AddChild(CloseButton(onClose).Pinned(Placement.TopRight, -Theme.Gap, -Theme.Gap).Named("Close"));
        return Overlay("Sheet", panel);
    }

    static Node Overlay(string name, Node body) =>
        new Node(name,
            Veil(),
            body)
        .Stretched()
        .With(new Canvas(DialogSortingOrder))
        .With(new CanvasGroup())
        .With(new CanvasGroupFadeAnimation())
        .Hidden();

    /// <summary>A card that pops in as its popup appears.</summary>
    static ImageScaleAnimation PopIn() => new()
    {
        playOnTime = true,
        playSound = false,
        animationSteps =
        [
            new() { scale = new(0.9f) },
            new() { time = 0.14f, scale = new(1.03f) },
            new() { time = 0.1f, scale = Vector2.One, ease = Ease.InOutSine },
        ],
    };

    /// <summary>
    /// A button that can't be tapped now: with a <paramref name="flat"/> face it lies flat and pale under its
    /// words, which stay readable; without one a veil dims the whole of it.
    /// </summary>
    static Node Pressable(string name, Box face, Vector2 size, Action? onClick, Box? flat, params IEnumerable<Node> content)
    {
        var dimmed = flat is { } pale
            ? new Node("Disabled").Stretched().Hidden().With(new Image(pale))
            : new Node("Disabled").Stretched().Hidden().With(new Image(face with { Shadow = 0 }) { Color = Theme.Veil });
        var button = new ActionButton { ifThisDisabledObjects = [dimmed] };
        if (onClick is not null)
            button.onClickActionButton = [onClick];
        IEnumerable<Node> children = flat is null ? [.. content, dimmed] : [dimmed, .. content];
        return new Node(name, children)
            .Sized(Math.Max(size.X, Theme.TapTarget), Math.Max(size.Y, Theme.TapTarget))
            .With(new Image(face) { CatchesPointer = true })
            .With(button);
    }

    static Box FlatFace(Box face) => new(Theme.PaperLip, face.Radius);

    static Node Surface(string name, Sprite face, Vector2 size, IEnumerable<Node> children) =>
        new Node(name, children).Sized(size.X, size.Y).With(new Image(face) { CatchesPointer = true });

    static Node Paragraph(string name, string text, float size, FontWeight weight, Tone tone, float width, int lines)
    {
        var label = new Label(text, size)
        {
            Weight = weight,
            Wraps = true,
            MinFontSize = Theme.MinTextSize,
            Color = tone == Tone.Paper ? Theme.Ink : Theme.White,
            Shadowed = tone == Tone.Glass,
        };
        return new Node(name).Sized(width, Math.Max(label.Measure(width).Y, lines * LineHeight * size)).With(label);
    }

    static float ButtonTextSize(float height) => Math.Clamp(height * 0.44f, Theme.MinTextSize, Theme.HeroSize);
}
