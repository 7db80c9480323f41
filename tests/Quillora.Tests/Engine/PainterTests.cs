namespace Quillora.Tests;

public sealed class PainterTests
{
    static readonly Viewport Window = new(540, 960);

    static Node Card(string name, Vector2 at, float rotation = 0) =>
        new Node(name) { SizeDelta = new(233.3f, 101.7f), AnchoredPosition = at, Rotation = rotation }
            .With(new Image(new Box(Color.Hex(0xFFFDF7), 18) { Lip = 8, LipColor = Color.Hex(0x1E2A4A).WithAlpha(0.25f), Shadow = 12 }));

    /// <summary>A turned card's shadow is blurred as it is drawn; a full turn leaves it where an upright one would be.</summary>
    [Fact]
    public void A_copied_shadow_has_the_pixels_of_a_blurred_one()
    {
        using var upright = new Player(() => Card("Card", new(101.37f, -33.61f)));
        using var turned = new Player(() => Card("Card", new(101.37f, -33.61f), rotation: 360));

        var difference = Paintings.LargestDifference(Paintings.Fresh(upright, Window), Paintings.Fresh(turned, Window));

        Assert.True(difference <= 1, $"The shadows differ by up to {difference} levels.");
    }

    /// <summary>Each kind of change to the tree, made after the painter has caught up with it.</summary>
    static readonly Dictionary<string, Action<Node>> Changes = new()
    {
        ["moved"] = card => card.AnchoredPosition += new Vector2(31, 0),
        ["turned"] = card => card.Rotation = 12,
        ["scaled"] = card => card.Scale = new(1.3f),
        ["resized"] = card => card.SizeDelta += new Vector2(0, 40),
        ["re-anchored"] = card => card.AnchorMin = card.AnchorMax = new(0.4f),
        ["pivoted"] = card => card.Pivot = new(0, 0.5f),
        ["tinted"] = card => card.Get<Image>().Color = Color.Hex(0x7B5CE6),
        ["given another sprite"] = card => card.Get<Image>().Sprite = new Box(Color.Hex(0x15CDB5), 40) { Shadow = 12 },
        ["hidden"] = card => card.Active = false,
        ["image switched off"] = card => card.Get<Image>().Enabled = false,
        ["faded"] = card => card.Get<CanvasGroup>().Alpha = 0.4f,
        ["lifted over its sibling"] = card => card.Get<Canvas>().SortingOrder = 1,
        ["relabelled"] = card => card.Children[0].Get<Label>().Text = "Mice",
        ["given a child"] = card => card.AddChild(Card("Child", new(0, 120))),
        ["stripped of its image"] = card => card.Get<Image>().Destroy(),
        ["destroyed"] = card => card.Destroy(),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    /// <summary>What a painter that paints only what changed shows after a change is what a fresh one paints.</summary>
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_is_painted_as_a_fresh_painting_would_show_it(string change)
    {
        using var game = new Player(() =>
        {
            var card = Card("Card", new(101.37f, -33.61f)).With(new CanvasGroup()).With(new Canvas());
            card.AddChild(new Node("Name") { SizeDelta = new(200, 60) }.With(new Label("Cats")));
            var backdrop = new Node("Backdrop") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.With(new Image { Color = Color.Hex(0x1E2A4A) });
            return new Node("Scene", backdrop, Card("Under", new(60, -20)), card) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        });
        using var painter = new Painter(Window);
        painter.Paint(game.Stage);
        Assert.Null(painter.Paint(game.Stage));

        Changes[change](game.Root.GetBelow<Canvas>().Node);
        Assert.NotNull(painter.Paint(game.Stage));
        painter.Paint(game.Stage);

        var difference = Paintings.LargestDifference(Paintings.Of(painter), Paintings.Fresh(game, Window));
        Assert.True(difference <= 1, $"The paintings differ by up to {difference} levels.");
    }

    /// <summary>
    /// A card glides over another in steps of a fraction of a pixel, each step painted over the one before;
    /// once it rests, the painting is the one a fresh painter makes of the same stage, to the last level.
    /// </summary>
    [Theory]
    [InlineData("glides", true)]
    [InlineData("turns as it glides", true)]
    [InlineData("pops as it glides", true)]
    [InlineData("fades as it glides", true)]
    [InlineData("glides over nothing", false)]
    public void A_card_painted_step_by_step_ends_as_a_fresh_painting_does(string motion, bool backdrop)
    {
        var mover = Card("Over", default);
        using var game = new Player(() => new Node("Scene", [
            .. backdrop ? [new Node("Backdrop") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.With(new Image { Color = Color.Hex(0x8FB8D8) })] : Array.Empty<Node>(),
            Card("Under", default),
            mover,
        ])
        { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        using var stepwise = new Painter(Window);
        const int Steps = 40;
        for (var step = 0; step <= Steps; step++)
        {
            var t = (float)step / Steps;
            mover.AnchoredPosition = new Vector2(-300, -200) + t * new Vector2(413.37f, 251.61f);
            mover.Rotation = motion == "turns as it glides" ? 5 * MathF.Sin(7 * t) : 0;
            mover.Scale = new Vector2(motion == "pops as it glides" ? 1 + 0.3f * MathF.Sin(MathF.PI * t) : 1);
            mover.Get<Image>().Color = Color.White.WithAlpha(motion == "fades as it glides" ? 0.5f : 1);
            game.Step();
            stepwise.Paint(game.Stage);
        }
        // At rest it is painted once more, exactly.
        stepwise.Paint(game.Stage);

        Assert.Equal(0, Paintings.LargestDifference(Paintings.Of(stepwise), Paintings.Fresh(game, Window)));
    }

    /// <summary>
    /// In a window wider than the screen the chosen landscape lies beside it as a dark wash of its colours, with
    /// no edge of its buildings or hills: a backdrop, not a second, larger copy of the scene.
    /// </summary>
    [Fact]
    public void Beside_the_screen_the_background_is_a_wash_without_edges()
    {
        const int City = 5;
        using var game = Player.AtHome(solved: 1);
        PlayerPrefsHelper.SelectedBackground = City;
        game.WaitUntilIdle();
        var window = new Viewport(1700, 900);
        using var painting = Paintings.Fresh(game, window);
        var margin = (int)window.ToPixel(Screen.Bounds.Min).X;

        var steepest = 0;
        for (var y = 0; y < window.Height; y += 3)
            for (var x = 1; x < margin - 2; x++)
                steepest = Math.Max(steepest, Paintings.ChannelDifference(painting.GetPixel(x - 1, y), painting.GetPixel(x, y)));
        var middle = painting.GetPixel(margin / 2, window.Height / 2);

        Assert.True(steepest <= 3, $"Neighbouring pixels beside the screen differ by up to {steepest} levels.");
        Assert.True(middle.Red + middle.Green + middle.Blue < 3 * 96, $"The wash is as light as {middle}.");
    }
}
